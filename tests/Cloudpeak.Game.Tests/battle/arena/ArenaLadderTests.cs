/*
 * Checks the arena's rules and then one battle played through its screens. The ladder tests run on
 * the fixture's tables and call ArenaFight and ClanWarePanel3 directly: a standing is saved first,
 * a result or challenge is applied, and the saved rank, attempts, goods and popups are read back.
 * A league and a rank make up the standing, with rank 0 for unranked. The battle test uses the
 * shipped tables and reaches the same code by clicking.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Battle.ArenaFixture;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>The arena ladder: rank changes and promotion, the day's attempts and the advert refill, and the result popups.</summary>
public sealed class ArenaLadderTests
{
    /// <summary>
    /// A league's list is ordered from rank 1, so rank r sits at index r - 1.
    /// </summary>
    private static ArenaCfg Opponent(int type, int rank) => ClanWarePanel3.League(type)[rank - 1];

    /// <summary>
    /// Reads the control's Content as it is, which is why the expected titles include their colour
    /// tags.
    /// </summary>
    private static string Title(ViewHost views) => views.Find<Cloudpeak.Engine.Controls.Text>("AwardView/bg/titleBg/titleTxt").Content;

    /// <summary>
    /// Unranked counts as worse than any rank, so beating 57 enters at 57, while beating 80 from 57
    /// changes nothing. Beating rank 1 moves up a league and starts there unranked, except in
    /// league 3, which has none above it and keeps rank 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 57, 1, 57, "挑战成功，进入<color=#00FF00>潜龙榜57名</color>")]
    [InlineData(1, 57, 1, 80, 1, 57, ArenaFight.WinTitle)]
    [InlineData(1, 57, 1, 12, 1, 12, "挑战成功，进入<color=#00FF00>潜龙榜12名</color>")]
    [InlineData(2, 4, 2, 1, 3, 0, "挑战成功，晋级<color=#00FF00>天骄</color>榜")]
    [InlineData(1, 0, 1, 1, 2, 0, "挑战成功，晋级<color=#00FF00>青云</color>榜")]
    [InlineData(3, 5, 3, 1, 3, 1, "挑战成功，进入<color=#00FF00>天骄榜1名</color>")]
    [InlineData(2, 30, 1, 3, 2, 30, ArenaFight.WinTitle)] // an opponent of a league already left behind
    public void A_win_takes_a_better_rank_or_promotes_from_rank_1_and_titles_the_popup(int type, int rank, int beatenType, int beatenRank, int typeAfter, int rankAfter, string title)
    {
        var views = OnScreen(14);
        ClanWarePanel3.SetCurrRank(type, rank);

        // The second argument is the battle result: 1 for a win, 0 for a loss.
        ArenaFight.OnResult(Opponent(beatenType, beatenRank), 1);

        Assert.Equal((typeAfter, rankAfter), (ClanWarePanel3.GetCurrType(), ClanWarePanel3.GetCurrRank()));
        // The default of -1 keeps a missing key from passing as the 0 expected after a promotion.
        Assert.Equal(rankAfter, GamePrefs.GetInt(ClanWarePanel3.RankKey, -1));
        Assert.Equal(title, Title(views));
        // The win reward is paid in full even when the rank does not move.
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(Pelt));
        Assert.False(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
    }

    [Fact]
    public void A_loss_pays_the_loss_reward_in_its_own_popup_and_never_opens_the_defeat_view()
    {
        var views = OnScreen(14);
        ClanWarePanel3.SetCurrRank(1, 40);

        // The opponent at 20 stands better than the player's 40, so a rank wrongly taken on a loss
        // would show.
        ArenaFight.OnResult(Opponent(1, 20), 0);

        Assert.Equal(ArenaFight.LossTitle, Title(views));
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Pelt));
        Assert.Equal(40, ClanWarePanel3.GetCurrRank());
        Assert.False(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
    }

    [Fact]
    public void A_sect_level_no_reward_row_covers_gives_an_empty_popup()
    {
        // The fixture's only reward row covers levels 1 to 15, so 16 finds none; the popup must
        // still open, with no goods in it.
        var views = OnScreen(16);

        ArenaFight.OnResult(Opponent(1, 20), 1);

        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Empty(GUIManager.Instance.GetView<AwardView>(AwardView.ViewName)!.ShownGoods);
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Pelt));
    }

    /// <summary>
    /// An unranked player is shown one past the league's size: 101 of 100, or 21 of 20. League 9 is
    /// read as league 3, where rank 5 is valid and stays.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 101)]
    [InlineData(1, 57, 57, 57)]
    [InlineData(3, 21, 0, 21)] // past the end of a league of 20: unranked
    [InlineData(3, 0, 0, 21)]
    [InlineData(9, 5, 5, 5)] // a league the tables no longer hold reads as the last one
    public void Unranked_reads_as_one_past_the_last_rank_and_a_saved_rank_past_the_end_is_unranked(int type, int saved, int rank, int shown)
    {
        OnScreen(14);
        // Writes the keys directly instead of through SetCurrRank, so the reading side has to cope
        // with the odd values.
        GamePrefs.SetInt(ClanWarePanel3.TypeKey, type);
        GamePrefs.SetInt(ClanWarePanel3.RankKey, saved);

        Assert.Equal((rank, shown), (ClanWarePanel3.GetCurrRank(), ClanWarePanel3.ShownRank()));
    }

    [Fact]
    public void An_attempt_counts_as_the_lineup_opens_and_with_none_left_nothing_starts()
    {
        var views = OnScreen(14);

        Assert.True(ArenaFight.Challenge(Opponent(1, 90)));
        Assert.True(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        // One of the fixture's five daily attempts is gone before any fight takes place.
        Assert.Equal(4, ClanWarePanel3.GetRemainTimes());
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.area));
        GUIManager.Instance.CloseView(FightReadyView.ViewName);

        // Closing the lineup gave nothing back: one attempt plus these four uses up all five.
        ClanWarePanel3.AddUseTimes(4);
        Assert.False(ArenaFight.Challenge(Opponent(1, 90)));
        Assert.Equal(ArenaFight.NoTimesAlert, views.ReadText("AlertView/bg/msgTxt"));
        Assert.False(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        Assert.Equal(0, ClanWarePanel3.GetRemainTimes());
        // The refused challenge must not count towards the daily task either.
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.area));
    }

    [Fact]
    public void An_opponent_whose_battle_is_missing_is_refused_without_using_an_attempt()
    {
        var views = OnScreen(14);
        // The fixture's monster groups run from 1001 to 3020, so this id matches none.
        var ghost = new ArenaCfg { type = 1, rank = 50, fightId = 424242 };

        Assert.False(ArenaFight.Challenge(ghost));

        Assert.Equal("战斗数据有误，无法开始：找不到怪物组424242", views.ReadText("AlertView/bg/msgTxt"));
        // The battle is looked up before anything is charged, so both the attempt and the daily
        // task stay untouched.
        Assert.Equal(5, ClanWarePanel3.GetRemainTimes());
        Assert.Equal(0, DailyTaskView.GetToDayTimes(DailyTaskType.area));
    }

    [Fact]
    public void The_advert_refill_is_offered_once_a_day_when_no_attempt_is_left_and_sets_rather_than_adds()
    {
        var views = OnScreen(14);
        GamePrefs.SetLong(AdsCounters.TodayKey, 31); // adverts waived: the reward comes at once

        // With all five attempts left, the refill is refused and a tip gives the reason.
        Assert.False(ClanWarePanel3.CanRefill());
        Assert.False(ClanWarePanel3.Refill());
        Assert.Equal(ClanWarePanel3.AttemptsLeftTip, views.ReadText("AlertTips/panel/txt"));

        ClanWarePanel3.AddUseTimes(5);
        Assert.True(ClanWarePanel3.CanRefill());
        Assert.True(ClanWarePanel3.Refill());
        // The refill sets the remaining attempts to the table's addTimes of 3.
        Assert.Equal(3, ClanWarePanel3.GetRemainTimes());

        // Adding instead of setting would give 6 here.
        ClanWarePanel3.Refilled(); // the same advert reported twice
        Assert.Equal(3, ClanWarePanel3.GetRemainTimes());

        // Empty again, but the day's one refill is spent, so no further one is offered.
        ClanWarePanel3.AddUseTimes(3);
        Assert.False(ClanWarePanel3.CanRefill());
        Assert.False(ClanWarePanel3.Refill());
        Assert.Equal(0, ClanWarePanel3.GetRemainTimes());
    }

    [Fact]
    public void The_arena_tab_shows_the_rank_the_attempts_and_four_opponents_in_ascending_order()
    {
        var views = OnScreen(14);
        GUIManager.Instance.OpenView<Cloudpeak.Game.Sect.ClanWareView>(Cloudpeak.Game.Sect.ClanWareView.ViewName)!.tab.SetIndex(2);
        views.RunFrames(1);
        const string Tab = "ClanWareView/body/arenaPanel/";

        // No rank has been saved, so the text shows 101, one past the league's 100.
        Assert.Equal("我的排名：潜龙榜101名", views.ReadText(Tab + "rankTxt"));
        Assert.Equal("剩余挑战次数：5", views.ReadText(Tab + "timesTxt"));
        // The refill button stays hidden while attempts remain; once five are used below, it is
        // read for its label.
        Assert.False(views.Find<Cloudpeak.Engine.Controls.Button>(Tab + "btns/addBtn").ActiveSelf);
        var ranks = ClanWarePanel3.instance!.DrawnRanks.ToList();
        Assert.Equal(4, ranks.Count);
        Assert.Equal(ranks.Order(), ranks);
        Assert.All(ranks, r => Assert.InRange(r, 71, 100));
        // Items follow the drawn order, so item0 holds the best-ranked opponent.
        Assert.Equal($"潜龙榜{ranks[0]}名", views.ReadText(Tab + "items/item0/rankTxt"));

        ClanWarePanel3.AddUseTimes(5);
        views.RunFrames(1);
        Assert.Equal("剩余挑战次数：0", views.ReadText(Tab + "timesTxt"));
        Assert.Equal("增加3次", views.ReadText(Tab + "btns/addBtn/Text"));

        // The challenge button still responds with no attempts left and answers with the alert.
        views.Click(Tab + "items/item0/btn");
        Assert.Equal(ArenaFight.NoTimesAlert, views.ReadText("AlertView/bg/msgTxt"));
    }
}

/// <summary>An arena battle of the shipped tables fought through the real screens by a lone new hero.</summary>
public sealed class ArenaBattleTests
{
    [Fact]
    public void A_lost_arena_battle_pays_its_loss_reward_keeps_the_rank_and_draws_again_without_the_defeat_view()
    {
        var views = BattleScreens.Owner(clanLev: 14, heroes: 1);
        GUIManager.Instance.OpenView<Cloudpeak.Game.Sect.ClanWareView>(Cloudpeak.Game.Sect.ClanWareView.ViewName)!.tab.SetIndex(2);
        views.RunFrames(1);

        // The last item is the worst-ranked of the four opponents. Clicking it opens the lineup
        // and already uses an attempt.
        views.Click("ClanWareView/body/arenaPanel/items/item3/btn");
        Assert.Equal(4, ClanWarePanel3.GetRemainTimes());
        Assert.Equal(1, DailyTaskView.GetToDayTimes(DailyTaskType.area));
        BattleScreens.TapHero(views, GUIManager.Instance.GetView<FightReadyView>(FightReadyView.ViewName)!, BattleScreens.Owned()[0]);
        BattleScreens.ConfirmPopup(views);
        views.Click("FightReadyView/column/fightBtn");
        views.Click("FightView/column/buttons/skipBtn");
        // The result popup is read only after the report has closed and a frame has run.
        views.Click("FightReportView/bg/closeBtn");
        views.RunFrames(1);

        Assert.Equal(ArenaFight.LossTitle, views.ReadText("AwardView/bg/titleBg/titleTxt"));
        // Amounts come from the shipped tables, so only the presence of goods is checked.
        Assert.NotEmpty(GUIManager.Instance.GetView<AwardView>(AwardView.ViewName)!.ShownGoods);
        Assert.False(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
        // The hero started unranked, and a loss leaves that at 0.
        Assert.Equal(0, ClanWarePanel3.GetCurrRank());
        Assert.Equal("剩余挑战次数：4", views.ReadText("ClanWareView/body/arenaPanel/timesTxt"));
        // The panel must again hold a full set of four opponents after the battle.
        Assert.Equal(4, ClanWarePanel3.instance!.DrawnRanks.Count());
    }
}
