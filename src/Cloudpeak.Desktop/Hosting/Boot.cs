using Cloudpeak.Desktop.Audio;
using Cloudpeak.Desktop.Fonts;
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Storage;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// Start-up of the desktop game: log, fonts, save, platform services, then the window with the
/// first screen and the game's frame duties. Exit codes: 0 normal, 2 bad arguments, 3 no font.
/// </summary>
internal static class Boot
{
    public const int BadArguments = 2;
    public const int NoFont = 3;

    public static int Run(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return BadArguments;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (options.ArtSheetsFolder != null)
        {
            return WriteArtSheets(options.ArtSheetsFolder);
        }

        // Installed first: a stop signal during start-up then quits at the first frame instead of killing the game.
        using var stopSignals = new StopSignals();
        using var log = new EngineLog();
        var dataFolder = DataFolders.DataDirectory;
        log.AttachFile(Path.Combine(dataFolder, "logs", "cloudpeak.log"));
        if (options.BenchBaseline)
        {
            // The frame meter's baseline: the same window and loop with nothing in it (no fonts, services, art or save).
            Sdl.InstallResolver();
            using var empty = new CloudpeakGame(options, null, log) { Meter = new FrameMeter(options.BenchFrames!.Value, () => true) };
            empty.Run();
            return 0;
        }

        using var online = OnlinePlatform.Begin(AppContext.BaseDirectory, dataFolder, Environment.GetEnvironmentVariable, log);

        var choice = new FontLocator(Environment.GetEnvironmentVariable).Locate(out var problem);
        if (choice == null)
        {
            var message = FontLocator.MissingFontMessage(problem!);
            log.LogError(problem!);
            Console.Error.WriteLine(message);
            return NoFont;
        }

        log.Log($"Fonts: {choice.Cjk}{(choice.Latin != null ? $", fallback {choice.Latin}" : string.Empty)}.");

        // The fonts load on a worker while the art, the music and the save get ready here.
        var fontsLoading = Task.Run(() => GameFonts.Load(choice, log.LogWarning));
        Sdl.InstallResolver();

        var art = new Cloudpeak.Art.ArtProvider(DataFolders.CacheDirectory, log.LogWarning, Cloudpeak.Art.HeroLooks.FromTable(new EmbeddedTextResources().Load("Config/data_partnerList"), log.LogWarning),
            new Cloudpeak.Art.ArtLettering(choice.Cjk.Path, choice.Cjk.FaceIndex, Cloudpeak.Art.ArtLettering.TitleNamesFromTable(new EmbeddedTextResources().Load("Config/data_title"), log.LogWarning)));
        _ = art.ComposeInBackground([SoundManager.BgSound]);
        EngineResources.Sprites = new KitSprites(art);
        EngineResources.Sounds = art;
        EngineResources.Figures = art;

        // The gallery runs no game, so it leaves the save alone.
        var opened = options.ShowGallery ? null : SqlitePreferenceStore.Open(DataFolders.SaveFilePath, log);
        var store = opened is { Succeeded: true } ? opened.Store : null;
        try
        {
            using var fonts = fontsLoading.GetAwaiter().GetResult();
            EngineResources.TextMeasurer = fonts;
            using var game = RunWindow(options, fonts, log, store, opened?.Failure, dataFolder, online, stopSignals);
        }
        finally
        {
            if (store != null)
            {
                GamePrefs.WritePending();
                store.FlushAndWait();
                store.Dispose();
            }
        }

        return 0;
    }

    /// <summary>The contact sheets, with the game's font and title names so the plates show as players see them.</summary>
    private static int WriteArtSheets(string folder)
    {
        var tables = new EmbeddedTextResources();
        var choice = new FontLocator(Environment.GetEnvironmentVariable).Locate(out _);
        var lettering = choice == null
            ? null
            : new Cloudpeak.Art.ArtLettering(choice.Cjk.Path, choice.Cjk.FaceIndex, Cloudpeak.Art.ArtLettering.TitleNamesFromTable(tables.Load("Config/data_title")));
        return Cloudpeak.Art.ArtSheetsCommand.Run(folder, tables.Load("Config/data_partnerList"), lettering);
    }

    private static CloudpeakGame RunWindow(LaunchOptions options, GameFonts fonts, EngineLog log, SqlitePreferenceStore? store, StoreOpenFailure? failure, string dataFolder, OnlinePlatform online, StopSignals stopSignals)
    {
        var game = new CloudpeakGame(options, fonts, log) { StopSignals = stopSignals };
        if (options.BenchFrames is { } frames)
        {
            // The screen has settled once the art loading bar is gone.
            game.Meter = new FrameMeter(frames, () => game.Scene.Root.Find(Cloudpeak.Art.ArtLoadingScreen.NodeName) == null);
        }

        using var audio = new MonoGameAudioOutput(log);
        EngineResources.Audio = audio;

        // A screenshot run keeps time by its frames, so what it waits for is at the same frame on every machine.
        IHostClock clock = options.ScreenshotPath != null ? new FrameClock(game.Scene) : new StopwatchRealtimeClock();
        Cloudpeak.Game.PlatformApi.Platform.Install(online.Connect(game.Scene, clock, new PlatformServices
        {
            Prefs = store,
            DeviceClock = new SystemDeviceClock(),
            Random = new SystemRandomSource(),
            Log = log,
            Clipboard = new SdlClipboard(log),
            Device = new DesktopDevice(dataFolder, log, () => store, game.Exit, () => game.WindowWidth),
            TextResources = new EmbeddedTextResources(),
        }));

        var uiRoot = game.Scene.Root.AddChild(new Node("UIRoot"));
        uiRoot.Stretch();
        if (options.ShowGallery)
        {
            ControlGallery.Build(uiRoot);
        }
        else if (store == null)
        {
            // Without the save the game must not run: it would start a new sect over the player's.
            StartFailureScreen.Show(uiRoot, failure!);
        }
        else
        {
            // The login view opens over the boot screen's art and leads into the game; a view preview shows only its view.
            var startManager = new StartManager { UIRoot = uiRoot, OpensLogin = options.PreviewView == null && !options.PreviewAdvert };
            game.Scene.FrameDuties = startManager.Update;
            var lifecycle = new SessionLifecycle(store, startManager.OnApplicationPause, log);
            game.PauseChanged += lifecycle.WindowMinimised;
            game.FocusLost += lifecycle.FocusLost;
            game.Exiting += (_, _) => lifecycle.Exiting();
            game.EscapePressed += () => PlatformScreens.Escape(game.Scene.Root);
            game.NumberPressed += n => MainUIView.instance?.HandleNumberKey(n);
            startManager.Awake();
            startManager.Start();
            if (options.PreviewAdvert)
            {
                RewardVideoPreview.Start();
            }

            // The meter's previews hold a full bag and a long reward list, and stay as they opened.
            // The name was checked with the other options.
            if (options.PreviewView != null)
            {
                ViewPreviews.Open(options.PreviewView, heavy: options.BenchFrames != null);
            }
        }

        // The sprite source may be wrapped (the view kit's stand-ins); the figure source is the provider itself.
        if (EngineResources.Figures is Cloudpeak.Art.ArtProvider art)
        {
            Cloudpeak.Art.ArtLoadingScreen.Show(game.Scene.Root, art, Cloudpeak.Art.ArtNames.Prewarm).Finished += LoadBoundary.ReleaseLoadingGarbage;
        }

        game.Run();
        return game;
    }
}
