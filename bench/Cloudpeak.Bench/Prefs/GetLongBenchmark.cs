using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Prefs;

/// <summary>Reading a number the game has already read this run: the hot path of every model.</summary>
[MemoryDiagnoser]
public class GetLongBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        BenchSave.Fresh();
        BenchSave.Fill(5000);
        GamePrefs.SetLong("stone", 1_234_567);
        GamePrefs.GetLong("stone", 0);
    }

    [Benchmark]
    public long GetLongCached() => GamePrefs.GetLong("stone", 0);
}
