/*
 * Supplies small arena tables laid over the boss fixture's, and a host that runs the game on them.
 * The opponent rows, monster groups and rank rows are generated from Sizes and Bands, and FightId
 * and Index give them ids that tests can compute too. OnScreen is the entry point: it creates the
 * host, installs the tables, initialises the game data and sets the sect level, in that order.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using Cloudpeak.Game.Tests.Sect;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// Three leagues (潜龙榜 and 青云榜 of 100 ranks, 天骄榜 of 20) whose battles all exist, rank bands
/// 1, 2-3, 4-10, 11-20 and 21-100 paying jade, and battle rewards for sect levels 1 to 15 only.
/// </summary>
public static class ArenaFixture
{
    public const long Pelt = BossFixture.Pelt;
    /// <summary>
    /// Leagues count from 1, so league t has Sizes[t - 1] ranks.
    /// </summary>
    public static readonly int[] Sizes = [100, 100, 20];
    /// <summary>
    /// Both ends are inclusive. Keep the bands ascending, because RankRows stops at the first one
    /// that starts past the league's end.
    /// </summary>
    public static readonly (int First, int Last)[] Bands = [(1, 1), (2, 3), (4, 10), (11, 20), (21, 100)];

    /// <summary>
    /// Drop 9001 gives two pelts for a win and 9002 one for a loss, so the item count tells which
    /// was paid.
    /// </summary>
    public static FixtureTables Tables() => BossFixture.Tables()
        .With("data_arena", Opponents().ToArray())
        .With("data_monList", Enumerable.Range(1, 3).SelectMany(t => Enumerable.Range(1, Sizes[t - 1]).Select(r => (object)new { id = FightId(t, r), fight = 100 * r, monList = "[]" })).ToArray())
        .With("data_arenaSystem", new { openLev = 14, times = 5, addTimes = 3, type = "[潜龙榜,青云榜,天骄榜]", refresh = "[{1000,0},{1000,0},{-1000,0},{-1000,0}]" })
        .With("data_arenaRank", RankRows().ToArray())
        .With("data_arenaAward", new { lev = "[1,15]", award1 = "[{10000,9001}]", award2 = "[{10000,9002}]" })
        .With("data_drop", new { id = 9001, goodId = Pelt, number = 2, rate = 1 }, new { id = 9002, goodId = Pelt, number = 1, rate = 1 });

    /// <summary>
    /// League 2, rank 57 gives 2057. Ids stay unique while a league has fewer than 1000 ranks.
    /// </summary>
    public static long FightId(int type, int rank) => (1000L * type) + rank;

    /// <summary>Row index of a league's band (counting bands from 0).</summary>
    public static int Index(int type, int band) => (10 * type) + band;

    public static ViewHost OnScreen(long clanLev)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables());
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(clanLev);
        return views;
    }

    // Each league's file runs from its last rank to its first.
    private static IEnumerable<object> Opponents()
    {
        for (var type = 1; type <= Sizes.Length; type++)
        {
            // Rows run from worst to best, so tests that index a league by rank also depend on the
            // game sorting them.
            for (var rank = Sizes[type - 1]; rank >= 1; rank--)
            {
                yield return new { type, rank, lev = 14, fightId = FightId(type, rank) };
            }
        }
    }

    private static IEnumerable<object> RankRows()
    {
        for (var type = 1; type <= Sizes.Length; type++)
        {
            for (var band = 0; band < Bands.Length && Bands[band].First <= Sizes[type - 1]; band++)
            {
                // Each band pays its own amount, so a total reveals which bands were claimed:
                // league 1, band 2 pays 102.
                yield return new { index = Index(type, band), type, rank = $"[{Bands[band].First},{Bands[band].Last}]", award = $"[{{1,{(100 * type) + band}}}]" };
            }
        }
    }
}
