/*
 * Keeps one process-wide set of services that game code reaches through static properties. The
 * host fills a PlatformServices object and passes it to Install, which copies each supplied
 * service into its static field. Each property then reads its field on access, so a later Install
 * takes effect at the next read, while a reference a caller has kept still points to the old
 * service. Install has to run before the first read of a service, because an empty field makes its
 * property throw.
 */
namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// The outside world as the game sees it. The host installs its implementations once at start-up;
/// tests install fakes. Game code reads these and nothing else of the machine.
/// </summary>
public static class Platform
{
    /// <summary>
    /// These fields start null and only Install assigns them. They are static, so a fake installed
    /// by one test stays in place for the next until another replaces it.
    /// </summary>
    private static IPreferenceStore? prefs;
    private static IRealtimeClock? realtime;
    private static IDeviceClock? deviceClock;
    private static IRandomSource? random;
    private static IEngineLog? log;
    private static IClipboard? clipboard;
    private static IDevice? device;
    private static ITextResources? textResources;
    private static IHttpClient? http;
    private static ICrypto? crypto;
    private static IStorePlatform? store;
    private static IAdvertising? advertising;
    private static IBuildSettings? settings;

    /// <summary>
    /// Throwing here names the missing service at the point of use, instead of letting a null
    /// travel on to fail somewhere less clear.
    /// </summary>
    public static IPreferenceStore Prefs => prefs ?? throw NotInstalled(nameof(Prefs));

    public static IRealtimeClock Realtime => realtime ?? throw NotInstalled(nameof(Realtime));

    public static IDeviceClock DeviceClock => deviceClock ?? throw NotInstalled(nameof(DeviceClock));

    public static IRandomSource Random => random ?? throw NotInstalled(nameof(Random));

    public static IEngineLog Log => log ?? throw NotInstalled(nameof(Log));

    public static IClipboard Clipboard => clipboard ?? throw NotInstalled(nameof(Clipboard));

    public static IDevice Device => device ?? throw NotInstalled(nameof(Device));

    public static ITextResources TextResources => textResources ?? throw NotInstalled(nameof(TextResources));

    public static IHttpClient Http => http ?? throw NotInstalled(nameof(Http));

    public static ICrypto Crypto => crypto ?? throw NotInstalled(nameof(Crypto));

    public static IStorePlatform Store => store ?? throw NotInstalled(nameof(Store));

    public static IAdvertising Advertising => advertising ?? throw NotInstalled(nameof(Advertising));

    public static IBuildSettings Settings => settings ?? throw NotInstalled(nameof(Settings));

    /// <summary>Installs the services; any left null keeps its previous value.</summary>
    public static void Install(PlatformServices services)
    {
        // The fallback to the current field allows a partial install: passing only Random swaps
        // that one and leaves the other twelve as they were. It also means a service cannot be
        // cleared by passing null. A new service needs its own line here, besides its field and
        // both properties.
        prefs = services.Prefs ?? prefs;
        realtime = services.Realtime ?? realtime;
        deviceClock = services.DeviceClock ?? deviceClock;
        random = services.Random ?? random;
        log = services.Log ?? log;
        clipboard = services.Clipboard ?? clipboard;
        device = services.Device ?? device;
        textResources = services.TextResources ?? textResources;
        http = services.Http ?? http;
        crypto = services.Crypto ?? crypto;
        store = services.Store ?? store;
        advertising = services.Advertising ?? advertising;
        settings = services.Settings ?? settings;
    }

    /// <summary>
    /// Builds the exception without throwing it, so that the properties can use it in a throw
    /// expression after the null check.
    /// </summary>
    private static InvalidOperationException NotInstalled(string name) =>
        new($"Platform.{name} is used before the host installed it.");
}

/// <summary>The set of services a host hands to <see cref="Platform.Install"/>.</summary>
public sealed class PlatformServices
{
    /// <summary>
    /// Settable only while the object is being initialised; one left out stays null, which Install
    /// takes as no change.
    /// </summary>
    public IPreferenceStore? Prefs { get; init; }

    public IRealtimeClock? Realtime { get; init; }

    public IDeviceClock? DeviceClock { get; init; }

    public IRandomSource? Random { get; init; }

    public IEngineLog? Log { get; init; }

    public IClipboard? Clipboard { get; init; }

    public IDevice? Device { get; init; }

    public ITextResources? TextResources { get; init; }

    public IHttpClient? Http { get; init; }

    public ICrypto? Crypto { get; init; }

    public IStorePlatform? Store { get; init; }

    public IAdvertising? Advertising { get; init; }

    public IBuildSettings? Settings { get; init; }
}
