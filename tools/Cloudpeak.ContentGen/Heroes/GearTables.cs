/*
 * Builds the goods and level tables for equipment, pets, artifacts and the ore and beast souls
 * that strengthen them. Write registers the materials first and then each family; ids are computed
 * from a tier, quality, slot or list position, so the tables can refer to goods without looking
 * them up. Parallel arrays hold names, lore and strength, and an index must mean the same thing in
 * all of them. Pets and artifacts share the level count, the copies needed per level and one book
 * table, whose target score is summed from the pets alone. Attributes are written throughout as
 * pairs of an attribute number and a value.
 */
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Heroes;

/// <summary>Equipment, pets and artifacts: their goods, levels, strengthening tracks and books.</summary>
public static class GearTables
{
    public const int EquipmentQualities = 10;
    public const int PetLevels = 10;
    public const int TrackLevels = 30;

    /// <summary>
    /// Indexed by quality like QualityPower and QualityLore; each needs EquipmentQualities entries,
    /// or WriteEquipment runs past the end.
    /// </summary>
    private static readonly string[] QualityPrefixes = { "凡铁", "青纹", "玄冰", "紫霄", "赤炎", "流光", "七彩", "幻彩", "太虚", "鸿蒙" };
    /// <summary>
    /// Indexed by slot minus 11, as are SlotKinds and SlotLore.
    /// </summary>
    private static readonly string[] SlotNouns = { "头冠", "法袍", "灵剑", "护腿" };
    private static readonly string[] SlotKinds = { "helmet", "robe", "weapon", "trousers" };
    /// <summary>
    /// Multiplies the base attributes of a piece; from 8 on, each factor is the sum of the two
    /// before it.
    /// </summary>
    private static readonly double[] QualityPower = { 1, 1.8, 3, 5, 8, 13, 21, 34, 55, 89 };

    // Where each quality of equipment comes from, then what its part does for the wearer.
    private static readonly string[] QualityLore =
    {
        "山下铁匠铺以凡铁打成，胜在结实耐用。",
        "铁胎上錾着青色云纹，入门弟子人手一件。",
        "以北冥玄冰淬火而成，触手生寒。",
        "采紫霄峰顶雷击之铁，隐有电光流转。",
        "在地火深处锻打七七四十九日，通体赤红。",
        "炼入一缕晨光，挥动时流光溢彩。",
        "七色灵矿合炼，一件可抵寻常法器十件。",
        "传说出自上古炼器宗师之手，幻彩迷离。",
        "以太虚之中的星屑为料，轻若无物而坚不可摧。",
        "鸿蒙初开时的一点先天之金所化，世所罕见。",
    };

    private static readonly string[] SlotLore =
    {
        "戴在头上可护住灵台，抵挡心魔侵扰。",
        "披在身上可卸去七分力道，护住周身要害。",
        "握在手中剑气自生，出手更添三分凌厉。",
        "护住双腿，奔走腾挪之间身形更稳。",
    };

    /// <summary>
    /// Matched to Pets by position, so a pet added or moved there needs its lore at the same place
    /// here.
    /// </summary>
    private static readonly string[] PetLore =
    {
        "月下修行的灵兔，最会在矿脉里找到灵石。",
        "北原雪狼，嗅觉灵敏，能寻到藏在地下的灵药。",
        "青鸾一鸣，百鸟相随，随主人历练时从不迷路。",
        "寿逾千年的玄龟，背甲上刻着看不懂的矿图。",
        "火灵狐生于地火之畔，所到之处草木格外繁茂。",
        "白泽通晓万物之情，能替主人辨识险地。",
        "金乌栖于扶桑，羽毛落处常有灵石闪光。",
        "貔貅只进不出，守着药田便不会有一株灵草丢失。",
        "九尾狐修满千年，一尾便是一重幻境。",
        "麒麟踏云而来，仁兽护主，矿脉为之生辉。",
        "烛龙睁目为昼、闭目为夜，灵田四季皆春。",
        "鲲鹏扶摇九万里，载着主人历遍山海。",
    };

    /// <summary>
    /// Matched to Artifacts by position.
    /// </summary>
    private static readonly string[] ArtifactLore =
    {
        "古镜一面，照见妖邪原形，丹炉前映出火候。",
        "踏之可御风火而行，炼器时风火自来。",
        "一索缚住蛟龙，也缚得住炉中乱窜的丹气。",
        "一面阴一面阳，扇动之间调和炉火。",
        "八卦定方位，器胚入炉分毫不差。",
        "撑开可挡天雷，丹成之时护住丹炉。",
        "葫芦里装着一口先天紫气，丹香经久不散。",
        "定海之珠，镇住炉中翻涌的器胚。",
        "此印一落，山岳皆平，锻打之力倍增。",
        "玲珑宝塔层层有禁制，丹药入塔不失灵性。",
        "净瓶中一滴甘露，可起死回生，可洗炼丹毒。",
        "东皇古钟一响，万器齐鸣，炼器事半功倍。",
    };

    private static readonly string[] OreNames = { "精铁", "玄铁", "星辰铁", "天外陨铁" };
    private static readonly string[] SoulNames = { "兽魂", "灵兽精魄", "妖王兽魂", "神兽真魂" };

    /// <summary>
    /// Position fixes the goods id and, in WritePets, the talent. The colours must stay equal to
    /// those of Artifacts, since CollectionScore adds up only these and serves both.
    /// </summary>
    private static readonly (string Name, long Color)[] Pets =
    {
        ("灵兔", 2), ("雪狼", 2), ("青鸾", 3), ("玄龟", 3), ("火灵狐", 4), ("白泽", 4),
        ("金乌", 5), ("貔貅", 5), ("九尾狐", 6), ("麒麟", 6), ("烛龙", 7), ("鲲鹏", 7),
    };

    private static readonly (string Name, long Color)[] Artifacts =
    {
        ("照妖镜", 2), ("风火轮", 2), ("缚龙索", 3), ("阴阳扇", 3), ("八卦镜", 4), ("混元伞", 4),
        ("紫金葫芦", 5), ("定海珠", 5), ("翻天印", 6), ("玲珑塔", 6), ("琉璃净瓶", 7), ("东皇钟", 7),
    };

    /// <summary>
    /// Indexed by level minus 1 and in need of PetLevels entries. The closing 0 belongs to the top
    /// level, which has no next step; the others add up to 25 copies.
    /// </summary>
    private static readonly long[] LevelUpCopies = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 0 };

    public static void Write(Content content)
    {
        WriteMaterials(content);
        WriteEquipment(content);
        WritePets(content);
        WriteArtifacts(content);
        WriteBook(content);
        WriteTracks(content);
    }

    public static long Ore(int tier) => Ids.OreFirst + tier;

    public static long BeastSoul(int tier) => Ids.BeastSoulFirst + tier;

    private static void WriteMaterials(Content content)
    {
        for (int tier = 0; tier < 4; tier++)
        {
            content.Goods.Add(Ore(tier), OreNames[tier], "ore", tier + 1,
                "炼器所用的矿材，可用于强化英雄的装备部位。\\n分解装备可获得。");
        }

        for (int tier = 0; tier < 4; tier++)
        {
            // Souls start one colour above ore: tiers 0 to 3 give 2 to 5, against 1 to 4 for ore.
            content.Goods.Add(BeastSoul(tier), SoulNames[tier], "material", tier + 2,
                "灵兽死后留下的魂魄精华，可用于强化宠物。");
        }
    }

    /// <summary>
    /// Slightly faster than linear: 1 at level 1, 2.16 at level 2 and about 280 at level 30.
    /// </summary>
    private static double Growth(int level) => level * Math.Pow(1.08, level - 1);

    /// <summary>Attributes of an equipment piece of a quality and slot (11 to 14).</summary>
    public static string EquipmentAtts(int quality, int slot)
    {
        // Scales only the base values; a 赤炎 helmet (quality 4, factor 8) gets 960 and 80 before
        // Curve.Nice.
        double m = QualityPower[quality];
        var atts = slot switch
        {
            11 => new List<(long, long)> { (1, Curve.Nice(120 * m)), (3, Curve.Nice(10 * m)) },
            12 => new List<(long, long)> { (1, Curve.Nice(80 * m)), (3, Curve.Nice(18 * m)) },
            13 => new List<(long, long)> { (2, Curve.Nice(30 * m)) },
            _ => new List<(long, long)> { (1, Curve.Nice(100 * m)), (3, Curve.Nice(8 * m)) },
        };
        // The two lowest qualities have no extra attribute. From quality 2 each slot adds one of
        // its own, rising evenly from 100 to 800 at quality 9 instead of following the power
        // factor.
        if (quality >= 2)
        {
            long rate = 100L * (quality - 1);
            atts.Add(slot switch { 11 => (4, rate), 12 => (6, rate), 13 => (8, rate), _ => (9, rate) });
        }

        return Lists.Pairs(atts);
    }

    private static void WriteEquipment(Content content)
    {
        for (int quality = 0; quality < EquipmentQualities; quality++)
        {
            for (int slot = 11; slot <= 14; slot++)
            {
                string name = QualityPrefixes[quality] + SlotNouns[slot - 11];
                // Breaking a piece down yields ore one tier higher for every two qualities, with 2
                // for even and 4 for odd ones: quality 3 gives four ores of tier 1. From quality 6
                // on, the tier stays at 3.
                content.Goods.Add(Ids.Equipment(quality, slot), name, SlotKinds[slot - 11], quality,
                    QualityLore[quality] + SlotLore[slot - 11] + "\\n分解可获得炼器矿材。",
                    sit: slot, lev: quality + 1, atts: EquipmentAtts(quality, slot),
                    resolve: Lists.Pairs((Ore(Math.Min(3, quality / 2)), 2 + 2 * (quality % 2))));
            }
        }
    }

    /// <summary>
    /// Linear in both colour and level. The goods entry uses level 1, so what it shows agrees with
    /// the first row of the level table.
    /// </summary>
    private static string PetAtts(long color, int level) =>
        Lists.Pairs((1, 200 * color * level), (2, 40 * color * level));

    private static void WritePets(Content content)
    {
        var table = content.Table("data_partnerPet");
        for (int i = 0; i < Pets.Length; i++)
        {
            var (name, color) = Pets[i];
            long goodId = Ids.PetFirst + i;
            // Pets cycle through talents 0 to 2, while artifacts alternate between 3 and 4, so
            // together they cover all five.
            int focus = i % 3;
            content.Goods.Add(goodId, name, "pet", color,
                $"{PetLore[i]}\\n首次获得即收入宠物图鉴，重复获得可用于升级；携带后提升{HeroProse.TalentNames[focus]}。",
                sit: 1, atts: PetAtts(color, 1));
            for (int level = 1; level <= PetLevels; level++)
            {
                var talent = new long[5];
                // Only the focus talent is filled and the other four stay 0. A colour 2 pet goes
                // from 400 at level 1 to 4000 at level 10.
                talent[focus] = level * (200 + 100 * color);
                // The highest colour, 7, reaches 9500 here and 8500 for the other rate, so the cap
                // of 10000 matters only for colours above that.
                long hpRate = Math.Min(10000, 6000 + 500 * color);
                long otherRate = Math.Min(10000, 5000 + 500 * color);
                // Each level's row carries the same score, so a pet taken to the top is worth ten
                // times its row; CollectionScore relies on this.
                table.NewRow()
                    .Add("goodId", goodId)
                    .Add("atts", PetAtts(color, level))
                    .Add("star", level)
                    .Add("need_num", LevelUpCopies[level - 1])
                    .Add("talent", Lists.One(talent))
                    .Add("proRate", Lists.One(hpRate, otherRate, otherRate))
                    .Add("score", 10 * color);
            }
        }
    }

    private static void WriteArtifacts(Content content)
    {
        var table = content.Table("data_partnerCar");
        for (int i = 0; i < Artifacts.Length; i++)
        {
            var (name, color) = Artifacts[i];
            long goodId = Ids.ArtifactFirst + i;
            int focus = 3 + i % 2;
            // These attributes repeat the level 1 case of the atts formula in the loop below, so
            // change both together.
            content.Goods.Add(goodId, name, "artifact", color,
                $"{ArtifactLore[i]}\\n首次获得即收入法宝图鉴，重复获得可用于升级；携带后提升{HeroProse.TalentNames[focus]}与攻击。",
                sit: 2, atts: Lists.Pairs((3, 20 * color), (5, 20 * color)));
            for (int level = 1; level <= PetLevels; level++)
            {
                var talent = new long[5];
                talent[focus] = level * (200 + 100 * color);
                // Two attribute sets grow side by side, atts and equip_atts; only the first also
                // appears on the goods entry.
                table.NewRow()
                    .Add("goodId", goodId)
                    .Add("star", level)
                    .Add("need_num", LevelUpCopies[level - 1])
                    .Add("talent", Lists.One(talent))
                    .Add("atts", Lists.Pairs((3, 20 * color * level), (5, 20 * color * level)))
                    .Add("equip_atts", Lists.Pairs((2, 60 * color * level), (8, 50 * color * level)))
                    .Add("score", 10 * color);
            }
        }
    }

    /// <summary>
    /// The book score a whole collection can reach: every pet (or artifact) taken to its top level,
    /// each level scoring ten per quality colour. Pets and artifacts have the same colours.
    /// </summary>
    public static long CollectionScore => PetLevels * 10 * Pets.Sum(p => p.Color);

    /// <summary>
    /// One book table serves pets and artifacts alike (both read this resource). Its steps grow with
    /// the square of the level and its last step is exactly the whole collection's score.
    /// </summary>
    private static void WriteBook(Content content)
    {
        var table = content.Table("data_partnerPetBook");
        for (int level = 1; level <= 20; level++)
        {
            // The divisor 400 is 20 squared, tying the curve to the twenty levels. With the
            // present colours, which add up to 54, the total is 5400 and level 10 asks for 1350
            // before Curve.Nice. The minimum keeps a rounded step from passing the total, and the
            // last level skips rounding so that it can be reached exactly.
            long score = level == 20 ? CollectionScore : Math.Min(CollectionScore, Curve.Nice(CollectionScore * level * level / 400.0));
            // The soul tier rises every five levels, so levels 16 to 20 give the top one.
            table.NewRow()
                .Add("lev", level)
                .Add("score", score)
                .Add("award", Lists.Pairs((Ids.Money, 30L * level), (BeastSoul(Math.Min(3, (level - 1) / 5)), 5)));
        }
    }

    private static void WriteTracks(Content content)
    {
        var table = content.Table("data_partnerPetLev");
        // Types 1 to 4 consume ore and raise the same attribute numbers as the base values of
        // slots 11 to 14; type 5 consumes beast souls.
        for (int type = 1; type <= 5; type++)
        {
            for (int level = 1; level <= TrackLevels; level++)
            {
                double f = Growth(level);
                // Eight levels per tier: 1 to 8 use tier 0, and 25 to 30 use tier 3.
                int tier = Math.Min(3, (level - 1) / 8);
                long material = type == 5 ? BeastSoul(tier) : Ore(tier);
                string atts = type switch
                {
                    1 => Lists.Pairs((1, Curve.Nice(200 * f)), (3, Curve.Nice(15 * f))),
                    2 => Lists.Pairs((1, Curve.Nice(150 * f)), (3, Curve.Nice(25 * f))),
                    3 => Lists.Pairs((2, Curve.Nice(50 * f))),
                    4 => Lists.Pairs((1, Curve.Nice(180 * f)), (3, Curve.Nice(12 * f))),
                    _ => Lists.Pairs((1, Curve.Nice(300 * f)), (2, Curve.Nice(60 * f)), (3, Curve.Nice(25 * f))),
                };
                // Within a tier the material count climbs from 2 to 9, then falls back to 2 when
                // the next tier starts at level 9. The required level is 4 at track level 2 and
                // 116 at level 30; level 1 is set apart because the formula would give 0.
                table.NewRow()
                    .Add("lev", level)
                    .Add("type", type)
                    .Add("item", Lists.Pairs((material, 2 + (level - 1) % 8), (Ids.Stone, Curve.Nice(500 * f))))
                    .Add("atts", atts)
                    .Add("need_lev", level == 1 ? 1 : 4 * (level - 1));
            }
        }
    }
}
