using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The node tree of one tab, shared by both tab bars: an unselected background "bg" and a
/// selected mark "select", each with its own caption "Text", and a dot "redPoint".
/// </summary>
public static class TabButton
{
    public static Button Build(string name, string caption, Vector2 size) => Make(name, caption, size).Button;

    /// <summary>A tab and its parts, so the bar that holds it need not look them up.</summary>
    public static Tab Make(string name, string caption, Vector2 size)
    {
        var tab = new Button(name) { Color = Color.Clear, PressedTint = Color.White };
        tab.SizeDelta = size;

        var bg = tab.AddChild(new Image("bg") { SpriteName = ViewKit.TabOffSprite, Type = ImageType.Sliced, RaycastTarget = false });
        bg.Stretch();
        var bgText = AddCaption(bg, caption, ViewKit.Mist);

        var select = tab.AddChild(new Image("select") { SpriteName = ViewKit.TabOnSprite, Type = ImageType.Sliced, RaycastTarget = false });
        select.Stretch();
        var selectText = AddCaption(select, caption, ViewKit.Gold);
        select.SetActive(false);

        var dot = tab.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(26f, 26f));
        dot.SetActive(false);
        return new Tab(tab, bg, bgText, select, selectText, dot);
    }

    private static Text AddCaption(Node parent, string caption, Color color)
    {
        var text = parent.AddChild(new Text("Text")
        {
            Content = caption,
            FontSize = ViewKit.BodySize,
            MinFontSize = ViewKit.SmallSize - 4f,
            Alignment = TextAnchor.MiddleCenter,
            Color = color,
            Wrap = false,
        });
        text.Stretch(8f, 0f, 8f, 0f);
        return text;
    }

    /// <summary>One tab's nodes: the button, its two looks with their captions, and its dot.</summary>
    public sealed record Tab(Button Button, Image Bg, Text BgText, Image Select, Text SelectText, Image RedPoint)
    {
        public void SetCaption(string caption)
        {
            BgText.Content = caption;
            SelectText.Content = caption;
        }

        public void SetSelected(bool selected)
        {
            Select.SetActive(selected);
            Bg.SetActive(!selected);
        }
    }
}
