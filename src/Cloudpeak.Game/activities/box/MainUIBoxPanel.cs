/*
 * Runs the treasure box tab, which shows one of six boxes at a time and pays out ten-draws on it.
 * Build lays out the nodes and hands the controls to the behaviour, and Awake wires the buttons.
 * ShowSelf fixes the week and selects tab 0, and the tab bar's callback, SetPanel, loads that
 * tab's drop table, preview and price before UpdateData fills in what a draw can change. The four
 * pay handlers check first, then charge, then call GetAward, which draws, records, shows the
 * prizes and refreshes. They rely on index, dataList and money, which SetPanel sets together for
 * one tab.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Tab 3 of the main screen: three treasure boxes and their weekend versions. Every draw is a
/// ten-draw, paid with a free draw, a stored advert draw, 仙玉 or ten tickets.
/// </summary>
public sealed partial class MainUIBoxPanel : BaseItem
{
    public const string ViewName = "MainUIBoxPanel";
    public const string WeekendTip = "限时宝箱周末开启";
    public const string BrokenBoxTip = "宝箱暂时无法开启，请稍后再试";
    public const string LimitedBadge = "<color=#FFFF00>限定</color>";
    /// <summary>
    /// Ordered by tab index: 0 to 2 are the ordinary boxes and 3 to 5 their weekend versions, so
    /// tab 4 belongs to tab 1. CanSwitchTo relies on that distance of three, and Build reads one
    /// name for each index below TabCount.
    /// </summary>
    public static readonly IReadOnlyList<string> TabNames = ["青木宝箱", "紫金宝箱", "天机宝箱", "限时青木", "限时紫金", "限时天机"];
    public static readonly Color GreyCaption = Color.FromBytes(150, 150, 150);

    /// <summary>
    /// The number of preview tiles is fixed when the panel is built; SetPanel fills them from the
    /// start of the show list and has no place for an eighth entry.
    /// </summary>
    private const int PreviewCells = 7;

    /// <summary>The current tab.</summary>
    public int index;

    /// <summary>The current tab's drop table by slot.</summary>
    public Dictionary<long, BoxCfg> dataList = new();

    /// <summary>The ten-draw price of the current tab in 仙玉.</summary>
    public long money;

    /// <summary>The week of the weekly goods, fixed while the panel is shown.</summary>
    public int currWeek;

    /// <summary>
    /// Drives ShowCooldown once a second. UpdateData removes it before deciding whether to add
    /// another, so at most one runs for the panel.
    /// </summary>
    private Timer? timer;

    public required CustomTab2 Tabs { get; init; }

    public required Text BoxNameTxt { get; init; }

    public required Text PityTxt { get; init; }

    public required IReadOnlyList<GoodsItem> Cells { get; init; }

    /// <summary>
    /// The labels inside the badges, index for index with Cells. SetPanel switches a label's
    /// Parent, the red image, so that text and background come and go together.
    /// </summary>
    public required IReadOnlyList<Text> Badges { get; init; }

    public required Text TicketTxt { get; init; }

    public required Text LimitTxt { get; init; }

    public required Button FreeBtn { get; init; }

    public required Text FreeTxt { get; init; }

    public required Button AdsBtn { get; init; }

    /// <summary>
    /// The line under the advert button, with two uses: the wait until the next stored draw, or the
    /// number of stored draws left.
    /// </summary>
    public required Text CdTxt { get; init; }

    /// <summary>
    /// A child of AdsBtn, so it disappears with that button on weekend tabs and while free draws
    /// remain.
    /// </summary>
    public required Text FreeAtTxt { get; init; }

    public required Button RecordBtn { get; init; }

    public required Button PriceBtn { get; init; }

    public required Text PriceTxt { get; init; }

    public required Button TicketBtn { get; init; }

    /// <summary>
    /// Creates the node tree and attaches the behaviour last, because its required controls must
    /// exist before the initializer can take them.
    /// </summary>
    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = new Node(ViewName);
        root.Stretch();
        root.AddChild(new Image("bg") { SpriteName = "Bg/main", RaycastTarget = false }).Stretch();

        // Between the main screen's top bar and its tab bar (and guide line).
        var body = root.AddChild(new Image("body") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        MainUIContent.Fit(body, 16f, 12f, 16f, 12f);
        body.ChildLayout = new VerticalLayout { Padding = new Padding(24f, 24f, 24f, 28f), Spacing = 18f, Alignment = TextAnchor.UpperCenter };

        var tabs = CustomTab2.Build(body, "tab", new Vector2(214f, 64f));
        // Three columns put tabs 0 to 2 in the first row and their weekend versions right below
        // them; the width comes to 3 * 214 + 2 * 10 = 662.
        tabs.Node.ChildLayout = new GridLayout { CellSize = new Vector2(214f, 64f), Spacing = new Vector2(10f, 10f), Columns = 3, Fit = Fit.Both };
        for (var i = 0; i < TabCount; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var name = ViewKit.Label(body, "boxNameTxt", TabNames[0], ViewKit.TitleSize, Vector2.Zero, new Vector2(660f, 56f), color: ViewKit.Gold);
        var record = ViewKit.LacquerButton(name, "recordBtn", "记录", Vector2.Zero, new Vector2(110f, 52f));
        // The button is a child of the title label and is anchored to its right edge, so it shares
        // the title's row instead of taking one of its own in the vertical layout.
        record.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(110f, 52f));
        ViewKit.Caption(record).FontSize = ViewKit.SmallSize;
        var pity = ViewKit.Label(body, "pityTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 40f), color: ViewKit.Jade);
        pity.MinFontSize = 18f;

        var grid = body.AddChild(new Node("showList"));
        grid.SizeDelta = new Vector2(660f, 300f);
        // With four columns the seven cells make a row of four and a row of three.
        grid.ChildLayout = new GridLayout { CellSize = GoodsItem.Size, Spacing = new Vector2(36f, 40f), Columns = 4, Alignment = TextAnchor.UpperCenter };
        var cells = new List<GoodsItem>();
        var badges = new List<Text>();
        for (var i = 0; i < PreviewCells; i++)
        {
            // The GoodsItem template has to be available before this runs, since a null here would
            // throw on the next line.
            var node = Templates.Create(GoodsItem.TemplateName)!;
            node.Name = "item" + i;
            node.SetParent(grid);
            var badge = node.AddChild(new Image("badge") { SpriteName = "UI/button_red", Type = ImageType.Sliced, RaycastTarget = false });
            badge.Place(new Vector2(0f, 1f), new Vector2(34f, -14f), new Vector2(68f, 30f));
            var badgeTxt = ViewKit.Label(badge, "Text", LimitedBadge, 20f, Vector2.Zero, new Vector2(64f, 28f));
            badgeTxt.Stretch();
            // Hidden until SetPanel finds an id for this cell that earns the badge.
            badge.SetActive(false);
            cells.Add(node.GetBehaviour<GoodsItem>()!);
            badges.Add(badgeTxt);
        }

        var ticket = ViewKit.Label(body, "ticketTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 40f), color: ViewKit.Mist);
        var limit = ViewKit.Label(body, "limitTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 40f), color: ViewKit.Cinnabar);

        // Free or advert, price and ticket side by side; hidden buttons leave the row centred.
        var row = body.AddChild(new Node("btnRow"));
        row.SizeDelta = new Vector2(680f, 150f);
        row.ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.UpperCenter };
        var (free, freeTxt) = DrawButton(row, "freeBtn", "免费十连", jade: true);
        var (ads, cdTxt) = DrawButton(row, "adsBtn", "看广告十连", jade: true);
        var freeAt = ViewKit.Label(ads, "freeAtTxt", "", ViewKit.SmallSize - 4f, new Vector2(0f, -104f), new Vector2(220f, 32f), color: ViewKit.Jade);
        var (price, priceTxt) = DrawButton(row, "priceBtn", "仙玉十连", jade: false);
        var (ticketBtn, ticketCost) = DrawButton(row, "ticketBtn", "宝箱券十连", jade: false);
        // Fixed text that nothing updates later. It is not derived from DrawsPerPull, the amount
        // OnTicket takes, so a change there needs a change here.
        ticketCost.Content = "消耗10张";

        root.AddBehaviour(new MainUIBoxPanel
        {
            Tabs = tabs,
            BoxNameTxt = name,
            PityTxt = pity,
            Cells = cells,
            Badges = badges,
            TicketTxt = ticket,
            LimitTxt = limit,
            FreeBtn = free,
            FreeTxt = freeTxt,
            AdsBtn = ads,
            CdTxt = cdTxt,
            FreeAtTxt = freeAt,
            RecordBtn = record,
            PriceBtn = price,
            PriceTxt = priceTxt,
            TicketBtn = ticketBtn,
        });
        return root;
    }

    protected override void Awake()
    {
        // ShowSelf depends on this callback: selecting tab 0 there is what brings SetPanel to fill
        // the panel.
        Tabs.callback = SetPanel;
        FreeBtn.OnClick.AddListener(OnFree);
        AdsBtn.OnClick.AddListener(OnAds);
        PriceBtn.OnClick.AddListener(OnPrice);
        TicketBtn.OnClick.AddListener(OnTicket);
        RecordBtn.OnClick.AddListener(ShowRecord);
    }

    public override void ShowSelf()
    {
        // Read once per showing, so the preview, the pity line and the draws agree on the weekly
        // goods even if the week turns while the panel is open.
        currWeek = data_boxWeek.Instance.GetWeek();
        var weekend = data_boxWeek.Instance.IsOpen();
        for (var t = 0; t < TabCount; t++)
        {
            // Tab 0 is open at any level. A weekend tab needs the weekend, and tabs 4 and 5 also
            // need their ordinary box's level; tab 3 skips that test because its ordinary box is
            // tab 0. The colour is only a hint, as SetPanel decides on a click through
            // CanSwitchTo.
            var open = t == 0 || (IsWeekendTab(t) ? weekend && (t == 3 || BoxIsOpen(BoxOf(t) - 1, false)) : BoxIsOpen(t, false));
            Tabs.SetCaptionColor(t, open ? null : GreyCaption);
        }

        // No tab counts as loaded until SetPanel runs, so an UpdateData that comes earlier returns
        // without touching the labels.
        index = -1;
        Tabs.SetIndex(0);
    }

    /// <summary>
    /// Stops the countdown while the panel is hidden; the next ShowSelf leads back to UpdateData,
    /// which adds it again if the tab needs it.
    /// </summary>
    public override void HideSelf() => timer = TimerManager.Instance.RemoveTimer(timer);

    /// <summary>Switches to tab t; a closed box or a weekend tab on a weekday keeps the current tab.</summary>
    public void SetPanel(int t)
    {
        if (!CanSwitchTo(t))
        {
            // index still holds the old tab, so the tab bar is put back on it. If no tab has
            // loaded yet, index is -1 and the selection falls back to 0.
            Tabs.SetIndex(Math.Max(0, index));
            return;
        }

        index = t;
        var lev = GameModel.Instance.clanLev;
        // The config groups are keyed from 1, hence t + 1, and a missing group gives an empty
        // table instead of a failed lookup. The rows depend on the level read here, so a level
        // gained while the tab is open counts from the next SetPanel.
        dataList = data_box.Instance.groupDic.ContainsKey(t + 1) ? data_box.Instance.getList(t + 1, lev) : new();
        var show = data_boxShow.Instance.groupDic.ContainsKey(t + 1) ? data_boxShow.Instance.GetCfg(t + 1, lev).item : [];
        for (var i = 0; i < Cells.Count; i++)
        {
            // With five entries in the show list, cells 0 to 4 are filled and cells 5 and 6 are
            // switched off.
            var shown = i < show.Count;
            Cells[i].SetIsPop(shown);
            if (shown)
            {
                Cells[i].SetData(data_boxWeek.Instance.GetGoodId(show[i], currWeek), 0, 0);
                // Ids 701 to 799 earn the badge, both bounds being exclusive. The test uses the id
                // as listed, not the one GetGoodId returned for the week.
                Badges[i].Parent!.SetActive(show[i] > 700 && show[i] < 800);
            }
        }

        var prices = data_system.Instance.boxMoney;
        var box = BoxOf(t) - 1;
        // OnPrice charges this same field, so the price shown and the price paid cannot differ. A
        // box past the end of the list gets 0 instead of an index error.
        money = box < prices.Count ? prices[box] : 0;
        BoxNameTxt.Content = TabNames[t];
        PriceTxt.Content = money.ToString(CultureInfo.InvariantCulture) + "仙玉";
        UpdateData();
    }

    /// <summary>
    /// Refreshes everything a draw can change, after a tab switch and after each award. It reads
    /// the current counters and may be called any number of times.
    /// </summary>
    public override void UpdateData()
    {
        if (index < 0)
        {
            return;
        }

        var t = index;
        var n = GetFreeNumber(t);
        var weekend = IsWeekendTab(t);
        // An ordinary tab shows either the free or the advert button: with n at 2 it is the free
        // one, and at 0 the advert one takes its place. A weekend tab shows neither, nor the
        // ticket button, which leaves only the price.
        FreeBtn.SetActive(!weekend && n > 0);
        AdsBtn.SetActive(!weekend && n <= 0);
        TicketBtn.SetActive(!weekend);
        FreeTxt.Content = string.Format(CultureInfo.InvariantCulture, "剩余{0}次", n);

        // Removed before the test, so switching tabs never stacks a second timer, and a tab that
        // needs no countdown ends up with none.
        timer = TimerManager.Instance.RemoveTimer(timer);
        if (!weekend && n <= 0)
        {
            timer = TimerManager.Instance.AddTimer(ShowCooldown, 1f, -1);
            // Called at once so that the previous tab's texts do not stay until the first tick.
            ShowCooldown();
        }

        // The same goods id that OnTicket checks and spends, so the stock shown is the stock used.
        var ticket = goodId[t];
        var ticketName = data_goods.Instance.getCfg(ticket)?.name ?? string.Empty;
        TicketTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}  剩余{1}张", ticketName, UITool.ShowValue(GameModel.Instance.GetGoodsNumber(ticket), false));
        LimitTxt.Content = weekend ? string.Format(CultureInfo.InvariantCulture, "今日剩余{0}次", GetRemainTimes(t)) : string.Empty;
        PityTxt.Content = PityLine();
    }

    /// <summary>
    /// The sub label is made a child of the button, so hiding the button in UpdateData hides its
    /// cost or count line too.
    /// </summary>
    private static (Button Button, Text Sub) DrawButton(Node row, string name, string caption, bool jade)
    {
        var size = new Vector2(210f, 96f);
        var button = jade ? ViewKit.JadeButton(row, name, caption, Vector2.Zero, size) : ViewKit.LacquerButton(row, name, caption, Vector2.Zero, size);
        var sub = ViewKit.Label(button, "subTxt", "", ViewKit.SmallSize - 2f, new Vector2(0f, -72f), new Vector2(220f, 36f), color: ViewKit.Paper);
        sub.MinFontSize = 16f;
        return (button, sub);
    }

    /// <summary>
    /// box counts from 0, and a box with no entry in boxOpen is open. alert is handed on to
    /// GetIsOpen: ShowSelf passes false while colouring the tabs, CanSwitchTo passes true for a
    /// click.
    /// </summary>
    private static bool BoxIsOpen(int box, bool alert)
    {
        var levels = data_system.Instance.boxOpen;
        return box >= levels.Count || data_system.Instance.GetIsOpen(levels[box], alert);
    }

    private static bool CanSwitchTo(int t)
    {
        if (t is 1 or 2)
        {
            return BoxIsOpen(t, true);
        }

        if (IsWeekendTab(t) && !data_boxWeek.Instance.IsOpen())
        {
            // On a weekday the level is tested first, with alert on, and the weekend tip follows
            // only if the level is met. Tab 5 asks for box 2. The tab is refused either way.
            if (BoxIsOpen(t - 3, true))
            {
                AlertTips.Show(WeekendTip);
            }

            return false;
        }

        return true;
    }

    private void ShowRecord()
    {
        var t = Math.Max(0, index);
        var record = GetRecord(t);
        // OfType drops the nulls of ids without goods config, while the heading counts all the
        // stored ids.
        var names = record.Select(id => data_goods.Instance.getCfg(id)).OfType<GoodsCfg>().Select(g => UITool.GetGoodsName(g, true));
        DescTips.ShowTips(TabNames[t] + "记录", record.Count == 0 ? "还没有开过这个宝箱" : "最近" + record.Count + "次（由新到旧）：\n" + string.Join("、", names));
    }

    // "再抽{0}次必得" for the rarest pity prize the box holds.
    private string PityLine()
    {
        // Finds the guaranteed prize that is the fewest draws away. Rows with floorTimes of 0 or
        // less carry no guarantee and are skipped; of two rows 30 and 12 draws away the second
        // wins, and a tie keeps the first.
        BoxCfg? nearest = null;
        foreach (var row in dataList.Values)
        {
            if (row.floorTimes > 0 && (nearest == null || DrawsToPity(row) < DrawsToPity(nearest)))
            {
                nearest = row;
            }
        }

        if (nearest == null)
        {
            return string.Empty;
        }

        var goods = data_goods.Instance.getCfg(data_boxWeek.Instance.GetGoodId(nearest.item[0], currWeek));
        var name = goods == null ? string.Empty : UITool.GetGoodsName(goods, true);
        // The count never reads below 1, since the prize takes at least one more draw.
        return string.Format(CultureInfo.InvariantCulture, "再抽{0}次必得{1}", Math.Max(1, DrawsToPity(nearest)), name);
    }

    private void ShowCooldown()
    {
        // The timer can tick before a tab is loaded or on a weekend tab, neither of which has a
        // cooldown to show.
        if (index < 0 || IsWeekendTab(index))
        {
            return;
        }

        var a = GetAdsTimes(index);
        if (a < 1)
        {
            // A refresh time already past counts as 0, so the wait never shows as negative. With
            // 90 seconds left at 12:00:00 server time, the second label reads 12:01.
            var left = Math.Max(0, GetRefreshTime(index));
            var at = ServerTimerManager.Instance.GetNowDateTime().AddSeconds(left);
            CdTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}后可免费", UITool.GetTimeStr2(left));
            FreeAtTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0:HH:mm}可免费", at);
        }
        else
        {
            CdTxt.Content = string.Format(CultureInfo.InvariantCulture, "剩余{0}次", a);
            FreeAtTxt.Content = string.Empty;
        }
    }

    // A weekend tab left open over Sunday midnight must not keep drawing.
    private bool StillOpen(int t)
    {
        if (IsWeekendTab(t) && !data_boxWeek.Instance.IsOpen())
        {
            AlertTips.Show(WeekendTip);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Returns true, after telling the player, when the draw must stop. Ordinary tabs have no daily
    /// limit here and pass.
    /// </summary>
    private bool OutOfToday(int t)
    {
        if (IsWeekendTab(t) && GetRemainTimes(t) <= 0)
        {
            AlertView.Show("今日次数不足");
            return true;
        }

        return false;
    }

    private void OnFree()
    {
        var t = index;
        if (t < 0 || IsWeekendTab(t) || GetFreeNumber(t) <= 0 || !CanDraw(dataList, t))
        {
            return;
        }

        // Spending comes after CanDraw, so a refused draw costs nothing.
        UseFreeNumber(t);
        ResetRefreshTime(t);
        GetAward(t);
    }

    private void OnAds()
    {
        var t = index;
        if (t < 0 || !StillOpen(t) || OutOfToday(t))
        {
            return;
        }

        if (GetAdsTimes(t) <= 0)
        {
            AlertView.Show("冷却时间未到");
            return;
        }

        if (!CanDraw(dataList, t))
        {
            return;
        }

        // The stored draw is spent only inside the callback, so an advert that never calls back
        // costs nothing. Without a StartManager the click does nothing.
        StartManager.Instance?.PlayAwardAds(() =>
        {
            // The advert may end after midnight or after the stock was spent elsewhere.
            if (GetAdsTimes(t) <= 0 || !CanDraw(dataList, t))
            {
                return;
            }

            UseAdsTimes(t);
            GetAward(t);
        });
    }

    private void OnPrice()
    {
        var t = index;
        if (t < 0 || !StillOpen(t) || OutOfToday(t))
        {
            return;
        }

        // A balance equal to the price is enough: 500 pays for a price of 500.
        if (GameModel.Instance.money < money)
        {
            AlertView.Show("仙玉不足");
            return;
        }

        if (!CanDraw(dataList, t))
        {
            return;
        }

        GameModel.Instance.Add_money(-money);
        GetAward(t);
    }

    private void OnTicket()
    {
        var t = index;
        if (t < 0 || IsWeekendTab(t))
        {
            return;
        }

        if (GameModel.Instance.GetGoodsNumber(goodId[t]) < DrawsPerPull)
        {
            AlertView.Show("抽卡不足10个");
            return;
        }

        if (!CanDraw(dataList, t))
        {
            return;
        }

        // A negative amount takes the tickets out of the bag, after the stock and CanDraw checks
        // have both passed.
        GameModel.Instance.AddGoodsToBag(goodId[t], -DrawsPerPull);
        GetAward(t);
    }

    /// <summary>One ten-draw on tab t: the prizes granted and shown, then the counters.</summary>
    public void GetAward(int t)
    {
        // Draws from dataList, the loaded table, while t only selects the record and the counters.
        // Payment is the caller's part and is done by now.
        var award = DrawTen(dataList, currWeek);
        AddRecord(t, award);
        AwardView.Show(award);
        // Counted before the refresh, so that the labels UpdateData writes already include this
        // draw.
        CountTenDraw(t);
        UpdateData();
    }
}
