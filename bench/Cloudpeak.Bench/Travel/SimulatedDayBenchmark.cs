using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cloudpeak.Bench.Sect;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Travel;

/// <summary>
/// A day of the journey's new sect, played headless as the journey plays it: the main screen on the
/// map, the first hero in the mine, frames of a quarter second with the game's clocks moving with
/// them (timers, the idle tick, the refresh of the open views, the deferred save). Read as simulated
/// seconds per real second: 86,400 divided by the mean in seconds.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class SimulatedDayBenchmark
{
    public const int DaySeconds = 86400;
    private const float FrameSeconds = 0.25f;
    private const long FirstHero = 1001;

    private readonly BenchSect.BenchClock clock = new();
    private HeadlessHost host = null!;

    [IterationSetup]
    public void Setup()
    {
        BenchNewSave.Install(clock);
        host = new HeadlessHost(FrameSeconds);
        var start = new StartManager { UIRoot = host.Root };
        start.Awake();
        start.Start();
        host.Scene.FrameDuties = delta =>
        {
            clock.Advance(delta);
            start.Update(delta);
        };

        GamePrefs.SetList("partnerList", [FirstHero]);
        GameModel.Instance.InitData();
        ClanModel.Instance.AddPartner(ClanType.Stone, FirstHero);

        // Entered as the journey enters, with the opening story put away so the map is in front.
        start.EnterGame();
        GUIManager.Instance.CloseView(TaskView.ViewName);
        host.RunFrames(4);
    }

    [Benchmark]
    public long OneSimulatedDay()
    {
        host.RunFor(DaySeconds);
        return GameModel.Instance.stone;
    }
}
