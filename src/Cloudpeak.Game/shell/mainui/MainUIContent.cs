using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// Keeps a tab panel's content between the main screen's bars: its foot follows the main screen's
/// content foot, which rises over the new player's guide line while that line shows.
/// </summary>
public sealed class MainUIContent : Behaviour
{
    private float left;
    private float bottom;
    private float shownFoot = -1f;

    /// <summary>Stretches <paramref name="body"/> between the bars, with the given margins inside them.</summary>
    public static MainUIContent Fit(Node body, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        body.Stretch(left, MainUIBuilder.BottomHeight + bottom, right, MainUIBuilder.TopHeight + top);
        return body.AddBehaviour(new MainUIContent { left = left, bottom = bottom });
    }

    protected override void Update(float deltaTime)
    {
        var foot = MainUIView.instance?.ContentFoot ?? MainUIBuilder.BottomHeight;
        if (foot == shownFoot)
        {
            return;
        }

        shownFoot = foot;
        Node.OffsetMin = new Vector2(left, foot + bottom);
    }
}
