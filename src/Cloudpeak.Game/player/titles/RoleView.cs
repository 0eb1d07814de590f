/*
 * Presents the player's standing in two tabs that share one frame: a page of totals and the title
 * list. Build lays out both pages, and ShowSelf selects the first tab if none was chosen before.
 * Tab changes arrive in ShowTab, which switches the pages and then calls UpdateData to rewrite the
 * texts. The figures are computed afresh from the game's models, ClanModel, FightModel, GameModel
 * and TitlePanel, so the view stores none of them. The static text methods need no open view.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The role card, opened from the head on the main screen: the sect's totals and the heroes' global
/// attributes on one tab, the titles on the other.
/// </summary>
public sealed class RoleView : BaseView
{
    public const string ViewName = "RoleView";
    /// <summary>
    /// Six plates fill the two rows of the three-column grid in Build. Raising this number needs a
    /// taller grid node as well.
    /// </summary>
    public const int ShownPlates = 6;
    public static readonly string[] TabNames = ["总览", "称号"];
    /// <summary>
    /// Three plates and two gaps of 12 make 612, the full width of the grid node; two rows and a
    /// gap of 10 need 142 of its 150 height.
    /// </summary>
    private static readonly Vector2 PlateSize = new(196f, 66f);

    public required CustomTab2 Tabs { get; init; }

    public required Node TotalPanel { get; init; }

    public required Text TotalsTxt { get; init; }

    public required Text NextTxt { get; init; }

    public required Text AttsTxt { get; init; }

    public required Image Portrait { get; init; }

    public required Text ClanTxt { get; init; }

    public required Text VipTxt { get; init; }

    public required Text PlatesTxt { get; init; }

    /// <summary>The plates of the best titles held, best first.</summary>
    public required IReadOnlyList<Image> Plates { get; init; }

    public required TitlePanel TitlePanel { get; init; }

    public required Button CloseBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1120f), new Vector2(0f, -20f));
        ViewKit.Title(bg, "宗主名片");
        var close = ViewKit.CloseButton(bg);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(180f, 72f));
        tabs.gap = 16f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), Vector2.Zero);
        // The index given to each tab is what ShowTab compares: 0 is the totals page and 1 the
        // titles. Reordering TabNames means changing ShowTab too.
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 162f);

        var totals = frame.AddChild(new Node("totalPanel"));
        totals.Stretch();
        totals.ChildLayout = new VerticalLayout { Padding = new Padding(30f, 30f, 26f, 26f), Spacing = 14f, Alignment = TextAnchor.UpperCenter };
        var (portrait, clanTxt, vipTxt) = MasterRow(totals);
        var totalsTxt = ViewKit.Label(totals, "totalsTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(612f, 196f), TextAnchor.UpperLeft);
        totalsTxt.MinFontSize = 20f;
        var nextTxt = ViewKit.Label(totals, "nextTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(612f, 40f), TextAnchor.MiddleLeft, ViewKit.Gold);
        nextTxt.MinFontSize = 18f;
        var attsTxt = ViewKit.Label(totals, "attsTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(612f, 170f), TextAnchor.UpperLeft, ViewKit.Mist);
        attsTxt.MinFontSize = 14f;
        var platesTxt = ViewKit.Label(totals, "platesTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(612f, 40f), TextAnchor.MiddleLeft, ViewKit.Gold);
        var plateGrid = totals.AddChild(new Node("plates"));
        plateGrid.SizeDelta = new Vector2(612f, 150f);
        plateGrid.ChildLayout = new GridLayout { CellSize = PlateSize, Spacing = new Vector2(12f, 10f), Columns = 3, Alignment = TextAnchor.UpperLeft };
        var plates = new List<Image>();
        for (var i = 0; i < ShownPlates; i++)
        {
            var plate = plateGrid.AddChild(new Image("plate" + i.ToString(CultureInfo.InvariantCulture)) { PreserveAspect = true, RaycastTarget = false });
            plate.SizeDelta = PlateSize;
            plates.Add(plate);
        }

        // Built into the same frame as the totals page, so only one of the two may be visible at a
        // time; ShowTab sees to that.
        var titles = TitlePanel.Build(frame);

        root.AddBehaviour(new RoleView
        {
            Tabs = tabs,
            TotalPanel = totals,
            TotalsTxt = totalsTxt,
            NextTxt = nextTxt,
            AttsTxt = attsTxt,
            Portrait = portrait,
            ClanTxt = clanTxt,
            VipTxt = vipTxt,
            PlatesTxt = platesTxt,
            Plates = plates,
            TitlePanel = titles,
            CloseBtn = close,
        });
        return root;
    }

    /// <summary>The five lines of totals: playing hours, the three plain rates and the heroes held.</summary>
    public static string TotalsText()
    {
        // The three rates are asked for with false, in line with the labels, which say that
        // doubling is not included. Playing time comes from GetTimes in whole hours, so 7199
        // seconds count as 1 hour.
        var clan = ClanModel.Instance;
        return string.Format(CultureInfo.InvariantCulture, "累计挂机时长：<color=#00FF00>{0}小时</color>\n", UITool.ShowValue(TitlePanel.GetTimes(TitleType.hangUpTime), true))
            + string.Format(CultureInfo.InvariantCulture, "灵石收益：<color=#00FF00>{0}/秒(不含双倍)</color>\n", UITool.ShowValue(clan.GetSecondStone(false), true))
            + string.Format(CultureInfo.InvariantCulture, "灵药收益：<color=#00FF00>{0}/秒(不含双倍)</color>\n", UITool.ShowValue(clan.GetSecondDrug(false), true))
            + string.Format(CultureInfo.InvariantCulture, "妖丹收益：<color=#00FF00>{0}/秒(不含双倍)</color>\n", UITool.ShowValue(clan.GetSecondWare(false), true))
            + string.Format(CultureInfo.InvariantCulture, "激活英雄：<color=#00FF00>{0}个</color>", UITool.ShowValue(TitlePanel.GetTimes(TitleType.partner), true));
    }

    /// <summary>"下一称号：name（progress/threshold）", or that every title is held.</summary>
    public static string NextTitleText()
    {
        var next = TitlePanel.NextTitle();
        if (next == null)
        {
            return "称号已全部获得";
        }

        // Both indexes exist, because NextTitle passes over rows with fewer than two cond entries.
        var need = next.cond[1];
        // Playing time grows without triggering a title check, so a counter can pass its threshold
        // before the title becomes active. The cap then shows 10/10 rather than 12/10.
        var progress = Math.Min(TitlePanel.GetTimes((int)next.cond[0]), need);
        return string.Format(CultureInfo.InvariantCulture, "下一称号：{0}（{1}/{2}）", next.name, UITool.ShowValue(progress, false), UITool.ShowValue(need, false));
    }

    /// <summary>The titles held, best (highest in the list's order) first.</summary>
    public static List<TitleCfg> HeldTitles() =>
        data_title.Instance.list.Where(cfg => TitlePanel.IsActive(cfg.id)).OrderByDescending(cfg => cfg.sort).ToList();

    public static string AttsText()
    {
        // The bundle includes the attributes of held titles, since TitleObserver registers
        // TitlePanel.ActiveAtts as one of its sources.
        IReadOnlyList<long[]> rows = FightModel.Instance.GetRoleAttsVo().proList;
        return string.Format(CultureInfo.InvariantCulture, "全局属性：\n{0}", UITool.ShowAttsList(rows, "\n"));
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        Tabs.callback = ShowTab;
    }

    public override void ShowSelf()
    {
        // A negative index means no tab has been picked yet. Otherwise the current tab is kept
        // when the view is shown again.
        if (Tabs.index < 0)
        {
            Tabs.SetIndex(0);
        }
    }

    public override void UpdateData()
    {
        // The totals page is rewritten even while the titles tab is in front, so it is current
        // when the player switches back.
        TotalsTxt.Content = TotalsText();
        NextTxt.Content = NextTitleText();
        AttsTxt.Content = AttsText();
        ShowMaster();
        // The title list is refreshed only while it is showing; ShowTab covers the case where it
        // was hidden, by calling UpdateData after making it visible.
        if (TitlePanel.isPop)
        {
            TitlePanel.UpdateData();
        }
    }

    // The sect master's portrait beside the sect, the VIP level and the titles held, over the totals.
    private static (Image Portrait, Text Clan, Text Vip) MasterRow(Node parent)
    {
        // The 150 portrait, the gap of 24 and the 430 column take 604 of the row's 612. The caller
        // gets back the portrait and the two texts that ShowMaster fills; the name label is fixed
        // and is not returned.
        var row = parent.AddChild(new Node("master") { ChildLayout = new HorizontalLayout { Spacing = 24f, Alignment = TextAnchor.MiddleLeft } });
        row.SizeDelta = new Vector2(612f, 150f);
        var frame = row.AddChild(new Image("portraitBg") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, RaycastTarget = false });
        frame.SizeDelta = new Vector2(150f, 150f);
        var portrait = frame.AddChild(new Image("portrait") { SpriteName = "GoodIcon/1", PreserveAspect = true, RaycastTarget = false });
        portrait.Stretch(14f, 14f, 14f, 14f);
        var column = row.AddChild(new Node("info") { ChildLayout = new VerticalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleLeft } });
        column.SizeDelta = new Vector2(430f, 150f);
        ViewKit.Label(column, "nameTxt", "宗主", ViewKit.TitleSize, Vector2.Zero, new Vector2(430f, 52f), TextAnchor.MiddleLeft, ViewKit.Gold);
        var clan = ViewKit.Label(column, "clanTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(430f, 36f), TextAnchor.MiddleLeft);
        clan.MinFontSize = 18f;
        var vip = ViewKit.Label(column, "vipTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(430f, 36f), TextAnchor.MiddleLeft, ViewKit.Jade);
        vip.MinFontSize = 18f;
        return (portrait, clan, vip);
    }

    private void ShowMaster()
    {
        var model = GameModel.Instance;
        // Taken once, so that the count, the caption and the plates agree with one another.
        var held = HeldTitles();
        // The + binds tighter than ??, so the suffix is added only to the bare level number, used
        // when the level has no config row or name. A configured name appears as it is.
        ClanTxt.Content = "宗门：" + (data_clanLev.Instance.GetCfg(model.clanLev)?.name ?? model.clanLev.ToString(CultureInfo.InvariantCulture) + "级");
        VipTxt.Content = string.Format(CultureInfo.InvariantCulture, "VIP{0}　　称号 {1}/{2}", model.vip, held.Count, data_title.Instance.list.Count);
        PlatesTxt.Content = held.Count > 0 ? "已获称号：" : "已获称号：尚无，达成条件即可获得";
        // Walks the fixed plates, not the titles. With 2 held, the first two plates show and the
        // other four are hidden; with 9 held, only the best six appear, while the count above
        // still says 9.
        for (var i = 0; i < Plates.Count; i++)
        {
            var shown = i < held.Count;
            Plates[i].SetActive(shown);
            if (shown)
            {
                Plates[i].SpriteName = "Title/" + held[i].id.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private void ShowTab(int index)
    {
        // Visibility must be set before UpdateData, which reads TitlePanel.isPop to decide whether
        // to refresh the title list. In the opposite order the list would open with old contents.
        TotalPanel.SetActive(index == 0);
        TitlePanel.SetIsPop(index == 1);
        UpdateData();
    }
}
