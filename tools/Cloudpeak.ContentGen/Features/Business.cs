using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;
using Cloudpeak.ContentGen.Sect;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The trading house's deals: five deals for each of the six sect stages (1, 2, 3 and 5 hours, and
/// a rare eight-hour deal for a single element with more stars), the commissions they are shown
/// under, and which deals each of the five slots offers at each stage.
/// </summary>
public static class Business
{
    public const int Bands = SectPlan.Levels / SectPlan.StepsPerStage;
    public const int DealsPerBand = 5;
    public const int Slots = 5;

    // The deal kinds of a band: hours and the stars asked above the band's base.
    private static readonly long[] Hours = { 1, 2, 3, 5, 8 };
    private static readonly long[] ExtraStars = { 0, 0, 0, 1, 3 };

    // Stars a hero of each sect stage has by then.
    private static readonly long[] BaseStars = { 1, 2, 3, 5, 7, 9 };

    private static readonly string[] Names =
    {
        "护送商队", "押运灵米", "采集灵药", "收购兽皮", "深山寻宝",
        "押运灵石", "坊市摆摊", "护卫药农", "清剿山匪", "古洞探秘",
        "护卫仙舟", "拍卖行鉴宝", "远赴边城", "猎杀妖兽", "秘境寻踪",
        "镇守边关", "调解宗门纷争", "运送天材", "追缉魔修", "海外仙岛",
        "讲经传道", "护送灵脉", "炼制法器", "降伏蛟龙", "登临天梯",
        "出使仙朝", "护法大典", "镇压魔渊", "寻访隐世高人", "问道九天",
    };

    private static readonly string[] Clients = { "青崖商会", "白鹿书院", "云梦渔家", "赤霞坊市", "玄水码头", "落霞山庄", "丹霞药铺", "金乌镖局" };
    private static readonly string[] Errands = { "押送灵米", "收购妖兽皮", "护送药材", "采办灵木", "运送矿石" };

    /// <summary>The deal of kind <paramref name="kind"/> (0-4) of sect stage <paramref name="band"/> (0-5).</summary>
    public static long DealId(int band, int kind) => band * DealsPerBand + kind + 1;

    public static void Write(Content content)
    {
        WriteDeals(content);
        WriteNames(content);
        WriteRefresh(content);
    }

    private static void WriteDeals(Content content)
    {
        var table = content.Table("data_business");
        for (int band = 0; band < Bands; band++)
        {
            for (int kind = 0; kind < DealsPerBand; kind++)
            {
                var id = DealId(band, kind);
                table.NewRow()
                    .Add("id", id)
                    .Add("name", Names[id - 1])
                    .Add("award", Lists.Pairs(Award(band, kind)))
                    .Add("icon", $"business_{id}")
                    .Add("partnerList", Lists.One(Elements(band, kind)))
                    .Add("partnerStar", BaseStars[band] + (band == 0 && kind < 4 ? 0 : ExtraStars[kind]))
                    .Add("time", Hours[kind]);
            }
        }
    }

    // Kinds 0-3 take either of two elements; the rare kind 4 one. In the first stage kinds 0-3 ask
    // one star, and kinds 0 and 2
    // take metal, 1 and 3 wood, 2 and 3 earth, so that the sect's first three heroes (metal 林小凡,
    // wood 苏青禾, earth 陈石头) can fill the first three slots whatever they offer.
    private static long[] Elements(int band, int kind)
    {
        if (band == 0)
        {
            return kind switch
            {
                0 => new long[] { 1, 3 },
                1 => new long[] { 2, 4 },
                2 => new long[] { 5, 1 },
                3 => new long[] { 2, 5 },
                _ => new long[] { 4 },
            };
        }

        var first = (band + kind) % 5 + 1;
        return kind == 4 ? new long[] { first } : new long[] { first, (band + kind + 2) % 5 + 1 };
    }

    // About three building upgrades of the stage's middle level an hour, with 仙玉 and one extra by kind.
    private static (long, long)[] Award(int band, int kind)
    {
        var level = band * SectPlan.StepsPerStage + 4;
        var hours = Hours[kind];
        var stone = Curve.Nice(hours * 900 * Math.Pow(1.25, level - 2));
        var money = 5L * hours * (kind == 4 ? 2 : 1);
        var tier = Math.Min(3, band / 2 + (kind == 4 ? 1 : 0));
        var extra = kind switch
        {
            0 => (Ids.Money, money),
            1 => (Ids.Drug, Curve.Nice(stone * 0.5)),
            2 => (GearTables.Ore(tier), 2L * hours),
            3 => (Ids.SpeedHour, 1L),
            _ => (GearTables.BeastSoul(tier), 4L + band),
        };
        return kind == 0
            ? new[] { (Ids.Stone, stone), extra }
            : new[] { (Ids.Stone, stone), extra, (Ids.Money, money) };
    }

    private static void WriteNames(Content content)
    {
        var names = content.Table("data_businessName");
        var id = 1;
        foreach (var client in Clients)
        {
            foreach (var errand in Errands)
            {
                names.NewRow().Add("id", id++).Add("name", "替" + client + errand);
            }
        }
    }

    // Slots 1-2 offer the stage's short deals, 3-4 the middle ones and slot 5 the rare long deals of
    // this stage and the one before. In the first stage each of slots 1-3 keeps to one starter element.
    private static void WriteRefresh(Content content)
    {
        var refresh = content.Table("data_businessRefresh");
        for (int sit = 1; sit <= Slots; sit++)
        {
            for (int band = 0; band < Bands; band++)
            {
                var low = band * SectPlan.StepsPerStage + 1;
                refresh.NewRow()
                    .Add("lev", Lists.One(low, low + SectPlan.StepsPerStage - 1))
                    .Add("sit", sit)
                    .Add("list", Lists.One(Offers(sit, band)));
            }
        }
    }

    private static IEnumerable<long> Offers(int sit, int band)
    {
        if (sit == Slots)
        {
            return band == 0 ? new[] { DealId(0, 4) } : new[] { DealId(band - 1, 4), DealId(band, 4) };
        }

        int[] kinds = (sit, band) switch
        {
            (1, 0) => new[] { 0, 2 },
            (2, 0) => new[] { 1, 3 },
            (3, 0) => new[] { 2, 3 },
            (4, 0) => new[] { 0, 1, 3 },
            (1 or 2, _) => new[] { 0, 1, 2 },
            _ => new[] { 1, 2, 3 },
        };

        return kinds.Select(kind => DealId(band, kind));
    }
}
