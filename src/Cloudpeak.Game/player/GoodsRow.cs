using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>A left-aligned row of reward tiles drawn smaller than their own size, as list rows show what they pay.</summary>
public static class GoodsRow
{
    /// <summary>
    /// <paramref name="count"/> tiles at <paramref name="scale"/>, <paramref name="gap"/> units apart as
    /// drawn, in a node named <paramref name="name"/> under <paramref name="parent"/> (the caller places it).
    /// </summary>
    public static (Node Row, IReadOnlyList<GoodsItem> Tiles) Build(Node parent, string name, int count, float scale, float gap)
    {
        var row = parent.AddChild(new Node(name));

        // Tiles keep their full size in the layout, so the spacing takes back what the scale leaves empty.
        row.ChildLayout = new HorizontalLayout { Spacing = gap - ((1f - scale) * GoodsItem.Size.X), Alignment = TextAnchor.MiddleLeft };
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < count; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.Scale = new Vector2(scale, scale);
            tile.SetParent(row);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        return (row, tiles);
    }

    /// <summary>
    /// The reward row of a list item: "awardList" holding <paramref name="count"/> full-size tiles
    /// "award0", "award1", … <paramref name="spacing"/> apart (the caller places the row).
    /// </summary>
    public static (Node Row, IReadOnlyList<GoodsItem> Tiles) Awards(Node parent, int count, float spacing)
    {
        var row = parent.AddChild(new Node("awardList") { ChildLayout = new HorizontalLayout { Spacing = spacing, Alignment = TextAnchor.MiddleLeft } });
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < count; i++)
        {
            var tile = UITool.Instantiate(GoodsItem.TemplateName, row)!;
            tile.Name = "award" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        return (row, tiles);
    }
}
