/*
 * Supplies the rows, loaders and recruiting step on which the roster and hero record tests stand.
 * WithViews() installs the tables on a fresh host and loads the game, and Loaded() takes the same
 * path but returns only the platform. Recruit() then goes through the bag, so that a hero joins as
 * it does when goods are gained. Reopen() saves and loads again over the same platform, to show
 * what persists. The models are shared singletons, so a record or roster taken before Reopen() has
 * to be fetched again after it.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Heroes;

/// <summary>
/// A handful of heroes with every table the hero record reads, small enough to see every number.
/// Swordsman 1001 (metal) has a fixed entry and rolls two random mining entries; Herbalist 1002
/// (wood) starts at three stars; 1003 to 1006 fill the tower; 9001 is a monster kind that no goods
/// names.
/// </summary>
public static class HeroFixture
{
    public const long Swordsman = 1001;
    public const long Herbalist = 1002;
    public const long Monster = 9001;
    /// <summary>
    /// Goods ids and hero ids are separate: data_partnerGood turns 111001 into hero 1001 at star 1,
    /// and 111002 into hero 1002 at star 3. Recruit() takes the goods id, PartnerVo.GetVo() the
    /// hero id.
    /// </summary>
    public const long SwordsmanGoods = 111001;
    public const long HerbalistGoods = 111002;
    /// <summary>
    /// The number 101 is also the id of an entry in data_partnerEntry. In the item lists it means
    /// this goods, in randomEntryList it means the entry.
    /// </summary>
    public const long Ore = 101;
    public const long Helmet = 20001;
    public const long Pet = 30001;
    public const long Car = 31001;
    public const long LuckBoxA = 40001;
    public const long LuckBoxB = 40002;

    /// <summary>Base talents of the swordsman at star 1: stone, drug, ware, dan, qi.</summary>
    public static readonly long[] SwordsmanTalent = [1000, 500, 800, 300, 1200];

    /// <summary>
    /// Expected values in the tests are sums over these rows, so changing a number here moves them.
    /// Tower rows 3 and 2 give 2 + 1 = 3 Ore and 140 + 0 stones, and strengthening rows 1 and 2
    /// give 5 + 7 = 12 Ore. A new set is built at each call, so a test can chain With() on it
    /// without touching another test.
    /// </summary>
    public static FixtureTables Tables() => new FixtureTables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Ore, "精铁"),
            FixtureTables.Goods(Helmet, "布盔", sit: 11),
            FixtureTables.Goods(Pet, "灵狐", sit: 1),
            FixtureTables.Goods(Car, "玄镜", sit: 2),
            FixtureTables.Goods(LuckBoxA, "福袋一"),
            FixtureTables.Goods(LuckBoxB, "福袋二"),
            FixtureTables.Goods(SwordsmanGoods, "林小凡"),
            FixtureTables.Goods(HerbalistGoods, "苏青禾"),
            FixtureTables.Goods(111003, "三"),
            FixtureTables.Goods(111004, "四"),
            FixtureTables.Goods(111005, "五"),
            FixtureTables.Goods(111006, "六"))
        .With(
            "data_partnerList",
            Hero(Swordsman, fetterId: 1, setEntryList: "[301]", numEntryList: "[{2,1}]", randomEntryList: "[{101,10},{102,10}]"),
            Hero(Herbalist, fetterId: 2),
            Hero(1003, fetterId: 1),
            Hero(1004, fetterId: 3),
            Hero(1005, fetterId: 4),
            Hero(1006, fetterId: 5),
            Hero(Monster, fetterId: 1))
        .With(
            "data_partnerGood",
            new { goodId = SwordsmanGoods, id = Swordsman, star = 1 },
            new { goodId = HerbalistGoods, id = Herbalist, star = 3 },
            new { goodId = 111003L, id = 1003L, star = 1 },
            new { goodId = 111004L, id = 1004L, star = 1 },
            new { goodId = 111005L, id = 1005L, star = 1 },
            new { goodId = 111006L, id = 1006L, star = 1 })
        .With(
            "data_partnerEntry",
            Entry(101, type: 1, effect: "[1,500]"),
            Entry(102, type: 1, effect: "[1,1000]"),
            Entry(201, type: 2, effect: "[2,2000]"),
            Entry(301, type: 3, effect: "[3,1000]"),
            Entry(901, type: 9, effect: "[7,100]"))
        .With("data_partnerStar", StarRows())
        .With(
            "data_clanTower",
            new { id = 1, name = "练气一层", stone = 0, need_lev = 1, item = "[]" },
            new { id = 2, name = "练气二层", stone = 0, need_lev = 1, item = "[{101,1}]" },
            new { id = 3, name = "练气三层", stone = 140, need_lev = 1, item = "[{101,2}]" })
        .With(
            "data_partnerPetLev",
            new { lev = 1, type = 1, item = "[{101,5}]", atts = "[]", need_lev = 1 },
            new { lev = 2, type = 1, item = "[{101,7}]", atts = "[]", need_lev = 1 })
        .With(
            "data_partnerPet",
            new { goodId = Pet, atts = "[]", star = 1, need_num = 1, talent = "[5000,0,0,0,0]", proRate = "[]", score = 3 },
            new { goodId = Pet, atts = "[]", star = 1, need_num = 2, talent = "[10000,0,0,0,0]", proRate = "[]", score = 4 })
        .With(
            "data_partnerCar",
            new { goodId = Car, star = 1, need_num = 1, talent = "[2500,0,0,0,0]", atts = "[]", equip_atts = "[]", score = 6 },
            new { goodId = Car, star = 1, need_num = 2, talent = "[5000,0,0,0,0]", atts = "[]", equip_atts = "[]", score = 7 })
        .With("data_clanJob", new { id = 1, job = "执事", addLev = 0, addPro = "[1,2000]", addAttr = "[]", num = "[]" })
        .With(
            "data_likeLev",
            new { id = 10011, typeId = Swordsman, lev = 1, exp = 50, award = "[]", talent = "[]", atts = "[]", story = "一" },
            new { id = 10012, typeId = Swordsman, lev = 2, exp = 120, award = "[]", talent = "[]", atts = "[]", story = "二" })
        .WithSettings(("fightSitOpen", "[1,2,3,5,7]"));

    /// <summary>
    /// A fresh process over the fixture tables with the player loaded and the real roster installed,
    /// under a headless screen, since recruiting and resets open popups.
    /// </summary>
    public static TestPlatform Loaded(FixtureTables? tables = null) => WithViews(tables).Platform;

    /// <summary>
    /// The order matters: the fresh host brings the platform, the platform takes the tables, and
    /// only then does InitData load the game over them. Tests that pass no tables get the standard
    /// set.
    /// </summary>
    public static ViewHost WithViews(FixtureTables? tables = null)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(tables ?? Tables());
        GameModel.Instance.InitData();
        return views;
    }

    /// <summary>The next "process" over the same save, loaded the way the game loads.</summary>
    public static TestPlatform Reopen(TestPlatform platform, FixtureTables? tables = null)
    {
        // The prefs are written out first because the restarted host loads from this same
        // platform. Restart() keeps the platform that is passed in, and that is how the save
        // carries over.
        GamePrefs.Save();
        var views = ViewHost.Restart(platform);
        views.Platform.UseTextResources(tables ?? Tables());
        GameModel.Instance.InitData();
        return views.Platform;
    }

    /// <summary>
    /// Adds one copy to the bag, which recruits the hero if it is not owned yet, then finds the
    /// hero id through data_partnerGood. The goods id must have a row there, or reading good.id
    /// throws. A second call with the same goods leaves a spare copy in the bag, to be used as star
    /// material.
    /// </summary>
    public static PartnerVo Recruit(long goodsId)
    {
        GameModel.Instance.AddGoodsToBag(goodsId, 1);
        var good = data_partnerGood.Instance.GetCfgByGoodId(goodsId)!;
        return PartnerVo.GetVo(good.id);
    }

    /// <summary>
    /// The entry lists are empty by default, so a hero rolls entries only if its row asks for them;
    /// here that is the Swordsman alone. All rates are 10000, which leaves attributes unscaled.
    /// </summary>
    private static object Hero(long id, long fetterId, string setEntryList = "[]", string numEntryList = "[]", string randomEntryList = "[]") =>
        new
        {
            id,
            model = id % 100,
            name = "英雄" + id,
            type = 3,
            setEntryList,
            numEntryList,
            randomEntryList,
            fetterId,
            proRate = "[10000,10000,10000]",
            monRate = "[10000,10000,10000]",
            talk = "[]",
        };

    /// <summary>
    /// For entries 101, 102 and 301 the effect is a talent number and an amount. The first two both
    /// raise talent 1, giving 500 + 1000 = 1500 stone, and 301 raises talent 3 by 1000, which is
    /// ware.
    /// </summary>
    private static object Entry(long id, long type, string effect) =>
        new { id, type, name = "词条" + id, color = 1, effect, desc = "词条" + id };

    /// <summary>Four star rows per fixture hero; <paramref name="proAdd"/> gives a star's bonus to the hero's own attributes (none by default).</summary>
    public static object[] StarRows(Func<long, long>? proAdd = null)
    {
        var rows = new List<object>();
        // The monster has no star rows, and star 4 is the last row of each hero listed here, which
        // the star dot test relies on.
        foreach (var hero in new long[] { Swordsman, Herbalist, 1003, 1004, 1005, 1006 })
        {
            for (long star = 1; star <= 4; star++)
            {
                // Only the Swordsman's first star uses the hand-picked talents. The other rows
                // grow with the star, so star 3 gives [3000,1800,1200,600,300].
                var talent = hero == Swordsman && star == 1
                    ? "[" + string.Join(",", SwordsmanTalent) + "]"
                    : $"[{1000 * star},{600 * star},{400 * star},{200 * star},{100 * star}]";
                // Numbers that tests add up are multiples of the star: claiming stars 1 to 3 in
                // the book scores 10 + 20 + 30 = 60. The energy of 300 is what a fresh record is
                // expected to return from GetEnergy().
                rows.Add(new
                {
                    id = data_base.CompositeKey(hero, star),
                    index = star,
                    typeId = hero,
                    star,
                    color = star,
                    need_num = star,
                    atts = "[]",
                    proAdd = proAdd?.Invoke(star) ?? 0,
                    bookScore = 10 * star,
                    skill1 = 0,
                    skill2 = 0,
                    talent,
                    luckBox = $"[10000,3,{LuckBoxA},{LuckBoxB}]",
                    luck = 500,
                    quality = 2000,
                    energy = 300,
                });
            }
        }

        return rows.ToArray();
    }
}
