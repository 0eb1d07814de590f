using System.Globalization;
using System.Text;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Sect;

namespace Cloudpeak.ContentGen.Reports;

/// <summary>
/// What the three production buildings earn at the stages docs/content.md describes, from the same
/// curves the tables are written from. Heroes work with their base talents (no entries, pets,
/// artifacts, treasures or jobs, which only add), each in one building, the buildings choosing the
/// best free hero in turns. The building levels of each stage are what the progression below them
/// affords (a building may run four levels ahead of the sect and starts at its opening level).
/// </summary>
public static class YieldReport
{
    /// <summary>Work periods in a day: a luck-box roll per worker each ten minutes.</summary>
    private const int PeriodsPerDay = 144;

    private const int PeriodsPerHour = 6;

    private static readonly string[] BuildingNames = { "mine", "herb field", "demon realm" };

    private static readonly string[] Currencies = { "stones", "herbs", "cores" };

    public static IReadOnlyList<Stage> Stages { get; } =
    [
        new("After ten minutes", 3, [7, 2, 0], [new(1, 5, 1)]),
        new("After an hour", 6, [10, 6, 6], [new(1, 8, 1)]),
        new("After a day", 11, [15, 12, 10], [new(1, 12, 3), new(2, 3, 3)]),
        new("After a week", 24, [28, 26, 24], [new(1, 20, 8), new(2, 8, 10), new(3, 2, 12)]),
    ];

    /// <summary>The yields of every stage, building by building.</summary>
    public static IEnumerable<BuildingYield> Compute()
    {
        foreach (var stage in Stages)
        {
            foreach (var yield in Compute(stage))
            {
                yield return yield;
            }
        }
    }

    public static IReadOnlyList<BuildingYield> Compute(Stage stage)
    {
        var heroes = stage.Heroes.SelectMany(group => HeroRoster.Heroes.Where(h => h.Tier == group.Tier).Take(group.Count)
            .Select(h => (Hero: h, group.Star))).ToList();
        var levels = stage.BuildingLevels;
        var seats = levels.Select(level => level > 0 ? (int)BuildingTables.Workers(level) : 0).ToArray();

        // Stones buy the most, so the mine chooses first, then the herb field, then the demon realm,
        // one worker each in turn, each the free hero with the best talent for that building.
        var free = heroes.ToList();
        var workers = Enumerable.Range(0, 3).Select(_ => new List<(HeroInfo Hero, int Star, long Talent)>()).ToArray();
        for (bool placed = true; placed && free.Count > 0;)
        {
            placed = false;
            for (int i = 0; i < 3 && free.Count > 0; i++)
            {
                if (workers[i].Count >= seats[i])
                {
                    continue;
                }

                var best = free.OrderByDescending(h => HeroNumbers.Talents(h.Hero, h.Star)[i]).ThenBy(h => h.Hero.Id).First();
                free.Remove(best);
                workers[i].Add((best.Hero, best.Star, HeroNumbers.Talents(best.Hero, best.Star)[i]));
                placed = true;
            }
        }

        return Enumerable.Range(0, 3).Select(i => new BuildingYield(
            stage.Name,
            stage.SectLevel,
            i + 1,
            levels[i],
            seats[i],
            workers[i].Select(w => w.Hero.Name).ToList(),
            workers[i].Sum(w => w.Talent),
            workers[i].Sum(w => ExpectedBoxes(w.Hero, w.Star, PeriodsPerHour)),
            workers[i].Sum(w => ExpectedBoxes(w.Hero, w.Star, PeriodsPerDay)))).ToList();
    }

    /// <summary>The report as a markdown table, one row per open building, and what a night away pays.</summary>
    public static string Markdown()
    {
        var yields = Compute().Where(y => y.Level > 0).ToList();
        var text = new StringBuilder();
        text.AppendLine("| Stage | Building | Level (seats) | Workers | Per second | Per hour online | Online, doubled | Per hour away | Luck boxes |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var y in yields)
        {
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {y.Stage} (sect {y.SectLevel}) | {BuildingNames[y.Kind - 1]} | Lv.{y.Level} ({y.Seats}) | {string.Join("、", y.Workers)} | {y.Talent / 1000.0:0.00} | {Grouped(y.OnlinePerHour)} {Currencies[y.Kind - 1]} | {Grouped(y.OnlineDoubledPerHour)} | {Grouped(y.AwayPerHour)} | {y.LuckBoxesPerHour:0.0} an hour, {y.LuckBoxesPerDay:0} a day |"));
        }

        text.AppendLine();
        var nights = Stages.Select(stage => Grouped(12 * yields.Where(y => y.Stage == stage.Name && y.Kind == 1).Sum(y => y.AwayPerHour)));
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"Twelve hours away (the offline cap) bring the mine's stones: {string.Join(", ", Stages.Zip(nights, (stage, night) => $"{night} {stage.Name.ToLowerInvariant()}"))}."));
        return text.ToString();
    }

    // Thousands apart with a thin space, as the rest of the notes write large numbers.
    private static string Grouped(long value) => value.ToString("#,0", CultureInfo.InvariantCulture).Replace(",", " ", StringComparison.Ordinal);

    /// <summary>Expected luck boxes a worker finds in so many rolls, capped by its daily limit.</summary>
    private static double ExpectedBoxes(HeroInfo hero, int star, int periods)
    {
        var (chance, limit) = HeroTables.LuckChance(hero, star);

        // A roll finds a box when a draw from 0 to 10000 is at most the chance.
        double p = Math.Min(1, (chance + 1) / 10001.0);
        double expected = 0;
        double probability = Math.Pow(1 - p, periods);
        for (int found = 0; found <= periods; found++)
        {
            expected += Math.Min(found, limit) * probability;
            probability *= (periods - found) / (found + 1.0) * p / (1 - p);
        }

        return expected;
    }

    /// <summary>A stage: its sect level, the levels of the mine, herb field and demon realm (0 while closed), and the heroes owned.</summary>
    public sealed record Stage(string Name, int SectLevel, IReadOnlyList<int> BuildingLevels, IReadOnlyList<HeroGroup> Heroes);

    /// <summary>The first Count heroes of a tier in roster order, at a star.</summary>
    public sealed record HeroGroup(int Tier, int Count, int Star);

    public sealed record BuildingYield(string Stage, int SectLevel, int Kind, int Level, int Seats, IReadOnlyList<string> Workers, long Talent, double LuckBoxesPerHour, double LuckBoxesPerDay)
    {
        /// <summary>
        /// While the game runs each second pays the rate rounded half to even, so a building earns
        /// whole units a second.
        /// </summary>
        public long OnlinePerHour => (long)Math.Round(Talent / 1000.0, MidpointRounding.ToEven) * 3600;

        /// <summary>The double buff doubles the rate before the rounding.</summary>
        public long OnlineDoubledPerHour => (long)Math.Round(2 * Talent / 1000.0, MidpointRounding.ToEven) * 3600;

        /// <summary>Time away pays the unrounded rate.</summary>
        public long AwayPerHour => (long)Math.Round(Talent * 3.6, MidpointRounding.ToEven);
    }
}
