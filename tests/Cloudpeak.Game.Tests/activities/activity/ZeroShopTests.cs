/*
 * Checks the zero-cost shop, where a row is bought with vouchers, hands over its goods at once and
 * later gives the price back. The shop offers one row at a time: Buy pays for the current row,
 * Refund returns its vouchers once its account day has come and moves on to the next. The tests
 * cover the refund date, the purchase counters and the whole run through the page until no row is
 * left. They rely on the fixture's two rows, priced 30 and 68 and refunded on account days 3 and
 * 5.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Activities.OfferFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class ZeroShopTests
{
    private const string Panel = ViewPath + "ActivityZeroShopPanel/";

    /// <summary>
    /// The values are seconds after Created, which is Monday 10:00. The second works out as 172800
    /// - 36000 - 1 = 136799, landing on Tuesday 23:59:59, and the third lands on Wednesday 01:00.
    /// </summary>
    [Theory]
    [InlineData(0L)] // bought on the account's first day
    [InlineData((2 * Day) - Created + Monday - 1)] // bought a second before the third day begins
    [InlineData((2 * Day) - Created + Monday + 3600)] // bought on the third day: at once
    public void A_row_with_day_3_refunds_from_the_start_of_the_third_account_day_whenever_it_was_bought(long boughtAfter)
    {
        var views = Open(Created + boughtAfter);
        Assert.True(ActivityZeroShopPanel.Buy());
        var thirdDay = Monday + (2 * Day);
        // Read after the purchase, so the refund of 30 must show as exactly that much more.
        var before = Held(Voucher);

        // A row bought on the third day is already due; running this part for it would turn the
        // clock back.
        if (Created + boughtAfter < thirdDay)
        {
            SetClock(views, thirdDay - 1);
            Assert.False(ActivityZeroShopPanel.GetRedPoint());
            Assert.False(ActivityZeroShopPanel.Refund());
            Assert.Equal(ActivityZeroShopPanel.NotYetTip, Alert(views));
            Assert.Equal(before, Held(Voucher));
            Assert.True(ActivityZeroShopPanel.IsBought());
            SetClock(views, thirdDay);
        }

        Assert.True(ActivityZeroShopPanel.GetRedPoint());
        Assert.True(ActivityZeroShopPanel.Refund());
        Assert.Equal(before + 30, Held(Voucher));
        // The index counts from 0, so 1 is the second row, which still has to be bought.
        Assert.Equal((1, false), (ActivityZeroShopPanel.GetIndex(), ActivityZeroShopPanel.IsBought()));

        // A second press finds the next row not bought: nothing more comes back.
        Assert.False(ActivityZeroShopPanel.Refund());
        Assert.Equal(before + 30, Held(Voucher));
    }

    [Fact]
    public void Buying_takes_the_price_counts_it_today_and_in_the_money_title_and_pays_once()
    {
        // One voucher below the price of 30; adding a single one further down makes it exactly
        // enough.
        var views = Open(vouchers: 29);
        Assert.False(ActivityZeroShopPanel.Buy());
        Assert.Equal(ActivityZeroShopPanel.ShortTip, Alert(views));
        Assert.Equal((29L, 0L, 0L), Purse());
        Assert.Equal(0, Held(Ore));
        Assert.False(ActivityZeroShopPanel.IsBought());

        GameModel.Instance.AddGoodsToBag(Voucher, 1);
        Assert.True(ActivityZeroShopPanel.Buy());
        Assert.Equal((0L, 30L, 30L), Purse());
        Assert.Equal(2, Held(Ore));
        Assert.True(ActivityZeroShopPanel.IsBought());

        GameModel.Instance.AddGoodsToBag(Voucher, 100);
        // The row stays current until its refund, so a second purchase is refused although 100
        // vouchers would pay for it.
        Assert.False(ActivityZeroShopPanel.Buy());
        Assert.Equal((100L, 30L, 30L), Purse());
        Assert.Equal(2, Held(Ore));
    }

    [Fact]
    public void Through_the_page_the_player_buys_waits_refunds_and_after_the_last_row_the_tab_gives_way()
    {
        var views = Open();
        GUIManager.Instance.OpenView(ActivityView.ViewName);
        views.RunFrames(1);
        Assert.Equal("30券购买", views.ReadText(Panel + "btns/buyBtn/Text"));
        // From Monday 10:00 to Wednesday 00:00 is 14 + 24 = 38 hours. The page shows this wait
        // before the row is bought.
        Assert.Equal("38时00分00秒后返回", views.ReadText(Panel + "timeTxt"));

        views.Click(Panel + "btns/buyBtn");
        Dismiss(views);
        Assert.False(views.Find<Node>(Panel + "btns/buyBtn").ActiveSelf);
        Assert.False(views.Find<Node>(Panel + "btns/backBtn/redPoint").ActiveSelf);

        // The start of the fifth account day makes both rows due, so the second can be bought and
        // refunded below without moving the clock again.
        SetClock(views, Monday + (4 * Day));
        views.RunFrames(1);
        Assert.Equal(ActivityZeroShopPanel.RefundNowText, views.ReadText(Panel + "timeTxt"));
        Assert.True(views.Find<Node>(Panel + "btns/backBtn/redPoint").ActiveSelf);
        views.Click(Panel + "btns/backBtn");
        Dismiss(views);
        Assert.Equal("68券购买", views.ReadText(Panel + "btns/buyBtn/Text"));
        // Only chips that are active are read, so the two labels also prove that no chip is shown
        // without a table row behind it.
        Assert.Equal(["第1期", "第2期"], Enumerable.Range(0, ActivityZeroShopPanel.PeriodChips).Where(i => views.Find<Node>(Panel + "periods/period" + i).ActiveSelf).Select(i => views.ReadText(Panel + "periods/period" + i + "/Text")));
        Assert.Equal(ViewKit.Gold, views.Find<Text>(Panel + "periods/period1/Text").Color);
        Assert.Equal("立刻返回", views.ReadText(Panel + "timeTxt"));

        views.Click(Panel + "btns/buyBtn");
        Dismiss(views);
        views.Click(Panel + "btns/backBtn");
        Dismiss(views);

        // The shop has no row left: its tab hides and the view opens the next tab shown.
        Assert.False(ActivityZeroShopPanel.IsShow());
        var view = GUIManager.Instance.GetView<ActivityView>(ActivityView.ViewName)!;
        Assert.Equal(ActivityView.Invest1Tab, view.Tabs.index);
        Assert.False(view.Tabs.tabList[ActivityView.ZeroShopTab].ActiveSelf);
        // Past the last row the index equals the row count, so it no longer points at a row.
        Assert.Equal(data_zeroShop.Instance.list.Count, ActivityZeroShopPanel.GetIndex());
    }
}
