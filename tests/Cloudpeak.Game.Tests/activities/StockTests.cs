/*
 * Checks the stock market: the price table read by day and hour, the buy and sell dialog, the
 * holdings in StockModel, and the lists that show them. Prices are per lot of 100 shares, and
 * Price(row, stock, point) gives the expected one. A trade goes through StockBuyTip, which checks
 * the input, then changes both StockModel and the money of GameModel. A finished trade closes the
 * dialog, so the cases open a new one for the next.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Activities.ActivityFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class StockTests
{
    /// <summary>
    /// Seconds, the unit of the clock values given to Open.
    /// </summary>
    private const long Day = 86400;
    private const long Hour = 3600;

    /// <summary>
    /// The cases sit on the edges: 09:59:59 still reads point 0 and 10:00:00 point 1, while
    /// 22:00:00 is back at point 0. The table has three rows, so day 3 reads row 0 again.
    /// </summary>
    [Theory]
    [InlineData(Day + (9 * Hour) + 3599, 1, 0)]
    [InlineData(Day + (10 * Hour), 1, 1)]
    [InlineData(Day + (17 * Hour) + 3599, 1, 2)]
    [InlineData(Day + (21 * Hour) + 3599, 1, 3)]
    [InlineData(Day + (22 * Hour), 1, 0)]
    [InlineData(2 * Day, 2, 0)]
    [InlineData(3 * Day, 0, 0)]            // past the last row the first comes back
    [InlineData((-2 * Day) + (12 * Hour), 2, 1)] // a clock before the schedule still reads a row
    public void The_price_follows_the_days_row_and_the_hour_at_utc8(long sinceStart, int row, int point)
    {
        Open(Monday + sinceStart);
        Assert.Equal(Price(row, 5, point), data_stockMarket.Instance.GetCurrValue(5));
    }

    [Fact]
    public void Yesterdays_close_is_the_last_price_of_its_row_however_long()
    {
        Open(Monday + (2 * Day) + Hour);
        // Today is row 2 and the second argument counts days back. Row 1 has five points and
        // closes at point 4, row 0 has four and closes at point 3.
        Assert.Equal(Price(1, 3, 4), data_stockMarket.Instance.GetLastValue(3, 1));
        Assert.Equal(Price(0, 3, 3), data_stockMarket.Instance.GetLastValue(3, 2));
        // A stock id without prices in the row gives null, not an exception.
        Assert.Null(data_stockMarket.Instance.GetValueList(data_stockMarket.Instance.list[0], 19));
    }

    /// <summary>
    /// 2147483647 is the largest int and, ending in 47, no multiple of 100, so it parses and still
    /// fails the lot check.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("150")]
    [InlineData("-100")]
    [InlineData("2147483647")]
    public void Input_that_is_not_a_positive_lot_of_100_is_refused_for_buying_and_selling(string input)
    {
        var views = Open(lev: 5);
        // With 300 shares held and money in hand, the input alone can be the reason for the
        // refusal.
        StockModel.Instance.AddNumber(1, 300, 3000);
        var tip = StockBuyTip.Open(1)!;

        foreach (var trade in new Action[] { tip.OnBuy, tip.OnSell })
        {
            tip.Input.Text = input;
            trade();
            Assert.Equal("请输入100的倍数", Alert(views));
        }

        Assert.Equal(10000, GameModel.Instance.money);
        Assert.Equal(300, StockModel.Instance.GetNumber(1));
        Assert.Equal(3000, StockModel.Instance.costMoney);
    }

    [Fact]
    public void The_cap_of_the_sect_level_refuses_a_purchase_past_it_and_allows_one_up_to_it()
    {
        // At 10:00 on day 0 stock 1 costs 1011 a lot.
        var views = Open(lev: 1);
        var tip = StockBuyTip.Open(1)!;
        Assert.Equal("1011仙玉", tip.CostTxt.Content);
        // The dialog opens with a valid lot filled in, so no input is set here. The money would
        // cover 1011, which leaves the cap as the reason.
        tip.OnBuy();
        Assert.Equal("超过最大可持仓总额", Alert(views));

        GameModel.Instance.Set_clanLev(2);
        // 8989 already invested plus a lot at 1011 makes exactly 10000.
        StockModel.Instance.AddNumber(2, 100, 10000 - 1011);
        // Leaves 1000, which is 11 short of the price; the 11 added further down make it just
        // enough.
        GameModel.Instance.Add_money(-9000);
        tip.Input.Text = "100";
        tip.OnBuy();
        Assert.Equal("仙玉不足", Alert(views));

        GameModel.Instance.Add_money(11);
        tip = StockBuyTip.Open(1)!;
        tip.OnBuy();
        Assert.Equal("购买成功", Alert(views));
        Assert.Equal(10000, StockModel.Instance.costMoney);
        Assert.Equal(0, GameModel.Instance.money);
        Assert.False(GUIManager.Instance.IsOpen(StockBuyTip.ViewName));
    }

    [Fact]
    public void Selling_takes_the_shares_part_of_the_basis_and_the_last_share_takes_it_all()
    {
        var views = Open(lev: 5, money: 0);
        StockModel.Instance.AddNumber(4, 300, 3000);
        StockModel.Instance.AddNumber(7, 300, 1000);
        var tip = StockBuyTip.Open(4)!;
        tip.OnSell();
        // One lot of three takes 3000 * 100 / 300 = 1000 off the basis, whatever price it sells
        // at.
        Assert.Equal(2000, StockModel.Instance.GetMoney(4));
        Assert.Equal(3000, StockModel.Instance.costMoney);
        Assert.Equal(Price(0, 4, 1), GameModel.Instance.money);
        Assert.StartsWith("卖出成功，获得<color=#00FF00>", Alert(views));

        // A third of 1000 leaves 334 behind; the last lot must take that too.
        tip = StockBuyTip.Open(7)!;
        tip.OnSell();
        tip = StockBuyTip.Open(7)!;
        tip.OnSell();
        // Rounding down, 1000 * 100 / 300 takes 333 and leaves 667, then 667 * 100 / 200 takes 333
        // and leaves 334.
        Assert.Equal(334, StockModel.Instance.GetMoney(7));
        tip = StockBuyTip.Open(7)!;
        tip.OnSell();
        // A stock sold out is removed from both tables rather than kept at zero, because the
        // holdings are read from the keys.
        Assert.False(StockModel.Instance.stockNumber.ContainsKey(7));
        Assert.False(StockModel.Instance.stockMoney.ContainsKey(7));
        Assert.Equal(2000, StockModel.Instance.costMoney);

        tip = StockBuyTip.Open(7)!;
        tip.OnSell();
        Assert.Equal("可卖股份不足", Alert(views));
        // The refused sale must not bring back an entry for stock 7.
        Assert.Equal([4L], StockModel.Instance.stockNumber.Keys);
    }

    [Fact]
    public void After_a_restart_the_books_and_the_proceeds_of_a_sale_are_all_there()
    {
        var views = Open(lev: 5, money: 5000);
        StockBuyTip.Open(2)!.OnBuy();
        StockBuyTip.Open(9)!.OnBuy();
        var sale = StockBuyTip.Open(2)!;
        sale.OnSell();
        var money = GameModel.Instance.money;

        // Only what the trades flushed survives.
        var next = views.Platform.Restart();
        // The tables and the clock are set on the new platform before InitData loads the player
        // from it.
        next.UseTextResources(Tables());
        next.DeviceClock.UtcNow = views.Platform.DeviceClock.UtcNow;
        GameModel.Instance.InitData();
        Assert.Equal(money, GameModel.Instance.money);
        Assert.Equal([9L], StockModel.Instance.stockNumber.Keys);
        Assert.Equal(Price(0, 9, 1), StockModel.Instance.costMoney);
    }

    [Fact]
    public void The_market_list_shows_every_stock_with_its_change_and_the_holdings_their_value()
    {
        var views = Open(Monday + Day + (12 * Hour), lev: 5);
        GUIManager.Instance.OpenView(StockView.ViewName);
        views.RunFrames(1);

        // Day 1 at noon, point 1, against day 0's close (point 3): a rise.
        var row = views.Find<Button>("StockView/bg/body/StockPanel1/list/Content/item0").GetBehaviour<StockItem1>()!;
        Assert.Equal(UITool.RedStr("20.11"), row.PriceTxt.Content);
        // Day 0 closed at 1013 and the lot now costs 2011, a rise of about 98.5 percent.
        Assert.Equal("+" + UITool.ShowValue((2011 - 1013) / 1013f * 100f, true) + "%", row.ChangeTxt.Content);
        Assert.True(row.UpIcon.ActiveSelf);

        StockModel.Instance.AddNumber(3, 200, 1000);
        GUIManager.Instance.GetView<StockView>(StockView.ViewName)!.Tabs.SetIndex(1);
        Assert.Equal("持仓总额：1000/50000（提高宗门等级可提高持仓总额）", views.ReadText("StockView/bg/body/StockPanel2/capTxt"));
        // 200 shares are two lots at 2031, worth 4062; less the 1000 paid, that is a gain of 3062.
        Assert.Equal("持有资产：" + UITool.ShowValue(2 * 2031, true) + "         盈亏：" + UITool.ShowValue((2 * 2031) - 1000, true), views.ReadText("StockView/bg/body/StockPanel2/valueTxt"));
        Assert.False(views.Find<Text>("StockView/bg/body/StockPanel2/emptyTxt").ActiveSelf);
    }
}
