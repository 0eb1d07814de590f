using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Player;

/// <summary>
/// Sorting a 1,000-goods bag for display, against a sort by keys already at hand (the quality
/// of every goods read beforehand), which is the least any display order can cost.
/// </summary>
[MemoryDiagnoser]
public class SortGoodsBenchmark
{
    private List<long> ids = new();
    private Dictionary<long, long> colors = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchBag.Fresh(1000);
        ids = GameModel.Instance.bagList.Keys.ToList();
        colors = ids.ToDictionary(id => id, id => data_goods.Instance.getCfg(id)!.color);
        if (!SortGoods().SequenceEqual(PresetKeys()))
        {
            throw new InvalidOperationException("The baseline does not sort the same way.");
        }
    }

    [Benchmark(Baseline = true)]
    public List<long> PresetKeys()
    {
        var list = new List<long>(ids);
        list.Sort((a, b) =>
        {
            var byColor = colors[b].CompareTo(colors[a]);
            return byColor != 0 ? byColor : b.CompareTo(a);
        });
        return list;
    }

    [Benchmark]
    public List<long> SortGoods() => UITool.SortGoods(new List<long>(ids));
}
