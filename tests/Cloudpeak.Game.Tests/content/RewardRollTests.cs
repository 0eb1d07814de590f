/*
 * Samples the game's reward roll over the shipped tables and checks that what it pays is usable.
 * AutoGiftCycles builds a graph from data_gift and data_drop and walks it for auto-opening boxes
 * that lead back to themselves. One test reports those cycles directly, and the other requires
 * that there are none before it calls FightModel.Drop on the rows of the tables named in Rolls.
 * Both collect problems as text, so one failure names several bad rows.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Content.ShippedTables;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>The shipped rewards go through the game's own reward roll and pay real goods.</summary>
public class RewardRollTests
{
    /// <summary>Tables whose rows pay a fixed list and a chance list (empty name: no fixed list).</summary>
    public static readonly TheoryData<string, string, string> Rolls = new()
    {
        { "data_gift", "award", "random" },
        { "data_travel", "award", "random" },
        { "data_travel_sao", "award", "random" },
        { "data_boss", "award", "random" },
        { "data_pastTimeThing", "award", "random" },
        { "data_arenaAward", "", "award1" },
        { "data_arenaAward", "", "award2" },
    };

    [Fact]
    public void No_auto_opening_box_contains_itself()
    {
        var problems = AutoGiftCycles().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Rolls))]
    public void Every_roll_pays_goods_that_exist_and_no_unopened_auto_box(string table, string fixedField, string chanceField)
    {
        // A box that leads back to itself has no finite contents, so the roll is sampled only once
        // the graph is known to be free of cycles.
        Assert.Empty(AutoGiftCycles());
        var platform = TestPlatform.Fresh();
        var goods = ShippedTables.Instance.Ids("data_goods", "id");
        var auto = ShippedTables.Instance.Rows("data_gift").Where(r => Long(r, "auto") > 0).Select(r => Long(r, "id")).ToHashSet();
        var problems = new List<string>();
        foreach (var row in ShippedTables.Instance.Rows(table))
        {
            var award = fixedField.Length == 0 ? [] : List2(row, fixedField);
            var chances = List2(row, chanceField);
            // The chance list makes a single roll a sample, so each row is rolled twenty times. A
            // rare outcome can still be missed.
            for (int i = 0; i < 20; i++)
            {
                foreach (var pair in FightModel.Instance.Drop(award, chances))
                {
                    // A pair is [goods id, amount]. An auto box in the payment means it was handed
                    // over as an item and not replaced by its contents.
                    if (!goods.Contains(pair[0]) || auto.Contains(pair[0]) || pair[1] <= 0)
                    {
                        problems.Add($"{table} row {Describe(row)} field {chanceField}: paid [{string.Join(",", pair)}]");
                    }
                }
            }
        }

        // Repeated rolls of one row often give the same message, so duplicates are dropped before
        // the list is cut to twenty.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(20)));
        Assert.Empty(platform.Log.Errors);
    }

    /// <summary>Auto-opening boxes reachable from themselves through their contents and drop groups.</summary>
    private static IEnumerable<string> AutoGiftCycles()
    {
        var tables = ShippedTables.Instance;
        // Rows of data_drop that share an id form one group, stored as the goods ids it can give.
        var groups = tables.Rows("data_drop").GroupBy(r => Long(r, "id")).ToDictionary(g => g.Key, g => g.Select(r => Long(r, "goodId")).ToList());
        // Edges of the graph: the goods in award, plus the goods of the groups named in random.
        // The first element of a random entry is skipped and the rest are group ids, so [500, 7,
        // 8] adds the goods of groups 7 and 8. An unknown group adds nothing.
        var contents = tables.Rows("data_gift").Where(r => Long(r, "auto") > 0).ToDictionary(
            r => Long(r, "id"),
            r => List2(r, "award").Select(p => p[0])
                .Concat(List2(r, "random").SelectMany(e => e.Skip(1)).SelectMany(g => groups.GetValueOrDefault(g, [])))
                .ToList());
        foreach (var start in contents.Keys)
        {
            var seen = new HashSet<long>();
            var todo = new Stack<long>(contents[start]);
            while (todo.Count > 0)
            {
                long good = todo.Pop();
                if (good == start)
                {
                    yield return $"data_gift row id={start} field award: the box opens into itself";
                    break;
                }

                // Goods that are not auto boxes have no entry in contents and end the path. The
                // seen set stops the walk on a loop that bypasses start; that loop is reported
                // when one of its own boxes is the start.
                if (seen.Add(good) && contents.TryGetValue(good, out var inner))
                {
                    inner.ForEach(todo.Push);
                }
            }
        }
    }
}
