using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>
/// Small tables for the draws, the shop, the sign-in and the stock market, with the clock at a
/// known hour of UTC+8 and a loaded player on a headless screen.
/// </summary>
public static class ActivityFixture
{
    public const long Charm = 11;
    public const long Ore = 101;
    public const long Rare = 31001;
    public const long Ticket = 10001;

    /// <summary>Monday 8 April 2024, 00:00 at UTC+8: the stock schedule's day 0 and a weekday.</summary>
    public const long Monday = 1712505600;

    public static FixtureTables Tables() => new FixtureTables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Charm, "加速符"),
            FixtureTables.Goods(Ore, "精铁"),
            FixtureTables.Goods(102, "寒铁"),
            FixtureTables.Goods(103, "玄铁"),
            FixtureTables.Goods(Rare, "青锋剑", color: 4),
            FixtureTables.Goods(31002, "紫电", color: 4),
            FixtureTables.Goods(31003, "赤霄", color: 5),
            FixtureTables.Goods(Ticket, "青木宝箱券"),
            FixtureTables.Goods(10002, "紫金宝箱券"),
            FixtureTables.Goods(10003, "天机宝箱券"))
        .With(
            "data_box",
            // Box 1: the rare blade comes only by pity (weight 0), every 30 draws.
            Box(1, 1, 1, 100, Charm, 0),
            Box(2, 1, 2, 0, Rare, 30),
            // Box 2 lists slot 2 before slot 1, so a draw past every weight shows the fall-through.
            Box(3, 2, 2, 10, Ore, 0),
            Box(4, 2, 1, 10, Charm, 0),
            // Box 3: the weekly goods 703.
            Box(5, 3, 1, 100, 703, 0),
            // Weekend box 1 draws plainly; weekend box 3 lacks slot 1.
            Box(6, 4, 1, 100, Charm, 0),
            Box(7, 6, 2, 100, Ore, 0))
        .With("data_boxShow", Enumerable.Range(1, 6).Select(t => (object)new { type = t, item = t > 3 ? "[31001,701]" : "[31001,11]", lev = 1 }).ToArray())
        .With("data_boxTimes", Enumerable.Range(1, 6).Select(t => (object)new { type = t, times = t > 3 ? 30 : 100 }).ToArray())
        .With(
            "data_boxWeek",
            new { index = 1, goods = "[31001,31002,31003]" },
            new { index = 2, goods = "[31002,31003,31001]" },
            new { index = 3, goods = "[31003,31001,102]" })
        .With(
            "data_shop",
            Shop(1, Charm, 5, 50, "[1,10]"),
            Shop(2, Ore, 20, 40, "[1,10]"),
            Shop(3, 102, 10, 80, "[1,10]"),
            Shop(4, 103, 5, 160, "[1,10]"),
            Shop(5, Rare, 1, 300, "[1,10]"),
            Shop(6, 31002, 1, 300, "[1,10]"),
            Shop(7, 31003, 1, 300, "[1,10]"),
            Shop(8, 103, 9, 10, "[8,10]"),
            Shop(9, 99999, 1, 10, "[1,10]"),
            new { id = 10, rate = 100, money = "[1,10]", lev = "[1]", item = "[11,1]", week = "[0,9999]" })
        .With(
            "data_sign",
            Enumerable.Range(1, 7).Select(d => (object)new { day = d, lev = "[1,5]", item = $"[11,{d}]" })
                .Concat(Enumerable.Range(1, 7).Select(d => (object)new { day = d, lev = "[6,10]", item = $"[11,{100 + d}]" }))
                .Concat(Enumerable.Range(1, 3).Select(d => (object)new { day = d, lev = "[11,20]", item = $"[11,{200 + d}]" }))
                .ToArray())
        .With("data_stockMarket", Enumerable.Range(0, 3).Select(StockRow).ToArray())
        .With("data_stockName", Enumerable.Range(1, 18).Select(i => (object)new { id = i, name = "股票" + i }).ToArray())
        .With("data_stockOpen", new { id = 2, money = 10000 }, new { id = 5, money = 50000 })
        .With("data_clanLev", Enumerable.Range(1, 20).Select(l => (object)new { lev = l, step = l, name = "宗门" + l + "阶" }).ToArray())
        .WithSettings(("boxOpen", "[1,3,5]"), ("boxMoney", "[100,200,300]"), ("boxAdsNumber", "5"), ("boxCdTime", "1800"), ("shopOpen", "1"), ("stockOpen", "1"));

    /// <summary>Price of stock s on row d at point p: 1000 × (d + 1) + 10 × s + p; row 1 has a fifth, closing price.</summary>
    public static long Price(int day, int stock, int point) => (1000 * (day + 1)) + (10 * stock) + point;

    /// <summary>A screen over the fixture at <paramref name="unixTime"/>, the player at sect level <paramref name="lev"/> with some 仙玉.</summary>
    public static ViewHost Open(long unixTime = Monday + (10 * 3600), long lev = 1, long money = 10000)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables());
        SetClock(views, unixTime);
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(lev);
        GameModel.Instance.Add_money(money - GameModel.Instance.money);
        return views;
    }

    public static void SetClock(ViewHost views, long unixTime) => views.Platform.DeviceClock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(unixTime);

    public static string Toast(ViewHost views) => views.ReadText("AlertTips/panel/txt");

    public static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    private static object Box(long index, long type, long sit, long rate, long good, long floor) =>
        new { index, type, sit, rate, item = $"[{good},1]", lev = 1, floorTimes = floor };

    private static object Shop(long id, long good, long count, long price, string lev) =>
        new { id, rate = 100, money = $"[1,{price}]", lev, item = $"[{good},{count}]", week = "[0,9999]" };

    private static object StockRow(int day)
    {
        var row = new Dictionary<string, object> { ["index"] = day + 1 };
        for (var s = 1; s <= 18; s++)
        {
            var points = Enumerable.Range(0, day == 1 ? 5 : 4).Select(p => Price(day, s, p));
            row["stock" + s] = "[" + string.Join(",", points) + "]";
        }

        return row;
    }
}
