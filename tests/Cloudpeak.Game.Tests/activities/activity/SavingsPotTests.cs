/*
 * Checks the savings pot, which gathers top-up amounts and after fourteen days pays five per cent
 * of them in vouchers. The tests fill it with AddMoney, move the clock to either side of the
 * deadline and call Take, then compare the balance, the pot and the start of the period. A
 * successful Take empties the pot and starts a new period, while a refused one changes none of
 * these. The last test follows the same cycle on the page.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.OfferFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class SavingsPotTests
{
    private const long Fortnight = ActivitySaveMoneyPanel.const_cdTime;
    private const string Page = ViewPath + "ActivitySaveMoneyPanel/";

    /// <summary>
    /// 5% of 30 is 1.5 and pays 2, and a pot of 1 still pays 1. The rows for 20 and 6480 come out
    /// whole (1 and 324), so they would catch a rounding error that pushed an exact result up by
    /// one.
    /// </summary>
    [Theory]
    [InlineData(30L, 2)]
    [InlineData(20L, 1)]
    [InlineData(1L, 1)]
    [InlineData(0L, 0)]
    [InlineData(6480L, 324)]
    public void The_pot_pays_five_per_cent_rounded_up(long pot, int award) =>
        Assert.Equal(award, ActivitySaveMoneyPanel.GetAward(pot));

    [Fact]
    public void A_pot_of_30_pays_2_vouchers_after_fourteen_days_once_and_starts_a_new_period()
    {
        var views = Open(vouchers: 0);
        Assert.Equal(Fortnight, ActivitySaveMoneyPanel.Remain());
        ActivitySaveMoneyPanel.AddMoney(30);

        // One second before the deadline, which is why the alert below counts down from 00:01.
        SetClock(views, Created + Fortnight - 1);
        Assert.False(ActivitySaveMoneyPanel.GetRedPoint());
        Assert.False(ActivitySaveMoneyPanel.Take());
        Assert.Equal("00:01后可领取", Alert(views));
        Assert.Equal((0L, 30L), (Held(Voucher), ActivitySaveMoneyPanel.GetMoney()));

        SetClock(views, Created + Fortnight);
        Assert.True(ActivitySaveMoneyPanel.GetRedPoint());
        Assert.True(ActivitySaveMoneyPanel.Take());
        Assert.Equal((2L, 0L), (Held(Voucher), ActivitySaveMoneyPanel.GetMoney()));
        // The new period runs from the moment of taking, here the very second the old one ended.
        Assert.Equal(Created + Fortnight, ActivitySaveMoneyPanel.GetStartTime());

        // The next period has begun: a second press waits fourteen days more.
        Assert.False(ActivitySaveMoneyPanel.Take());
        Assert.Equal(2L, Held(Voucher));
    }

    [Fact]
    public void An_empty_pot_after_fourteen_days_says_so_pays_nothing_and_keeps_its_period()
    {
        var views = Open(vouchers: 0);
        // Read while the clock is still at Created, so that a period begun by this first read
        // starts there and is over after the jump below.
        ActivitySaveMoneyPanel.GetStartTime();
        SetClock(views, Created + Fortnight + 5);

        Assert.False(ActivitySaveMoneyPanel.GetRedPoint());
        Assert.False(ActivitySaveMoneyPanel.Take());
        Assert.Equal(ActivitySaveMoneyPanel.EmptyTip, Alert(views));
        Assert.Equal(0L, Held(Voucher));
        // Refusing an empty pot does not restart the wait, so money added later can be taken at
        // once, as the page test shows.
        Assert.Equal(Created, ActivitySaveMoneyPanel.GetStartTime());
    }

    [Fact]
    public void The_page_counts_down_then_offers_the_take_button_or_says_there_is_nothing()
    {
        var views = Open(vouchers: 0);
        var view = GUIManager.Instance.OpenView<ActivityView>(ActivityView.ViewName)!;
        view.Tabs.SetIndex(ActivityView.SaveMoneyTab);
        views.RunFrames(1);
        Assert.Equal("14天后可领取", views.ReadText(Page + "timeTxt"));
        Assert.False(views.Find<Node>(Page + "btns/getBtn").ActiveSelf);
        // Counts the active nodes among the ten goods slots, so that spare slots without goods
        // have to be hidden.
        Assert.Equal(ActivitySaveMoneyPanel.const_goods.Count, Enumerable.Range(0, 10).Count(i => views.Find<Node>(Page + "goodsList/goods" + i).ActiveSelf));

        SetClock(views, Created + Fortnight);
        views.RunFrames(1);
        Assert.Equal(ActivitySaveMoneyPanel.NothingText, views.ReadText(Page + "timeTxt"));
        Assert.False(views.Find<Node>(Page + "btns/getBtn").ActiveSelf);

        // The fourteen days are already over, so this top-up alone brings up the button and the
        // tab's red point.
        ActivitySaveMoneyPanel.AddMoney(30);
        views.RunFrames(1);
        Assert.Equal("当前充值：30券", views.ReadText(Page + "moneyTxt"));
        Assert.Equal("可领取金额：2券", views.ReadText(Page + "awardTxt"));
        Assert.True(views.Find<Node>(Page + "btns/getBtn").ActiveSelf);
        Assert.True(views.Find<Node>("ActivityView/bg/tab/tab3/redPoint").ActiveSelf);
        views.Click(Page + "btns/getBtn");
        Dismiss(views);
        Assert.Equal(2L, Held(Voucher));
        // Taking the award has started the next period, so the full countdown is back.
        Assert.Equal("14天后可领取", views.ReadText(Page + "timeTxt"));
    }
}
