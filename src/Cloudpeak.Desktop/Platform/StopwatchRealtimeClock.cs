using System.Diagnostics;

namespace Cloudpeak.Desktop.Platform;

/// <summary>Real time since start-up from the monotonic clock; it runs on while the window is minimised.</summary>
internal sealed class StopwatchRealtimeClock : IHostClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double RealtimeSinceStartup => stopwatch.Elapsed.TotalSeconds;

    public Task Delay(TimeSpan span) => Task.Delay(span);
}
