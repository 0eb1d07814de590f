using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Battle;

namespace Cloudpeak.Bench.Battle;

/// <summary>
/// Ten thousand arena opponent draws (ranks 1 to 101 of a league of 100, the shipped steering of
/// two slots above and two below) against as many plain draws of four distinct ranks from a
/// shuffled range of thirty. Goal: under 2×, and no allocation.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ArenaDrawBenchmark
{
    private const int Draws = 10_000;
    private const int Size = 100;
    private static readonly long[][] Refresh = [[1000, 0], [1000, 0], [-1000, 0], [-1000, 0]];

    private readonly BenchLineup.SeededRandom random = new(2024);
    private readonly int[] ranks = new int[ArenaDraw.Slots];
    private readonly int[] range = new int[30];

    [Benchmark(Baseline = true)]
    public long ShuffledRangePicks()
    {
        random.Reset();
        long sum = 0;
        for (var n = 0; n < Draws; n++)
        {
            var low = 1 + (n % 71);
            for (var i = 0; i < range.Length; i++)
            {
                range[i] = low + i;
            }

            // Four steps of a Fisher-Yates shuffle give four distinct ranks.
            for (var i = 0; i < ArenaDraw.Slots; i++)
            {
                var j = random.Range(i, range.Length);
                (range[i], range[j]) = (range[j], range[i]);
                sum += range[i];
            }
        }

        return sum;
    }

    [Benchmark]
    public long OpponentDraws()
    {
        random.Reset();
        long sum = 0;
        for (var n = 0; n < Draws; n++)
        {
            var count = ArenaDraw.Draw(1 + (n % (Size + 1)), Size, Refresh, random, ranks);
            for (var i = 0; i < count; i++)
            {
                sum += ranks[i];
            }
        }

        return sum;
    }
}
