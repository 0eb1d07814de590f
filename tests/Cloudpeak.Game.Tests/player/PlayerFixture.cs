/*
 * Supplies the common world of the player tests: named goods ids, a set of small tables and a
 * loaded player. Tables builds a new set on each call, so a test can replace a table with With and
 * pass the result to Loaded without affecting others. Loaded starts a fresh platform, installs a
 * fake roster and runs InitData, in that order. Expected numbers in the tests are worked out from
 * these rows, so changing an amount here changes results elsewhere.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>The goods and settings most player tests share, and a loaded player over them.</summary>
public static class PlayerFixture
{
    /// <summary>
    /// These ids also appear as plain numbers inside the table strings: 1001 in a resolve or award
    /// list is Herb. Changing a constant means changing those strings as well.
    /// </summary>
    public const long Herb = 1001;
    public const long Pill = 1002;
    /// <summary>
    /// Has a row in data_danGoods and also an equipment slot, sit 12, so it meets the conditions of
    /// two kinds of goods at once.
    /// </summary>
    public const long PillArmour = 1003;
    public const long Helmet = 20001;
    public const long Robe = 20002;
    public const long Sword = 20003;
    public const long Pet = 3001;
    public const long Car = 3002;
    public const long Treasure = 4001;
    public const long GiftBox = 5001;
    public const long AutoGift = 5002;
    /// <summary>
    /// data_partnerGood links these goods to HeroId with 3 stars, so adding them to the bag yields
    /// hero 7.
    /// </summary>
    public const long HeroGoods = 120001;
    public const long HeroChip = 111005;
    public const long HeroId = 7;

    /// <summary>
    /// Equipment qualities rise 0, 1, 2 from Helmet to Sword, which lets a quality limit split
    /// them. The last data_vip row has exp 0 and marks the top level, and fightSitOpen lists the
    /// sect levels that open seats 1, 2 and 3.
    /// </summary>
    public static FixtureTables Tables() => new FixtureTables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Herb, "灵草"),
            FixtureTables.Goods(Pill, "聚气丹"),
            FixtureTables.Goods(PillArmour, "丹甲", sit: 12),
            FixtureTables.Goods(Helmet, "布盔", sit: 11, color: 0, resolve: "[{2,10}]"),
            FixtureTables.Goods(Robe, "青衣", sit: 12, color: 1, resolve: "[{2,20},{1001,1}]"),
            FixtureTables.Goods(Sword, "蓝锋", sit: 13, color: 2, resolve: "[{2,40}]"),
            FixtureTables.Goods(Pet, "灵狐", sit: 1, color: 3),
            FixtureTables.Goods(Car, "玄镜", sit: 2, color: 3),
            FixtureTables.Goods(Treasure, "古玉"),
            FixtureTables.Goods(GiftBox, "礼盒"),
            FixtureTables.Goods(AutoGift, "福袋"),
            FixtureTables.Goods(HeroGoods, "剑修"),
            FixtureTables.Goods(HeroChip, "剑修碎片", color: 4))
        .With("data_danGoods", new { id = Pill, exp = 10, step = 1 }, new { id = PillArmour, exp = 10, step = 1 })
        .With("data_partnerGood", new { goodId = HeroGoods, id = HeroId, star = 3 })
        .With(
            "data_partnerPet",
            new { goodId = Pet, atts = "[{1,100}]", star = 1, need_num = 1, talent = "[]", proRate = "[]", score = 1 },
            new { goodId = Pet, atts = "[{1,200}]", star = 1, need_num = 2, talent = "[]", proRate = "[]", score = 2 })
        .With("data_partnerCar", new { goodId = Car, star = 1, need_num = 1, talent = "[]", atts = "[]", equip_atts = "[]", score = 1 })
        .With("data_treasure", new { id = 1, goodId = Treasure, atts = "[]", talent = "[]" })
        .With(
            "data_gift",
            new { id = GiftBox, auto = 0, award = "[{1001,1}]", random = "[]" },
            new { id = AutoGift, auto = 1, award = "[{1001,2},{2,5}]", random = "[]" })
        .With("data_vip", new { lev = 0, exp = 100, award = "[]" }, new { lev = 1, exp = 200, award = "[]" }, new { lev = 2, exp = 300, award = "[]" }, new { lev = 3, exp = 0, award = "[]" })
        .WithSettings(("doubleBuffAddTime", "2"), ("doubleBuffMaxTime", "4"), ("fightSitOpen", "[1,5,10]"));

    /// <summary>A fresh process over the fixture tables with the player loaded and a roster installed.</summary>
    public static (TestPlatform Platform, FakeRoster Roster) Loaded(FixtureTables? tables = null)
    {
        // Runs before GameModel.Instance is touched, so that the model belongs to the fresh
        // platform and reads these tables.
        var platform = TestPlatform.Fresh().UseTextResources(tables ?? Tables());
        var roster = new FakeRoster();
        // Must come before InitData, which otherwise installs PartnerModel.Instance and needs a
        // roster as it sets the seats and activates the heroes.
        GameModel.Instance.Roster = roster;
        GameModel.Instance.InitData();
        return (platform, roster);
    }
}
