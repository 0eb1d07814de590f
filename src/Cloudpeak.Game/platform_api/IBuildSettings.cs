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

    /// <summary>The code that, typed into the gift-code box, opens the debug panel for the run; empty turns it off. A secret.</summary>
    string DebugAccessCode { get; }

    /// <summary>The number of the players' chat group.</summary>
    string PlayerGroup { get; }

    /// <summary>The share page of the players' group (http or https only).</summary>
    string PlayerGroupUrl { get; }

    /// <summary>The game's page in the store (http or https only).</summary>
    string StorePageUrl { get; }

    /// <summary>
    /// The arithmetic of the "hao" gift codes, "dayTimes,dayPlus,userTimes,userPlus": a code's number
    /// is day × dayTimes + dayPlus or userId × userTimes + userPlus. A secret.
    /// </summary>
    string GiftHaoRule { get; }

    /// <summary>
    /// The pass phrase the cloud copy is enciphered with, the same on every installation so that any
    /// device reads a copy made by another; empty turns the cloud save off. A secret.
    /// </summary>
    string CloudPassPhrase { get; }
}
