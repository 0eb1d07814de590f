/*
 * Checks the daily tasks from the offer to the claim on the tables of DailyTaskFixture. Open loads
 * a player and fills the static DailyTaskView.baseList for the sect level; AddToDayTimes then
 * raises a counter, and a task's state follows from that counter and from the state stored for the
 * day. Rule tests ask the static methods directly, while the list tests open the view, run a frame
 * and read what it shows. Counters and states are saved under keys that carry the date.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.DailyTaskFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class DailyTaskTests
{
    /// <summary>
    /// Looks only among the tasks on offer, so Open must have run; First throws for an id that is
    /// not offered, such as HighLevel below level 5.
    /// </summary>
    private static DailyTaskCfg Cfg(long id) => DailyTaskView.baseList.First(t => t.id == id);

    /// <summary>
    /// Usable only after the test has opened the view.
    /// </summary>
    private static DailyTaskView List => GUIManager.Instance.GetView<DailyTaskView>(DailyTaskView.ViewName)!;

    /// <summary>
    /// Keeps the order on screen, since the tests check sorting as well as membership.
    /// </summary>
    private static long[] ShownIds => List.shownList.Select(t => t.id).ToArray();

    /// <summary>
    /// The offer keeps the table's order, so Travel5 comes before the task it depends on. Chaining
    /// plays no part here; it is applied when the list is shown.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { Travel5, Travel3, Ads1 })]
    [InlineData(5, new[] { Travel5, Travel3, Ads1, HighLevel })]
    public void The_offer_follows_the_sect_level_and_the_first_row_of_an_id_wins(long clanLev, long[] offered)
    {
        Open(clanLev);

        Assert.Equal(offered, DailyTaskView.baseList.Select(t => t.id));
        // The second row of id 10 has target 1 and pays 999, so letting it win would make the task
        // far cheaper and richer.
        Assert.Equal("历练挑战3次", Cfg(Travel3).desc);
    }

    /// <summary>
    /// The target is 3. With 8 fought the state is the same as with 3, and the text shows the
    /// smaller of count and target.
    /// </summary>
    [Theory]
    [InlineData(2, DailyTaskView.StateGoing, "历练挑战3次（2/3）")]
    [InlineData(3, DailyTaskView.StateReached, "历练挑战3次（3/3）")]
    [InlineData(8, DailyTaskView.StateReached, "历练挑战3次（3/3）")]
    public void A_counter_at_its_target_makes_the_task_claimable_and_the_text_never_reads_past_it(long fought, long state, string text)
    {
        Open();
        DailyTaskView.AddToDayTimes(DailyTaskType.travel, fought);

        Assert.Equal(state, DailyTaskView.GetTaskState(Cfg(Travel3)));
        Assert.Equal(text, DailyTaskView.GetTaskDesc(Cfg(Travel3)));
    }

    /// <summary>
    /// The claimed state must outrank the counter: with the target 1 and the count at 6, working
    /// the state out afresh would make the reward claimable again.
    /// </summary>
    [Fact]
    public void A_reached_task_is_stored_as_reached_and_a_claimed_one_stays_claimed_however_the_counter_rises()
    {
        Open();
        DailyTaskView.AddToDayTimes(DailyTaskType.ads, 1);
        Assert.True(DailyTaskView.GetRedPoint());
        Assert.Equal(DailyTaskView.StateReached, GamePrefs.GetLong(DailyTaskView.StateKey(Ads1), 0));

        DailyTaskView.SetTaskState(Ads1, DailyTaskView.StateClaimed);
        DailyTaskView.AddToDayTimes(DailyTaskType.ads, 5);

        Assert.Equal(DailyTaskView.StateClaimed, DailyTaskView.GetTaskState(Cfg(Ads1)));
        Assert.False(DailyTaskView.GetRedPoint());
    }

    /// <summary>
    /// The literal keys matter because saved progress is found by them. A counter is keyed by its
    /// name, a state by the task's id.
    /// </summary>
    [Fact]
    public void Counters_live_under_the_day_key_by_the_counter_name()
    {
        Open();
        DailyTaskView.AddToDayTimes(DailyTaskType.travel, 2);
        DailyTaskView.AddToDayTimes(DailyTaskType.travel, 1);

        // The fixture's clock reads 2024-03-05 10:00 at UTC+8.
        Assert.Equal(3, GamePrefs.GetLong("2024_3_5_daily_task_travel", 0));
        Assert.Equal("2024_3_5_daily_task_state10", DailyTaskView.StateKey(Travel3));
    }

    /// <summary>
    /// 10:00 plus 14 hours is midnight. Nothing has to be wiped: the new date gives new keys, and a
    /// key not yet written reads as 0 and as a task still going.
    /// </summary>
    [Fact]
    public void At_midnight_every_counter_reads_zero_and_unclaimed_rewards_are_lost()
    {
        var views = Open();
        DailyTaskView.AddToDayTimes(DailyTaskType.travel, 5);
        DailyTaskView.AddToDayTimes(DailyTaskType.ads, 1);
        Assert.True(DailyTaskView.GetRedPoint());
        DailyTaskView.SetTaskState(Travel3, DailyTaskView.StateClaimed);

        views.Platform.DeviceClock.Advance(14 * 3600);

        Assert.Equal(0, DailyTaskView.GetToDayTimes(DailyTaskType.travel));
        Assert.All(DailyTaskView.baseList, t => Assert.Equal(DailyTaskView.StateGoing, DailyTaskView.GetTaskState(t)));
        Assert.False(DailyTaskView.GetRedPoint());
    }

    /// <summary>
    /// Both travel tasks read one counter, so the follow-up appears at 3/5 and does not start from
    /// zero.
    /// </summary>
    [Fact]
    public void A_follow_up_shows_once_its_task_is_claimed_and_claimed_tasks_sink_to_the_bottom()
    {
        var views = Open();
        DailyTaskView.AddToDayTimes(DailyTaskType.travel, 3);
        GUIManager.Instance.OpenView(DailyTaskView.ViewName);
        views.RunFrames(1);

        // Reached but not claimed: the follow-up stays hidden.
        Assert.Equal([Travel3, Ads1], ShownIds);
        Assert.True(views.Find<Button>("DailyTaskView/bg/taskList/Content/item0/getBtn").ActiveInHierarchy);
        Assert.False(views.Find<Button>("DailyTaskView/bg/taskList/Content/item0/goBtn").ActiveInHierarchy);

        // The balance is read just before the tap, so the difference is the reward alone: 30 of
        // goods 2.
        var stones = GameModel.Instance.stone;
        views.Click("DailyTaskView/bg/taskList/Content/item0/getBtn");
        views.RunFrames(1);

        Assert.Equal(stones + 30, GameModel.Instance.stone);
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        // Travel5 is now unlocked and takes its table place at the top, while the claimed Travel3
        // drops below the unfinished advert task.
        Assert.Equal([Travel5, Ads1, Travel3], ShownIds);
        Assert.Equal(DailyTaskItem.ClaimedMark, views.ReadText("DailyTaskView/bg/taskList/Content/item2/claimedTxt"));
        Assert.Equal("历练挑战5次（3/5）", views.ReadText("DailyTaskView/bg/taskList/Content/item0/descTxt"));
    }

    /// <summary>
    /// Invokes the handler twice on one item with no frame between, before the list can be rebuilt.
    /// The claim itself must notice that the state has changed.
    /// </summary>
    [Fact]
    public void A_second_tap_on_claim_pays_nothing_more()
    {
        var views = Open();
        DailyTaskView.AddToDayTimes(DailyTaskType.ads, 1);
        GUIManager.Instance.OpenView(DailyTaskView.ViewName);
        views.RunFrames(1);
        // Item 1 is the advert task, below Travel3; the item is held as an object so that both
        // taps reach the same one.
        var item = views.Find<Button>("DailyTaskView/bg/taskList/Content/item1/getBtn").Parent!.GetBehaviour<DailyTaskItem>()!;
        var money = GameModel.Instance.money;

        item.GetBtn.OnClick.Invoke();
        item.GetBtn.OnClick.Invoke();

        Assert.Equal(money + 20, GameModel.Instance.money);
    }

    /// <summary>
    /// Weekend tabs 3 to 5 repeat the boxes of tabs 0 to 2, so tab 4 counts as tab 1, which is box
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0, DailyTaskType.box1)]
    [InlineData(1, DailyTaskType.box2)]
    [InlineData(4, DailyTaskType.box2)] // the weekend version of box 2
    [InlineData(5, DailyTaskType.box3)]
    public void A_ten_draw_raises_its_box_counter_by_ten_on_either_version(int tab, DailyTaskType counter)
    {
        Open();

        MainUIBoxPanel.CountTenDraw(tab);

        Assert.Equal(10, DailyTaskView.GetToDayTimes(counter));
    }
}
