using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The shop's goods by sect-level band, with cheap offers for an account's first week, and the
/// seven-day sign-in in four bands, each cycle ending on a prize.
/// </summary>
public static class ShopAndSign
{
    private const long Always = 9999;

    public static void Write(Content content)
    {
        WriteShop(content);
        WriteSign(content);
    }

    private static void WriteShop(Content content)
    {
        var rows = new List<(long Good, long Count, long Price, long Rate, long LevLo, long LevHi, long WeekLo, long WeekHi)>
        {
            // The first week: a welcome at a fraction of the price.
            (CoreGoods.Ticket(1), 10, 100, 120, 1, SectPlan.Levels, 0, 1),
            (RewardTables.HeroPack, 1, 150, 80, 1, SectPlan.Levels, 0, 1),
            (Ids.SpeedHour, 3, 60, 100, 1, SectPlan.Levels, 0, 1),
            (RewardTables.PetPack, 1, 200, 60, 3, SectPlan.Levels, 0, 1),
        };

        // Four bands of everyday goods; each band's prices and counts rise with what the sect needs.
        var bands = new (long Lo, long Hi)[] { (1, 8), (9, 16), (17, 26), (27, SectPlan.Levels) };
        for (int b = 0; b < bands.Length; b++)
        {
            var (lo, hi) = bands[b];
            var step = Math.Min(3, b);
            long scale = 1 + b;
            rows.Add((Ids.SpeedQuarter, 5 * scale, 50 * scale, 100, lo, hi, 0, Always));
            rows.Add((Ids.SpeedHour, 2 * scale, 120 * scale, 60, lo, hi, 0, Always));
            rows.Add((GearTables.Ore(step), 20, 40 + 40 * b, 100, lo, hi, 0, Always));
            rows.Add((GearTables.BeastSoul(step), 10, 60 + 60 * b, 80, lo, hi, 0, Always));
            rows.Add((CoreGoods.Ticket(Math.Min(3, b + 1)), 10, 270 + 200 * b, 40, Math.Max(lo, 3), hi, 0, Always));
            rows.Add((CoreGoods.Scroll(b + 1), 2 + b, 80 + 40 * b, 40, Math.Max(lo, 2), hi, 0, Always));
            rows.Add((b < 2 ? RewardTables.HeroPack : RewardTables.LegendChoice, 1, b < 2 ? 300 : 1200, 20, Math.Max(lo, 5), hi, 0, Always));
        }

        var shop = content.Table("data_shop");
        for (int id = 1; id <= rows.Count; id++)
        {
            var o = rows[id - 1];
            shop.NewRow()
                .Add("id", id)
                .Add("rate", o.Rate)
                .Add("money", Lists.One(1, o.Price))
                .Add("lev", Lists.One(o.LevLo, o.LevHi))
                .Add("item", Lists.One(o.Good, o.Count))
                .Add("week", Lists.One(o.WeekLo, o.WeekHi));
        }
    }

    private static void WriteSign(Content content)
    {
        var sign = content.Table("data_sign");
        var bands = new (long Lo, long Hi)[] { (1, 8), (9, 16), (17, 26), (27, SectPlan.Levels) };
        for (int b = 0; b < bands.Length; b++)
        {
            var (lo, hi) = bands[b];
            var step = Math.Min(3, b);
            long scale = 1 + b;
            var days = new (long Good, long Count)[]
            {
                (Ids.Money, 50 * scale),
                (Ids.SpeedQuarter, 3 + b),
                (GearTables.Ore(step), 10 * scale),
                (Ids.Voucher, 10 * scale),
                (CoreGoods.Ticket(Math.Min(3, b + 1)), 5),
                (GearTables.BeastSoul(step), 5 * scale),
                // Day seven is the cycle's prize: a hero early on, a legendary choice later.
                (b < 2 ? RewardTables.HeroPack : RewardTables.LegendChoice, 1),
            };
            for (int day = 1; day <= days.Length; day++)
            {
                sign.NewRow().Add("day", day).Add("lev", Lists.One(lo, hi)).Add("item", Lists.One(days[day - 1].Good, days[day - 1].Count));
            }
        }
    }
}
