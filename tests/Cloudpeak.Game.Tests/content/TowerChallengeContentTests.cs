/*
 * Checks the tower challenges in data_pastTimeThing, first for completeness and then for honest
 * figures. The first test walks two types by twenty levels and gathers the rows, so uniqueness is
 * judged across the whole tower. The second compares the displayed power with the monster group's
 * and the displayed reward with a real FightModel.Drop, using Totals to bring both rewards into a
 * comparable form.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>The tower's secret-technique challenges as shipped: every level filled, honest power and rewards.</summary>
public class TowerChallengeContentTests
{
    [Fact]
    public void Each_type_has_twenty_levels_of_three_challenges_each_with_its_own_guardian_and_tale()
    {
        TestPlatform.Fresh();
        var rows = new List<pastTimeThingCfg>();
        foreach (var type in new long[] { 1, 2 })
        {
            for (var lev = 1; lev <= 20; lev++)
            {
                var list = data_pastTimeThing.Instance.GetList(type, lev);
                Assert.True(list.Count == 3, $"type {type} level {lev}: {list.Count} challenges");
                Assert.NotNull(data_pastTimeLev.Instance.GetCfg(type, lev));
                rows.AddRange(list);
            }
        }

        // With three challenges at each level this covers 2 × 20 × 3 = 120 rows, so a guardian or
        // tale reused in the other type also fails.
        Assert.Equal(rows.Count, rows.Select(r => r.fightId).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.desc).Distinct().Count());
    }

    [Fact]
    public void The_recommended_power_is_within_a_tenth_of_the_battle_and_the_shown_reward_is_what_a_win_pays()
    {
        TestPlatform.Fresh();
        var problems = new List<string>();
        foreach (var (type, lev) in data_pastTimeThing.Instance.Keys.ToList())
        {
            foreach (var cfg in data_pastTimeThing.Instance.GetList(type, lev))
            {
                var group = data_monList.Instance.GetCfg(cfg.fightId);
                // The tolerance is a tenth of the battle's own power: for 1000, values from 900 to
                // 1100 pass. A missing group is reported before its power is read.
                if (group == null || Math.Abs(cfg.fight - group.fight) > group.fight / 10.0)
                {
                    problems.Add($"data_pastTimeThing {cfg.id}: fight {cfg.fight} against the battle's {group?.fight}");
                }

                // The row is rolled once, so the test holds steadily only if the chance list
                // always gives the same goods.
                var paid = Totals(FightModel.Instance.Drop(cfg.award, cfg.random));
                var shown = Totals(cfg.show_award.Select(p => (IReadOnlyList<long>)p.ToList()).ToList());
                if (!paid.SequenceEqual(shown))
                {
                    problems.Add($"data_pastTimeThing {cfg.id}: show_award differs from what a win pays");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static SortedDictionary<long, long> Totals(IEnumerable<IReadOnlyList<long>> pairs)
    {
        var totals = new SortedDictionary<long, long>();
        foreach (var pair in pairs)
        {
            // Amounts of one id are summed and the ids kept sorted, so [1,5],[1,3] equals [1,8]
            // and the order of the pairs does not matter to SequenceEqual.
            totals[pair[0]] = totals.GetValueOrDefault(pair[0]) + pair[1];
        }

        return totals;
    }
}
