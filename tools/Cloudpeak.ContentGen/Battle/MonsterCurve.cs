using Cloudpeak.ContentGen.Heroes;

namespace Cloudpeak.ContentGen.Battle;

/// <summary>
/// The strength curve of the monster groups. Group n is matched to a player whose heroes are at
/// level <see cref="Level"/>, with <see cref="Lineup"/> heroes fighting, grown by stars, gear and
/// global bonuses by <see cref="Bonus"/>; <see cref="Difficulty"/> climbs from a gentle start.
/// </summary>
public static class MonsterCurve
{
    public const int Groups = 500;

    public static double Level(int n) => 1 + 119.0 * (n - 1) / (Groups - 1);

    public static double Lineup(int n) => Math.Min(5, 1 + n / 15.0);

    public static double Bonus(int n) => 1 + 1.5 * Math.Pow(n / (double)Groups, 0.8);

    public static double Difficulty(int n) => 0.35 + 0.5 * Math.Min(1, n / 60.0) + 0.35 * n / Groups;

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

    /// <summary>
    /// Hp, attack and defend one monster of group n has in battle (after its kind's rates). The group's
    /// hp is the lineup's hp times the difficulty, shared among its monsters. A hit deals attack minus
    /// defence, so a monster's attack starts from the defence heroes have at that point (about 16 per
    /// unit of growth) and only the part above it is shared; otherwise a crowd of small monsters
    /// would never scratch a hero.
    /// </summary>
    public static (double Hp, double Attack, double Defend) Stats(int n, bool lead)
    {
        double f = HeroNumbers.LevelFactor(Level(n)) * Bonus(n);
        double share = Lineup(n) * Difficulty(n) / Count(n);
        double boss = lead && IsBossGroup(n) ? 1.3 : 1.0;
        return (320 * f * share * boss, f * (16 + 44 * share) * boss, 18 * f * Difficulty(n) * boss);
    }

    public static long Crit(int n) => Math.Min(2000, 4L * n);

    public static long Hit(int n) => Math.Min(1500, 3L * n);

    public static long DefCrit(int n) => Math.Min(1500, 3L * n);

    public static long Speed(int n) => 90 + n / 6;
}
