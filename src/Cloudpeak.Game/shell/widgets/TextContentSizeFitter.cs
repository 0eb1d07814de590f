using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>Keeps a label exactly as wide as its text, so a background behind it can follow.</summary>
public sealed class TextContentSizeFitter : Behaviour
{
    private string? fitted;
    private float fittedSize;

    /// <summary>Fits the width now (the frame check would do it at the next update).</summary>
    public void Fit()
    {
        if (Node is not Text text)
        {
            return;
        }

        fitted = text.Content;
        fittedSize = text.FontSize;
        text.SizeDelta = new Vector2(text.PreferredWidth, text.SizeDelta.Y);
    }

    protected override void Update(float deltaTime)
    {
        if (Node is Text text && (text.Content != fitted || text.FontSize != fittedSize))
        {
            Fit();
        }
    }
}
