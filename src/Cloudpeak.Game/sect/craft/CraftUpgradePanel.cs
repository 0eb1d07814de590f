/*
 * Builds and refreshes the upgrade tab of one sect workshop, chosen by the ClanType given to
 * Build. Build lays out three rows of goods tiles, a condition line and a button with a dot, then
 * attaches a panel that holds references to them. Awake ties the button to ClanCraft.Upgrade, and
 * UpdateData refills the controls from ClanCraft, which decides levels, cost and conditions; the
 * panel itself stores only the workshop kind.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A workshop's upgrade tab: the results now and at the next level, its cost and what it waits for.</summary>
public sealed class CraftUpgradePanel : BaseItem
{
    /// <summary>
    /// Row creates this many tiles once per row; UpdateData then hands the same tiles to UITool on
    /// each refresh.
    /// </summary>
    public const int TileCount = 5;

    public required ClanType kind { get; init; }

    public required IReadOnlyList<GoodsItem> curList { get; init; }

    public required IReadOnlyList<GoodsItem> nextList { get; init; }

    public required IReadOnlyList<GoodsItem> costList { get; init; }

    public required Text condTxt { get; init; }

    public required Button upBtn { get; init; }

    public required Image upDot { get; init; }

    public static CraftUpgradePanel Build(Node body, ClanType kind)
    {
        var root = SectScreen.Panel(body, "upgradePanel");
        var cur = Row(root, "cur", "当前可获得", 30f);
        var next = Row(root, "next", "下一级可获得", 250f);
        var cost = Row(root, "cost", "升级消耗", 470f);
        var cond = SectScreen.TopLabel(root, "condTxt", 700f, new Vector2(660f, 50f), ViewKit.BodySize, color: ViewKit.Cinnabar);
        var up = ViewKit.JadeButton(root, "upBtn", "升级", Vector2.Zero);
        up.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(240f, 84f));
        up.Pivot = new Vector2(0.5f, 0f);
        var dot = SectScreen.Dot(up);
        return root.AddBehaviour(new CraftUpgradePanel { kind = kind, curList = cur, nextList = next, costList = cost, condTxt = cond, upBtn = up, upDot = dot });
    }

    protected override void Awake() => upBtn.OnClick.AddListener(() => ClanCraft.Upgrade(kind));

    public override void UpdateData()
    {
        var cur = ClanCraft.Current(kind);
        var next = ClanCraft.Next(kind);
        // A level without a row gives null here, and that null is passed on as the award list; the
        // cost row gets an empty list instead.
        UITool.SetAwardList(curList, cur?.show_award, true);
        UITool.SetAwardList(nextList, next?.show_award, true);
        UITool.SetCostGoods(costList, next?.cond ?? [], true);
        condTxt.Content = ClanCraft.UpgradeCondition(kind);
        // Two separate tests: UpgradeOpen decides whether the button shows at all, CanUpgrade only
        // whether its dot does.
        upBtn.SetActive(ClanCraft.UpgradeOpen(kind));
        upDot.SetActive(ClanCraft.CanUpgrade(kind));
    }

    private static List<GoodsItem> Row(Node root, string name, string caption, float top)
    {
        SectScreen.TopLabel(root, name + "Title", top, new Vector2(660f, 44f), 26f, color: ViewKit.Gold).Content = caption;
        var row = root.AddChild(new Node(name));
        // The title is 44 high, so the 56 leaves a gap of 12: with top 30 the tiles start 86 below
        // the panel's top edge.
        row.Place(new Vector2(0.5f, 1f), new Vector2(0f, -(top + 56f)), new Vector2(660f, GoodsItem.Size.Y));
        row.Pivot = new Vector2(0.5f, 1f);
        row.ChildLayout = new HorizontalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter };
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < TileCount; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.SetParent(row);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        return tiles;
    }
}
