using BenchmarkDotNet.Attributes;
using Cloudpeak.Bench.Sect;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Travel;

/// <summary>
/// Opening the travel tab and drawing a frame, on a new save against a save that has cleared 300
/// stages. The tab shows one stage, so the far save should build the same nodes in the same time.
/// </summary>
[MemoryDiagnoser]
public class OpenTravelPanelBenchmark
{
    private const long FarSave = 300;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchNewSave.Install(new BenchSect.BenchClock());
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(36);
        host = new HeadlessHost();
        GUIManager.Instance.UIRoot = host.Root;
        foreach (var cleared in new[] { 0, FarSave })
        {
            Console.WriteLine($"// {cleared} stages cleared: the travel tab made {Open(cleared)} nodes to show one stage");
        }
    }

    [Benchmark(Baseline = true)]
    public int OpenOnANewSave() => Open(0);

    [Benchmark]
    public int OpenAfter300Stages() => Open(FarSave);

    private int Open(long cleared)
    {
        GameModel.Instance.travelId = cleared;
        var node = Templates.Create(MainUITravelPanel.TemplateName)!;
        node.SetParent(host.Root);
        node.GetBehaviour<MainUITravelPanel>()!.SetIsPop(true);
        host.RunFrame();
        var made = node.Descendants<Node>().Count();
        node.Destroy();
        return made;
    }
}
