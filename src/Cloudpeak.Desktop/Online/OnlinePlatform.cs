using Cloudpeak.Desktop.Platform;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Services;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// Everything online the desktop game has: its settings, the embedded services (unless the settings
/// name remote ones) and the HTTP, crypto, store-platform and advertising services built on them.
/// The embedded services start on a worker thread while the rest of the boot and the first frames go on.
/// </summary>
internal sealed class OnlinePlatform : IDisposable
{
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(10);
    private readonly IEngineLog log;
    private readonly string dataFolder;
    private readonly Task<RunningServices>? starting;
    private DesktopHttpClient? http;
    private ServicesStorePlatform? store;

    private OnlinePlatform(GameSettings settings, string dataFolder, IEngineLog log)
    {
        Settings = settings;
        this.dataFolder = dataFolder;
        this.log = log;
        if (settings.NeedsEmbeddedServices)
        {
            // The port is chosen now, so every address is known at once: the game's first requests
            // wait for the services behind the gate, and the first frame does not.
            var port = EmbeddedServices.FreeLoopbackPort();
            settings.ResolveAddresses(EmbeddedServices.Address(port));
            starting = Task.Run(() => StartAsync(settings, port));
        }
    }

    public GameSettings Settings { get; }

    /// <summary>Reads the settings and starts the embedded services when some service has no address of its own.</summary>
    public static OnlinePlatform Begin(string programFolder, string dataFolder, Func<string, string?> environment, IEngineLog log) =>
        new(GameSettings.Load(programFolder, dataFolder, environment, log.LogWarning), dataFolder, log);

    /// <summary>
    /// The platform services for <see cref="Platform.Install"/>, at once: requests to the embedded
    /// services made before they run wait for them.
    /// Results reach the game through <paramref name="scene"/>'s main-thread queue; the platform's screens go on its root.
    /// The game's real time and the stand-in advert network's waits follow <paramref name="clock"/>.
    /// </summary>
    public PlatformServices Connect(Scene scene, IHostClock clock, PlatformServices others)
    {
        http = new DesktopHttpClient(scene.Schedule, handler: ServicesGate.For(starting));
        store = new ServicesStorePlatform(StoreAddress(), scene.Schedule, () => scene.Root, dataFolder, log, ServicesGate.For(starting));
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

    private async Task<RunningServices> StartAsync(GameSettings settings, int port)
    {
        try
        {
            var services = await EmbeddedServices.StartAsync(settings, dataFolder, log.LogError, port).ConfigureAwait(false);
            log.Log($"Embedded services listening on {services.BaseAddress}.");
            return services;
        }
        catch (Exception e)
        {
            // The login view keeps asking for the time, and says so when there is no network at all.
            log.LogError($"The embedded services did not start: {e.GetType().Name}: {e.Message}");
            throw;
        }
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

        if (starting == null)
        {
            return;
        }

        // A game closed while the services still start lets them finish starting, then stops them.
        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne(StartWait);
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result.Dispose();
        }
    }
}
