/*
 * Puts the services and the game's online layers into one process, so that a test can play them
 * frame by frame. StartAsync starts the services first, because the constructor needs their
 * address; the constructor then resets shared state, writes and loads a settings file, opens the
 * save and installs everything through Platform. A test calls Boot once and then RunUntil as often
 * as needed. The signing suffix and client credentials are given to both sides separately and must
 * match for requests to be accepted. Dispose must finish before another rig uses the same folder.
 */
using System.Diagnostics;
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Storage;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;
using Cloudpeak.Services;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>Game state and the online layers share the process, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OnlineCollection
{
    public const string Name = "Online game";
}

/// <summary>
/// The desktop game's online side without a window: a real services instance on loopback, the real
/// HTTP, store-platform and advertising layers, the SQLite save, and a headless scene whose frames
/// the test runs (the real time the game sees is the scene's frame time).
/// </summary>
internal sealed class OnlineRig : IDisposable
{
    public const string Suffix = "rigSuffix123";

    /// <summary>
    /// Disposed in the order added, after the save and before the services that these clients talk
    /// to.
    /// </summary>
    private readonly List<IDisposable> owned = new();
    private readonly List<string> logLines = new();

    private OnlineRig(TempFolder data, RunningServices services, IReadOnlyDictionary<string, string> settingsOverrides)
    {
        Data = data;
        Services = services;
        // Comes before the host and the game objects are built, so that no singleton left by an
        // earlier test is carried into this rig.
        SingletonRegistry.ResetAll();
        Host = new HeadlessHost();
        Log = new EngineLog(TextWriter.Null);
        // The writer discards its text, so this handler is what keeps the lines. It is attached
        // before the settings are loaded, so their warnings are recorded too.
        Log.MessageReceived += m =>
        {
            lock (logLines)
            {
                logLines.Add(m.Condition);
            }
        };
        var program = data.Combine("program");
        Directory.CreateDirectory(program);
        var values = new Dictionary<string, string>
        {
            ["signSuffix"] = Suffix,
            ["tapClientId"] = "rigclient",
            ["tapClientToken"] = "rigtoken",
            ["adAppId"] = string.Empty,
            ["adSlotId"] = string.Empty,
            ["adAppName"] = "clan",
            ["adFreeAppId"] = "1",
            ["adFreeSlotId"] = "2",
            ["videoSeconds"] = "2",
            ["cloudPassPhrase"] = "rigcloudphrase",
        };
        // Overrides are applied last and win over the values above. They reach only the game's
        // file, not the options the services were started with.
        foreach (var (key, value) in settingsOverrides)
        {
            values[key] = value;
        }

        File.WriteAllText(Path.Combine(program, GameSettings.FileName), System.Text.Json.JsonSerializer.Serialize(values));
        // The lookup that answers null keeps variables set on the test machine from changing the
        // settings.
        Settings = GameSettings.Load(program, data.Path, _ => null, Log.LogWarning);
        // Has to run before StoreUrl is read below, since the default addresses depend on where
        // the started services listen.
        Settings.ResolveAddresses(services.BaseAddress);

        var opened = SqlitePreferenceStore.Open(Path.Combine(data.Path, "save.db"), Log);
        Store = opened.Store ?? throw new InvalidOperationException("the test save did not open");
        var http = new DesktopHttpClient(Host.Scene.Schedule);
        var storePlatform = new ServicesStorePlatform(Settings.StoreUrl, Host.Scene.Schedule, () => Host.Root, data.Path, Log);
        Ads = new LocalAdNetwork(Host.Scene.Schedule, () => Host.Root, Settings.VideoSeconds, TimeSpan.FromMilliseconds(20));
        owned.Add(http);
        owned.Add(storePlatform);
        Device = new RigDevice(data.Path);
        // Installs for the whole process, replacing what an earlier rig installed, so two rigs
        // cannot be in use at once. StartManager is created only afterwards.
        Game.PlatformApi.Platform.Install(new PlatformServices
        {
            Prefs = Store,
            Realtime = new SceneClock(Host.Scene),
            DeviceClock = new SystemDeviceClock(),
            Random = new SystemRandomSource(),
            Log = Log,
            Clipboard = new RigClipboard(),
            Device = Device,
            TextResources = new EmbeddedTextResources(),
            Http = http,
            Crypto = new DesktopCrypto(),
            Store = storePlatform,
            Advertising = Ads,
            Settings = Settings,
        });

        var uiRoot = Host.Root.AddChild(new Node("UIRoot"));
        uiRoot.Stretch();
        Start = new StartManager { UIRoot = uiRoot, OpensLogin = true };
        Host.Scene.FrameDuties = Start.Update;
    }

    public TempFolder Data { get; }

    public RunningServices Services { get; }

    public HeadlessHost Host { get; }

    public EngineLog Log { get; }

    /// <summary>Every line logged so far, from any thread.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (logLines)
            {
                // A copy, so that a test can go through it without the lock while other threads
                // keep logging.
                return logLines.ToList();
            }
        }
    }

    public GameSettings Settings { get; }

    public SqlitePreferenceStore Store { get; }

    public LocalAdNetwork Ads { get; }

    public RigDevice Device { get; }

    public StartManager Start { get; }

    /// <summary>
    /// The suffix is for the services alone; to change the game's side, put signSuffix in the
    /// settings.
    /// </summary>
    public static Task<OnlineRig> StartAsync(TempFolder data, IReadOnlyDictionary<string, string>? settings = null, string suffix = Suffix) =>
        StartAsync(data, new ServicesOptions(), settings, suffix);

    /// <summary>A rig over services that run with <paramref name="options"/>, whose database and shared values it fills in.</summary>
    public static async Task<OnlineRig> StartAsync(TempFolder data, ServicesOptions options, IReadOnlyDictionary<string, string>? settings = null, string suffix = Suffix)
    {
        // These assignments overwrite whatever the caller set in the same properties; others, such
        // as ErrorLog, stay as passed.
        options.DatabasePath = Path.Combine(data.Path, "services.db");
        options.SignSuffix = suffix;
        // Must equal tapClientId and tapClientToken in the constructor's settings.
        options.ClientId = "rigclient";
        options.ClientToken = "rigtoken";
        // The game's own ad ids are empty by default, so ids it ends up with there come from the
        // services.
        options.AdAppId = "5318027";
        options.AdSlotId = "953180271";
        // A low count keeps password hashing quick, as many tests sign in.
        options.PasswordIterations = 1000;
        var services = await CloudpeakServices.StartAsync(options);
        return new OnlineRig(data, services, settings ?? new Dictionary<string, string>());
    }

    /// <summary>Wakes and starts the main-scene behaviour, which opens the login view.</summary>
    public void Boot()
    {
        Start.Awake();
        Start.Start();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; the network answers in real time, so this waits up to a wall-clock limit.</summary>
    public void RunUntil(Func<bool> done, string what, double wallSeconds = 15)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the first frame, so one that already holds runs none. The
        // short sleep leaves time for the threads that answer requests. Waits on scene time count
        // against the wall limit as well.
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > wallSeconds)
            {
                throw new TimeoutException($"Still waiting for {what} after {wallSeconds} s.");
            }

            Host.RunFrame();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// A path that finds nothing fails the pattern too, so a missing node counts as not shown, like
    /// one under an inactive parent.
    /// </summary>
    public bool Shown(string path) => Host.Root.FindAnywhere(path) is { ActiveInHierarchy: true, IsDestroyed: false };

    public void Dispose()
    {
        // Queued writes must reach save.db before the store closes, or a rig started on the same
        // folder would miss them.
        Store.FlushAndWait();
        Store.Dispose();
        foreach (var item in owned)
        {
            item.Dispose();
        }

        Services.Dispose();
        // Pooled connections keep database files open after they are closed; clearing the pools
        // releases the files, so the temporary folder can be deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Shared by the process, so it is cleared to keep a later test from finding this rig's
        // scene.
        Scene.Current = null;
    }

    private sealed class SceneClock(Scene scene) : IRealtimeClock
    {
        public double RealtimeSinceStartup => scene.Time;
    }

    private sealed class RigClipboard : IClipboard
    {
        public string Text { get; set; } = string.Empty;
    }

    internal sealed class RigDevice(string dataFolder) : IDevice
    {
        public bool IsNetworkReachable { get; set; } = true;

        public string DataFolder { get; } = dataFolder;

        public int CutoutHeight => 0;

        public int ScreenWidth => 450;

        public void SetKeepScreenOn(bool keepOn)
        {
        }

        /// <summary>
        /// Only counts the request, because really quitting would end the test run.
        /// </summary>
        public void Quit() => QuitCount++;

        public void OpenUrl(Uri address)
        {
        }

        private readonly DataFolderFiles folders = new(dataFolder);

        public int QuitCount { get; private set; }

        /// <summary>
        /// Writes straight into the data folder and replaces an existing file; the overload with a
        /// folder goes through DataFolderFiles.
        /// </summary>
        public void WriteFile(string fileName, byte[] contents) => File.WriteAllBytes(Path.Combine(DataFolder, fileName), contents);

        public void WriteFile(string folder, string fileName, byte[] contents) => folders.Write(folder, fileName, contents);

        public IReadOnlyList<string> ListFiles(string folder) => folders.List(folder);

        public byte[]? ReadFile(string folder, string fileName) => folders.Read(folder, fileName);

        public void DeleteFile(string folder, string fileName) => folders.Delete(folder, fileName);
    }
}
