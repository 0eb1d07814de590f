using Cloudpeak.ContentGen.Heroes;

namespace Cloudpeak.ContentGen.Battle;

/// <summary>
/// The strength curve of the monster groups, built from the hero a player is expected to field at
/// group n: level <see cref="Level"/>, star <see cref="Star"/>, the sect level the stage needs, average
/// rates, and <see cref="Gear"/> for equipment, pets, practice and books. <see cref="Lineup"/> such
/// heroes fight; <see cref="Difficulty"/> scales the group against them, gently for the first stages.
/// </summary>
public static class MonsterCurve
{
    public const int Groups = 500;

    // Average hp, attack and defend rates of the roster.
    private static readonly double[] Rates = { 0.72, 0.62, 0.5 };

    public static double Level(int n) => 1 + 119.0 * (n - 1) / (Groups - 1);

    public static double Star(int n) => 1 + 19 * Math.Pow(n / (double)Groups, 1.3);

    public static int SectLevel(int n) => Math.Min(SectPlan.Levels, 1 + (n - 1) * 35 / 400);

    public static double Gear(int n) => 1 + 0.4 * n / Groups;

    public static double Lineup(int n) => Math.Min(5, 1 + n / 15.0);

    public static double Difficulty(int n) => 0.4 + 0.45 * Math.Min(1, n / 150.0) + 0.25 * n / Groups;

    // Monsters per group by place in a chapter of ten: the same place in every chapter has the same
    // crowd, so a group is always stronger than the one ten before it.
    private static readonly int[] ChapterCounts = { 3, 3, 4, 4, 5, 3, 4, 4, 5, 5 };

    public static int Count(int n) => n switch
    {
        1 => 1,
        2 => 2,
        <= 10 => 3,
        _ => ChapterCounts[(n - 1) % 10],
    };

    public static bool IsBossGroup(int n) => n % 10 == 0;

    /// <summary>Hp, attack and defend of the hero expected at group n, with everything that adds to them.</summary>
    public static (double Hp, double Attack, double Defend) ExpectedHero(int n)
    {
        double level = HeroNumbers.LevelFactor(Level(n));
        double star = 1 + 0.05 * (Star(n) - 1);
        var sect = Sect.SectTables.SectAtts(SectLevel(n)).ToDictionary(a => a.Kind, a => (double)a.Value);
        double Own(double baseValue, int kind) => baseValue * level * Rates[kind - 1] * star + sect.GetValueOrDefault(kind);
        double hp = Own(400, 1) * (1 + sect.GetValueOrDefault(4) / 10000);
        double attack = Own(80, 2) * (1 + sect.GetValueOrDefault(5) / 10000);
        double defend = Own(30, 3);
        return (hp * Gear(n), attack * Gear(n), defend * Gear(n));
    }

    /// <summary>
    /// Hp, attack and defend one monster of group n has in battle (after its kind's rates). The group's
    /// hp is the lineup's hp times the difficulty, shared among its monsters. A hit deals attack minus
    /// defence, so a monster's attack starts from the expected hero's defence and only the part above
    /// it is shared; otherwise a crowd of small monsters would never scratch a hero. Defence takes a
    /// share of the hero's attack that rises with the difficulty.
    /// </summary>
    public static (double Hp, double Attack, double Defend) Stats(int n, bool lead)
    {
        var hero = ExpectedHero(n);
        double share = Lineup(n) * Difficulty(n) / Count(n);
        double boss = lead && IsBossGroup(n) ? 1.3 : 1.0;
        double attack = hero.Defend + (hero.Attack - hero.Defend) * share;
        return (hero.Hp * share * boss, attack * boss, hero.Attack * 0.3 * Difficulty(n) * boss);
    }

    public static long Crit(int n) => Math.Min(2000, 4L * n);

    public static long Hit(int n) => Math.Min(1500, 3L * n);

    public static long DefCrit(int n) => Math.Min(1500, 3L * n);

    public static long Speed(int n) => 90 + n / 6;
}
