using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>
/// A small sect: buildings with one to three places, heroes whose star row gives each a plain
/// talent per kind and a luck box, two luck-box goods, and the offline settings of the shipped game.
/// </summary>
public static class SectFixture
{
    public const long BoxA = 40001;
    public const long BoxB = 40002;

    /// <summary>A hero of the fixture: its id, its talents for stone, drug and ware, and its luck box.</summary>
    public sealed record Hero(long Id, long Stone, long Drug = 0, long Ware = 0, string LuckBox = "[]");

    public static FixtureTables Tables(params Hero[] heroes) => new FixtureTables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(BoxA, "青玉福袋"),
            FixtureTables.Goods(BoxB, "紫金福袋"))
        .With("data_partnerList", heroes.Select(h => (object)new { id = h.Id, model = 1, name = "英雄" + h.Id, type = 1, fetterId = 1 }).ToArray())
        .With("data_partnerGood", heroes.Select(h => (object)new { goodId = 110000 + h.Id, id = h.Id, star = 1 }).ToArray())
        .With(
            "data_partnerStar",
            heroes.Select(h => (object)new
            {
                id = (h.Id * 10) + 1,
                typeId = h.Id,
                star = 1,
                talent = $"[{h.Stone},{h.Drug},{h.Ware},0,0]",
                luckBox = h.LuckBox,
                energy = 300,
            }).ToArray())
        // Heroes have attributes from their level; without the row each recruit logs it.
        .With("data_partnerUpLev", new { lev = 1, atts = "[{1,100},{2,10},{3,5}]" })
        .With("data_clanLev", Enumerable.Range(1, 8).Select(l => (object)new { lev = l, step = l, name = "宗门" + l + "阶" }).ToArray())
        .With("data_clanStone", Building(1), Building(2), Building(3))
        .With("data_clanDrug", Building(2), Building(3))
        .With("data_clanWare", Building(6))
        .With("data_clanDan", Building(4))
        .With("data_clanQi", Building(8))
        .WithSettings(
            ("offLineStartTime", "300"),
            ("offLineMaxTime", "8"),
            ("doubleBuffAddTime", "2"),
            ("clanStoneOpen", "1"),
            ("clanDrugOpen", "2"),
            ("clanWareOpen", "[6,10,14]"),
            ("clanDanOpen", "4"),
            ("clanQiOpen", "8"));

    /// <summary>A fresh process over the fixture with the given heroes owned and the player loaded.</summary>
    public static TestPlatform Loaded(params Hero[] heroes)
    {
        var platform = TestPlatform.Fresh().UseTextResources(Tables(heroes));
        Own(heroes);
        GameModel.Instance.InitData();
        return platform;
    }

    /// <summary>The same over a headless screen with the frame duties running.</summary>
    public static ViewHost OnScreen(params Hero[] heroes)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables(heroes));
        Own(heroes);
        GameModel.Instance.InitData();
        return views;
    }

    /// <summary>Writes the roster of a save that owns the heroes, before the player loads.</summary>
    public static void Own(params Hero[] heroes) => GamePrefs.SetList("partnerList", heroes.Select(h => h.Id));

    /// <summary>A luck box that always finds <paramref name="goodId"/>, up to <paramref name="perDay"/> a day.</summary>
    public static string SureBox(long goodId, long perDay = 1000) => $"[10000,{perDay},{goodId},{goodId}]";

    // Level l holds l places (at most 3): enough to see a full building and a free place.
    private static object Building(long lev) => new { lev, value = 60 * lev, talent = 900, partnerNumber = Math.Min(3, lev), need_lev = 1, item = "[]", fightId = 1, drop = "[]", cond = "[]", show_award = "[]" };
}
