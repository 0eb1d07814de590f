namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// Settings of the build: service addresses, SDK ids, the signing suffix, the advert-free pair.
/// Some are secrets: none may be logged or shown.
/// </summary>
public interface IBuildSettings
{
    /// <summary>Base address of the public time-stamp service (the path is fixed).</summary>
    string PublicTimeUrl { get; }

    /// <summary>Base address of the game's own time server (the path is fixed).</summary>
    string GameTimeUrl { get; }

    /// <summary>Full address of the advert-configuration endpoint.</summary>
    string AdConfigUrl { get; }

    /// <summary>The 12-character secret appended to a time request before signing.</summary>
    string SignSuffix { get; }

    string StoreClientId { get; }

    string StoreClientToken { get; }

    /// <summary>The advertising application id; empty means "fetch it from the configuration endpoint".</summary>
    string AdAppId { get; }

    /// <summary>The rewarded-video slot id; empty means "fetch it".</summary>
    string AdSlotId { get; }

    string AdAppName { get; }

    bool AdLogEnable { get; }

    /// <summary>The application id that, with <see cref="AdFreeSlotId"/>, marks a launch-day build without adverts.</summary>
    string AdFreeAppId { get; }

    string AdFreeSlotId { get; }
}
