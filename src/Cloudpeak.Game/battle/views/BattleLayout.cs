using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The pieces the lineup and the battle screen are both built from: bands of a column, captions and rows of element icons.</summary>
internal static class BattleLayout
{
    public const float BandWidth = 720f;

    /// <summary>A band of the screen's column, <paramref name="height"/> tall, laying out its children with <paramref name="layout"/>.</summary>
    public static Node Band(Node column, string name, float height, LayoutGroup? layout = null)
    {
        var band = column.AddChild(new Node(name) { ChildLayout = layout });
        band.SizeDelta = new Vector2(BandWidth, height);
        return band;
    }

    /// <summary>A one-line outlined caption; without a width it is as wide as its text.</summary>
    public static Text Caption(Node row, string name, string content, Color color, float width = 0f, float height = 44f)
    {
        var text = row.AddChild(new Text(name)
        {
            Content = content,
            FontSize = ViewKit.SmallSize,
            MinFontSize = 18f,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            Color = color,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 2f,
        });
        text.SizeDelta = new Vector2(width > 0 ? width : text.PreferredWidth + 8f, height);
        return text;
    }

    /// <summary>A row of five element icons of <paramref name="size"/>, hidden ones closing up.</summary>
    public static Image[] Icons(Node row, string name, float size)
    {
        var holder = row.AddChild(new Node(name) { ChildLayout = new HorizontalLayout { Spacing = 4f, Alignment = TextAnchor.MiddleCenter } });
        holder.SizeDelta = new Vector2(5 * (size + 4f), size + 4f);
        var icons = new Image[5];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = holder.AddChild(new Image(name + "_" + i) { RaycastTarget = false });
            icons[i].SizeDelta = new Vector2(size, size);
        }

        return icons;
    }
}
