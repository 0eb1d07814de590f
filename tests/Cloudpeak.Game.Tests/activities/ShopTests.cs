/*
 * Checks the timed shop offer of ShopView: how it is drawn, kept and redrawn, and what a purchase
 * charges, marks and counts. Each case calls Open first, then moves the clock with SetClock and
 * scripts the random picks before the call that draws, since the offer is drawn on reading. The
 * offer, the bought marks and the counters live in GamePrefs and the money in GameModel.Instance,
 * so the cases also write to those directly to reach a state.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Activities.ActivityFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class ShopTests
{
    [Fact]
    public void The_offer_holds_through_a_period_and_is_drawn_again_at_nine_with_three_redraws()
    {
        // 08:59, one minute before the nine o'clock change, so both looks fall in the same period.
        var views = Open(Monday + (8 * 3600) + 3540);
        var first = ShopView.GetShopIdList();
        // Spending the counter down to 1 shows two things: a second look in the period leaves it
        // alone, and the 3 after nine comes from the new draw.
        GamePrefs.SetLong("shoprefreshBtn", 1);
        Assert.Equal(first, ShopView.GetShopIdList());
        Assert.Equal(1, ShopView.GetRefreshBtn());

        SetClock(views, Monday + (9 * 3600));
        views.Platform.Random.Script(0.99, 0.99, 0.99, 0.99, 0.99, 0.99);
        var second = ShopView.GetShopIdList();
        Assert.NotEqual(first, second);
        Assert.Equal(3, ShopView.GetRefreshBtn());

        // The next day's first look draws afresh although its period number is yesterday's last but four.
        SetClock(views, Monday + 86400 + 60);
        views.Platform.Random.Script(0, 0, 0, 0, 0, 0);
        // A pick of 0 takes the first candidate still left, so six zeros give goods 1 to 6 in
        // order.
        Assert.Equal([1L, 2, 3, 4, 5, 6], ShopView.GetShopIdList());
    }

    [Theory]
    [InlineData(1, new long[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(9, new long[] { 1, 2, 3, 4, 5, 6 })]
    public void An_offer_holds_six_open_goods_and_never_one_the_goods_table_lacks(long lev, long[] firstPicks)
    {
        var views = Open(lev: lev);
        views.Platform.Random.Script(0, 0, 0, 0, 0, 0);
        var offer = ShopView.GetRefreshList();

        Assert.Equal(firstPicks, offer);
        Assert.DoesNotContain(9L, offer);
        Assert.Contains(views.Platform.Log.Errors, e => e == "配置错误,商品id 10");

        // With every pick at the top end the rest follow: at level 1 only eight rows are candidates.
        views.Platform.Random.Script(1, 1, 1, 1, 1, 1);
        var fromTheTop = ShopView.GetRefreshList();
        // A pick of exactly 1 must still land on a candidate and not run past the end of the list.
        Assert.Equal(6, fromTheTop.Count);
        Assert.Equal(lev >= 8, fromTheTop.Contains(8));
    }

    [Fact]
    public void With_fewer_candidates_than_six_the_offer_is_as_long_as_the_candidates()
    {
        Open();
        // At level 11 the table leaves no candidates, and the result must be an empty list, not
        // null.
        GameModel.Instance.Set_clanLev(11);
        Assert.Empty(ShopView.GetRefreshList());
    }

    [Fact]
    public void Ten_purchases_a_day_go_through_and_the_eleventh_is_refused()
    {
        var views = Open(money: 100000);
        for (var i = 0; i < 10; i++)
        {
            // Clearing the marks lets the same goods be bought again, while the day's purchase
            // count is kept apart and goes on rising.
            GamePrefs.SetList("shop_buy_List", []);
            Assert.True(ShopView.Buy(ShopView.GetShopIdList()[0]));
        }

        var money = GameModel.Instance.money;
        // With the marks cleared once more and money to spare, only the daily count can refuse
        // this purchase.
        GamePrefs.SetList("shop_buy_List", []);
        Assert.False(ShopView.Buy(ShopView.GetShopIdList()[0]));
        Assert.Equal("今日购买次数已用完", Alert(views));
        Assert.Equal(money, GameModel.Instance.money);
    }

    [Fact]
    public void Buying_through_the_view_asks_grants_marks_and_a_confirm_after_the_next_period_buys_nothing()
    {
        // 11:50, so the offer still has ten minutes to run when the first goods is bought.
        var views = Open(Monday + (11 * 3600) + 3000, money: 1000);
        views.Platform.Random.Script(0, 0, 0, 0, 0, 0);
        GUIManager.Instance.OpenView(ShopView.ViewName);
        var offer = ShopView.GetShopIdList();
        var first = Game.Config.data_shop.Instance.GetCfg(offer[0]);
        views.Click("ShopView/bg/itemList/item0/buyBtn");
        Assert.StartsWith("是否花费<color=#00FF00>" + first.money[1] + "</color>仙玉购买", Alert(views));
        views.Click("AlertView/bg/btnPanel/sureBtn");
        views.RunFrames(1);

        Assert.Equal(1000 - first.money[1], GameModel.Instance.money);
        Assert.Equal(first.item[1], GameModel.Instance.GetGoodsNumber(first.item[0]));
        Assert.False(views.Find<Engine.Controls.Button>("ShopView/bg/itemList/item0/buyBtn").ActiveSelf);
        Assert.Equal("每天9、12、16、20点刷新  今日限买剩9个", views.ReadText("ShopView/bg/tipTxt"));
        Assert.Equal("12:00刷新", views.ReadText("ShopView/bg/nextTxt"));

        // The question stays open over 12:00 and the new offer lacks the goods it named: nothing is bought.
        views.Click("ShopView/bg/itemList/item1/buyBtn");
        SetClock(views, Monday + (12 * 3600));
        var money = GameModel.Instance.money;
        // Five picks near the top take 7, 6, 5, 4 and 3, and the closing 0 takes 1. Goods 2, which
        // the open question names, is thereby left out.
        views.Platform.Random.Script(0.999, 0.999, 0.999, 0.999, 0.999, 0);
        views.Click("AlertView/bg/btnPanel/sureBtn");
        Assert.Equal(money, GameModel.Instance.money);
        // Still 1 from the first purchase: a confirm that comes too late uses up none of the day's
        // ten.
        Assert.Equal(1, GamePrefs.GetInt(ShopView.BuyKey, 0));
        Assert.Equal([7L, 6, 5, 4, 3, 1], ShopView.GetShopIdList());
        Assert.Equal(ShopView.OfferGoneTip, Alert(views));
    }

    [Fact]
    public void A_stored_offer_naming_removed_rows_skips_them_and_logs()
    {
        var views = Open();
        // This look stores the current period's offer first; otherwise the next one would draw
        // afresh and overwrite the list planted below.
        ShopView.GetShopIdList();
        GamePrefs.SetList("shopList", [2, 77, 3]);

        Assert.Equal([2L, 3], ShopView.GetShopIdList());
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("77", StringComparison.Ordinal));
        Assert.False(ShopView.Buy(77));
    }

    [Fact]
    public void An_advert_redraw_clears_the_marks_so_a_goods_can_be_bought_again()
    {
        var views = Open(money: 1000);
        views.Platform.Random.Script(0, 0, 0, 0, 0, 0);
        ShopView.GetShopIdList();
        Assert.True(ShopView.Buy(1));
        Assert.True(ShopView.IsBought(1));

        // The same script puts goods 1 into the new offer too, so the second purchase depends on
        // the mark alone.
        views.Platform.Random.Script(0, 0, 0, 0, 0, 0);
        ShopView.RedrawByAdvert();
        Assert.Equal(2, ShopView.GetRefreshBtn());
        Assert.False(ShopView.IsBought(1));
        Assert.True(ShopView.Buy(1));
    }
}
