using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Shell;

/// <summary>One frame's timer pass over a busy list; it must allocate nothing.</summary>
[MemoryDiagnoser]
public class TimerPassBenchmark
{
    private long firings;

    [GlobalSetup]
    public void Setup()
    {
        SingletonRegistry.ResetAll();
        for (var i = 0; i < 200; i++)
        {
            TimerManager.Instance.AddTimer(() => firings++, 0.05f + (i % 10 * 0.1f), -1);
        }
    }

    [Benchmark]
    public void TimerPass() => TimerManager.Instance.Update(1f / 60);
}
