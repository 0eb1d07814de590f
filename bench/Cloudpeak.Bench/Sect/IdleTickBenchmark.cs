using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Bench.Sect;

/// <summary>
/// One idle second with all five buildings full: the time stamp, the time counter, three rounded
/// yields and the drop-period check. The clock moves a second per tick, so one tick in 600 completes
/// a period and rolls every hero's luck box, as in play. Goal: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class IdleTickBenchmark
{
    private BenchSect sect = null!;

    [GlobalSetup]
    public void Setup()
    {
        sect = new BenchSect();
        Console.WriteLine(BenchSect.Describe(sect));
    }

    /// <summary>Seconds as they come: one in 600 completes a period and rolls the luck boxes.</summary>
    [Benchmark]
    public void IdleTick()
    {
        sect.Clock.Advance(1);
        sect.Start.IdleTick();
    }

    /// <summary>
    /// A second that completes no period, the other 599: the running periods are moved along with
    /// the clock (in memory only), so the check always finds one still running.
    /// </summary>
    [Benchmark]
    public void IdleSecondWithoutPeriod()
    {
        sect.Clock.Advance(1);
        var starts = ClanModel.Instance.makeStartTime;
        foreach (var kind in ClanModel.typeList2)
        {
            starts[kind] += 1;
        }

        sect.Start.IdleTick();
    }
}
