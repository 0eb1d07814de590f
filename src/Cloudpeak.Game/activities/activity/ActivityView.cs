using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The activities: the zero-cost shop, the daily plan, the sect-level plan and the savings pot, each
/// tab shown while its feature is. It opens on the tab that most wants the player.
/// </summary>
public sealed class ActivityView : BaseView
{
    public const string ViewName = "ActivityView";
    public const int ZeroShopTab = 0;
    public const int Invest1Tab = 1;
    public const int Invest2Tab = 2;
    public const int SaveMoneyTab = 3;
    public static readonly string[] TabNames = ["零元购", "投资计划", "成长基金", "储蓄罐"];

    // -1 until a feature's dot is first read in a run; then the first offer shown but not bought
    // (1 zero-cost shop, 2 daily plan, 3 sect-level plan); 0 for good once the view has been opened.
    private static readonly RunState<StrongBox<int>> LoginRedPoint = new(() => new StrongBox<int>(-1));

    private bool closed;

    // Plan days open at midnight with no change of player state, so the view redraws itself then.
    private long redrawAt = long.MaxValue;

    public required CustomTab2 Tabs { get; init; }

    public required Text VoucherTxt { get; init; }

    public required IReadOnlyList<ActivityPanel> Panels { get; init; }

    public required Button CloseBtn { get; init; }

    public static int loginRedPoint
    {
        get => LoginRedPoint.Value.Value;
        set => LoginRedPoint.Value.Value = value;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1140f), new Vector2(0f, -20f));
        ViewKit.Title(bg, "限时活动");
        var close = ViewKit.CloseButton(bg);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(160f, 68f));
        tabs.gap = 8f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), Vector2.Zero);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var vouchers = ViewKit.Label(bg, "voucherTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(640f, 40f), TextAnchor.MiddleRight, ViewKit.Gold);
        vouchers.Place(new Vector2(0.5f, 1f), new Vector2(0f, -168f), new Vector2(640f, 40f));
        vouchers.MinFontSize = 18f;

        var body = bg.AddChild(new Node("body"));
        body.Stretch(24f, 30f, 24f, 200f);
        ActivityPanel[] panels =
        [
            ActivityZeroShopPanel.Build(body),
            ActivityInvestPanel1.Build(body),
            ActivityInvestPanel2.Build(body),
            ActivitySaveMoneyPanel.Build(body),
        ];

        root.AddBehaviour(new ActivityView { Tabs = tabs, VoucherTxt = vouchers, Panels = panels, CloseBtn = close });
        return root;
    }

    /// <summary>Whether tab <paramref name="tab"/>'s feature is shown now.</summary>
    public static bool IsShown(int tab) => tab switch
    {
        ZeroShopTab => ActivityZeroShopPanel.IsShow(),
        Invest1Tab => ActivityInvestPanel1.IsShow(),
        Invest2Tab => ActivityInvestPanel2.IsShow(),
        SaveMoneyTab => ActivitySaveMoneyPanel.IsShow(),
        _ => false,
    };

    public static bool TabRedPoint(int tab) => tab switch
    {
        ZeroShopTab => ActivityZeroShopPanel.GetRedPoint(),
        Invest1Tab => ActivityInvestPanel1.GetRedPoint(),
        Invest2Tab => ActivityInvestPanel2.GetRedPoint(),
        SaveMoneyTab => ActivitySaveMoneyPanel.GetRedPoint(),
        _ => false,
    };

    /// <summary>The map button shows while any of the four features does.</summary>
    public static bool IsShowIcon()
    {
        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            if (IsShown(tab))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The map button's dot: any feature's dot, or an offer not yet seen this run.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint()
    {
        // Every dot is read, not only up to the first that is on, so each unbought offer gets noted.
        var any = false;
        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            any |= TabRedPoint(tab);
        }

        return any || loginRedPoint > 0;
    }

    /// <summary>Notes an offer shown but not bought; the earliest tab wins until the view is first opened.</summary>
    public static void NoteOffer(int tab)
    {
        var mark = tab + 1;
        if (loginRedPoint == -1 || loginRedPoint > mark)
        {
            loginRedPoint = mark;
        }
    }

    /// <summary>
    /// The tab to open on: a feature's dot first (shop, daily plan, sect-level plan), then the offer
    /// noted this run, then the shop or the first other tab shown; -1 when nothing is shown.
    /// </summary>
    public static int DefaultTab()
    {
        var zero = ActivityZeroShopPanel.GetRedPoint();
        var plan1 = ActivityInvestPanel1.GetRedPoint();
        var plan2 = ActivityInvestPanel2.GetRedPoint();
        if (zero)
        {
            return ZeroShopTab;
        }

        if (plan1)
        {
            return Invest1Tab;
        }

        if (plan2)
        {
            return Invest2Tab;
        }

        if (loginRedPoint > 0 && IsShown(loginRedPoint - 1))
        {
            return loginRedPoint - 1;
        }

        if (IsShown(ZeroShopTab))
        {
            return ZeroShopTab;
        }

        for (var tab = Invest1Tab; tab < TabNames.Length; tab++)
        {
            if (IsShown(tab))
            {
                return tab;
            }
        }

        return -1;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        Tabs.callback = _ => UpdateData();
    }

    public override void ShowSelf()
    {
        if (Tabs.index < 0)
        {
            ChooseTab();
        }
    }

    public override void CloseHandler()
    {
        closed = true;
        base.CloseHandler();
    }

    public override void UpdateData()
    {
        if (closed || Tabs.index < 0)
        {
            return;
        }

        // A feature that has just ended (the last refund, the last level reward) gives way to another.
        if (!IsShown(Tabs.index))
        {
            ChooseTab();
            return;
        }

        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            Tabs.tabList[tab].SetActive(IsShown(tab));
            Tabs.SetRedPoint(tab, TabRedPoint(tab));
        }

        VoucherTxt.Content = string.Format(CultureInfo.InvariantCulture, "当前持有：{0}券", Vouchers.Held());
        for (var tab = 0; tab < Panels.Count; tab++)
        {
            Panels[tab].Node.SetActive(tab == Tabs.index);
        }

        Panels[Tabs.index].UpdateData();
        var clock = ServerTimerManager.Instance;
        redrawAt = clock.GetParseDayTimeStamp(clock.Now()) + ServerTimerManager.DaySeconds;
        if (loginRedPoint > 0)
        {
            loginRedPoint = 0;
            GameModel.Instance.Update = true;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (closed || Tabs.index < 0)
        {
            return;
        }

        var now = ServerTimerManager.Instance.Now();
        if (now >= redrawAt)
        {
            UpdateData();
        }

        if (!closed)
        {
            Panels[Tabs.index].Tick(now);
        }
    }

    // Nothing to show closes the view at once.
    private void ChooseTab()
    {
        var tab = DefaultTab();
        if (tab < 0)
        {
            CloseHandler();
            return;
        }

        Tabs.SetIndex(tab);
    }
}
