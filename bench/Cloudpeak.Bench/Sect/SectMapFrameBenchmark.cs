using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Sect;

/// <summary>
/// One 60 Hz frame (the game's frame duties, the update pass and the scene traversal) of the main
/// screen on the sect map with every building staffed: floats rising, heroes walking, the idle tick
/// once a second. Against the same host with nothing open, and the mine's screen over the map.
/// Goal: no allocation per frame once warm.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SectMapFrameBenchmark
{
    private BenchSect sect = null!;
    private HeadlessHost empty = null!;

    [GlobalSetup(Targets = [nameof(EmptyFrame), nameof(MapFrame)])]
    public void Setup()
    {
        sect = new BenchSect();
        var start = new StartManager { UIRoot = sect.Host.Root };
        start.Awake();
        start.Start();
        sect.Host.Scene.FrameDuties = start.Update;
        start.EnterGame();
        sect.Host.RunFor(2f);
        empty = new HeadlessHost();
        Console.WriteLine(BenchSect.Describe(sect) + $"; {sect.Host.Root.Descendants<Node>().Count()} nodes on the map");
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame()
    {
        AdvanceClock();
        empty.RunFrame();
    }

    [Benchmark]
    public void MapFrame()
    {
        AdvanceClock();
        sect.Host.RunFrame();
    }

    [GlobalSetup(Target = nameof(MineFrame))]
    public void SetupMine()
    {
        Setup();
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);
        sect.Host.RunFor(1f);
    }

    [Benchmark]
    public void MineFrame()
    {
        AdvanceClock();
        sect.Host.RunFrame();
    }

    // The game clock moves with the frames, so the idle tick pays once a second as in play.
    private void AdvanceClock() => sect.Clock.Advance(1d / 60d);
}
