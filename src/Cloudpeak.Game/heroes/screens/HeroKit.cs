using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>The parts the hero, equipment, pet and artifact screens share: goods tiles, dots, rate bars, text blocks.</summary>
internal static class HeroKit
{
    public const string BarBgSprite = "UI/bar_bg";
    public const string BarSprite = "UI/bar_exp";

    // Wide enough that held/needed counts under neighbouring tiles never meet.
    private const float CostGap = 40f;

    /// <summary>A goods tile placed at <paramref name="anchor"/> + <paramref name="position"/>.</summary>
    public static GoodsItem Goods(Node parent, string name, Vector2 anchor, Vector2 position)
    {
        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.Name = name;
        tile.SetParent(parent);
        tile.Place(anchor, position, GoodsItem.Size);
        return tile.GetBehaviour<GoodsItem>()!;
    }

    /// <summary>A notification dot at the top-right corner of <paramref name="parent"/>, hidden.</summary>
    public static Image Dot(Node parent, string name = "redPoint")
    {
        var dot = parent.AddChild(new Image(name) { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false, IgnoreLayout = true });
        dot.Place(new Vector2(1f, 1f), new Vector2(-2f, -2f), new Vector2(26f, 26f));
        dot.SetActive(false);
        return dot;
    }

    /// <summary>A wrapped, upper-left text block that shrinks rather than overflow its box.</summary>
    public static Text Block(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = ViewKit.SmallSize)
    {
        var text = parent.AddChild(new Text(name) { FontSize = fontSize, Alignment = TextAnchor.UpperLeft, Color = ViewKit.Paper, MinFontSize = 16f, LineSpacing = 1.15f });
        text.Place(anchor, position, size);
        return text;
    }

    /// <summary>
    /// Two text blocks side by side, now on the left and next on the right, with an arrow between
    /// them at <paramref name="arrowY"/>; the blocks are centred <paramref name="y"/> below the top.
    /// </summary>
    public static (Text Now, Text Next) NowAndNext(Node parent, float y, Vector2 size, float arrowY)
    {
        var top = new Vector2(0.5f, 1f);
        var now = Block(parent, "proTxt1", top, new Vector2(-170f, y), size);
        var next = Block(parent, "proTxt2", top, new Vector2(170f, y), size);
        ViewKit.Label(parent, "arrow", "→", ViewKit.TitleSize, Vector2.Zero, new Vector2(40f, 60f), color: ViewKit.Gold).Place(top, new Vector2(0f, arrowY), new Vector2(40f, 60f));
        return (now, next);
    }

    /// <summary>A horizontal bar with its fill and a caption over it.</summary>
    public static (Image Fill, Text Caption) Bar(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var bg = parent.AddChild(new Image(name) { SpriteName = BarBgSprite, Type = ImageType.Sliced, Color = ViewKit.Ink, RaycastTarget = false });
        bg.Place(anchor, position, size);
        var fill = bg.AddChild(new Image("fill") { SpriteName = BarSprite, Type = ImageType.Filled, Color = ViewKit.Jade, RaycastTarget = false });
        fill.Stretch(3f, 3f, 3f, 3f);
        var caption = bg.AddChild(new Text("txt") { FontSize = 20f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Paper, OutlineColor = ViewKit.Ink, Wrap = false });
        caption.Stretch();
        return (fill, caption);
    }

    /// <summary>A row of cost tiles, centred, made once and filled with <see cref="UITool.SetCostGoods"/>.</summary>
    public static List<GoodsItem> CostRow(Node parent, string name, Vector2 anchor, Vector2 position, int count)
    {
        var row = parent.AddChild(new Node(name) { ChildLayout = new Engine.Layout.HorizontalLayout { Spacing = CostGap, Alignment = TextAnchor.MiddleCenter } });
        row.Place(anchor, position, new Vector2((count * GoodsItem.Size.X) + ((count - 1) * CostGap), GoodsItem.Size.Y));
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < count; i++)
        {
            tiles.Add(Goods(row, "cost" + i, new Vector2(0.5f, 0.5f), Vector2.Zero));
        }

        return tiles;
    }

    /// <summary>Hides every tile of a cost row.</summary>
    public static void Clear(IEnumerable<GoodsItem> tiles)
    {
        foreach (var tile in tiles)
        {
            tile.SetIsPop(false);
        }
    }
}
