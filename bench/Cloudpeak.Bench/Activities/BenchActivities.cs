/*
 * Builds a clean game state for a benchmark by resetting the singletons, installing platform
 * services with an in-memory preference store, then running InitData and setting clanLev.
 */
using Cloudpeak.Bench.Battle;
using Cloudpeak.Bench.Prefs;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Activities;

/// <summary>A fresh player over the shipped tables with a seeded random source, for the activity benchmarks.</summary>
internal static class BenchActivities
{
    public static BenchLineup.SeededRandom Fresh(long clanLev = 20)
    {
        SingletonRegistry.ResetAll();
        var random = new BenchLineup.SeededRandom(2024);
        // The instance installed here is also the one returned, so a caller's Reset rewinds the
        // draws made through Platform.Random.
        Platform.Install(new PlatformServices
        {
            Prefs = new InMemoryPreferenceStore(),
            Log = new SilentLog(),
            TextResources = new EmbeddedTextResources(),
            Random = random,
            Realtime = new StopwatchRealtimeClock(),
            DeviceClock = new SystemDeviceClock(),
        });
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(clanLev);
        return random;
    }
}
