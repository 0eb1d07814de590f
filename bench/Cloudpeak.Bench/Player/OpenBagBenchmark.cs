using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Player;

/// <summary>
/// Opening the bag on 1,000 goods and drawing a frame, against building one goods tile per goods
/// (what a list without recycling would do). The recycling list should make only the tiles in view.
/// </summary>
[MemoryDiagnoser]
public class OpenBagBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchBag.Fresh(1000);
        host = new HeadlessHost();
        GUIManager.Instance.UIRoot = host.Root;

        var bag = GUIManager.Instance.OpenView<BagView>(BagView.ViewName)!;
        host.RunFrame();
        Console.WriteLine($"// BagView with {bag.goodsIds.Count} goods made {bag.ElementCount} goods tiles " +
            $"({bag.Node.Descendants<Node>().Count()} nodes in the whole view)");
        GUIManager.Instance.CloseView(BagView.ViewName);
    }

    [Benchmark(Baseline = true)]
    public int TileForEveryGoods()
    {
        var parent = new Node("all");
        var ids = BagView.GetTabGoods(0);
        foreach (var id in ids)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.SetParent(parent);
            var item = tile.GetBehaviour<GoodsItem>()!;
            item.SetIsPop(true);
            item.SetData(id, GameModel.Instance.GetGoodsNumber(id), 1);
        }

        parent.Destroy();
        return ids.Count;
    }

    [Benchmark]
    public int OpenBag()
    {
        var bag = GUIManager.Instance.OpenView<BagView>(BagView.ViewName)!;
        host.RunFrame();
        var made = bag.ElementCount;
        GUIManager.Instance.CloseView(BagView.ViewName);
        return made;
    }
}
