using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The stock market: 18 stocks over a 120-day schedule of four prices a day, each stock with a
/// character. Steady ones drift a few per cent over the whole cycle; cyclical ones swing on a
/// fixed rhythm of weeks; volatile ones wander widely from day to day. Every rhythm divides the
/// cycle, so the schedule starts again where it ended.
/// </summary>
public static class Stocks
{
    public const int Days = 120;
    public const int PointsPerDay = 4;

    public enum Character
    {
        Steady,
        Cyclical,
        Volatile,
    }

    public static readonly (string Name, Character Character, double Base)[] List =
    {
        ("灵石矿业", Character.Steady, 820), ("百草堂", Character.Steady, 640), ("万妖坊", Character.Cyclical, 1150),
        ("丹鼎阁", Character.Cyclical, 1480), ("神兵阁", Character.Volatile, 2260), ("天机楼", Character.Volatile, 1930),
        ("飞云商会", Character.Volatile, 980), ("玄武镖局", Character.Volatile, 760), ("青鸾驿站", Character.Cyclical, 890),
        ("聚宝斋", Character.Volatile, 2650), ("五行钱庄", Character.Steady, 2980), ("云海仙舟", Character.Cyclical, 1720),
        ("灵兽园", Character.Cyclical, 1260), ("符箓坊", Character.Volatile, 540), ("琅嬛书阁", Character.Steady, 1390),
        ("太乙药业", Character.Steady, 1080), ("金乌商行", Character.Cyclical, 2120), ("昆仑山庄", Character.Steady, 2470),
    };

    // Cyclical stocks swing over these many days (each divides the cycle).
    private static readonly int[] Rhythms = { 20, 24, 30, 40, 60, 15 };

    public static void Write(Content content)
    {
        var names = content.Table("data_stockName");
        for (int id = 1; id <= List.Length; id++)
        {
            names.NewRow().Add("id", id).Add("name", List[id - 1].Name);
        }

        var series = List.Select((stock, i) => Series(stock.Character, stock.Base, i)).ToArray();
        var market = content.Table("data_stockMarket");
        for (int day = 0; day < Days; day++)
        {
            var row = market.NewRow().Add("index", day + 1);
            for (int stock = 0; stock < List.Length; stock++)
            {
                row.Add($"stock{stock + 1}", Lists.One(series[stock].Skip(day * PointsPerDay).Take(PointsPerDay)));
            }
        }

        var open = content.Table("data_stockOpen");
        foreach (var (lev, money) in new (long, long)[] { (11, 10000), (15, 30000), (20, 80000), (25, 200000), (30, 500000) })
        {
            open.NewRow().Add("id", lev).Add("money", money);
        }
    }

    /// <summary>The stock's prices, in hundredths of 仙玉, point by point over the whole cycle.</summary>
    private static long[] Series(Character character, double basePrice, int stock)
    {
        ulong state = 20240408UL + (ulong)stock * 7919UL;
        double Noise()
        {
            state = state * 6364136223846793005UL + 1442695040888963407UL;
            return ((state >> 11) / (double)(1UL << 53)) - 0.5;
        }

        var points = Days * PointsPerDay;
        var prices = new long[points];
        double wander = 0;
        var rhythm = Rhythms[stock % Rhythms.Length] * PointsPerDay;
        var phase = stock * 0.7;
        for (int p = 0; p < points; p++)
        {
            var cycle = 2 * Math.PI * p / points;
            double level = character switch
            {
                // A few per cent over the cycle, and a fraction of one per cent a point.
                Character.Steady => 0.06 * Math.Sin(cycle + phase) + 0.004 * Noise(),
                // A strong rhythm of weeks over a quieter drift.
                Character.Cyclical => 0.28 * Math.Sin(2 * Math.PI * p / rhythm + phase) + 0.05 * Math.Sin(cycle) + 0.015 * Noise(),
                // A wandering walk pulled gently home, with days of large moves.
                _ => Wander(ref wander, Noise()),
            };
            prices[p] = Math.Max(100, Curve.Round(basePrice * Math.Exp(level)));
        }

        return prices;
    }

    private static double Wander(ref double wander, double noise)
    {
        wander = Math.Clamp((wander * 0.97) + (0.09 * noise), -0.7, 0.7);
        return wander;
    }
}
