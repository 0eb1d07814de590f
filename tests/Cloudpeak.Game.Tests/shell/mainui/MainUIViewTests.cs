/*
 * Drives the main screen from its tab bar and top bar and reads the result from nodes found by
 * path. OpenWithPanels does the common setup: text tables and owned heroes first, then the game
 * model, then panel templates, then the view and one frame. Tests that need another start spell
 * those steps out. The view, the model and the template registry are reached through static
 * members, so each test begins with a fresh host, and a change to the model is followed by a frame
 * before the screen is read, except where the test is about the event path.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Sect;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Shell;

public sealed class MainUIViewTests
{
    private const string Bar = "MainUI/bottom/tab/";

    /// <summary>
    /// Looked up on each use, so a test works with the view it opened itself. Use it only once the
    /// view is open.
    /// </summary>
    private static MainUIView Main => MainUIView.instance!;

    /// <summary>A stand-in panel for a tab whose real panel another part of the game builds.</summary>
    private sealed class FixturePanel : BaseItem
    {
        public int Refreshes;

        public override void UpdateData() => Refreshes++;
    }

    private static void RegisterPanels(params int[] tabs)
    {
        foreach (var index in tabs)
        {
            var tab = MainUITab.All[index];
            // Each factory captures the tab of its own loop pass, so the node it builds later
            // carries the right view name.
            Templates.Register(tab.Template, () =>
            {
                var node = new Node(tab.ViewName);
                node.Stretch();
                node.AddBehaviour<FixturePanel>();
                return node;
            });
        }
    }

    /// <summary>
    /// Heroes and tables go in before InitData, and templates before OpenView, so both find their
    /// data ready. Without tabs no panel is registered here.
    /// </summary>
    private static ViewHost OpenWithPanels(SectFixture.Hero[] heroes, params int[] tabs)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables(heroes));
        SectFixture.Own(heroes);
        GameModel.Instance.InitData();
        RegisterPanels(tabs);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        views.RunFrames(1);
        return views;
    }

    private static bool Grey(Node tab) => tab.Get<Image>("bg").Grey;

    [Fact]
    public void Every_tab_is_in_the_bar_the_map_is_chosen_first_and_a_tab_the_game_lacks_is_grey_and_says_it_is_coming()
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables([Miner]));
        SectFixture.Own([Miner]);
        GameModel.Instance.InitData();
        RegisterPanels(1);
        // Tab 1 gets a panel and tab 4 loses its template, which puts an available tab and a
        // lacking one side by side in the same bar.
        Templates.Remove(MainUITab.All[4].Template);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        views.RunFrames(1);

        Assert.All(Enumerable.Range(0, 5), i => Assert.True(views.Find<Button>(Bar + "tab" + i).ActiveSelf));
        Assert.IsType<MainUIMapPanel>(Main.currPanel);
        Assert.True(views.Find<Node>(Bar + "tab0/select").ActiveSelf);
        Assert.False(Grey(views.Find<Node>(Bar + "tab1")));
        Assert.True(Grey(views.Find<Node>(Bar + "tab4")));
        Assert.Equal((1f, MainUIView.ClosedTabAlpha), (views.Find<Node>(Bar + "tab1").Alpha, views.Find<Node>(Bar + "tab4").Alpha));

        views.Click(Bar + "tab4");
        // The sect has not reached tier 4 here either, yet the tip is the coming-soon one: a
        // missing panel is reported ahead of an unmet rule.
        Assert.Equal(MainUIView.ComingSoonTip, views.Find<Text>("AlertTips/panel/txt").Content);
        Assert.Equal(0, Main.tab.index);
        // A refused tab leaves no entry behind, so panelList holds only panels that were really
        // opened.
        Assert.False(Main.panelList.ContainsKey(4));
        Assert.False(views.Find<Node>(Bar + "tab4/select").ActiveSelf);
    }

    [Fact]
    public void A_closed_tab_says_why_stays_on_the_previous_tab_and_is_greyed()
    {
        // Both tabs have panels registered, so the tips below must come from their rules: no hero
        // is owned for tab 1, and the sect is below tier 4 for tab 4.
        var views = OpenWithPanels([], 1, 4);
        var map = Main.currPanel;

        views.Click(Bar + "tab1");
        Assert.Equal(MainUIView.NeedHeroTip, views.Find<Text>("AlertTips/panel/txt").Content);
        Assert.Equal(0, Main.tab.index);
        Assert.Same(map, Main.currPanel);
        Assert.True(views.Find<Node>(Bar + "tab0/select").ActiveSelf);
        Assert.False(views.Find<Node>(Bar + "tab1/select").ActiveSelf);

        views.Click(Bar + "tab4");
        Assert.Equal("宗门达到<color=#00FF00>宗门4阶</color>开启", views.Find<Text>("AlertTips/panel/txt").Content);
        Assert.Equal(0, Main.tab.index);
        Assert.True(Grey(views.Find<Node>(Bar + "tab1")));
        Assert.True(Grey(views.Find<Node>(Bar + "tab4")));
        Assert.False(Grey(views.Find<Node>(Bar + "tab0")));
    }

    [Fact]
    public void A_tab_opens_once_its_rule_holds_and_keeps_its_panel_between_visits()
    {
        var views = OpenWithPanels([Miner], 1, 4);
        // The condition is forced to true, so the red point can stay hidden only because the tab
        // is still closed. It shows once tier 4 opens the tab, and hides again when the tab is
        // chosen, although the condition still returns true.
        RedPointAttribute.Replace("MainUIChargePanel", () => true);
        views.RunFrames(1);
        Assert.False(views.Find<Node>(Bar + "tab4/redPoint").ActiveSelf);

        GameModel.Instance.Set_clanLev(4);
        views.RunFrames(1);
        Assert.False(Grey(views.Find<Node>(Bar + "tab4")));
        Assert.True(views.Find<Node>(Bar + "tab4/redPoint").ActiveSelf);

        views.Click(Bar + "tab4");
        var charge = Main.currPanel;
        Assert.IsType<FixturePanel>(charge);
        Assert.False(views.Find<Node>(Bar + "tab4/redPoint").ActiveSelf);
        Assert.False(Main.panelList[0].Node.ActiveSelf);

        views.Click(Bar + "tab1");
        views.Click(Bar + "tab4");
        Assert.Same(charge, Main.currPanel);
        // The map, tab 4 and tab 1 make three panels; the second visit to tab 4 added none.
        Assert.Equal(3, Main.panelList.Count);
    }

    [Fact]
    public void Adding_stones_rewrites_the_stone_text_through_the_event_alone()
    {
        var views = OpenWithPanels([]);
        GameModel.Instance.money = 777;

        // No frame runs between this call and the reads, so only the event can have changed the
        // text. Money was set to 777 without one and still reads 0, which shows that the rest of
        // the bar was not redrawn. 123456 / 10000 = 12.3456, shown as 12.35万.
        GameModel.Instance.Add_stone(123456);

        Assert.False(GameModel.Instance.Update);
        Assert.Equal("12.35万", views.ReadText("MainUI/top/res/stoneBar/stoneTxt"));
        Assert.Equal("0", views.ReadText("MainUI/top/res/moneyBar/moneyTxt"));
    }

    /// <summary>
    /// Level 2 reads as a tier name, while 99 falls back to the bare number with its own suffix.
    /// </summary>
    [Theory]
    [InlineData(2L, "宗门2阶")]
    [InlineData(99L, "宗门99级")]
    public void The_sect_level_reads_its_name_or_its_number(long clanLev, string expected)
    {
        var views = OpenWithPanels([]);

        GameModel.Instance.Set_clanLev(clanLev);
        views.RunFrames(1);

        Assert.Equal(expected, views.ReadText("MainUI/top/clanTxt"));
    }

    [Fact]
    public void The_top_bar_shows_the_tiers_the_tower_and_the_stone_rate_of_the_head_card()
    {
        var views = OpenWithPanels([Miner]);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        views.RunFrames(1);

        Assert.Equal("灵药 1阶", views.ReadText("MainUI/top/res/drugBar/drugAddTxt"));
        Assert.Equal("妖丹 1阶", views.ReadText("MainUI/top/res/wareBar/wareAddTxt"));
        Assert.Equal("1.5/秒", views.ReadText("MainUI/top/MainUIHeadItem/speedTxt"));
        Assert.Equal("VIP：0", views.ReadText("MainUI/top/MainUIHeadItem/headBtn/vipBg/vipTxt"));
        Assert.False(views.Find<Button>("MainUI/top/debugBtn").ActiveSelf);
    }

    [Fact]
    public void The_debug_button_appears_once_the_access_code_is_typed_and_opens_the_debug_panel()
    {
        var views = OpenWithPanels([Miner]);
        Assert.False(views.Find<Button>("MainUI/top/debugBtn").ActiveSelf);

        Cloudpeak.Game.Online.GiftCodes.Redeem(views.Platform.Settings.DebugAccessCode);
        views.RunFrames(1);
        Assert.True(views.Find<Button>("MainUI/top/debugBtn").ActiveSelf);

        // The redeemed code leaves an alert open; it is closed before the button beneath is
        // clicked.
        views.Click("AlertView/bg/okBtn");
        views.Click("MainUI/top/debugBtn");
        Assert.True(GUIManager.Instance.IsOpen(Cloudpeak.Game.Online.CheatView.ViewName));
    }

    [Fact]
    public void Number_keys_choose_tabs_only_while_the_main_screen_is_in_front()
    {
        var views = OpenWithPanels([Miner], 1);
        // The template goes away after the view is open, and key 5 must still give the coming-soon
        // tip, so availability is judged when the tab is chosen.
        Templates.Remove(MainUITab.All[4].Template);

        // Keys count from 1 and tabs from 0, so key 2 chooses index 1. The result says whether the
        // key was taken, not whether the tab changed: key 5 returns true though its tab is
        // refused, and key 6 returns false because there are five tabs.
        Assert.True(Main.HandleNumberKey(2));
        Assert.Equal(1, Main.tab.index);
        Assert.True(Main.HandleNumberKey(5));
        Assert.Equal(MainUIView.ComingSoonTip, views.Find<Text>("AlertTips/panel/txt").Content);
        Assert.Equal(1, Main.tab.index);
        Assert.False(Main.HandleNumberKey(6));

        // With another view in front the key is not taken, and the chosen tab stays where it was.
        GUIManager.Instance.OpenView(BagView.ViewName);
        Assert.False(Main.HandleNumberKey(1));
        Assert.Equal(1, Main.tab.index);
        views.RunFrames(1);
    }

    [Fact]
    public void Entering_the_game_lands_on_the_sect_map_never_on_the_boot_screen()
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables());
        GameModel.Instance.InitData();

        views.Start.EnterGame();
        views.RunFrames(1);

        Assert.True(GUIManager.Instance.IsOpen(MainUIView.ViewName));
        Assert.Null(views.Root.FindAnywhere(FirstScreen.NodeName));
        Assert.IsType<MainUIMapPanel>(Main.currPanel);
        Assert.True(views.Find<Node>("MainUI/Panel/MainUIMapPanel").ActiveInHierarchy);
    }
}
