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
    public static Button Build(string name, string caption, Vector2 size)
    {
        var tab = new Button(name) { Color = Color.Clear, PressedTint = Color.White };
        tab.SizeDelta = size;

        var bg = tab.AddChild(new Image("bg") { SpriteName = ViewKit.TabOffSprite, Type = ImageType.Sliced, RaycastTarget = false });
        bg.Stretch();
        AddCaption(bg, caption, ViewKit.Mist);

        var select = tab.AddChild(new Image("select") { SpriteName = ViewKit.TabOnSprite, Type = ImageType.Sliced, RaycastTarget = false });
        select.Stretch();
        AddCaption(select, caption, ViewKit.Gold);
        select.SetActive(false);

        var dot = tab.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(26f, 26f));
        dot.SetActive(false);
        return tab;
    }

    /// <summary>Both captions of a tab.</summary>
    public static void SetCaption(Node tab, string caption)
    {
        tab.Get<Text>("bg/Text").Content = caption;
        tab.Get<Text>("select/Text").Content = caption;
    }

    private static void AddCaption(Node parent, string caption, Color color)
    {
        var text = parent.AddChild(new Text("Text")
        {
            Content = caption,
            FontSize = ViewKit.BodySize,
            Alignment = TextAnchor.MiddleCenter,
            Color = color,
            Wrap = false,
        });
        text.Stretch();
    }
}
