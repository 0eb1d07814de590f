using System.Diagnostics;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>Real time since start-up from the monotonic clock; it runs on while the window is minimised.</summary>
internal sealed class StopwatchRealtimeClock : IRealtimeClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double RealtimeSinceStartup => stopwatch.Elapsed.TotalSeconds;
}
