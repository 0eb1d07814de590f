using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Heroes;

/// <summary>Equipment, pets and artifacts: their goods, levels, strengthening tracks and books.</summary>
public static class GearTables
{
    public const int EquipmentQualities = 8;
    public const int PetLevels = 10;
    public const int TrackLevels = 30;

    private static readonly string[] QualityPrefixes = { "凡铁", "青纹", "玄冰", "紫霄", "赤炎", "流光", "七彩", "幻彩" };
    private static readonly string[] SlotNouns = { "头冠", "法袍", "灵剑", "护腿" };
    private static readonly string[] SlotKinds = { "helmet", "robe", "weapon", "trousers" };
    private static readonly double[] QualityPower = { 1, 1.8, 3, 5, 8, 13, 21, 34 };

    private static readonly string[] OreNames = { "精铁", "玄铁", "星辰铁", "天外陨铁" };
    private static readonly string[] SoulNames = { "兽魂", "灵兽精魄", "妖王兽魂", "神兽真魂" };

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
            content.Goods.Add(BeastSoul(tier), SoulNames[tier], "material", tier + 2,
                "灵兽死后留下的魂魄精华，可用于强化宠物。");
        }
    }

    private static double Growth(int level) => level * Math.Pow(1.08, level - 1);

    /// <summary>Attributes of an equipment piece of a quality and slot (11 to 14).</summary>
    public static string EquipmentAtts(int quality, int slot)
    {
        double m = QualityPower[quality];
        var atts = slot switch
        {
            11 => new List<(long, long)> { (1, Curve.Nice(120 * m)), (3, Curve.Nice(10 * m)) },
            12 => new List<(long, long)> { (1, Curve.Nice(80 * m)), (3, Curve.Nice(18 * m)) },
            13 => new List<(long, long)> { (2, Curve.Nice(30 * m)) },
            _ => new List<(long, long)> { (1, Curve.Nice(100 * m)), (3, Curve.Nice(8 * m)) },
        };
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
                content.Goods.Add(Ids.Equipment(quality, slot), name, SlotKinds[slot - 11], quality,
                    "炼器所得的英雄装备，穿戴后提升英雄属性。\\n分解可获得炼器矿材。",
                    sit: slot, atts: EquipmentAtts(quality, slot),
                    resolve: Lists.Pairs((Ore(quality / 2), 2 + 2 * (quality % 2))));
            }
        }
    }

    private static string PetAtts(long color, int level) =>
        Lists.Pairs((1, 200 * color * level), (2, 40 * color * level));

    private static void WritePets(Content content)
    {
        var table = content.Table("data_partnerPet");
        for (int i = 0; i < Pets.Length; i++)
        {
            var (name, color) = Pets[i];
            long goodId = Ids.PetFirst + i;
            int focus = i % 3;
            content.Goods.Add(goodId, name, "pet", color,
                $"灵宠，首次获得即收入宠物图鉴，重复获得可用于升级。\\n携带后提升{HeroProse.TalentNames[focus]}。",
                sit: 1, atts: PetAtts(color, 1));
            for (int level = 1; level <= PetLevels; level++)
            {
                var talent = new long[5];
                talent[focus] = level * (200 + 100 * color);
                long hpRate = Math.Min(10000, 6000 + 500 * color);
                long otherRate = Math.Min(10000, 5000 + 500 * color);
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
            content.Goods.Add(goodId, name, "artifact", color,
                $"法宝，首次获得即收入法宝图鉴，重复获得可用于升级。\\n携带后提升{HeroProse.TalentNames[focus]}与攻击。",
                sit: 2, atts: Lists.Pairs((3, 20 * color), (5, 20 * color)));
            for (int level = 1; level <= PetLevels; level++)
            {
                var talent = new long[5];
                talent[focus] = level * (200 + 100 * color);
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

    /// <summary>One book table serves pets and artifacts alike (both read this resource).</summary>
    private static void WriteBook(Content content)
    {
        var table = content.Table("data_partnerPetBook");
        for (int level = 1; level <= 20; level++)
        {
            table.NewRow()
                .Add("lev", level)
                .Add("score", Curve.Nice(40.0 * level * level))
                .Add("award", Lists.Pairs((Ids.Money, 30L * level), (BeastSoul(Math.Min(3, (level - 1) / 5)), 5)));
        }
    }

    private static void WriteTracks(Content content)
    {
        var table = content.Table("data_partnerPetLev");
        for (int type = 1; type <= 5; type++)
        {
            for (int level = 1; level <= TrackLevels; level++)
            {
                double f = Growth(level);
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
