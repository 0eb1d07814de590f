/*
 * Checks the box draws against the small tables of ActivityFixture: weights, pity, weekly goods,
 * the advert stock, prices and the weekend limits. A test begins with Open, which makes a fresh
 * state, sets the clock and fills the purse, because the static methods of MainUIBoxPanel read
 * that shared state. The rule tests call those methods directly; the screen tests build the panel
 * with OpenPanel and then tap its buttons by path. Tabs count from 0 while box types count from 1,
 * so tab 3 is type 4, the first weekend box.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Activities.ActivityFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class BoxDrawTests
{
    /// <summary>
    /// Saturday 13 April 2024, 00:00 at UTC+8: five whole days after the fixture's Monday, so hours
    /// can be added to it directly.
    /// </summary>
    private const long Saturday = Monday + (5 * 86400);

    /// <summary>
    /// The pity count moves by whole ten-draws: 10, 20, then 30, which meets the floor of 30 before
    /// the third batch picks anything. Its first pick is therefore the prize, the 21st pick
    /// overall.
    /// </summary>
    [Fact]
    public void Pity_prize_comes_on_the_first_pick_of_the_third_ten_draw()
    {
        Open();
        var table = data_box.Instance.getList(1, 1);
        var picks = new List<BoxCfg>();

        MainUIBoxPanel.DrawTen(table, 0, picks);
        MainUIBoxPanel.DrawTen(table, 0, picks);
        // The blade has weight 0, so plain luck cannot bring it; any sight of it here would be
        // pity paid too early.
        Assert.DoesNotContain(picks, p => p.item[0] == Rare);
        Assert.Equal(20, MainUIBoxPanel.GetAwardTimes(2));

        picks.Clear();
        var third = MainUIBoxPanel.DrawTen(table, 0, picks);
        Assert.Equal(Rare, third[0][0]);
        Assert.All(third.Skip(1), pair => Assert.Equal(Charm, pair[0]));
        // Nine more picks followed the prize, yet the count is 0 and not 9: the reset holds for
        // the rest of the batch.
        Assert.Equal(0, MainUIBoxPanel.GetAwardTimes(2));
    }

    /// <summary>
    /// Box 2 has two entries of weight 10, slot 2 first. A unit of 0.7 lands at about 14, beyond
    /// the first 10 and inside the second, while 1.0 runs off the end and needs the fallback.
    /// </summary>
    [Theory]
    [InlineData(0.0, Ore)]     // the first entry in the table's order (slot 2)
    [InlineData(0.7, Charm)]   // past slot 2's weight into slot 1's
    [InlineData(1.0, Charm)]   // past every weight, into the extra one: slot 1
    public void A_draw_walks_the_weights_and_falls_through_to_slot_one(double unit, long expected)
    {
        var views = Open();
        views.Platform.Random.Script(unit);
        var picked = MainUIBoxPanel.GetRandomIndex(data_box.Instance.getList(2, 1));
        Assert.Equal(expected, picked.item[0]);
    }

    /// <summary>
    /// Guards against draw state left over from the previous table: box 3 is drawn first, box 2
    /// next, then box 3 again, and the two share no goods.
    /// </summary>
    [Fact]
    public void Switching_tables_between_ten_draws_draws_from_the_table_asked_for()
    {
        var views = Open();
        var box3 = data_box.Instance.getList(3, 1);
        var box2 = data_box.Instance.getList(2, 1);
        Assert.All(MainUIBoxPanel.DrawTen(box3, 2), pair => Assert.Equal(102, pair[0]));

        // The last unit draws past every weight of box 2: its slot 1, never anything of box 3.
        views.Platform.Random.Script(1.0);
        Assert.Equal(Charm, MainUIBoxPanel.GetRandomIndex(box2).item[0]);
        Assert.All(MainUIBoxPanel.DrawTen(box3, 2), pair => Assert.Equal(102, pair[0]));
    }

    /// <summary>
    /// In data_boxWeek, 102 stands only in the third row and only in third place, so this result
    /// pins down both the row chosen for the fixture's date and the place that 703 points to.
    /// </summary>
    [Fact]
    public void Weekly_placeholder_703_gives_the_third_goods_of_the_week_row()
    {
        Open();
        var award = MainUIBoxPanel.DrawTen(data_box.Instance.getList(3, 1), 2);
        Assert.All(award, pair => Assert.Equal(102, pair[0]));
    }

    /// <summary>
    /// The stock is capped at 5 and regains one per 1800 seconds. A single stored start time drives
    /// the recharge, so the test follows the count and that time together.
    /// </summary>
    [Fact]
    public void Advert_draws_recharge_one_per_period_after_an_absence_and_not_from_a_clock_set_back()
    {
        var views = Open();
        Assert.Equal(5, MainUIBoxPanel.GetAdsTimes(0));

        // Spending at the cap starts the clock; spending below it leaves the clock running.
        MainUIBoxPanel.UseAdsTimes(0);
        var started = ServerTimerManager.Instance.Now();
        SetClock(views, started + 600);
        MainUIBoxPanel.UseAdsTimes(0);
        MainUIBoxPanel.UseAdsTimes(0);
        // Three were spent in all, 5 to 2. The two spent at 600 seconds must not restart the
        // period, or the player would lose the ten minutes already waited.
        Assert.Equal(2, GamePrefs.GetLong("box_ads_times0", 0));
        Assert.Equal(started, GamePrefs.GetLong("box_refresh_time0", 0));

        // Two and a half periods away: two recharge, and the clock moves on by whole periods.
        SetClock(views, started + 4500);
        // 4500 / 1800 is 2.5, so two come back, 2 to 4. The start moves by 2 × 1800 = 3600, which
        // keeps the half period: the next is due at 5400, 900 seconds from now.
        Assert.Equal(4, MainUIBoxPanel.GetAdsTimes(0));
        Assert.Equal(started + 3600, GamePrefs.GetLong("box_refresh_time0", 0));
        Assert.Equal(900, MainUIBoxPanel.GetRefreshTime(0));

        // A clock set back a day recharges nothing and waits at most one period.
        SetClock(views, started - 86400);
        Assert.Equal(4, MainUIBoxPanel.GetAdsTimes(0));
        // Without the cap the wait would be counted from a start time still a day ahead, far more
        // than one period.
        Assert.Equal(1800, MainUIBoxPanel.GetRefreshTime(0));

        // Eight uses against a stock of four: the count must stop at 0 and not go negative.
        for (var i = 0; i < 8; i++)
        {
            MainUIBoxPanel.UseAdsTimes(0);
        }

        Assert.Equal(0, MainUIBoxPanel.GetAdsTimes(0));
    }

    /// <summary>
    /// Follows the first button from free draws to adverts through real taps. The reward window is
    /// closed after each draw so that the next tap reaches the panel.
    /// </summary>
    [Fact]
    public void A_new_player_draws_five_times_free_then_sees_the_advert_button_and_its_stock()
    {
        var views = Open();
        var panel = OpenPanel(views);
        Assert.Equal("剩余5次", views.ReadText("MainUIBoxPanel/body/btnRow/freeBtn/subTxt"));

        for (var i = 0; i < 5; i++)
        {
            views.Click("MainUIBoxPanel/body/btnRow/freeBtn");
            views.Click("AwardView/bg/btn1");
            views.RunFrames(2);
        }

        Assert.False(panel.FreeBtn.ActiveSelf);
        Assert.True(panel.AdsBtn.ActiveSelf);
        Assert.Equal("剩余5次", views.ReadText("MainUIBoxPanel/body/btnRow/adsBtn/subTxt"));
        // Five draws of ten give 50 goods. Charm and Rare are counted together because pity swaps
        // one of the charms for the blade.
        Assert.Equal(50, GameModel.Instance.GetGoodsNumber(Charm) + GameModel.Instance.GetGoodsNumber(Rare));
        Assert.Equal(50, GamePrefs.GetLong(ServerTimerManager.Instance.GetDayStr("daily_task_box1"), 0));
        Assert.Equal(MainUIBoxPanel.RecordLength, MainUIBoxPanel.GetRecord(0).Count);
        Assert.Equal(Rare, MainUIBoxPanel.GetRecord(0)[^1]);  // the oldest kept: the third ten-draw opened on its pity prize

        // Adverts waived for the day pay at once; the stock falls and the clock starts.
        GamePrefs.SetLong(AdsCounters.TodayKey, 31);
        views.Click("MainUIBoxPanel/body/btnRow/adsBtn");
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Equal(4, MainUIBoxPanel.GetAdsTimes(0));
    }

    /// <summary>
    /// One short on both prices: 99 against the 100 that box 1 costs, and 9 tickets against the 10
    /// a draw takes.
    /// </summary>
    [Fact]
    public void Paid_and_ticket_draws_refuse_without_the_price_and_spend_nothing()
    {
        var views = Open(money: 99);
        OpenPanel(views);
        GameModel.Instance.AddGoodsToBag(Ticket, 9);

        views.Click("MainUIBoxPanel/body/btnRow/priceBtn");
        Assert.Equal("仙玉不足", Alert(views));
        views.Click("AlertView/bg/okBtn");
        views.Click("MainUIBoxPanel/body/btnRow/ticketBtn");
        Assert.Equal("抽卡不足10个", Alert(views));
        views.Click("AlertView/bg/okBtn");
        Assert.Equal(99, GameModel.Instance.money);
        Assert.Equal(9, GameModel.Instance.GetGoodsNumber(Ticket));

        // The tenth ticket turns the same tap into a draw, which shows that the refusal came from
        // the count alone and left the nine tickets usable.
        GameModel.Instance.AddGoodsToBag(Ticket, 1);
        views.Click("MainUIBoxPanel/body/btnRow/ticketBtn");
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Ticket));
        Assert.Equal(10, GameModel.Instance.GetGoodsNumber(Charm) + GameModel.Instance.GetGoodsNumber(Rare));
    }

    /// <summary>
    /// The player is at sect level 1 throughout. Weekday boxes open by level, weekend boxes by date
    /// alone, so tab 5 opens on Saturday although box 3 itself asks for level 5.
    /// </summary>
    [Fact]
    public void Weekend_tabs_open_on_saturday_whatever_the_level_and_refuse_on_weekdays()
    {
        var views = Open();
        var panel = OpenPanel(views);
        panel.Tabs.SetIndex(3);
        Assert.Equal(0, panel.index);
        Assert.Equal(MainUIBoxPanel.WeekendTip, Toast(views));

        // Box 2 opens at sect level 3: on a weekday its tab says so and stays shut.
        panel.Tabs.SetIndex(1);
        Assert.Equal(0, panel.index);

        SetClock(views, Saturday + 3600);
        // The clock changed under an open panel, so it is shown again before the weekend tab is
        // tried.
        panel.ShowSelf();
        panel.Tabs.SetIndex(5);
        Assert.Equal(5, panel.index);
        Assert.False(panel.FreeBtn.ActiveSelf);
        Assert.False(panel.TicketBtn.ActiveSelf);
    }

    /// <summary>
    /// The fixture allows 30 weekend draws a day, which is three taps of ten. The fourth is refused
    /// with the price unspent.
    /// </summary>
    [Fact]
    public void A_weekend_tab_allows_its_daily_draws_and_stops_drawing_at_sunday_midnight()
    {
        var views = Open(Saturday + (23 * 3600), money: 10000);
        var panel = OpenPanel(views);
        panel.Tabs.SetIndex(3);
        Assert.Equal("今日剩余30次", panel.LimitTxt.Content);

        for (var i = 0; i < 3; i++)
        {
            views.Click("MainUIBoxPanel/body/btnRow/priceBtn");
            views.Click("AwardView/bg/btn1");
        }

        views.Click("MainUIBoxPanel/body/btnRow/priceBtn");
        Assert.Equal("今日次数不足", Alert(views));
        Assert.Equal(10000 - 300, GameModel.Instance.money);
        views.Click("AlertView/bg/okBtn");

        // Sunday 23:59:59, then Monday 00:00 with the tab still open.
        SetClock(views, Saturday + 86400 + (23 * 3600) + 3599);
        views.RunFrames(1);
        // Sunday is a new day, so the limit used up on Saturday is whole again and this draw costs
        // another 100, the last of the 400 checked at the end.
        views.Click("MainUIBoxPanel/body/btnRow/priceBtn");
        views.Click("AwardView/bg/btn1");
        SetClock(views, Saturday + (2 * 86400));
        views.RunFrames(1);
        views.Click("MainUIBoxPanel/body/btnRow/priceBtn");
        // The tab was opened while it was allowed, so the date has to be checked again at the tap
        // and not only when the tab is chosen.
        Assert.Equal(MainUIBoxPanel.WeekendTip, Toast(views));
        Assert.Equal(10000 - 400, GameModel.Instance.money);
    }

    /// <summary>
    /// Type 6 holds a single entry, in slot 2, so the fallback of the weighted draw has nothing to
    /// land on. The whole table is refused before any money moves, and the log names the type.
    /// </summary>
    [Fact]
    public void A_drop_table_without_slot_one_refuses_before_payment_and_logs()
    {
        var views = Open(Saturday + 3600, lev: 10);
        var panel = OpenPanel(views);
        panel.Tabs.SetIndex(5);
        views.Click("MainUIBoxPanel/body/btnRow/priceBtn");

        Assert.Equal(MainUIBoxPanel.BrokenBoxTip, Alert(views));
        Assert.Equal(10000, GameModel.Instance.money);
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("data_box类型6", StringComparison.Ordinal));
        Assert.False(GUIManager.Instance.IsOpen(AwardView.ViewName));
    }

    /// <summary>
    /// Puts the panel straight under the root instead of inside the main screen, which is why the
    /// paths here begin with MainUIBoxPanel. Open must run first, as the panel hangs on that host
    /// and reads its clock, level and tables.
    /// </summary>
    private static MainUIBoxPanel OpenPanel(ViewHost views)
    {
        var node = Templates.Create("Panel/" + MainUIBoxPanel.ViewName)!;
        node.SetParent(views.Root);
        var panel = node.GetBehaviour<MainUIBoxPanel>()!;
        panel.SetIsPop(true);
        return panel;
    }
}
