/*
 * Covers the daily spending rewards of ChargePanel3 and the daily VIP gift of ChargePanel2.
 * Spending is produced by paying for packs, and Take or TakeGift then reports whether a reward was
 * handed out. The reward list is chosen at the day's first look from the weekday and sect level,
 * so tests set the clock and level before reading it. Moving the clock past midnight shows which
 * state is kept per day and which lasts for the run.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Activities.ChargeFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class ChargeRewardTests
{
    /// <summary>
    /// In the fixture's rows the level is a range but the date is a list of weekdays: reward 1 has
    /// [1,3], Monday and Wednesday, and so is missing on Tuesday.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new long[] { 1, 2 })]   // Monday, levels 1-4
    [InlineData(1, 1, new long[] { 2, 4 })]   // Tuesday
    [InlineData(0, 5, new long[] { 3 })]      // Monday, levels 5-8
    [InlineData(6, 1, new long[0])]           // Sunday: nothing for this range
    public void Today_s_rewards_follow_the_weekday_and_the_sect_level(long day, long lev, long[] ids)
    {
        var views = Enter(unixTime: Monday + (day * 86400) + (10 * Hour));
        GameModel.Instance.Set_clanLev(lev);
        views.RunFrames(1);
        Assert.Equal(ids, ChargePanel3.dataList.Select(c => c.id));
    }

    [Fact]
    public void A_reward_pays_once_when_today_s_spending_reaches_it()
    {
        var views = Enter(vouchers: 30);
        var first = ChargePanel3.dataList[0];
        // Nothing is spent yet and this reward needs 6, so it is refused and no dot shows.
        Assert.False(ChargePanel3.Take(first));
        Assert.False(ChargePanel3.GetRedPoint());

        ChargeItem.Pay(Daily);
        Assert.True(ChargePanel3.GetRedPoint());
        views.Click("AlertView/bg/okBtn");
        Assert.True(ChargePanel3.Take(first));
        Assert.False(ChargePanel3.Take(first));
        views.RunFrames(1);
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Charm));
        Assert.False(ChargePanel3.GetRedPoint());
        Assert.False(ChargePanel3.Take(ChargePanel3.dataList[1]));   // 6 of 30
    }

    [Fact]
    public void A_run_past_midnight_keeps_its_list_while_spending_and_taken_marks_start_the_new_day()
    {
        var views = Enter(vouchers: 12);
        ChargeItem.Pay(Daily);
        ChargePanel3.Take(ChargePanel3.dataList[0]);

        // Tuesday: the same run still shows Monday's rows, with nothing spent or taken yet today.
        SetClock(views, Monday + 86400 + Hour);
        // A level change within the run must not swap the rows either.
        GameModel.Instance.Set_clanLev(5);
        Assert.Equal([1L, 2L], ChargePanel3.dataList.Select(c => c.id));
        Assert.Equal(0, ChargePanel3.GetToDayCharge());
        ChargeItem.Pay(Daily);
        // The same reward was taken on Monday; the mark belongs to a day, so Tuesday's 6 vouchers
        // earn it again.
        Assert.True(ChargePanel3.Take(ChargePanel3.dataList[0]));

        // The next start on Tuesday chooses by the sect level of the day's first look: 5 by now, with no rows on Tuesdays.
        GamePrefs.Save();
        var again = ViewHost.Restart(views.Platform);
        again.Platform.UseTextResources(Tables());
        SetClock(again, Monday + 86400 + (2 * Hour));
        GameModel.Instance.InitData();
        // Reward 3 is the only one for level 5, and it is limited to Mondays.
        Assert.Empty(ChargePanel3.dataList);
        // The level is stored under a key that contains the day, so each day records its own.
        Assert.Equal(5, GamePrefs.GetLong(ServerTimerManager.Instance.GetDayStr("currDailyChargeLev"), 0));
    }

    [Fact]
    public void The_vip_gift_waits_for_vip_1_and_pays_once_a_day()
    {
        var views = Enter(vouchers: 100);
        Assert.False(ChargePanel2.CanGetAward());
        Assert.False(ChargePanel2.TakeGift());
        // VIP 0 has no gift of its own, so the panel shows the one from VIP 1 as a preview.
        Assert.Equal([[Charm, 1L]], ChargePanel2.ShownGift());

        // Exactly the 100 that VIP 0 needs, so the level rises with no surplus.
        GameModel.Instance.Add_vipExp(100);
        Assert.True(ChargePanel2.CanGetAward());
        Assert.True(MainUIChargePanel.GetRedPoint());
        Assert.True(ChargePanel2.TakeGift());
        Assert.False(ChargePanel2.TakeGift());
        views.RunFrames(1);
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Charm));

        SetClock(views, Monday + 86400 + Hour);
        Assert.True(ChargePanel2.CanGetAward());
    }
}
