/*
 * Walks through the activity view as a player does, by tapping nodes from the main map, so it also
 * covers the links between map button, tabs, pages and popups. Each step builds on the one before:
 * the voucher balance runs 120, 20, 70, 85, and a popup has to be closed before the view below is
 * tapped again.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.OfferFixture;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>A player's path tap by tap from the sect map: the daily plan bought and its first day claimed, then the savings pot emptied.</summary>
public sealed class OfferJourneyTests
{
    [Fact]
    public void From_the_map_a_player_buys_the_daily_plan_claims_day_one_and_later_takes_the_pot()
    {
        var views = Open(vouchers: 120);
        views.Start.EnterGame();
        views.RunFrames(1);

        views.Click("MainUI/Panel/MainUIMapPanel/btns/activityBtn");
        views.Click("ActivityView/bg/tab/tab1");
        views.Click(ViewPath + "ActivityInvestPanel1/buyPanel/buyBtn");
        Assert.Equal(ActivityInvestPanel1.BoughtTip, Alert(views));
        views.Click("AlertView/bg/okBtn");
        views.RunFrames(1);
        // 120 less the plan's price of 100.
        Assert.Equal(20L, Held(Voucher));
        Assert.True(views.Find<Node>("ActivityView/bg/tab/tab1/redPoint").ActiveSelf);

        views.Click(ViewPath + "ActivityInvestPanel1/list/Content/item0/getBtn");
        Assert.Equal(AwardView.DefaultTitle, views.ReadText("AwardView/bg/titleBg/titleTxt"));
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        // Day 1 pays 50 vouchers on top of the 20 left.
        Assert.Equal(70L, Held(Voucher));
        Assert.Equal("已领取", views.ReadText(ViewPath + "ActivityInvestPanel1/list/Content/item0/stateTxt"));
        Assert.Equal("当前持有：70券", views.ReadText("ActivityView/bg/voucherTxt"));

        // Top-ups fill the pot; a fortnight on, its 5% comes back from the pot's own tab.
        views.Click("ActivityView/bg/tab/tab3");
        views.RunFrames(1);
        Assert.Equal("14天后可领取", views.ReadText(ViewPath + "ActivitySaveMoneyPanel/timeTxt"));
        // The pot is filled by a direct call, the one step here besides the clock that is not a
        // tap.
        ActivitySaveMoneyPanel.AddMoney(300);
        SetClock(views, Created + ActivitySaveMoneyPanel.const_cdTime);
        views.RunFrames(1);
        views.Click(ViewPath + "ActivitySaveMoneyPanel/btns/getBtn");
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        // Five per cent of 300 is 15, added to 70; the 300 itself is not paid out, yet the pot is
        // back to 0 below.
        Assert.Equal(85L, Held(Voucher));
        Assert.Equal("当前充值：0券", views.ReadText(ViewPath + "ActivitySaveMoneyPanel/moneyTxt"));
    }
}
