namespace Cloudpeak.ContentGen.Heroes;

/// <summary>The curves that turn a hero's tier, school and star into numbers.</summary>
public static class HeroNumbers
{
    public const int MaxStar = 20;
    public const int MaxLevel = 120;

    /// <summary>Copies of the hero's goods spent to go from star s to s + 1 (0 at the top).</summary>
    private static readonly long[] StarUpCopies = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 6, 7, 8, 9, 10, 12, 14, 16, 18, 20, 0 };

    // hp, attack, defend rates per school, before the tier factor.
    private static readonly long[][] SchoolRates =
    {
        new long[] { 8000, 7000, 6000 },
        new long[] { 10000, 5000, 8000 },
        new long[] { 6500, 9000, 4500 },
        new long[] { 7500, 6000, 5500 },
        new long[] { 7000, 8000, 5000 },
    };

    // Talent weights per school: stone, drug, ware, dan, qi.
    private static readonly double[][] SchoolTalents =
    {
        new[] { 0.8, 0.6, 1.3, 0.6, 0.9 },
        new[] { 1.3, 0.8, 1.0, 0.5, 0.8 },
        new[] { 0.7, 0.6, 1.2, 0.6, 1.2 },
        new[] { 0.8, 1.3, 0.6, 1.3, 0.6 },
        new[] { 0.9, 0.9, 0.8, 1.1, 1.1 },
    };

    // The talent each element leans to: 金 refining, 木 herbs, 水 alchemy, 火 the demon realm, 土 mining.
    private static readonly int[] ElementTalent = { 4, 1, 3, 2, 0 };

    public static long StarUp(int star) => StarUpCopies[star - 1];

    public static long[] Rates(HeroInfo hero)
    {
        double factor = hero.Tier switch { 1 => 0.85, 2 => 0.92, _ => 1.0 };
        if (hero.Id >= Ids.MonsterTypeFirst)
        {
            factor = 1.0;
        }

        return SchoolRates[hero.School - 1].Select(r => (long)(Math.Round(r * factor / 50) * 50)).ToArray();
    }

    /// <summary>Base talents (1000 = one unit a second in a production building).</summary>
    public static long[] Talents(HeroInfo hero, int star)
    {
        double baseTalent = hero.Tier switch { 1 => 900, 2 => 1300, _ => 1800 };
        double growth = 1 + (star - 1) * 0.12;
        var weights = (double[])SchoolTalents[hero.School - 1].Clone();
        weights[ElementTalent[hero.Element - 1]] += 0.2;
        return weights.Select(w => Curve.Round(baseTalent * w * growth / 10) * 10).ToArray();
    }

    /// <summary>Quality colour of a star rank: tier 1 starts green, tier 3 purple; +1 every three stars.</summary>
    public static long StarColor(HeroInfo hero, int star) => Math.Min(9, hero.Tier + (star - 1) / 3);

    /// <summary>Level growth shared by heroes and monsters: 1 at level 1, about 2300 at level 120.</summary>
    public static double LevelFactor(double level) => level * Math.Pow(1.025, level - 1);

    public static long LevelHp(int level) => Curve.Nice(400 * LevelFactor(level));

    public static long LevelAttack(int level) => Curve.Nice(80 * LevelFactor(level));

    public static long LevelDefend(int level) => Curve.Nice(30 * LevelFactor(level));
}
