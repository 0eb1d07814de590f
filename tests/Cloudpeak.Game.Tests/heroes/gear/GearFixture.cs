using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes.Gear;

/// <summary>
/// The hero fixture with what the equipment, pet and hero screens read: two swords, a second pet,
/// a pet strengthening track of three rows (the third needs tower level 3), two weapon-slot rows
/// (the second needs tower level 3), a four-row tower whose third level is a breakthrough and whose
/// fourth needs sect level 5, a pet book and a hero book.
/// </summary>
public static class GearFixture
{
    public const long OldSword = 20013;
    public const long NewSword = 20023;
    public const long Pet2 = 30002;

    public static FixtureTables Tables() => HeroFixture.Tables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(Ore, "精铁"),
            FixtureTables.Goods(Helmet, "布盔", sit: 11),
            new { id = OldSword, name = "铁剑", icon = "weapon_1", sit = 13, color = 1, lev = 1, star = 0, fitList = "[]", atts = "[{2,100}]", resolve = "[]", desc = "铁剑" },
            new { id = NewSword, name = "青锋", icon = "weapon_2", sit = 13, color = 2, lev = 2, star = 0, fitList = "[]", atts = "[{2,250},{3,10}]", resolve = "[]", desc = "青锋" },
            FixtureTables.Goods(Pet, "灵狐", sit: 1),
            FixtureTables.Goods(Pet2, "玄龟", sit: 1),
            FixtureTables.Goods(Car, "玄镜", sit: 2),
            FixtureTables.Goods(SwordsmanGoods, "林小凡"),
            FixtureTables.Goods(HerbalistGoods, "苏青禾"),
            FixtureTables.Goods(111003, "三"),
            FixtureTables.Goods(111004, "四"),
            FixtureTables.Goods(111005, "五"),
            FixtureTables.Goods(111006, "六"))
        .With(
            "data_partnerPetLev",
            new { lev = 1, type = 5, item = "[{101,2}]", atts = "[{1,1000}]", need_lev = 1 },
            new { lev = 2, type = 5, item = "[{101,3}]", atts = "[{1,2000}]", need_lev = 1 },
            new { lev = 3, type = 5, item = "[{101,4}]", atts = "[{1,3000}]", need_lev = 3 },
            new { lev = 1, type = 3, item = "[{101,5}]", atts = "[{2,40}]", need_lev = 1 },
            new { lev = 2, type = 3, item = "[{101,6}]", atts = "[{2,90}]", need_lev = 3 })
        .With(
            "data_partnerPet",
            new { goodId = Pet, atts = "[{1,50}]", star = 1, need_num = 1, talent = "[5000,0,0,0,0]", proRate = "[5000,10000,10000]", score = 3 },
            new { goodId = Pet, atts = "[{1,80}]", star = 1, need_num = 0, talent = "[10000,0,0,0,0]", proRate = "[5000,10000,10000]", score = 4 },
            new { goodId = Pet2, atts = "[]", star = 1, need_num = 1, talent = "[0,3000,0,0,0]", proRate = "[10000,10000,10000]", score = 3 })
        .With(
            "data_clanTower",
            new { id = 1, name = "练气一层", stone = 0, need_lev = 1, item = "[]" },
            new { id = 2, name = "练气二层", stone = 100, need_lev = 1, item = "[]" },
            new { id = 3, name = "练气三层", stone = 140, need_lev = 1, item = "[{101,2}]" },
            new { id = 4, name = "筑基一层", stone = 200, need_lev = 5, item = "[]" })
        .With("data_clanLev", new { lev = 5, step = 1, index = 1, name = "小有名气", atts = "[]", task = "[]" })
        .With(
            "data_partnerPetBook",
            new { lev = 1, score = 3, award = "[{101,7}]" },
            new { lev = 2, score = 100, award = "[{101,9}]" })
        .With(
            "data_partnerBook",
            new { lev = 1, score = 30, atts = "[{5,100}]", award = "[{101,11}]" },
            new { lev = 2, score = 1000, atts = "[{5,200}]", award = "[{101,12}]" })
        .With("data_partnerStar", StarRows(star => 2000 * (star - 1)))
        .With(
            "data_partnerUpLev",
            new { lev = 1, atts = "[{1,1000},{2,100},{3,50}]" },
            new { lev = 2, atts = "[{1,1200},{2,120},{3,60}]" },
            new { lev = 3, atts = "[{1,1400},{2,140},{3,70}]" },
            new { lev = 4, atts = "[{1,1600},{2,160},{3,80}]" });

    /// <summary>The fixture under a headless screen, with the swordsman recruited and shown on the hero screen.</summary>
    public static (ViewHost Views, PartnerVo Hero) WithHero()
    {
        var views = WithViews(Tables());
        var hero = Recruit(SwordsmanGoods);
        PartnerView.vo = hero;
        return (views, hero);
    }

    public static long Held(long id) => GameModel.Instance.GetGoodsNumber(id);

    /// <summary>The last toast shown.</summary>
    public static string Toast(ViewHost views) => views.ReadText("AlertTips/panel/txt");

    /// <summary>Opens the goods tip as the hero screen does: 2 in a picker, 3 on a worn slot.</summary>
    public static GoodsTipsView Tip(long id, int location)
    {
        var tip = GUIManager.Instance.OpenView<GoodsTipsView>(GoodsTipsView.ViewName)!;
        tip.SetData(id, location);
        return tip;
    }
}
