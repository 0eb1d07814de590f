using Cloudpeak.Desktop.Platform;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Services;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// Everything online the desktop game has: its settings, the embedded services (unless the settings
/// name remote ones) and the HTTP, crypto, store-platform and advertising services built on them.
/// The embedded services start on a worker thread while the rest of the boot goes on.
/// </summary>
internal sealed class OnlinePlatform : IDisposable
{
    private readonly IEngineLog log;
    private readonly string dataFolder;
    private readonly Task<RunningServices>? starting;
    private RunningServices? services;
    private DesktopHttpClient? http;
    private ServicesStorePlatform? store;

    private OnlinePlatform(GameSettings settings, string dataFolder, IEngineLog log)
    {
        Settings = settings;
        this.dataFolder = dataFolder;
        this.log = log;
        if (settings.NeedsEmbeddedServices)
        {
            starting = Task.Run(() => EmbeddedServices.StartAsync(settings, dataFolder, log.LogError));
        }
    }

    public GameSettings Settings { get; }

    /// <summary>The embedded services' address once they run; null when every service is remote or they failed.</summary>
    public Uri? EmbeddedAddress => services?.BaseAddress;

    /// <summary>Reads the settings and starts the embedded services when some service has no address of its own.</summary>
    public static OnlinePlatform Begin(string programFolder, string dataFolder, Func<string, string?> environment, IEngineLog log) =>
        new(GameSettings.Load(programFolder, dataFolder, environment, log.LogWarning), dataFolder, log);

    /// <summary>
    /// Waits for the embedded services and returns the platform services for <see cref="Platform.Install"/>.
    /// Results reach the game through <paramref name="scene"/>'s main-thread queue; the platform's screens go on its root.
    /// The game's real time and the stand-in advert network's waits follow <paramref name="clock"/>.
    /// </summary>
    public PlatformServices Connect(Scene scene, IHostClock clock, PlatformServices others)
    {
        if (starting != null)
        {
            try
            {
                services = starting.GetAwaiter().GetResult();
                log.Log($"Embedded services listening on {services.BaseAddress}.");
            }
            catch (Exception e)
            {
                // The login view keeps asking for the time, and says so when there is no network at all.
                log.LogError($"The embedded services did not start: {e.GetType().Name}: {e.Message}");
            }
        }

        Settings.ResolveAddresses(services?.BaseAddress);
        http = new DesktopHttpClient(scene.Schedule);
        store = new ServicesStorePlatform(StoreAddress(), scene.Schedule, () => scene.Root, dataFolder, log);
        return new PlatformServices
        {
            Prefs = others.Prefs,
            Realtime = clock,
            DeviceClock = others.DeviceClock,
            Random = others.Random,
            Log = others.Log,
            Clipboard = others.Clipboard,
            Device = others.Device,
            TextResources = others.TextResources,
            Http = http,
            Crypto = new DesktopCrypto(),
            Store = store,
            Advertising = new LocalAdNetwork(scene.Schedule, () => scene.Root, Settings.VideoSeconds, wait: clock.Delay),
            Settings = Settings,
        };
    }

    // Without a usable address every store call fails like an unreachable server, as the store screens tell the player.
    private string StoreAddress()
    {
        if (Uri.TryCreate(Settings.StoreUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return Settings.StoreUrl;
        }

        log.LogError("The store platform has no usable address (storeUrl or servicesUrl in the settings).");
        return "http://127.0.0.1:9";
    }

    public void Dispose()
    {
        http?.Dispose();
        store?.Dispose();
        if (services == null && starting is { IsCompletedSuccessfully: true })
        {
            services = starting.Result;
        }

        services?.Dispose();
    }
}
