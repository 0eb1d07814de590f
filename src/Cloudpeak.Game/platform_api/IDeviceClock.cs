namespace Cloudpeak.Game.PlatformApi;

/// <summary>The device's wall clock and its local time zone.</summary>
public interface IDeviceClock
{
    DateTimeOffset UtcNow { get; }

    TimeZoneInfo LocalZone { get; }
}
