using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>
/// Small tables for the activity view: a zero-cost shop of two rows, a three-day plan and a two-level
/// plan, all opening at sect level 5; the account made on a Monday at 10:00 (UTC+8).
/// </summary>
public static class OfferFixture
{
    public const long Voucher = 5;
    public const long Ore = 101;
    public const long Jade = 102;

    /// <summary>Monday 8 April 2024, 00:00 at UTC+8.</summary>
    public const long Monday = 1712505600;
    public const long Day = 86400;
    public const long Created = Monday + (10 * 3600);

    public const string ViewPath = "ActivityView/bg/body/";

    public static FixtureTables Tables() => new FixtureTables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Voucher, "仙缘券"),
            FixtureTables.Goods(Ore, "精铁"),
            FixtureTables.Goods(Jade, "灵玉"))
        .With(
            "data_zeroShop",
            new { index = 1, money = 30, day = 3, openLev = 5, award = $"[{{{Ore},2}}]", backaward = $"[{{{Voucher},30}}]" },
            new { index = 2, money = 68, day = 5, openLev = 5, award = $"[{{{Jade},1}}]", backaward = $"[{{{Voucher},68}}]" })
        .With(
            "data_invest1",
            Enumerable.Range(1, 3).Select(d => (object)new { day = d, needMoeny = 100, openLev = 5, award = $"[{{{Voucher},{50 * d}}},{{1,{10 * d}}}]" }).ToArray())
        .With(
            "data_invest2",
            new { level = 5, needMoeny = 80, openLev = 5, award = $"[{{{Voucher},40}}]" },
            new { level = 10, needMoeny = 80, openLev = 5, award = $"[{{{Voucher},60}},{{{Ore},3}}]" })
        .With("data_clanLev", Enumerable.Range(1, 12).Select(l => (object)new { lev = l, step = l, name = "宗门" + l + "阶" }).ToArray())
        .WithSettings(("activityOpen", "1"));

    /// <summary>A screen over the fixture at <paramref name="unixTime"/>, the account made at <see cref="Created"/>.</summary>
    public static ViewHost Open(long unixTime = Created, long lev = 5, long vouchers = 1000)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables());
        SetClock(views, Created);
        GameModel.Instance.InitData();
        SetClock(views, unixTime);
        GameModel.Instance.Set_clanLev(lev);
        GameModel.Instance.AddGoodsToBag(Voucher, vouchers);
        return views;
    }

    public static void SetClock(ViewHost views, long unixTime) => views.Platform.DeviceClock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(unixTime);

    public static long Held(long goodId) => GameModel.Instance.GetGoodsNumber(goodId);

    public static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    /// <summary>Closes the reward popup and any alert, so the next tap reaches the view below.</summary>
    public static void Dismiss(ViewHost views)
    {
        GUIManager.Instance.CloseView(AwardView.ViewName);
        GUIManager.Instance.CloseView("AlertView");
        views.RunFrames(1);
    }

    /// <summary>What a purchase touches besides the goods: vouchers, today's spending and the money title counter.</summary>
    public static (long Vouchers, long Today, long MoneyCounter) Purse() =>
        (Held(Voucher), Vouchers.SpentToday(), TitlePanel.GetTimes(TitleType.money));
}
