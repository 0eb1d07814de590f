using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The pieces the lineup and the battle screen are both built from: bands of a column, captions, rows of element icons and the two sides' rows of places.</summary>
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

    /// <summary>
    /// The enemy's two rows of places, the back row (positions 4, 5) above the front row (1, 2, 3),
    /// each <paramref name="height"/> tall; <paramref name="place"/> makes a place in a row from its
    /// name and number. Returns the places by position.
    /// </summary>
    public static Node[] EnemyRows(Node column, float height, Func<LayoutGroup> row, Func<Node, string, int, Node> place)
    {
        var places = new Node[5];
        var back = Band(column, "enemyBack", height, row());
        var front = Band(column, "enemyFront", height, row());
        foreach (var position in new[] { 4, 5 })
        {
            places[position - 1] = place(back, "monBg" + position, position);
        }

        foreach (var position in new[] { 1, 2, 3 })
        {
            places[position - 1] = place(front, "monBg" + position, position);
        }

        return places;
    }

    /// <summary>
    /// The player's two rows of seats, the front row (1, 2, 3) facing the enemy and the back row
    /// (4, 5) behind it, as <see cref="EnemyRows"/>. Returns the seats by number.
    /// </summary>
    public static Node[] HeroRows(Node column, float height, Func<LayoutGroup> row, Func<Node, string, int, Node> place)
    {
        var seats = new Node[5];
        var front = Band(column, "heroFront", height, row());
        var back = Band(column, "heroBack", height, row());
        foreach (var seat in new[] { 1, 2, 3, 4, 5 })
        {
            seats[seat - 1] = place(seat <= 3 ? front : back, "sitBg" + seat, seat);
        }

        return seats;
    }
}
