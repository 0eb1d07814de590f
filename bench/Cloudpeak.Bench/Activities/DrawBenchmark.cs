/*
 * Times the game's ten-draw against a hand-written weighted pick over the same prize rows. Setup
 * installs a fresh player and keeps its random source, which both benchmarks rewind first so that
 * each invocation starts from the same seed. Both return a running sum, which keeps the work from
 * being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Cloudpeak.Bench.Battle;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Bench.Activities;

/// <summary>
/// Ten thousand ten-draws of the rarest box (pity counters, weekly goods and the reward pairs; no
/// popup) against as many times ten plain weighted picks over the same prizes. Goal: under 1.5×.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DrawBenchmark
{
    private const int TenDraws = 10_000;

    private BenchLineup.SeededRandom random = null!;
    private Dictionary<long, BoxCfg> prizes = null!;
    private BoxCfg[] plain = null!;
    private int week;
    private List<IReadOnlyList<long>> award = null!;

    [GlobalSetup]
    public void Setup()
    {
        random = BenchActivities.Fresh();
        prizes = data_box.Instance.getList(3, 20);
        plain = prizes.Values.ToArray();
        week = data_boxWeek.Instance.GetWeek();
        // This list is passed back into each timed call, and GetAwardTenDraws reads its first
        // entry afterwards.
        award = MainUIBoxPanel.DrawTen(prizes, week);
    }

    [Benchmark(Baseline = true)]
    public long PlainWeightedPicks()
    {
        random.Reset();
        long sum = 0;
        for (var n = 0; n < TenDraws * MainUIBoxPanel.DrawsPerPull; n++)
        {
            long total = 1;
            foreach (var row in plain)
            {
                total += row.rate;
            }

            // With rates 10 and 30 the total is 41: a roll of 25 passes the first row, drops to 15
            // and takes the second. A roll of 40.5 outlasts both rows and leaves plain[0].
            var r = Platform.Random.Range(0f, total);
            var picked = plain[0];
            foreach (var row in plain)
            {
                if (r <= row.rate)
                {
                    picked = row;
                    break;
                }

                r -= row.rate;
            }

            sum += picked.item[0];
        }

        return sum;
    }

    [Benchmark]
    public long GetAwardTenDraws()
    {
        random.Reset();
        long sum = 0;
        for (var n = 0; n < TenDraws; n++)
        {
            MainUIBoxPanel.DrawTen(prizes, week, award);
            sum += award[0][0];
        }

        return sum;
    }
}
