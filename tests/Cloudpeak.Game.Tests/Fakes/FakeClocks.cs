using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>Real time since start-up that a test advances by hand.</summary>
public sealed class FakeRealtimeClock : IRealtimeClock
{
    public double RealtimeSinceStartup { get; set; }

    public void Advance(double seconds) => RealtimeSinceStartup += seconds;
}

/// <summary>A device wall clock and zone that a test sets by hand.</summary>
public sealed class FakeDeviceClock : IDeviceClock
{
    public FakeDeviceClock(DateTimeOffset utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = utcNow;
        LocalZone = zone ?? TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
    }

    public DateTimeOffset UtcNow { get; set; }

    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
