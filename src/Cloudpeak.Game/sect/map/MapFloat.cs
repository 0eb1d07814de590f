using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The yield of one second rising over a production building: shown at <see cref="StartY"/>, it
/// climbs <see cref="Rise"/> units in <see cref="RiseSeconds"/> and vanishes. Moved by hand each
/// frame rather than by a tween, so the map's steady frames allocate nothing.
/// </summary>
public sealed class MapFloat : Behaviour
{
    public const float StartY = 45f;
    public const float Rise = 60f;
    public const float RiseSeconds = 0.8f;

    public required Text floatTxt { get; init; }

    private float elapsed = -1f;

    /// <summary>Whether the float is on its way up.</summary>
    public bool IsRising => elapsed >= 0f;

    /// <summary>A float over <paramref name="building"/>: its heights count from the lower quarter of the building, so it rises over the roof and no higher.</summary>
    public static MapFloat Build(Node building, string icon)
    {
        var node = building.AddChild(new Node("float"));
        node.Place(new Vector2(0.5f, 0.25f), new Vector2(0f, StartY), new Vector2(200f, 44f));
        var image = node.AddChild(new Image("icon") { SpriteName = icon, PreserveAspect = true, RaycastTarget = false });
        image.Place(new Vector2(0.5f, 0.5f), new Vector2(-34f, 0f), new Vector2(40f, 40f));
        var text = node.AddChild(new Text("floatTxt")
        {
            FontSize = 30f,
            Color = Shell.ViewKit.Gold,
            Alignment = TextAnchor.MiddleLeft,
            Wrap = false,
            OutlineColor = Shell.ViewKit.Ink,
            OutlineWidth = 3f,
        });
        text.Place(new Vector2(0.5f, 0.5f), new Vector2(54f, 0f), new Vector2(120f, 44f));
        var rise = node.AddBehaviour(new MapFloat { floatTxt = text });
        node.SetActive(false);
        return rise;
    }

    /// <summary>Sets the figure the next rises show (as <see cref="MainUIMapPanel.FloatText"/> writes it); a figure that did not change is left alone.</summary>
    public void SetFigure(double value) => floatTxt.SetValue(value, false);

    /// <summary>Starts one rise from the foot.</summary>
    public void Play()
    {
        elapsed = 0f;
        Node.AnchoredPosition = new Vector2(0f, StartY);
        Node.SetActive(true);
    }

    public void Hide()
    {
        elapsed = -1f;
        Node.SetActive(false);
    }

    protected override void Update(float deltaTime)
    {
        if (elapsed < 0f)
        {
            return;
        }

        elapsed += deltaTime;
        if (elapsed >= RiseSeconds)
        {
            Hide();
            return;
        }

        Node.AnchoredPosition = new Vector2(0f, StartY + (Rise * elapsed / RiseSeconds));
    }
}
