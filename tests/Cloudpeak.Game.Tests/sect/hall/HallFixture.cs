/*
 * Supplies the tables and the starting state for tests of the sect hall. Tables lays the hall's
 * rows over those of SectFixture, and OnScreen turns them into a running game whose view host the
 * tests click through. The expected texts and sums in those tests come straight from these rows,
 * so a changed number here moves results there.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>
/// The small sect of <see cref="SectFixture"/> with the hall's tables: three sect levels with
/// tasks, two jobs, two practice skills, alchemy with a sure drop group, and one challenge type
/// of three battles at technique level 1.
/// </summary>
public static class HallFixture
{
    /// <summary>
    /// The rows below write the goods ids out inside strings such as "[{501,1}]", so a new value
    /// here has to be carried into those strings by hand.
    /// </summary>
    public const long Pill = 501;
    public const long Ore = 502;
    /// <summary>
    /// Task awards, practice costs and challenge awards are all paid in this one goods, so a test
    /// can follow them by a single count.
    /// </summary>
    public const long Jade = 503;

    /// <summary>
    /// Five heroes fill the tower, which leaves the sixth to swap in. The ids run on without a gap
    /// because tests reach them as 1001 + i.
    /// </summary>
    public static readonly Hero[] Six = [new(1001, 100), new(1002, 100), new(1003, 100), new(1004, 100), new(1005, 100), new(1006, 100)];

    /// <summary>
    /// The rows refer to each other by id and must be changed together. Sect level 1 lists tasks 7,
    /// 3 and 5, which are rows of data_clanLevTask; the alchemy drops 9001 and 9002 each have a
    /// single row in data_drop, so the goods made are known; and the challenges' fightId values
    /// 7001 to 7003 are rows of data_monList. The first cost of practice skill 1 names goods 503
    /// twice on purpose, 2 + 2, so that tests can check that the pairs are summed.
    /// </summary>
    public static FixtureTables Tables(params Hero[] heroes) => SectFixture.Tables(heroes)
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Pill, "聚气丹"),
            FixtureTables.Goods(Ore, "玄铁"),
            FixtureTables.Goods(Jade, "灵玉"))
        .With(
            "data_partnerStar",
            heroes.Select(h => (object)new
            {
                // The row id joins hero and star: hero 1001 at star 1 gives 10011, while typeId
                // keeps the plain hero id.
                id = (h.Id * 10) + 1,
                typeId = h.Id,
                star = 1,
                talent = $"[{h.Stone},{h.Drug},{h.Ware},5000,5000]",
                luckBox = h.LuckBox,
                energy = 300,
                quality = 1000,
                luck = 0,
            }).ToArray())
        .With(
            "data_clanLev",
            new { lev = 1, step = 1, name = "初立", atts = "[{1,10}]", task = "[7,3,5]" },
            new { lev = 2, step = 2, name = "小成", atts = "[{1,20}]", task = "[]" },
            new { lev = 3, step = 3, name = "大成", atts = "[{1,30}]", task = "[]" })
        .With(
            "data_clanLevTask",
            new { id = 3, desc = "灵矿达到2级", cond = "[11,2]", award = "[{503,3}]" },
            new { id = 5, desc = "历练通关", cond = "[1,4]", award = "[{503,5}]" },
            new { id = 7, desc = "英雄等级", cond = "[2,10]", award = "[{503,7}]" })
        .With(
            "data_clanJob",
            new { id = 1, job = "长老", addLev = 0, addPro = "[1,1000]", addAttr = "[{1,1000}]", num = "[{1,1},{2,3}]" },
            new { id = 2, job = "执事", addLev = 0, addPro = "[2,500]", addAttr = "[]", num = "[{1,3}]" })
        .With(
            "data_clanPractice",
            new { id = 1, name = "炼体", lev = 1, need_lev = 1, items = "[{503,2},{503,2}]", atts = "[{1,100}]" },
            new { id = 1, name = "炼体", lev = 2, need_lev = 2, items = "[{503,4}]", atts = "[{1,200}]" },
            new { id = 1, name = "炼体", lev = 3, need_lev = 2, items = "[]", atts = "[{1,300}]" },
            new { id = 2, name = "炼神", lev = 1, need_lev = 3, items = "[]", atts = "[{2,50}]" },
            new { id = 2, name = "炼神", lev = 2, need_lev = 3, items = "[]", atts = "[{2,80}]" })
        .With(
            "data_clanDan",
            new { lev = 1, need_lev = 1, need_towerLev = 0, talent = 900, cost = 10, stoneCost = 5, partnerNumber = 3, cond = "[]", show_award = "[{501,1}]", drop = "[9001,9001,9001,9001,9001]" },
            new { lev = 2, need_lev = 2, need_towerLev = 20, talent = 900, cost = 10, stoneCost = 5, partnerNumber = 3, cond = "[{502,2}]", show_award = "[{501,2}]", drop = "[9001]" })
        .With("data_clanQi", new { lev = 1, need_lev = 1, talent = 900, cost = 10, stoneCost = 5, partnerNumber = 2, cond = "[]", show_award = "[{502,1}]", drop = "[9002,9002,9002,9002,9002]" })
        .With("data_drop", new { id = 9001, goodId = Pill, number = 1, rate = 1 }, new { id = 9002, goodId = Ore, number = 1, rate = 1 })
        .With(
            "data_pastTimeThing",
            Challenge(1), Challenge(2), Challenge(3))
        .With("data_pastTimeLev", new { typeId = 1, lev = 1, coin = 500, times = 0 })
        .WithSettings(
            ("offLineStartTime", "300"),
            ("offLineMaxTime", "8"),
            ("clanStoneOpen", "1"),
            ("clanDrugOpen", "2"),
            ("clanWareOpen", "[6]"),
            ("clanDanOpen", "1"),
            ("clanQiOpen", "1"),
            ("clanTowerOpen", "[1,1,2]"),
            ("fightSitOpen", "[1,1,1,1,1]"),
            ("jobDesc", "长老统领宗门，执事分管庶务。"))
        .With("data_clanTower", new { id = 50, name = "筑基", stone = 0, need_lev = 0, item = "[]" })
        .With("data_monList", new { id = 7001, fight = 100, monList = "[]" }, new { id = 7002, fight = 100, monList = "[]" }, new { id = 7003, fight = 100, monList = "[]" });

    /// <summary>
    /// The order matters: the tables are registered on the platform of the fresh host, the heroes
    /// are handed out once their rows can be read, and InitData runs last, over both. Set levels,
    /// goods or jobs after this call, not before it.
    /// </summary>
    public static ViewHost OnScreen(params Hero[] heroes)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables(heroes));
        Own(heroes);
        GameModel.Instance.InitData();
        return views;
    }

    /// <summary>
    /// The three battles share typeId 1 and lev 1, so they form one list, which is why progress is
    /// counted out of 3. The fight id follows from the battle id: battle 2 gives 7002.
    /// </summary>
    private static object Challenge(long id) => new
    {
        id,
        typeId = 1,
        lev = 1,
        name = "秘境" + id,
        icon = "",
        desc = "试炼",
        fightId = 7000 + id,
        fight = 100,
        show_award = "[{503,1}]",
        award = "[{503,1}]",
        random = "[]",
    };
}
