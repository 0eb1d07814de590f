/*
 * Checks which shortcuts the defeat view offers, where they lead, and which fallen hero it names.
 * Every test first sets up a sect through Owner. The shortcut tests then put a small main screen
 * under the main UI's name in viewDic before calling Show, because visibility depends on the sect
 * level and on what that screen answers to IsTabReady. The last test instead fights a real battle
 * and shows the view from the lineup's callback.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Battle.BattleScreens;

namespace Cloudpeak.Game.Tests.Battle;

public class ResultFailViewTests
{
    /// <summary>A main screen that only remembers which tab it was asked for.</summary>
    private sealed class MainStandIn : BaseView, IMainTabs
    {
        public readonly List<int> tabs = new();

        public bool IsTabReady(int index) => true;

        public void ChangeTab(int index) => tabs.Add(index);
    }

    /// <summary>
    /// Registers the node in viewDic by hand, without opening a view, so the code under test finds
    /// it by name. The returned instance lets a test read the recorded tabs afterwards.
    /// </summary>
    private static MainStandIn OpenMainStandIn()
    {
        var node = GUIManager.Instance.UIRoot.AddChild(new Node(StartManager.MainUIName));
        var main = node.AddBehaviour(new MainStandIn());
        GUIManager.Instance.viewDic[StartManager.MainUIName] = main;
        return main;
    }

    /// <summary>
    /// Each level sits on a threshold: 3 adds row 1, 8 adds row 2 and 15 adds row 4, while rows 0
    /// and 3 already show at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false, true, false })]
    [InlineData(3, new[] { true, true, false, true, false })]
    [InlineData(8, new[] { true, true, true, true, false })]
    [InlineData(15, new[] { true, true, true, true, true })]
    public void Each_shortcut_shows_once_its_feature_is_open_and_its_place_exists(long clanLev, bool[] shown)
    {
        // The sect hall's two shortcuts show once the hall is open; the others follow their tabs.
        Owner(clanLev, heroes: 1);
        OpenMainStandIn();

        var view = ResultFailView.Show()!;

        // The button's parent row is what gets hidden, so the row's own flag is compared, not the
        // button's.
        Assert.Equal(shown, view.btnList.Select(b => b.Parent!.ActiveSelf));
        // Pins the table values that the levels above rely on; if they change, the cases must
        // change too.
        Assert.Equal([3L, 8L, 15L], data_system.Instance.boxOpen);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    public void A_shortcut_closes_the_view_and_switches_the_main_screen_tab(int button, int tab)
    {
        var views = Owner(clanLev: 15, heroes: 1);
        var main = OpenMainStandIn();
        ResultFailView.Show();

        views.Click($"ResultFailView/bg/row{button}/btn{button}");

        Assert.Equal([tab], main.tabs);
        Assert.False(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
    }

    [Fact]
    public void A_tab_the_main_screen_cannot_show_yet_keeps_its_shortcut_hidden()
    {
        Owner(clanLev: 15, heroes: 1);
        var node = GUIManager.Instance.UIRoot.AddChild(new Node(StartManager.MainUIName));
        GUIManager.Instance.viewDic[StartManager.MainUIName] = node.AddBehaviour(new HalfBuiltMain());

        var view = ResultFailView.Show()!;

        Assert.Equal([true, true, false, true, false], view.btnList.Select(b => b.Parent!.ActiveSelf));
    }

    /// <summary>A main screen with only the draws tab built.</summary>
    private sealed class HalfBuiltMain : BaseView, IMainTabs
    {
        /// <summary>
        /// Only tab 3 is ready, so button 1 stays, while buttons 2 and 4, which both lead to tab 1,
        /// are hidden even at level 15.
        /// </summary>
        public bool IsTabReady(int index) => index == 3;

        public void ChangeTab(int index)
        {
        }
    }

    [Fact]
    public void The_defeat_view_names_the_seat_that_fell_first()
    {
        var views = Owner(clanLev: 7, heroes: 2);
        // Picks the monster group with the highest id; the check that result is 0 confirms that
        // the two heroes really lost to it.
        var lineup = Lineup(data_monList.Instance.rows.Ids.Max(), _ => ResultFailView.Show());
        foreach (var id in Owned())
        {
            TapHero(views, lineup, id);
            ConfirmPopup(views);
        }

        views.Click("FightReadyView/column/fightBtn");
        views.Click("FightView/column/buttons/skipBtn");
        var battle = FightModel.Instance.lastBattle!;
        Assert.Equal(0, battle.result);
        views.Click("FightReportView/bg/closeBtn");

        var first = FightReportView.FirstFallen(battle)!;
        // Seats count from 0 in the data and from 1 in the text, so sit 0 reads as seat 1.
        Assert.Equal($"第{first.sit + 1}号位【{first.partnerCfg.name}】最先倒下，可优先培养", views.ReadText("ResultFailView/bg/weakTxt"));
        // A fellOrder of 0 means the unit never fell, so it is mapped to int.MaxValue to keep a
        // survivor from winning the minimum.
        Assert.Equal(1, battle.allUnits.Where(u => u.isHero).Min(u => u.stats.fellOrder == 0 ? int.MaxValue : u.stats.fellOrder));
    }
}
