using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The frame the hall, the workshops and the tower share: a full-screen ground, a title plate, the
/// close mark, a tab bar and the lacquer body the tab panels fill.
/// </summary>
public sealed record SectScreen(Text TitleTxt, CustomTab2 Tab, Node Body, Button CloseBtn)
{
    public const float TabWidth = 130f;

    public static SectScreen Build(Node root, string title, IReadOnlyList<string> tabNames, float tabWidth = TabWidth)
    {
        root.AddChild(new Image("bg") { SpriteName = "Bg/main" }).Stretch();

        var plate = root.AddChild(new Image("titleBg") { SpriteName = ViewKit.TitleSprite, Type = ImageType.Sliced, RaycastTarget = false });
        plate.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(360f, 72f));
        plate.Pivot = new Vector2(0.5f, 0.5f);
        var titleTxt = plate.AddChild(new Text("titleTxt") { Content = title, FontSize = ViewKit.TitleSize, MinFontSize = 28f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        titleTxt.Stretch();

        var close = root.AddChild(new Button("closeBtn") { SpriteName = ViewKit.CloseButtonSprite });
        close.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(72f, 72f));

        var tabs = CustomTab2.Build(root, "tab", new Vector2(tabWidth, 68f));
        tabs.gap = 8f;
        var barWidth = (tabNames.Count * tabWidth) + ((tabNames.Count - 1) * tabs.gap);
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(barWidth, 68f));
        tabs.Node.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < tabNames.Count; i++)
        {
            tabs.AddItem(i, tabNames[i]);
        }

        var body = root.AddChild(new Image("body") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        body.Stretch(16f, 16f, 16f, 216f);
        return new SectScreen(titleTxt, tabs, body, close);
    }

    /// <summary>A panel filling the body, hidden until its tab is chosen.</summary>
    public static Node Panel(Node body, string name)
    {
        var panel = body.AddChild(new Node(name));
        panel.Stretch();
        return panel;
    }

    /// <summary>A text box anchored at the top of <paramref name="parent"/>, <paramref name="top"/> units down.</summary>
    public static Text TopLabel(Node parent, string name, float top, Vector2 size, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var text = parent.AddChild(new Text(name) { FontSize = fontSize, MinFontSize = 18f, Color = color ?? ViewKit.Paper, Alignment = alignment, RichText = true });
        text.Place(new Vector2(0.5f, 1f), new Vector2(0f, -top), size);
        text.Pivot = new Vector2(0.5f, 1f);
        return text;
    }

    /// <summary>A list filling <paramref name="parent"/> below <paramref name="top"/> and above <paramref name="bottom"/>.</summary>
    public static ScrollListAdapter List(Node parent, string name, string template, Vector2 cell, float top, float bottom, int columns = 1)
    {
        var frame = parent.AddChild(new Image(name + "Bg") { Color = ViewKit.Ink.WithAlpha(0.45f), RaycastTarget = false });
        frame.Stretch(20f, bottom, 20f, top);
        return ScrollListAdapter.Build(frame, name, template, cell, columns, new Vector2(10f, 12f), new Vector4(8f, 8f, 8f, 8f));
    }

    /// <summary>A small red dot at the top-right corner of <paramref name="owner"/>.</summary>
    public static Image Dot(Node owner)
    {
        var dot = owner.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false, IgnoreLayout = true });
        dot.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(28f, 28f));
        dot.SetActive(false);
        return dot;
    }
}
