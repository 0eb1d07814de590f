using System.Runtime.CompilerServices;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The achievement counter of time spent in the game, in seconds ("title_hangUpTime"): every idle
/// tick adds the running time since the last one, the offline payout the time it paid.
/// </summary>
/// <remarks>Playing time checks no titles: those waiting on it open at the next check of another counter.</remarks>
public static class HangUpCounter
{
    public const string Key = "title_" + nameof(TitleType.hangUpTime);

    private static readonly RunState<StrongBox<float>> LastRefresh = new(() => new());

    /// <summary>Seconds counted so far.</summary>
    public static long Seconds => Math.Max(0, SafePrefs.ReadLong(Key, 0));

    public static void Add(long seconds)
    {
        if (seconds > 0)
        {
            GamePrefs.SetLongAtFlush(Key, Seconds + seconds);
        }
    }

    /// <summary>Adds the whole seconds of running time since the last refresh; the fraction is dropped.</summary>
    public static void ReFreshHangUpTime()
    {
        var lastRefresh = LastRefresh.Value;
        var now = (float)Platform.Realtime.RealtimeSinceStartup;
        var passed = now - lastRefresh.Value;
        if (passed >= 1f)
        {
            lastRefresh.Value = now;
            Add((long)passed);
        }
    }
}
