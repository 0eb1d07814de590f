using Cloudpeak.Desktop.Platform;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Services;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// Everything online the desktop game has: its settings, the embedded services (unless the settings
/// name remote ones) and the HTTP, crypto, store-platform and advertising services built on them.
/// The settings are read and the embedded services started on worker threads while the rest of the
/// boot and the first frames go on.
/// </summary>
internal sealed class OnlinePlatform : IDisposable
{
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(10);
    private readonly IEngineLog log;
    private readonly string dataFolder;
    private readonly Task<GameSettings> preparing;
    private readonly Task<RunningServices?> starting;
    private int? embeddedPort;
    private DesktopHttpClient? http;
    private ServicesStorePlatform? store;

    private OnlinePlatform(Func<GameSettings> loadSettings, string dataFolder, IEngineLog log)
    {
        this.dataFolder = dataFolder;
        this.log = log;

        // Reading the settings and choosing the port run on a worker as well: the boot goes on meanwhile.
        preparing = Task.Run(() => Prepare(loadSettings()));
        starting = Task.Run(StartAsync);
    }

    /// <summary>The settings, every address resolved; the first use waits for them to be read.</summary>
    public GameSettings Settings => preparing.GetAwaiter().GetResult();

    /// <summary>Reads the settings and starts the embedded services when some service has no address of its own.</summary>
    public static OnlinePlatform Begin(string programFolder, string dataFolder, Func<string, string?> environment, IEngineLog log) =>
        new(() => GameSettings.Load(programFolder, dataFolder, environment, log.LogWarning), dataFolder, log);

    /// <summary>
    /// The platform services for <see cref="Platform.Install"/>, at once: requests to the embedded
    /// services made before they run wait for them.
    /// Results reach the game through <paramref name="scene"/>'s main-thread queue; the platform's screens go on its root.
    /// The game's real time and the stand-in advert network's waits follow <paramref name="clock"/>.
    /// </summary>
    public PlatformServices Connect(Scene scene, IHostClock clock, PlatformServices others)
    {
        var settings = Settings;
        var gate = embeddedPort == null ? null : starting;
        http = new DesktopHttpClient(scene.Schedule, handler: ServicesGate.For(gate));
        store = new ServicesStorePlatform(StoreAddress(), scene.Schedule, () => scene.Root, dataFolder, log, ServicesGate.For(gate));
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
            Advertising = new LocalAdNetwork(scene.Schedule, () => scene.Root, settings.VideoSeconds, wait: clock.Delay),
            Settings = settings,
        };
    }

    private GameSettings Prepare(GameSettings settings)
    {
        if (settings.NeedsEmbeddedServices)
        {
            // The port is chosen before the services start, so every address is known at once: the
            // game's first requests wait for the services behind the gate, and the first frame does not.
            var port = EmbeddedServices.FreeLoopbackPort();
            settings.ResolveAddresses(EmbeddedServices.Address(port));
            embeddedPort = port;
        }

        return settings;
    }

    private async Task<RunningServices?> StartAsync()
    {
        var settings = await preparing.ConfigureAwait(false);
        if (embeddedPort is not { } port)
        {
            return null;
        }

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

        // A game closed while the services still start lets them finish starting, then stops them.
        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne(StartWait);
        if (starting is { IsCompletedSuccessfully: true, Result: { } services })
        {
            services.Dispose();
        }
    }
}
