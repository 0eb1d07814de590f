/*
 * Checks the two investment plans, in which vouchers buy a set of later payouts:
 * ActivityInvestPanel1 opens a row per calendar day, ActivityInvestPanel2 a row per sect level
 * reached. Every test begins with Open, which loads the small fixture tables and sets the clock,
 * sect level and vouchers that the later calls read. From there a test buys, moves the clock or
 * the level, claims rows, and follows the voucher balance as proof of what was paid. Three tests
 * call the panels' static methods directly, and one drives the page itself, running frames so that
 * it can redraw.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.OfferFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class InvestPlanTests
{
    /// <summary>
    /// Rows are taken by position, which works because the fixture lists days 1 to 3 in order
    /// without gaps.
    /// </summary>
    private static InvestCfg1 PlanDay(int day) => data_invest1.Instance.list[day - 1];

    /// <summary>
    /// Levels are not consecutive (5 and 10), so the row is looked up by value; Single throws if a
    /// level is absent or listed twice.
    /// </summary>
    private static InvestCfg2 PlanLevel(int level) => data_invest2.Instance.list.Single(r => r.level == level);

    /// <summary>
    /// Days are counted by calendar midnight, not by 24 hours from the purchase, so the stored buy
    /// time is the Monday's 00:00 although the purchase happens at 23:50.
    /// </summary>
    [Fact]
    public void A_daily_plan_bought_at_23_50_opens_day_2_ten_minutes_later_at_midnight()
    {
        var views = Open(Monday + Day - 600);
        Assert.True(ActivityInvestPanel1.Buy());
        Assert.Equal(Monday, ActivityInvestPanel1.GetBuyTime());
        Assert.Equal(InvestState.Claimable, ActivityInvestPanel1.StateOf(PlanDay(1)));
        Assert.Equal(InvestState.NotReached, ActivityInvestPanel1.StateOf(PlanDay(2)));

        SetClock(views, Monday + Day - 1);
        Assert.False(ActivityInvestPanel1.Claim(PlanDay(2)));
        // 1000 to start with, less the price of 100; the early claim for day 2 has added nothing.
        Assert.Equal(900L, Held(Voucher));

        SetClock(views, Monday + Day);
        Assert.Equal(InvestState.Claimable, ActivityInvestPanel1.StateOf(PlanDay(2)));
        Assert.Equal(InvestState.NotReached, ActivityInvestPanel1.StateOf(PlanDay(3)));
        Assert.True(ActivityInvestPanel1.Claim(PlanDay(2)));
        // Day d pays 50 * d vouchers, so day 2 turns 900 into 1000. Day 1 is still unclaimed,
        // which shows that rows need not be claimed in order.
        Assert.Equal(1000L, Held(Voucher));
    }

    [Fact]
    public void Buying_is_refused_without_the_price_and_once_bought_a_second_buy_takes_nothing()
    {
        // One voucher short of the price of 100, so the refusal must leave the balance, today's
        // spending and the title counter alone.
        var views = Open(vouchers: 99);
        Assert.False(ActivityInvestPanel1.Buy());
        Assert.Equal(ActivityZeroShopPanel.ShortTip, Alert(views));
        Assert.Equal((99L, 0L, 0L), Purse());
        Assert.False(ActivityInvestPanel1.IsBought());

        // This brings the balance to exactly 100, which is enough: the price may use up the last
        // voucher.
        GameModel.Instance.AddGoodsToBag(Voucher, 1);
        Assert.True(ActivityInvestPanel1.Buy());
        Assert.Equal(ActivityInvestPanel1.BoughtTip, Alert(views));
        Assert.Equal((0L, 100L, 100L), Purse());

        GameModel.Instance.AddGoodsToBag(Voucher, 500);
        Assert.False(ActivityInvestPanel1.Buy());
        Assert.Equal((500L, 100L, 100L), Purse());
    }

    [Fact]
    public void Claiming_the_last_day_ends_the_cycle_and_a_new_one_can_be_bought_from_day_one()
    {
        var views = Open(vouchers: 200);
        ActivityInvestPanel1.Buy();
        // Wednesday 10:00 is the plan's third day, so all three rows are open and can be claimed
        // in one go.
        SetClock(views, Created + (2 * Day));
        foreach (var day in new[] { 1, 2 })
        {
            Assert.True(ActivityInvestPanel1.Claim(PlanDay(day)));
            Assert.False(ActivityInvestPanel1.Claim(PlanDay(day)));
        }

        Assert.True(ActivityInvestPanel1.IsBought());
        // 200 less the price leaves 100, then day 1 adds 50 and day 2 adds 100. The repeated
        // claims in the loop added nothing.
        Assert.Equal(100 + 50 + 100, Held(Voucher));
        Assert.True(ActivityInvestPanel1.Claim(PlanDay(3)));
        Assert.Equal(ActivityInvestPanel1.CycleDoneTip, Alert(views));
        Assert.False(ActivityInvestPanel1.IsBought());
        Assert.Equal(InvestState.NotBought, ActivityInvestPanel1.StateOf(PlanDay(1)));
        Assert.False(ActivityInvestPanel1.Claim(PlanDay(1)));
        // Day 3 adds 150 to the 250 held. The claim just refused would have added 50 more had the
        // ended cycle still been open.
        Assert.Equal(400, Held(Voucher));
        Assert.Equal(10 + 20 + 30, GameModel.Instance.money);

        // The next cycle starts today; yesterday's claims count for nothing in it.
        Assert.True(ActivityInvestPanel1.Buy());
        Assert.Equal(Monday + (2 * Day), ActivityInvestPanel1.GetBuyTime());
        Assert.Equal(InvestState.Claimable, ActivityInvestPanel1.StateOf(PlanDay(1)));
        Assert.Equal(InvestState.NotReached, ActivityInvestPanel1.StateOf(PlanDay(2)));
    }

    [Fact]
    public void The_daily_plan_page_shows_not_bought_then_claim_claimed_and_not_reached()
    {
        var views = Open();
        var view = GUIManager.Instance.OpenView<ActivityView>(ActivityView.ViewName)!;
        view.Tabs.SetIndex(ActivityView.Invest1Tab);
        views.RunFrames(1);
        const string Page = ViewPath + "ActivityInvestPanel1/";
        Assert.Equal("100券购买", views.ReadText(Page + "buyPanel/buyBtn/Text"));
        Assert.Equal(ActivityInvestPanel1.BuyText, views.ReadText(Page + "buyPanel/descTxt"));
        var rows = Enumerable.Range(0, 3).Select(i => views.Find<Node>(Page + "list/Content/item" + i).GetBehaviour<ActivityInvestItem>()!).ToList();
        // Before the purchase a row shows its not-bought mark alone, with neither a button nor a
        // state text.
        Assert.All(rows, r => Assert.True(r.NoBuy.ActiveSelf && !r.GetBtn.ActiveSelf && !r.StateTxt.ActiveSelf));
        Assert.Equal(["第1天", "第2天", "第3天"], rows.Select(r => r.NameTxt.Content));

        views.Click(Page + "buyPanel/buyBtn");
        Dismiss(views);
        Assert.False(views.Find<Node>(Page + "buyPanel/buyBtn").ActiveSelf);
        views.Click(Page + "list/Content/item0/getBtn");
        Dismiss(views);
        Assert.Equal(ActivityInvestItem.ClaimedText, rows[0].StateTxt.Content);
        Assert.False(rows[0].GetBtn.ActiveSelf);
        Assert.Equal(ActivityInvestItem.NotReachedText, rows[1].StateTxt.Content);
        Assert.All(rows, r => Assert.False(r.NoBuy.ActiveSelf));

        // Day 2 opens at midnight by itself, with nothing else changing.
        SetClock(views, Monday + Day);
        // The page picks up the new date when a frame runs, so the clock change alone is not
        // enough for the asserts below.
        views.RunFrames(1);
        Assert.True(rows[1].GetBtn.ActiveSelf);
        Assert.True(views.Find<Node>("ActivityView/bg/tab/tab1/redPoint").ActiveSelf);
    }

    /// <summary>
    /// Sect level 7 lies between the two rows, so level 5 can be claimed at once while level 10 has
    /// to wait for the level to rise.
    /// </summary>
    [Fact]
    public void The_sect_level_plan_pays_each_reached_level_once_and_hides_when_all_are_claimed()
    {
        Open(lev: 7, vouchers: 80);
        // Level 5 is already reached, so this claim is refused only because the plan has not been
        // bought.
        Assert.False(ActivityInvestPanel2.Claim(PlanLevel(5)));
        Assert.True(ActivityInvestPanel2.Buy());
        Assert.Equal((0L, 80L, 80L), Purse());
        Assert.True(ActivityInvestPanel2.GetRedPoint());

        Assert.False(ActivityInvestPanel2.Claim(PlanLevel(10)));
        Assert.Equal(InvestState.NotReached, ActivityInvestPanel2.StateOf(PlanLevel(10)));
        Assert.True(ActivityInvestPanel2.Claim(PlanLevel(5)));
        Assert.False(ActivityInvestPanel2.Claim(PlanLevel(5)));
        Assert.Equal(40, Held(Voucher));
        Assert.False(ActivityInvestPanel2.GetRedPoint());
        // The level 10 row is still unclaimed, so the plan stays visible even with nothing to
        // collect now.
        Assert.True(ActivityInvestPanel2.IsShow());

        GameModel.Instance.Set_clanLev(10);
        Assert.True(ActivityInvestPanel2.GetRedPoint());
        Assert.True(ActivityInvestPanel2.Claim(PlanLevel(10)));
        // 40 vouchers from level 5 and 60 from level 10 make 100; the 3 ore come with level 10
        // alone.
        Assert.Equal((100L, 3L), (Held(Voucher), Held(Ore)));
        Assert.False(ActivityInvestPanel2.IsShow());
        // The 100 vouchers held would cover the price of 80, but unlike the daily plan this one
        // cannot be bought again after its last claim.
        Assert.False(ActivityInvestPanel2.Buy());
        Assert.Equal(100L, Held(Voucher));
        Assert.Equal("宗门10阶", ActivityInvestItem.GetName(PlanLevel(10)));
    }
}
