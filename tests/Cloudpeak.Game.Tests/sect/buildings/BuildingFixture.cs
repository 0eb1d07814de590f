using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>
/// The small sect of <see cref="SectFixture"/> with what the building screens add: upgrade costs
/// and sect-level gates on the mine and herb field, the speed-up counters and charms, and the
/// main screen's opening settings. Everything opens at sect level 1 except where a test raises it.
/// </summary>
public static class BuildingFixture
{
    public const long AnyCharm = 11;
    public const long HourCharm = 12;
    public const long StoneCharm = 13;
    public const long DrugCharm = 14;
    public const long Ore = 101;

    public static readonly Hero Miner = new(1001, Stone: 1500, Drug: 200, Ware: 100, LuckBox: SureBox(BoxA));
    public static readonly Hero Farmer = new(1002, Stone: 400, Drug: 2000, Ware: 300);
    public static readonly Hero Hunter = new(1003, Stone: 800, Drug: 100, Ware: 2500);
    public static readonly Hero Novice = new(1004, Stone: 400);
    public static readonly Hero Elder = new(1005, Stone: 3000, Drug: 900, Ware: 900);

    public static FixtureTables Tables(params Hero[] heroes) => SectFixture.Tables(heroes)
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(AnyCharm, "一刻加速符", icon: "speed_1"),
            FixtureTables.Goods(HourCharm, "一时加速符", icon: "speed_2"),
            FixtureTables.Goods(StoneCharm, "灵石加速符", icon: "speed_3"),
            FixtureTables.Goods(DrugCharm, "灵药加速符", icon: "speed_4"),
            FixtureTables.Goods(Ore, "精铁", icon: "ore_1"),
            FixtureTables.Goods(BoxA, "青玉福袋", icon: "gift_1"),
            FixtureTables.Goods(BoxB, "紫金福袋", icon: "gift_2"))
        .With(
            "data_clanStone",
            Level(1, places: 1, needLev: 1, cost: "[]"),
            Level(2, places: 2, needLev: 1, cost: "[{2,300}]"),
            Level(3, places: 3, needLev: 3, cost: "[{2,500},{101,2}]"))
        .With("data_clanDrug", Enumerable.Range(1, 12).Select(l => Level(l, places: 3, needLev: 1, cost: "[{2,10}]")).ToArray())
        .With("data_clanWare", Level(1, places: 2, needLev: 1, cost: "[]"))
        .With(
            "data_adsSpeed",
            new { type = 1, time = 30, freeTimes = 2, adsTimes = 3 },
            new { type = 2, time = 30, freeTimes = 2, adsTimes = 3 },
            new { type = 3, time = 30, freeTimes = 1, adsTimes = 1 })
        .With(
            "data_goodSpeed",
            new { goodId = AnyCharm, type = 6, time = 15 },
            new { goodId = HourCharm, type = 6, time = 60 },
            new { goodId = StoneCharm, type = 1, time = 30 },
            new { goodId = DrugCharm, type = 2, time = 30 })
        .WithSettings(
            ("offLineStartTime", "300"),
            ("offLineMaxTime", "8"),
            ("doubleBuffAddTime", "2"),
            ("doubleBuffMaxTime", "12"),
            ("clanOpen", "1"),
            ("clanStoneOpen", "1"),
            ("clanDrugOpen", "1"),
            ("clanWareOpen", "[1,10,14]"),
            ("clanDanOpen", "4"),
            ("clanQiOpen", "8"),
            ("clanTowerOpen", "[3,7,12]"),
            ("businessOpen", "6"),
            ("boxOpen", "[3,8,15]"),
            ("chargeOpen", "4"),
            ("fightSitOpen", "[1,2,3,5,7]"));

    /// <summary>
    /// A headless screen over the fixture with the heroes owned, entered as a new player enters:
    /// the main screen open on the sect map and the idle tick running.
    /// </summary>
    public static ViewHost Enter(params Hero[] heroes) => Enter(Tables(heroes), heroes);

    public static ViewHost Enter(FixtureTables tables, params Hero[] heroes)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(tables);
        Own(heroes);
        GameModel.Instance.InitData();
        views.Start.EnterGame();
        views.RunFrames(1);
        return views;
    }

    /// <summary>Adverts are waived for the rest of the day (more than 30 watched), so a reward is paid at once.</summary>
    public static void WaiveAdverts() => GamePrefs.SetLong(global::Cloudpeak.Game.Online.AdsCounters.TodayKey, 31);

    private static object Level(long lev, long places, long needLev, string cost) =>
        new { lev, value = 60 * lev, talent = 900, partnerNumber = places, need_lev = needLev, item = cost, fightId = 1 };
}
