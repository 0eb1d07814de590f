using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>A kit button that holds its centred caption, a child named "Text", so views reach it without a lookup.</summary>
public sealed class CaptionedButton : Button
{
    public CaptionedButton(string name, string caption, float fontSize, Color color)
        : base(name)
    {
        Caption = AddChild(new Text("Text")
        {
            Content = caption,
            FontSize = fontSize,
            Alignment = TextAnchor.MiddleCenter,
            Color = color,
            Wrap = false,
        });
        Caption.Stretch();
    }

    public Text Caption { get; }
}
