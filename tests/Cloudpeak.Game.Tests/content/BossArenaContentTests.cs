/*
 * Validates the shipped boss and arena tables: how many rows there are, their order, and that
 * monster power rises along each climb. Boss and arena rows hold only a fightId, so strength is
 * found by following it into data_monList and reading fight. Other code picks arena rows by
 * position, which is why place and rank are compared as well as power. TestPlatform.Fresh comes
 * first in each test.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>The bosses and the arena as shipped: the rows each feature indexes into, and a climb that only gets harder.</summary>
public class BossArenaContentTests
{
    [Fact]
    public void Eight_bosses_take_five_forms_each_from_sect_level_6_to_36_each_form_stronger_than_the_last()
    {
        TestPlatform.Fresh();
        // Grouping keeps table order within each boss, so the checks below judge the order of the
        // rows themselves; nothing is sorted first.
        var bosses = data_boss.Instance.list.GroupBy(b => b.id).ToList();

        Assert.Equal(8, bosses.Count);
        Assert.Equal(6, data_boss.Instance.list.Min(b => b.lev));
        var problems = new List<string>();
        foreach (var boss in bosses)
        {
            var forms = boss.ToList();
            if (forms.Count != 5 || forms[^1].lev != 36 || forms.Select(f => f.type).SequenceEqual([1, 2, 3, 4, 5]) == false)
            {
                problems.Add($"data_boss id {boss.Key}: {forms.Count} forms, last at {forms[^1].lev}, badges {string.Join(",", forms.Select(f => f.type))}");
            }

            for (var i = 1; i < forms.Count; i++)
            {
                // A fightId without a monster row counts as power 0, so a form that lacks one
                // fails the comparison with the form before it.
                var power = data_monList.Instance.GetCfg(forms[i].fightId)?.fight ?? 0;
                var before = data_monList.Instance.GetCfg(forms[i - 1].fightId)?.fight ?? 0;
                // Level and power must both rise strictly; an equal value is reported too.
                if (forms[i].lev <= forms[i - 1].lev || power <= before)
                {
                    problems.Add($"data_boss id {boss.Key} lev {forms[i].lev}: not after and stronger than lev {forms[i - 1].lev}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_league_lists_its_ranks_in_order_and_no_rank_is_easier_than_the_one_below_it()
    {
        TestPlatform.Fresh();
        var leagues = data_arena.Instance.groupDic;

        Assert.Equal(5, leagues.Count);
        Assert.Equal(5, data_arenaSystem.Instance.cfg.type.Count);
        // Carried over from league to league and not reset, so the last rank of league 2 must be
        // at least as strong as rank 1 of league 1.
        long below = 0;
        for (var type = 1; type <= leagues.Count; type++)
        {
            var league = leagues[type];
            Assert.Equal(100, league.Count);
            // Walks from the weakest place to the strongest. Rank n must sit at index n - 1, so
            // rank 100 is read from index 99.
            for (var rank = league.Count; rank >= 1; rank--)
            {
                var row = league[rank - 1];
                var power = data_monList.Instance.GetCfg(row.fightId)!.fight;
                Assert.True(row.rank == rank && row.type == type, $"data_arena league {type}: rank {row.rank} stands at place {rank}");
                Assert.True(power >= below, $"data_arena league {type} rank {rank}: power {power} below {below}");
                below = power;
            }

            // The climb above allows equal neighbours, so a league of identical fights would pass
            // it; this demands a real difference between its two ends.
            Assert.True(Power(league[0]) > Power(league[^1]), $"data_arena league {type}: rank 1 no harder than the last");
        }
    }

    private static long Power(ArenaCfg row) => data_monList.Instance.GetCfg(row.fightId)!.fight;

    [Fact]
    public void The_rank_bands_of_each_league_cover_its_ranks_once_and_the_battle_rewards_cover_every_sect_level()
    {
        TestPlatform.Fresh();
        for (var type = 1; type <= data_arena.Instance.groupDic.Count; type++)
        {
            var bands = ArenaAwardView.Rows(type);
            Assert.Equal(8, bands.Count);
            // The rank the next band must start at. A band covering 4 to 10 moves it to 11, so
            // both a gap and an overlap fail.
            var next = 1L;
            foreach (var band in bands)
            {
                Assert.True(band.rank[0] == next && band.rank[1] >= band.rank[0], $"data_arenaRank index {band.index}: starts at {band.rank[0]}, expected {next}");
                next = band.rank[1] + 1;
            }

            // After the last band the expected start is one past the league's size, which proves
            // the bands end exactly on the last rank.
            Assert.Equal(ClanWarePanel3.LeagueSize(type) + 1, next);
        }

        // Indexes must be unique across all leagues together, not just within one.
        Assert.Equal(data_arenaRank.Instance.list.Count, data_arenaRank.Instance.list.Select(r => r.index).Distinct().Count());
        Assert.All(Enumerable.Range(1, 36), lev => Assert.NotNull(data_arenaAward.Instance.GetCfg(lev)));
    }
}
