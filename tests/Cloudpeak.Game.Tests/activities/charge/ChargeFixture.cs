using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using Cloudpeak.Game.Tests.Sect;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>
/// Three voucher packs, a short VIP ladder and four spending rewards over the building fixture's
/// sect at level 4, entered onto the main screen on Monday 8 April 2024 at 10:00 (UTC+8).
/// </summary>
public static class ChargeFixture
{
    public const long Voucher = 5;
    public const long Charm = 12;
    public const long Ticket = 10001;

    /// <summary>Monday 8 April 2024, 00:00 at UTC+8.</summary>
    public const long Monday = ActivityFixture.Monday;

    public const long Hour = 3600;

    /// <summary>Free every local day, no advert, from level 1.</summary>
    public static ChargeCfg Daily => data_charge.Instance.list[0];

    /// <summary>Free every two days after an advert (the first claim needs none), from level 1.</summary>
    public static ChargeCfg Advert => data_charge.Instance.list[1];

    /// <summary>Free only from sect level 5.</summary>
    public static ChargeCfg Big => data_charge.Instance.list[2];

    public static FixtureTables Tables() => BuildingFixture.Tables(Miner)
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Voucher, "仙缘券"),
            FixtureTables.Goods(Charm, "一时加速符"),
            FixtureTables.Goods(Ticket, "青木宝箱券"))
        .With(
            "data_charge",
            new { chargeId = 1, money = 6, value = 60, cd = 24, ads = 0, need_lev = 1 },
            new { chargeId = 2, money = 20, value = 200, cd = 48, ads = 1, need_lev = 1 },
            new { chargeId = 3, money = 274, value = 3000, cd = 72, ads = 0, need_lev = 5 })
        .With(
            "data_vip",
            new { lev = 0, exp = 100, award = "[]" },
            new { lev = 1, exp = 1000, award = "[{12,1}]" },
            new { lev = 2, exp = 0, award = "[{12,2},{10001,1}]" })
        .With(
            "data_dailyCharge",
            new { id = 1, money = 6, lev = "[1,4]", date = "[1,3]", award = "[{12,1}]" },
            new { id = 2, money = 30, lev = "[1,4]", date = "[1,2]", award = "[{10001,3}]" },
            new { id = 3, money = 6, lev = "[5,8]", date = "[1]", award = "[{12,5}]" },
            new { id = 4, money = 50, lev = "[1,4]", date = "[2]", award = "[{10001,9}]" });

    /// <summary>On the main screen at <paramref name="unixTime"/>, the sect at level 4 (the tab's) with <paramref name="vouchers"/> held.</summary>
    public static ViewHost Enter(long vouchers = 0, long unixTime = Monday + (10 * Hour))
    {
        var views = BuildingFixture.Enter(Tables(), Miner);
        SetClock(views, unixTime);
        GameModel.Instance.Set_clanLev(4);
        GameModel.Instance.AddGoodsToBag(Voucher, vouchers);
        views.RunFrames(1);
        return views;
    }

    public static void SetClock(ViewHost views, long unixTime) => ActivityFixture.SetClock(views, unixTime);

    public static long Held() => GameModel.Instance.GetGoodsNumber(Voucher);

    public static long AllCharge() => GamePrefs.GetLong("allCharge", 0);

    public static long Pot() => GamePrefs.GetLong("ActivitySaveMoney_money", 0);

    public static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    /// <summary>The four running totals a pack feeds: today's spending, all-time spending, VIP progress (levels counted in) and the pot.</summary>
    public static (long Today, long All, long Vip, long Pot) Totals() =>
        (ChargePanel3.GetToDayCharge(), AllCharge(), VipProgress(), Pot());

    /// <summary>Vouchers counted into VIP so far: the levels passed plus the progress into the current one.</summary>
    public static long VipProgress()
    {
        var model = GameModel.Instance;
        var passed = 0L;
        for (var lev = 0L; lev < model.vip; lev++)
        {
            passed += data_vip.Instance.getExp(lev);
        }

        return passed + model.vipExp;
    }
}
