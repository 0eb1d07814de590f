/*
 * Builds tables and a loaded game for tests of hero attributes, with numbers chosen so that each
 * rate and rounding shows up in the result. Tables() makes a new set of rows, Loaded() installs it
 * on a fresh view host and starts the game over it, and Own() puts a hero on the roster and
 * returns its record. Loaded() has to run before Own(), because Own() works on the shared
 * PartnerModel and on the tables in place at that moment.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Heroes;

/// <summary>
/// Heroes whose numbers a reader can follow by hand: level rows of round numbers, type rates that
/// halve or keep them, star bonuses, and one row of every other source of attributes.
/// </summary>
public static class AttsFixture
{
    public const long Metal = 1001;      // element 1, attack rate 5000
    public const long Metal2 = 1002;     // element 1
    public const long Wood = 1003;       // element 2
    public const long Water = 1004;
    public const long Fire = 1005;
    public const long Earth = 1006;
    public const long Helmet = 20001;
    public const long Pet = 30001;
    public const long Car = 31001;
    public const long Job = 1;

    /// <summary>
    /// Tables() walks this list to give each hero its rows for stars 1 and 2, so a hero added to
    /// data_partnerList needs an entry here too or it has no star rows.
    /// </summary>
    public static readonly long[] All = [Metal, Metal2, Wood, Water, Fire, Earth];

    /// <summary>
    /// levelAtts replaces only the level 1 row, and metalProAdd changes only star 1 of Metal; star
    /// 2 carries 1000 for each hero. The default attack of 101 is odd on purpose: at a rate of 5000
    /// it gives 50.5, which shows how a half is rounded.
    /// </summary>
    public static FixtureTables Tables(string levelAtts = "[{1,1000},{2,101},{3,10}]", long metalProAdd = 0) => new FixtureTables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            new { id = Helmet, name = "布盔", icon = "helmet_1", sit = 11, color = 0, lev = 0, star = 0, fitList = "[]", atts = "[{3,20},{8,100}]", resolve = "[]", desc = "" },
            FixtureTables.Goods(Pet, "灵狐", sit: 1),
            FixtureTables.Goods(Car, "玄镜", sit: 2))
        .With(
            "data_partnerList",
            Hero(Metal, 1, "[10000,5000,10000]"),
            Hero(Metal2, 1, "[10000,10000,10000]"),
            Hero(Wood, 2, "[10000,10000,10000]"),
            Hero(Water, 3, "[10000,10000,10000]"),
            Hero(Fire, 4, "[10000,10000,10000]"),
            Hero(Earth, 5, "[10000,10000,10000]"))
        .With("data_partnerStar", All.SelectMany(id => new[] { Star(id, 1, id == Metal ? metalProAdd : 0), Star(id, 2, 1000) }).ToArray())
        .With("data_partnerUpLev", new { lev = 1, atts = levelAtts }, new { lev = 2, atts = "[{1,1001},{2,101},{3,10}]" })
        .With(
            "data_partnerFetter",
            new { id = 1, name = "金石之盟·二人", num = 2, addList = "[1000,2000,3000]" },
            new { id = 1, name = "金石之盟·三人", num = 3, addList = "[5000,5000,5000]" },
            new { id = 2, name = "青木同心·二人", num = 2, addList = "[500,500,500]" })
        .With("data_clanJob", new { id = Job, job = "执事", addLev = 0, addPro = "[]", addAttr = "[{2,1500}]", num = "[]" })
        .With("data_clanLev", new { lev = 1, step = 1, index = 1, name = "外门", atts = "[{1,7}]", task = "[]" })
        .With("data_partnerBook", new { lev = 1, atts = "[{2,3}]" }, new { lev = 2, atts = "[{2,30}]" })
        .With(
            "data_partnerPet",
            new { goodId = Pet, atts = "[{18,4}]", star = 1, need_num = 1, talent = "[]", proRate = "[5000,5000,5000]", score = 1 })
        .With("data_partnerPetLev", new { lev = 1, type = 5, item = "[]", atts = "[{1,101}]", need_lev = 1 }, new { lev = 1, type = 1, item = "[]", atts = "[{3,5}]", need_lev = 1 })
        .With("data_partnerCar", new { goodId = Car, star = 1, need_num = 1, talent = "[]", atts = "[{10,50}]", equip_atts = "[{9,60}]", score = 1 })
        .WithSettings(("fightSitOpen", "[1,1,1,1,1]"));

    /// <summary>
    /// The tables go in before InitData so that the load finds them. The host is returned because
    /// some tests read its platform's error log.
    /// </summary>
    public static ViewHost Loaded(FixtureTables? tables = null)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(tables ?? Tables());
        GameModel.Instance.InitData();
        return views;
    }

    /// <summary>
    /// Puts the hero straight on the roster at the given star, without the bag, since these tables
    /// have no data_partnerGood rows to recruit from.
    /// </summary>
    public static PartnerVo Own(long id, long star = 1)
    {
        PartnerModel.Instance.AddPartnerList(id, star);
        return PartnerVo.GetVo(id);
    }

    /// <summary>
    /// The three proRate numbers are parts of 10000 for kinds 1, 2 and 3 of the level row:
    /// [10000,5000,10000] keeps hp 1000 and turns attack 101 into 50.
    /// </summary>
    private static object Hero(long id, long fetterId, string proRate) => new
    {
        id,
        model = id % 100,
        name = "英雄" + id,
        type = 1,
        setEntryList = "[]",
        numEntryList = "[]",
        randomEntryList = "[]",
        fetterId,
        proRate,
        monRate = "[10000,10000,10000]",
        talk = "[]",
    };

    /// <summary>
    /// proAdd is in parts of 10000 as well: 500 raises attack 50 by 5 %, which the tests expect as
    /// 53. The composite key keeps rows of one hero apart by star, while typeId holds the plain
    /// hero id.
    /// </summary>
    private static object Star(long id, long star, long proAdd) => new
    {
        id = data_base.CompositeKey(id, star),
        index = star,
        typeId = id,
        star,
        color = star,
        need_num = 1,
        atts = star == 1 ? "[{4,100}]" : "[{4,300}]",
        proAdd,
        bookScore = 0,
        skill1 = 0,
        skill2 = 0,
        talent = "[0,0,0,0,0]",
        luckBox = "[]",
        luck = 0,
        quality = 0,
        energy = 0,
    };
}
