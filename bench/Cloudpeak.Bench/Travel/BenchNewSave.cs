/*
 * Resets the game's singletons and installs platform services over an empty in-memory store, so
 * state from an earlier benchmark iteration does not carry over.
 */
using Cloudpeak.Bench.Prefs;
using Cloudpeak.Bench.Sect;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Travel;

/// <summary>A new save over the shipped tables, in memory, on a clock the benchmark moves.</summary>
internal static class BenchNewSave
{
    /// <summary>
    /// The clock serves as both device and realtime clock, so one advance moves both together.
    /// </summary>
    public static void Install(BenchSect.BenchClock clock)
    {
        SingletonRegistry.ResetAll();
        Platform.Install(new PlatformServices
        {
            Prefs = new InMemoryPreferenceStore(),
            Log = new SilentLog(),
            TextResources = new EmbeddedTextResources(),
            Random = new SystemRandomSource(),
            Device = new DesktopDevice(Path.GetTempPath(), new SilentLog(), () => null, () => { }, () => 450),
            DeviceClock = clock,
            Realtime = clock,
        });
    }
}
