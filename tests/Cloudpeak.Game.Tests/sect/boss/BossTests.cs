/*
 * Exercises the boss list of ClanWarePanel2 in two ways. BossTests uses the small BossFixture
 * tables and calls Challenge and OnResult directly, so a win or loss is passed in as 1 or 0
 * without a battle. BossBattleTests plays a battle by clicking through the screens. Both rely on
 * the cooldown running from a last-win time kept in GamePrefs and measured against the server
 * clock, and on the daily count rising when a challenge starts, whatever its result.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.BossFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>The demon-realm bosses: which form each shows, the cooldown, and what a challenge, a win and a loss do.</summary>
public sealed class BossTests
{
    /// <summary>
    /// List rows follow baseList order, so at sect level 12 item0 is boss 3 and item1 is boss 1.
    /// </summary>
    private const string Tab = "ClanWareView/body/bossPanel/listBg/list/Content/";

    /// <summary>
    /// Single throws if a boss is absent or listed twice. The row is the form current at the time
    /// of the call, so look it up again after changing the sect level.
    /// </summary>
    private static BossCfg Row(int id) => ClanWarePanel2.baseList.Single(b => b.id == id);

    private static long Now() => ServerTimerManager.Instance.Now();

    /// <summary>
    /// The fixture lists boss 3 at levels 5, 12 and 20 around boss 1. At sect level 12 the level 12
    /// form takes the place of the level 5 one, ahead of boss 1, and boss 2 (level 9) comes last.
    /// </summary>
    [Theory]
    [InlineData(1L, "1@1")]
    [InlineData(5L, "3@5 1@1")]
    [InlineData(12L, "3@12 1@1 2@9")]
    [InlineData(20L, "3@20 1@1 2@9")]
    public void Each_boss_shows_once_in_its_last_form_reached_in_the_place_it_first_appeared(long clanLev, string expected)
    {
        OnScreen(clanLev);

        Assert.Equal(expected, string.Join(" ", ClanWarePanel2.baseList.Select(b => $"{b.id}@{b.lev}")));
    }

    [Fact]
    public void A_boss_won_now_counts_down_from_its_time_and_reads_refreshed_when_it_runs_out()
    {
        var views = OnScreen(12);
        ClanWarePanel2.ResetRefreshTime(Row(3));
        GUIManager.Instance.OpenView<ClanWareView>(ClanWareView.ViewName)!.tab.SetIndex(1);
        views.RunFrames(1);

        Assert.Equal("妖王3 Lv.12", views.ReadText(Tab + "item0/info/nameTxt"));
        // Content still carries the colour tag, so this checks the colour as well as the time.
        Assert.Equal("<color=#FFFF00>01时00分00秒后刷</color>", views.Find<Text>(Tab + "item0/info/timeTxt").Content);
        Assert.Equal("宗门达到宗门20阶后进阶", views.ReadText(Tab + "item0/info/nextTxt"));
        Assert.Equal(ClanWarePanel2.RefreshedTxt, views.ReadText(Tab + "item1/info/timeTxt"));
        Assert.Equal(string.Empty, views.ReadText(Tab + "item1/info/nextTxt")); // boss 1 has one form
        // The level 12 row has type 2, which selects badge2.
        Assert.True(views.Find<Image>(Tab + "item0/headBg/badge2").ActiveSelf);
        Assert.False(views.Find<Image>(Tab + "item0/headBg/badge1").ActiveSelf);

        // 3600 - 61 leaves 3539 seconds, or 58 minutes 59 seconds. The frames run afterwards only
        // let the label refresh; they do not move the device clock here.
        views.Platform.DeviceClock.Advance(61);
        views.RunFor(1.1f);
        Assert.Equal("<color=#FFFF00>58分59秒后刷</color>", views.Find<Text>(Tab + "item0/info/timeTxt").Content);

        views.Platform.DeviceClock.Advance(3600);
        views.RunFor(1.1f);
        Assert.Equal(ClanWarePanel2.RefreshedTxt, views.ReadText(Tab + "item0/info/timeTxt"));
    }

    [Fact]
    public void A_win_starts_the_cooldown_and_pays_once_and_a_challenge_while_cooling_starts_nothing()
    {
        var views = OnScreen(12);
        var boss = Row(3);

        Assert.True(ClanWarePanel2.Challenge(boss));
        Assert.True(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.boss));
        // Closed so that the later check on this view can only be about the second challenge.
        GUIManager.Instance.CloseView(FightReadyView.ViewName);

        ClanWarePanel2.OnResult(boss, 1);
        Assert.Equal(ClanWarePanel2.WinTitle, views.ReadText("AwardView/bg/titleBg/titleTxt"));
        // The award is 100 times the form's level in goods 4, so 1200 for level 12, and it lands
        // in ware.
        Assert.Equal(1200, GameModel.Instance.ware);
        Assert.Equal(3600, ClanWarePanel2.GetRefreshTime(boss));
        GUIManager.Instance.CloseView(AwardView.ViewName);

        // The same win reported again (a second battle started before the first ended) pays nothing.
        ClanWarePanel2.OnResult(boss, 1);
        Assert.Equal(1200, GameModel.Instance.ware);
        Assert.False(GUIManager.Instance.IsOpen(AwardView.ViewName));

        Assert.False(ClanWarePanel2.Challenge(boss));
        Assert.Equal(ClanWarePanel2.CoolingTip, views.ReadText("AlertTips/panel/txt"));
        Assert.False(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        // The refused challenge is not counted; the 1 is from the first.
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.boss));
    }

    [Fact]
    public void A_loss_opens_the_defeat_view_and_leaves_the_boss_open()
    {
        OnScreen(12);
        var boss = Row(1);

        ClanWarePanel2.Challenge(boss);
        ClanWarePanel2.OnResult(boss, 0);

        Assert.True(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
        // Zero or less means the boss can be challenged; only a win writes the time that starts
        // the wait.
        Assert.True(ClanWarePanel2.GetRefreshTime(boss) <= 0);
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.boss));
        Assert.Equal(0, GameModel.Instance.ware);
    }

    [Fact]
    public void A_boss_whose_battle_is_missing_is_refused_with_nothing_counted_and_no_cooldown()
    {
        var views = OnScreen(12);

        // Boss 2 points to group 9999, which has no data_monList row. The check comes before the
        // count and the cooldown, so a refusal leaves both untouched.
        Assert.False(ClanWarePanel2.Challenge(Row(2)));

        Assert.Equal("战斗数据有误，无法开始：找不到怪物组9999", views.ReadText("AlertView/bg/msgTxt"));
        Assert.Equal(0, DailyTaskView.GetToDayTimes(DailyTaskType.boss));
        Assert.True(ClanWarePanel2.GetRefreshTime(Row(2)) <= 0);
    }

    [Fact]
    public void A_last_win_saved_after_now_is_taken_as_now_so_the_wait_never_exceeds_the_cooldown()
    {
        OnScreen(12);
        // A day ahead, as when the device clock has been set back. Taken as it stands, the wait
        // would be 86400 + 7200 seconds.
        GamePrefs.SetLong("boss_refresh_time1", Now() + 86400);

        Assert.Equal(7200, ClanWarePanel2.GetRefreshTime(Row(1)));
        // Reading the wait also writes the corrected time back, so this check must follow the one
        // above.
        Assert.Equal(Now(), GamePrefs.GetLong("boss_refresh_time1", 0));
    }

    [Fact]
    public void Raising_the_sect_level_brings_the_next_form_into_the_list()
    {
        OnScreen(11);
        Assert.Equal(5, Row(3).lev);

        GameModel.Instance.Set_clanLev(12);

        Assert.Equal(12, Row(3).lev);
    }

    [Fact]
    public void The_boss_and_arena_tabs_stay_closed_below_their_sect_levels()
    {
        var views = OnScreen(9);
        var view = GUIManager.Instance.OpenView<ClanWareView>(ClanWareView.ViewName)!;
        views.RunFrames(1);

        // The boss tab needs level 10, the second entry of clanWareOpen [6,10,14]; at level 9 the
        // click leaves tab 0 and its panel showing.
        views.Click("ClanWareView/tab/tab1");

        Assert.Equal(0, view.tab.index);
        Assert.Equal("宗门达到宗门10阶开启", views.ReadText("AlertTips/panel/txt"));
        Assert.False(view.bossPanel.Node.ActiveSelf);
        Assert.True(view.producePanel.Node.ActiveSelf);
    }
}

/// <summary>A boss of the shipped tables fought through the real screens by a young sect.</summary>
public sealed class BossBattleTests
{
    [Fact]
    public void A_lost_boss_battle_opens_the_defeat_view_counts_for_the_day_and_leaves_the_boss_open()
    {
        // The result is not passed in here: the battle is really computed, and the test depends on
        // a single hero losing it.
        var views = Battle.BattleScreens.Owner(clanLev: 10, heroes: 1);
        GUIManager.Instance.OpenView<ClanWareView>(ClanWareView.ViewName)!.tab.SetIndex(1);
        views.RunFrames(1);

        views.Click("ClanWareView/body/bossPanel/listBg/list/Content/item0/btn");
        Battle.BattleScreens.TapHero(views, GUIManager.Instance.GetView<FightReadyView>(FightReadyView.ViewName)!, Battle.BattleScreens.Owned()[0]);
        Battle.BattleScreens.ConfirmPopup(views);
        views.Click("FightReadyView/column/fightBtn");
        views.Click("FightView/column/buttons/skipBtn");
        views.Click("FightReportView/bg/closeBtn");
        views.RunFrames(1);

        Assert.True(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.boss));
        Assert.True(ClanWarePanel2.GetRefreshTime(ClanWarePanel2.baseList[0]) <= 0);
        Assert.Equal(ClanWarePanel2.RefreshedTxt, views.ReadText("ClanWareView/body/bossPanel/listBg/list/Content/item0/info/timeTxt"));
    }
}
