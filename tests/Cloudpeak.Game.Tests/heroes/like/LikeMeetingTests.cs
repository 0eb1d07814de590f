/*
 * Checks when heroes come to the map for a meeting, how a meeting runs and pays, and what its
 * affection gains change. LikeEvents.Refresh compares the server clock with the saved likeTime and
 * fills a slot in likeList; LikeTaskView then plays event rows tap by tap until an outcome pays
 * and the hero leaves the list. The arrival tests move the clock and call Refresh themselves,
 * while the meeting tests begin from Waiting, which places the swordsman in slot 0. Clock, roster
 * and bag are shared singletons, so the fixture call must come first.
 */
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;
using static Cloudpeak.Game.Tests.Heroes.Like.LikeFixture;

namespace Cloudpeak.Game.Tests.Heroes.Like;

public sealed class LikeMeetingTests
{
    /// <summary>
    /// Shifts the clock relative to its current time, backwards for a negative value. Nobody
    /// arrives through this alone; a test must call Refresh afterwards.
    /// </summary>
    private static void MoveClock(long seconds) =>
        ServerTimerManager.Instance.SetServerTime(ServerTimerManager.Instance.Now() + seconds);

    [Fact]
    public void A_hero_comes_to_the_map_four_game_hours_after_the_list_was_last_saved()
    {
        var views = WithViews(LikeTables());
        Recruit(SwordsmanGoods);
        var roster = PartnerModel.Instance;

        // A save that never kept the list starts the clock instead of sending someone at once.
        Assert.False(LikeEvents.Refresh());
        var stamp = roster.likeTime;
        Assert.Equal(ServerTimerManager.Instance.Now(), stamp);

        // One second short of the period is refused and the next second is accepted, so the limit
        // itself counts as reached.
        MoveClock(LikeEvents.Period - 1);
        Assert.False(LikeEvents.Refresh());
        MoveClock(1);
        Assert.True(LikeEvents.Refresh());
        Assert.Equal(Swordsman, LikeEvents.Waiting(0));
        Assert.Equal(ServerTimerManager.Instance.Now(), roster.likeTime);

        // The only hero with meetings already waits: nobody comes, and the next try is a period away.
        MoveClock(LikeEvents.Period);
        // This fruitless try also restarts the wait. That is why the herbalist, recruited right
        // after it, is still refused at a period minus one second.
        Assert.False(LikeEvents.Refresh());
        Recruit(HerbalistGoods);
        MoveClock(LikeEvents.Period - 1);
        Assert.False(LikeEvents.Refresh());
        MoveClock(1);
        Assert.True(LikeEvents.Refresh());
        // Slot 0 is still taken by the swordsman, so the newcomer gets slot 1.
        Assert.Equal(Herbalist, LikeEvents.Waiting(1));

        // Both saved: the next run finds them where they were.
        var now = ServerTimerManager.Instance.Now();
        Reopen(views.Platform, LikeTables());
        Assert.Equal(new Dictionary<long, long> { [0] = Swordsman, [1] = Herbalist }, PartnerModel.Instance.likeList);
        Assert.Equal(now, PartnerModel.Instance.likeTime);
    }

    [Fact]
    public void A_clock_set_back_behind_the_stamp_starts_the_wait_again_from_now()
    {
        WithViews(LikeTables());
        Recruit(SwordsmanGoods);
        LikeEvents.Refresh();
        // With the old stamp kept, the next arrival would be eleven periods away: ten to catch up
        // and one to wait. Restarting from the present time cuts that to one.
        MoveClock(-10 * LikeEvents.Period);

        Assert.False(LikeEvents.Refresh());
        Assert.Equal(ServerTimerManager.Instance.Now(), PartnerModel.Instance.likeTime);
        MoveClock(LikeEvents.Period);
        Assert.True(LikeEvents.Refresh());
    }

    /// <summary>
    /// The choices lead to events 4, 5 and 6, and each reaction's result picks the matching closing
    /// line and reward. Choice 1, for example, plays event 5, closes with event 8 and draws from
    /// 20-30.
    /// </summary>
    [Theory]
    // choice, closing line, affection gained, 仙玉 and 灵石 paid by the sect-level-1 reward
    [InlineData(0, "再会一", 40, 30, 0)]
    [InlineData(1, "再会二", 25, 0, 100)]
    [InlineData(2, "再会三", 5, 0, 0)]
    public void A_meeting_plays_its_lines_and_choice_then_pays_its_outcome_and_leaves_the_map(int choice, string closing, long gained, long money, long stone)
    {
        var views = Waiting();
        var platform = views.Platform;
        var before = (GameModel.Instance.money, GameModel.Instance.stone);
        platform.Random.Script(0.5); // the middle outcome's 20-30 gives 25

        LikeEvents.Open(0);
        Assert.Equal("宗主好", views.ReadText(A));
        Assert.Equal("英雄1001", views.ReadText("LikeTaskView/panelA/namePlate/nameTxt"));
        views.Click(Tap);
        Assert.Equal("你好", views.ReadText(C));
        views.Click(Tap);
        Assert.Equal("去哪里？", views.ReadText("LikeTaskView/choicePanel/titleTxt"));
        Assert.Equal("<请点击按钮>", views.ReadText("LikeTaskView/tipTxt"));

        // A tap beside the choices waits for one.
        views.Click(Tap);
        Assert.Equal("去哪里？", views.ReadText("LikeTaskView/choicePanel/titleTxt"));
        views.Click("LikeTaskView/choicePanel/choice" + choice);
        // Passes the reaction line to reach the closing one. Payment comes only with the tap after
        // that.
        views.Click(Tap);
        Assert.Equal(closing, views.ReadText(A));
        views.Click(Tap);

        Assert.False(GUIManager.Instance.IsOpen(LikeTaskView.ViewName));
        Assert.Equal(gained, PartnerVo.GetVo(Swordsman).likeExp);
        Assert.Equal("亲密度+" + gained, Toast(views));
        Assert.Equal((before.money + money, before.stone + stone), (GameModel.Instance.money, GameModel.Instance.stone));
        // The award window opens only when goods are paid. The worst outcome gives affection
        // alone, so it must stay closed.
        Assert.Equal(money + stone > 0, GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Empty(PartnerModel.Instance.likeList);
        Assert.Equal(ServerTimerManager.Instance.Now(), PartnerModel.Instance.likeTime);
        Assert.DoesNotContain(platform.Log.Errors, e => e.Contains("好感", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the hero, the event to start from, a setup
    /// step and the expected log text. The last row uses a sound event and breaks the reward
    /// instead, by raising the sect to a level with no reward row. Setup is a delegate so that it
    /// runs after Waiting has loaded the models.
    /// </summary>
    public static TheoryData<string, long, long, Action, string> BrokenMeetings() => new()
    {
        { "no next event", Swordsman, 20, () => { }, "没有后续事件" },
        { "a next event with no row", Swordsman, 21, () => { }, "好感事件99不存在" },
        { "an end for a hero with no start row", 1003, 22, () => { }, "没有好感开场数据" },
        { "no reward row for the sect level", Swordsman, 6, () => GameModel.Instance.Set_clanLev(2), "没有奖励数据" },
    };

    [Theory]
    [MemberData(nameof(BrokenMeetings))]
    public void A_broken_meeting_ends_logged_pays_nothing_and_still_leaves_the_map(string fault, long hero, long eventId, Action setUp, string logged)
    {
        var views = Waiting();
        // Puts the hero under test on the map, needed for 1003, which Waiting does not place. For
        // the swordsman it makes a second entry beside slot 0, so leaving the map must clear both.
        PartnerModel.Instance.likeList[1] = hero;
        setUp();
        var money = GameModel.Instance.money;

        LikeTaskView.StartTask(hero, eventId);
        // The cap of four taps makes a meeting that never closes fail at the next assertion
        // instead of looping forever.
        for (var taps = 0; taps < 4 && GUIManager.Instance.IsOpen(LikeTaskView.ViewName); taps++)
        {
            views.Click(Tap);
        }

        Assert.False(GUIManager.Instance.IsOpen(LikeTaskView.ViewName), fault);
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(money, GameModel.Instance.money);
        Assert.DoesNotContain(hero, PartnerModel.Instance.likeList.Values);
        Assert.Equal(0, PartnerVo.GetVo(hero).likeExp);
    }

    [Fact]
    public void An_affection_level_raises_the_heros_own_attributes_at_once()
    {
        // Replaces the affection table with a single level for this hero, costing 50 and carrying
        // an attribute value of 1000.
        var tables = AttsFixture.Tables().With(
            "data_likeLev",
            new { id = Cloudpeak.Game.Config.data_base.CompositeKey(AttsFixture.Metal, 1), typeId = AttsFixture.Metal, lev = 1, exp = 50, award = "[]", talent = "[]", atts = "[{1,1000}]", story = "一" });
        AttsFixture.Loaded(tables);
        var vo = AttsFixture.Own(AttsFixture.Metal);
        Assert.Equal(1000, vo.attsVo.hp);

        // Exactly the level's cost is added, and the true result reports that a level was gained.
        Assert.True(vo.AddLikeExp(50));

        // The row's 1000 adds a tenth of the 1000 hp, not a flat 1000. The same hero object is
        // read again without reloading, so the level itself must refresh its attributes.
        Assert.Equal(1100, vo.attsVo.hp);
    }

    [Fact]
    public void The_debug_panel_plays_a_meeting_of_the_first_hero_from_a_typed_event()
    {
        var views = Waiting();
        var panel = GUIManager.Instance.OpenView<Cloudpeak.Game.Online.CheatView>(Cloudpeak.Game.Online.CheatView.ViewName)!;
        // The field and the button share index 9, so the press reads the event id typed here. The
        // hero is not typed; the panel takes the first one owned.
        panel.Input(9)!.Text = "5";
        panel.Press(9);

        Assert.False(GUIManager.Instance.IsOpen(Cloudpeak.Game.Online.CheatView.ViewName));
        var meeting = GUIManager.Instance.GetView<LikeTaskView>(LikeTaskView.ViewName)!;
        Assert.Equal((Swordsman, 5L), (meeting.typeId, meeting.taskCfg!.taskId));
        // Event 5 is a reaction line, so the meeting starts in the middle, at the typed event, and
        // not at the hero's opening.
        Assert.Equal("还好", views.ReadText(A));
    }
}
