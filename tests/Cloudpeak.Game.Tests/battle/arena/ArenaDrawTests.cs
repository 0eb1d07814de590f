/*
 * Checks ArenaDraw.Draw, which fills a buffer with opponent ranks and returns how many it found.
 * The tests drive it with a seeded random source, so a failing seed can be replayed, and sweep
 * hundreds of seeds where the outcome varies. "Above" means a better, smaller rank number. The
 * player's own rank must never be drawn, and no rank may appear twice.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>The four arena opponents: which ranks each slot may draw, and that the draw always ends.</summary>
public sealed class ArenaDrawTests
{
    /// <summary>
    /// The sign of a slot's first number steers it: positive draws above the player, negative
    /// below.
    /// </summary>
    private static readonly long[][] AllAbove = [[1000, 0], [1000, 0], [1000, 0], [1000, 0]];
    private static readonly long[][] Mixed = [[1000, 0], [1000, 0], [-1000, 0], [-1000, 0]];

    /// <summary>
    /// Cuts the buffer to the returned count, so slots that found no opponent do not show up as
    /// zeros.
    /// </summary>
    private static int[] Draw(int r, int size, long[][] refresh, int seed)
    {
        var ranks = new int[ArenaDraw.Slots];
        var count = ArenaDraw.Draw(r, size, refresh, new SeededRandom(seed), ranks);
        return ranks[..count];
    }

    /// <summary>
    /// Up to rank 30 the range is the fixed 1 to 5; from 31 on it is the thirty ranks before the
    /// player, so 31 gives 1-30 and 100 gives 70-99.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1, 5)]
    [InlineData(17, 100, 1, 5)]
    [InlineData(30, 100, 1, 5)]
    [InlineData(31, 100, 1, 30)]
    [InlineData(100, 100, 70, 99)]
    [InlineData(101, 100, 71, 100)]
    public void With_every_slot_steered_above_four_different_ranks_come_from_the_range_above_in_ascending_order(int r, int size, int low, int high)
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var ranks = Draw(r, size, AllAbove, seed);

            Assert.Equal(4, ranks.Length);
            Assert.Equal(4, ranks.Distinct().Count());
            Assert.Equal(ranks.Order(), ranks);
            Assert.All(ranks, rank => Assert.InRange(rank, low, high));
            Assert.DoesNotContain(r, ranks);
        }
    }

    [Theory]
    [InlineData(3, 100, new[] { 1, 2, 4, 5 })]
    [InlineData(1, 100, new[] { 2, 3, 4, 5 })]
    [InlineData(4, 3, new[] { 1, 2, 3 })] // an unranked player of a three-rank league: the rows left over hide
    [InlineData(2, 2, new[] { 1 })]
    [InlineData(1, 1, new int[0])]
    public void A_range_too_small_for_its_slots_gives_what_it_holds_and_the_draw_ends(int r, int size, int[] expected)
    {
        // The seed does not matter here, since every candidate gets taken: rank 3 leaves 1, 2, 4
        // and 5 out of 1 to 5 for four slots.
        Assert.Equal(expected, Draw(r, size, AllAbove, seed: 7));
    }

    [Theory]
    [InlineData(50, 100, 20, 49, 50, 80)]
    [InlineData(90, 100, 60, 89, 70, 100)]
    [InlineData(101, 100, 71, 100, 70, 100)]
    public void Slots_steered_below_draw_from_the_thirty_ranks_after_the_players_or_the_last_thirty_near_the_end(int r, int size, int aboveLow, int aboveHigh, int belowLow, int belowHigh)
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var ranks = Draw(r, size, Mixed, seed);

            Assert.Equal(4, ranks.Distinct().Count());
            Assert.DoesNotContain(r, ranks);
            // Only for rank 50 are the two ranges apart (20-49 and 50-80). For 90 and 101 they
            // overlap, so a rank cannot be traced to its slot.
            if (aboveHigh < belowLow)
            {
                Assert.Equal(2, ranks.Count(rank => rank <= aboveHigh));
            }

            Assert.All(ranks, rank => Assert.True(rank >= aboveLow && rank <= aboveHigh || rank >= belowLow && rank <= belowHigh));
        }
    }

    [Fact]
    public void Near_the_top_the_range_below_still_gives_two_opponents_next_to_the_four_above()
    {
        // Rank 3, steered both ways: above 1 to 5, below 3 to 33; all four differ.
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 300; seed++)
        {
            var ranks = Draw(3, 100, Mixed, seed);
            Assert.Equal(4, ranks.Distinct().Count());
            seen.UnionWith(ranks);
        }

        // The range below ends at 3 + 30; the 300 seeds must reach that end and never pass it.
        Assert.Contains(33, seen);
        Assert.DoesNotContain(34, seen);
    }
}
