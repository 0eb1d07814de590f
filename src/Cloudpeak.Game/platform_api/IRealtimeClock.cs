namespace Cloudpeak.Game.PlatformApi;

/// <summary>Real time since the app started; keeps running while the app is in the background.</summary>
public interface IRealtimeClock
{
    /// <summary>Seconds since start-up.</summary>
    double RealtimeSinceStartup { get; }
}
