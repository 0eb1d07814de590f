using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>The host's clock: the game's real time, and the waits of the host's stand-in services.</summary>
internal interface IHostClock : IRealtimeClock
{
    /// <summary>Completes once <paramref name="span"/> has passed on this clock.</summary>
    Task Delay(TimeSpan span);
}
