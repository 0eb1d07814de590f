/*
 * Lays out two level cards, a row of cost tiles, a condition line and the upgrade button once,
 * then refills them on each UpdateData. Build creates the widgets, Awake sends taps to
 * ClanBuilding.Upgrade, and UpdateData looks up the current and next level rows. A missing next
 * row means the top level and ends the refresh early. Otherwise the condition line comes from
 * ClanBuilding.UpgradeCondition or UpgradeReadyAt.Line, while the sect level alone decides whether
 * the button shows.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The upgrade side of the mine and the herb field: this level and the next side by side, what
/// the next costs, and the sect level it waits for or the time the sect's yield will have paid for it.
/// </summary>
public sealed class ClanUpgradePanel : BaseItem
{
    public const int CostTiles = 4;

    public required ClanType kind { get; init; }

    public required Text curTxt { get; init; }

    public required Text nextTxt { get; init; }

    public required Text conditionTxt { get; init; }

    public required Button upBtn { get; init; }

    /// <summary>
    /// A child of upBtn, so it goes out of sight with the button; the full-level branch of
    /// UpdateData therefore does not touch it.
    /// </summary>
    public required Image upRedPoint { get; init; }

    public required IReadOnlyList<GoodsItem> costList { get; init; }

    public static ClanUpgradePanel Build(Node parent, ClanType kind)
    {
        var root = parent.AddChild(new Node("upgradePanel"));
        root.Stretch();

        var cards = root.AddChild(new Node("cards"));
        cards.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(680f, 240f));
        cards.Pivot = new Vector2(0.5f, 1f);
        // Two cards of 290, the arrow of 48 and two gaps of 16 make 660, within the row's 680.
        cards.ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleCenter };
        var cur = Card(cards, "cur", "当前等级");
        cards.AddChild(new Image("arrow") { SpriteName = "UI/arrow_right", PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(48f, 48f) });
        var next = Card(cards, "next", "下一等级");

        var costTitle = ViewKit.Label(root, "costTitle", "升级消耗", ViewKit.SmallSize, Vector2.Zero, new Vector2(300f, 36f), color: ViewKit.Mist);
        // Label was given a zero offset only to create the text; this call anchors it to the top
        // edge, between the cards and the cost tiles.
        costTitle.Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(300f, 36f));
        var costs = root.AddChild(new Node("costs"));
        costs.Place(new Vector2(0.5f, 1f), new Vector2(0f, -344f), new Vector2(640f, GoodsItem.Size.Y));
        costs.Pivot = new Vector2(0.5f, 1f);
        costs.ChildLayout = new HorizontalLayout { Spacing = 20f, Alignment = TextAnchor.MiddleCenter };
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < CostTiles; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.SetParent(costs);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        var condition = ViewKit.Label(root, "conditionTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(640f, 44f), color: ViewKit.Cinnabar);
        condition.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(640f, 44f));
        condition.MinFontSize = 22f;

        var up = ViewKit.JadeButton(root, "upBtn", "升级", Vector2.Zero, new Vector2(260f, 90f));
        up.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(260f, 90f));
        up.Pivot = new Vector2(0.5f, 0f);
        var dot = up.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(28f, 28f));

        return root.AddBehaviour(new ClanUpgradePanel
        {
            kind = kind,
            curTxt = cur,
            nextTxt = next,
            conditionTxt = condition,
            upBtn = up,
            upRedPoint = dot,
            costList = tiles,
        });
    }

    /// <summary>"基础速度：1/秒\n可上阵英雄数量：1".</summary>
    public static string LevelText(ClanBuildingRow row) => string.Format(
        CultureInfo.InvariantCulture,
        "基础速度：{0}/秒\n可上阵英雄数量：{1}",
        UITool.ShowValue(row.BaseSpeed, true),
        row.partnerNumber);

    /// <summary>
    /// A tap can arrive while goods are still short, because the button's visibility depends on the
    /// sect level and not on the cost.
    /// </summary>
    protected override void Awake() => upBtn.OnClick.AddListener(() => ClanBuilding.Upgrade(kind));

    public override void UpdateData()
    {
        var cur = ClanBuilding.Current(kind);
        var next = ClanBuilding.Next(kind);
        // With no row for the current level the card stays blank, as LevelText needs a row to
        // read.
        curTxt.Content = cur != null ? LevelText(cur) : string.Empty;
        // Must return before the lines below, which read the next row's cost and required level.
        if (next == null)
        {
            nextTxt.Content = ClanBuilding.FullLevel;
            conditionTxt.Content = ClanBuilding.FullLevel;
            upBtn.SetActive(false);
            // An empty cost replaces the one from the previous refresh, which would otherwise
            // still be on the tiles after the last upgrade.
            UITool.SetCostGoods(costList, Array.Empty<List<long>>(), true);
            return;
        }

        nextTxt.Content = LevelText(next);
        UITool.SetCostGoods(costList, next.item, true);
        // What the sect level still waits for, in red; or else, while only the yield is short, when it will be there.
        var condition = ClanBuilding.UpgradeCondition(kind);
        // The time is asked for only when no condition is left. With 300 stones missing at 0.5 a
        // second the wait is 600 seconds; at 10:03:20 that ends at 10:13:20 and is shown rounded
        // up as 10:14. Line gives an empty string when the goods are already held or the yield
        // alone cannot cover them, and then the text is blank.
        var ready = condition.Length == 0 ? UpgradeReadyAt.Line(kind) : string.Empty;
        conditionTxt.Content = ready.Length > 0 ? ready : condition;
        conditionTxt.Color = ready.Length > 0 ? ViewKit.Jade : ViewKit.Cinnabar;
        // The required level itself is enough: a next row needing 5 shows the button at sect level
        // 5 and hides it at 4.
        upBtn.SetActive(GameModel.Instance.clanLev >= next.need_lev);
        // The dot has a test of its own, so the button can show without it.
        upRedPoint.SetActive(ClanBuilding.CanUpgrade(kind));
    }

    /// <summary>
    /// Returns only the text that changes; the frame and caption are fixed once built. The text
    /// node's name is built from the card's, so "cur" gives "curTxt".
    /// </summary>
    private static Text Card(Node row, string name, string caption)
    {
        var card = row.AddChild(new Image(name) { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, RaycastTarget = false, SizeDelta = new Vector2(290f, 230f) });
        ViewKit.Label(card, "caption", caption, ViewKit.SmallSize, new Vector2(0f, 80f), new Vector2(250f, 36f), color: ViewKit.Gold);
        var text = ViewKit.Label(card, name + "Txt", string.Empty, ViewKit.SmallSize, new Vector2(0f, -18f), new Vector2(260f, 140f), color: ViewKit.Paper);
        text.LineSpacing = 1.3f;
        text.MinFontSize = 20f;
        return text;
    }
}
