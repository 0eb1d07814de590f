using BenchmarkDotNet.Attributes;
using Cloudpeak.Art;

namespace Cloudpeak.Bench.Art;

/// <summary>
/// The art of a start: the main screen's sprites, and everything the loading bar draws, with an
/// empty cache folder (a first start) against a cache the previous start filled.
/// </summary>
[MemoryDiagnoser]
public class ArtStartBenchmarks
{
    private readonly string cold = Path.Combine(Path.GetTempPath(), "cloudpeak-bench-cold");
    private readonly string warm = Path.Combine(Path.GetTempPath(), "cloudpeak-bench-warm");

    [Params("main screen", "loading bar")]
    public string Set { get; set; } = "main screen";

    private IReadOnlyList<string> Names => Set == "main screen" ? ArtNames.MainScreen : ArtNames.Prewarm;

    [GlobalSetup]
    public void FillWarmCache()
    {
        Reset(warm);
        new ArtProvider(warm).Prewarm(Names);
    }

    // Both starts run one invocation per iteration so their times compare as a ratio.
    [IterationSetup]
    public void EmptyColdCache() => Reset(cold);

    [Benchmark(Baseline = true)]
    public void ColdStart() => new ArtProvider(cold).Prewarm(Names);

    [Benchmark]
    public void WarmStart() => new ArtProvider(warm).Prewarm(Names);

    [GlobalCleanup]
    public void Cleanup()
    {
        Reset(cold);
        Reset(warm);
    }

    private static void Reset(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
