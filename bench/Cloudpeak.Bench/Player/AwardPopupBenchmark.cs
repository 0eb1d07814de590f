using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Player;

/// <summary>
/// Opening the reward popup on 501 tiles (the most it shows) and running the frame that lays it out,
/// without granting, so every run sees the same bag.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AwardPopupBenchmark
{
    private const int Tiles = AwardView.MaxShown;

    private HeadlessHost host = null!;
    private List<IReadOnlyList<long>> reward = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchBag.Fresh(1000);
        host = new HeadlessHost();
        GUIManager.Instance.UIRoot = host.Root;
        reward = Enumerable.Range(0, Tiles)
            .Select(i => (IReadOnlyList<long>)new[] { BenchBag.FirstId + i, 1L + i })
            .ToList();

        var view = Open();
        Console.WriteLine($"// AwardView with {Tiles} pairs: {view.Node.Descendants<Node>().Count()} nodes in the view");
        GUIManager.Instance.CloseView(AwardView.ViewName);
    }

    [Benchmark]
    public int OpenAndLayOut()
    {
        var view = Open();
        var count = view.Node.ChildCount;
        GUIManager.Instance.CloseView(AwardView.ViewName);
        return count;
    }

    private AwardView Open()
    {
        var view = GUIManager.Instance.OpenView<AwardView>(AwardView.ViewName)!;
        view.ShowWithoutGranting(reward, AwardView.DefaultTitle, null);
        host.RunFrame();

        // The headless host draws nothing, so ask for every rectangle as the renderer would.
        foreach (var node in view.Node.Descendants<Node>(includeInactive: false))
        {
            _ = node.WorldBounds;
        }

        return view;
    }
}
