/*
 * Draws one hero's row in the make summary. Build lays out the head, a fixed set of goods tiles
 * and the tally text; SetData then fills them from the results and tallies that ClanCraft keeps
 * from its last make. It only reads that state, since the goods were put in the bag during the
 * make.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>One hero in the make summary: its picture, what it made, and how often it succeeded, failed and doubled.</summary>
public sealed class ClanMakeItem : BaseItem
{
    public const string TemplateName = "Panel/ClanMakeItem";
    public const int Tiles = 3;
    public static readonly Vector2 Size = new(640f, 170f);

    public required HeroHead head { get; init; }

    public required IReadOnlyList<GoodsItem> goods { get; init; }

    public required Text timesTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ClanMakeItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var head = HeroHead.Build(root, new Vector2(14f, 0f), 120f);
        var row = root.AddChild(new Node("goods"));
        row.Place(new Vector2(0f, 0.5f), new Vector2(146f, 0f), new Vector2(300f, 96f));
        row.Pivot = new Vector2(0f, 0.5f);
        // Tiles drawn at four fifths keep their full-size cells; the negative spacing closes the gap.
        row.ChildLayout = new HorizontalLayout { Spacing = -18f, Alignment = TextAnchor.MiddleLeft };
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < Tiles; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.Scale = new Vector2(0.8f, 0.8f);
            tile.SetParent(row);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        var times = root.AddChild(new Text("timesTxt") { FontSize = 22f, MinFontSize = 14f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleLeft });
        // Right-aligned 14 from the edge and 180 wide, so it spans 446 to 626 of the 640 row and
        // begins where the goods row (146 plus 300) ends.
        times.Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(180f, 150f));
        times.Pivot = new Vector2(1f, 0.5f);
        root.AddBehaviour(new ClanMakeItem { head = head, goods = tiles, timesTxt = times });
        return root;
    }

    public void SetData(long heroId)
    {
        head.Set(PartnerVo.GetVo(heroId));
        var got = ClanCraft.results.GetValueOrDefault(heroId);
        var i = 0;
        foreach (var (goodId, count) in got ?? new OrderedDictionary<long, long>())
        {
            // Goods come in the order first obtained; a fourth kind gets no tile, though the bag
            // already holds it.
            if (i >= goods.Count)
            {
                break;
            }

            goods[i].SetIsPop(true);
            goods[i].SetData(goodId, count, 0);
            i++;
        }

        // Hides the tiles left over, so a row reused for another hero shows none of the previous
        // goods.
        for (; i < goods.Count; i++)
        {
            goods[i].SetIsPop(false);
        }

        var tally = ClanCraft.timesDic.GetValueOrDefault(heroId) ?? new ClanMakeItem_times();
        // A double is counted in success as well: makes yielding 1, 2 and 0 drops give success 2,
        // fail 1, double 1.
        timesTxt.Content = string.Format(CultureInfo.InvariantCulture, "炼制成功：{0}次\n炼制失败：{1}次\n双倍次数：{2}次", tally.success, tally.fail, tally.doub);
    }
}
