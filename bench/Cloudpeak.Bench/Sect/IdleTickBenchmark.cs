using BenchmarkDotNet.Attributes;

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

    [Benchmark]
    public void IdleTick()
    {
        sect.Clock.Advance(1);
        sect.Start.IdleTick();
    }
}
