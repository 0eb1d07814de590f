using BenchmarkDotNet.Attributes;
using Cloudpeak.Bench.Sect;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Bench.Player;

/// <summary>
/// Spending and earning money (+1 then −1) checks every title once per change, against only reading
/// the counters of the titles still to earn. Over the late-game sect, once every title its state
/// already meets is held. Goals: under 2× the plain reads, and no allocation when nothing opens.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TitleCheckBenchmark
{
    private TitleCfg[] unmet = null!;

    [GlobalSetup]
    public void Setup()
    {
        var sect = new BenchSect();
        var start = sect.Start;
        start.UIRoot = sect.Host.Root;
        start.Awake();
        start.Start();
        sect.Host.Scene.FrameDuties = start.Update;
        start.EnterGame();
        sect.Host.RunFor(1f);

        // Chains open one step per pass; after these every title the state meets is held.
        for (var i = 0; i < 8; i++)
        {
            TitlePanel.CheckTitle();
        }

        unmet = data_title.Instance.list.Where(t => !TitlePanel.IsActive(t.id)).ToArray();
        Console.WriteLine($"// {data_title.Instance.list.Count} titles, {unmet.Length} still to earn");
    }

    [Benchmark(Baseline = true)]
    public long ReadCounters()
    {
        var sum = 0L;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var cfg in unmet)
            {
                sum += TitlePanel.GetTimes((int)cfg.cond[0]);
            }
        }

        return sum;
    }

    [Benchmark]
    public void AddMoneyAndCheck()
    {
        TitlePanel.AddTimes(TitleType.money, 1);
        TitlePanel.AddTimes(TitleType.money, -1);
    }
}
