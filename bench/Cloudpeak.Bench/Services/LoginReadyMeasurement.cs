/*
 * Each sample is a new process: Run starts this program again through Child, RunChild boots to the
 * login view in it and prints its time, and Child parses that number from standard output. The
 * data folder decides the kind of run, a new one for cold and a shared one for warm. The two sides
 * rely on the milliseconds being the last line printed and on a non-zero exit code for failure.
 */
using System.Diagnostics;
using System.Globalization;
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Storage;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Services;

/// <summary>
/// Time from process start to the login view being ready to enter (server time received from the
/// embedded services, enter button shown), measured with a Stopwatch over fresh child processes:
/// cold runs get a new data folder (the services create their database), warm runs reuse one.
/// The child boots the game's online side headless: save, settings, embedded services, HTTP, store
/// platform and the login view; the window and fonts are not part of it.
/// </summary>
public static class LoginReadyMeasurement
{
    public const string Command = "login-ready";
    public const string ChildCommand = "login-ready-child";

    public static int Run(string[] args)
    {
        // The run count is the second argument; a missing or unreadable one gives 7.
        var runs = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) ? n : 7;
        var root = Path.Combine(Path.GetTempPath(), "cloudpeak-login-ready-" + Environment.ProcessId);
        try
        {
            var cold = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                cold.Add(Child(Path.Combine(root, "cold" + i)));
            }

            var warmFolder = Path.Combine(root, "warm");
            // This result is thrown away: the run only fills the folder, so the first warm sample
            // already finds a database there.
            Child(warmFolder);
            var warm = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                warm.Add(Child(warmFolder));
            }

            Console.WriteLine($"Process start to login view ready, {runs} runs each (ms): cold median {Median(cold):F0} (min {cold.Min():F0}, max {cold.Max():F0}); warm median {Median(warm):F0} (min {warm.Min():F0}, max {warm.Max():F0}); warm/cold {Median(warm) / Median(cold):F2}");
            return 0;
        }
        finally
        {
            // Clean-up is best effort: a file still held, or a root that was never created, must
            // not replace the measurement's own result or error.
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>The child: boots, waits for the login view to be ready, prints the milliseconds since its process started.</summary>
    public static int RunChild(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        // The log goes nowhere, which keeps its lines out of the output that the parent parses.
        var log = new EngineLog(TextWriter.Null);
        using var online = OnlinePlatform.Begin(AppContext.BaseDirectory, dataFolder, Environment.GetEnvironmentVariable, log);
        var opened = SqlitePreferenceStore.Open(Path.Combine(dataFolder, DataFolders.SaveFileName), log);
        using var store = opened.Store ?? throw new InvalidOperationException(opened.Failure?.Message);
        var host = new HeadlessHost();
        // Connect takes the desktop's services and returns the set to install, which has to be in
        // place before StartManager runs.
        var services = online.Connect(host.Scene, new StopwatchRealtimeClock(), new PlatformServices
        {
            Prefs = store,
            DeviceClock = new SystemDeviceClock(),
            Random = new SystemRandomSource(),
            Log = log,
            Clipboard = new NoClipboard(),
            Device = new DesktopDevice(dataFolder, log, () => store, () => { }, () => 450),
            TextResources = new EmbeddedTextResources(),
        });
        Platform.Install(services);
        var uiRoot = host.Root.AddChild(new Node("UIRoot"));
        uiRoot.Stretch();
        var start = new StartManager { UIRoot = uiRoot, OpensLogin = true };
        host.Scene.FrameDuties = start.Update;
        start.Awake();
        start.Start();

        var limit = Stopwatch.StartNew();
        // Both conditions are needed: the time shows that the embedded services have answered, and
        // the button must be active along with all its parents. Frames are run by hand here, since
        // the headless host has no loop of its own in this method.
        while (!(ServerTimerManager.Instance.serverTime != 0 && host.Root.FindAnywhere("LoginView/btn") is { ActiveInHierarchy: true }))
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(30))
            {
                Console.Error.WriteLine("The login view did not become ready within 30 s.");
                return 1;
            }

            host.RunFrame();
            // Gives the services and HTTP threads room to work between frames; it also limits the
            // resolution of the result to about a millisecond or more.
            Thread.Sleep(1);
        }

        // Counted from the process start rather than from the stopwatch above, so runtime start-up
        // and the boot are included.
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(sinceStart.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
        // Flushed after the time is printed, so the disk wait is not part of the figure.
        store.FlushAndWait();
        return 0;
    }

    private static double Child(string dataFolder)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // first among the arguments; a native executable needs only the command.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.ArgumentList.Add(typeof(LoginReadyMeasurement).Assembly.Location);
        }

        info.ArgumentList.Add(ChildCommand);
        info.ArgumentList.Add(dataFolder);
        info.Environment["CLOUDPEAK_DATA_DIR"] = dataFolder;
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEnd();
        var error = child.StandardError.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException("child failed: " + error);
        }

        // Takes the last line only, so earlier output does no harm: "ready\n812.4\n" gives 812.4.
        return double.Parse(output.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Needs at least one value. An even count averages the middle two: 10, 1, 3, 2 sorts to 1, 2,
    /// 3, 10 and gives 2.5.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private sealed class NoClipboard : IClipboard
    {
        public string Text { get; set; } = string.Empty;
    }
}
