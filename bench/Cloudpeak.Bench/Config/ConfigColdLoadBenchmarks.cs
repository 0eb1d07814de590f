using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Bench.Config;

/// <summary>
/// Every table loaded once in a new process, as at the game's start: the cost includes building
/// each row class's setters and compiling the loader, which the steady-state runs leave out.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class ConfigColdLoadBenchmarks
{
    [GlobalSetup]
    public void Setup() =>
        Platform.Install(new PlatformServices { TextResources = new EmbeddedTextResources(), Log = new NullLog() });

    [Benchmark]
    public int LoadEveryTableCold()
    {
        var loaded = 0;
        foreach (var table in ConfigCatalogue.Tables)
        {
            loaded += ConfigCatalogue.LoadFresh(table) == null ? 0 : 1;
        }

        return loaded;
    }

    private sealed class NullLog : IEngineLog
    {
        public event Action<LogMessage>? MessageReceived
        {
            add { }
            remove { }
        }

        public void Log(string message)
        {
        }

        public void LogWarning(string message)
        {
        }

        public void LogError(string message)
        {
        }

        public void LogException(Exception exception)
        {
        }
    }
}
