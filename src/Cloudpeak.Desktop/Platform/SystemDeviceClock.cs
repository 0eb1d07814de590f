using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>The machine's wall clock and its local zone.</summary>
internal sealed class SystemDeviceClock : IDeviceClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
