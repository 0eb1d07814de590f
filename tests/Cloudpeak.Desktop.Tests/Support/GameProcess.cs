using System.Diagnostics;

namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>Runs the real game executable (built beside the tests) as a child process.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    // xvfb-run -a picks a free display by looking for lock files, which races when two start at the
    // same moment: window runs of this test process take turns, and a lost race is tried again.
    private static readonly SemaphoreSlim XvfbTurn = new(1, 1);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Cloudpeak.dll");

    /// <summary>The checkout the tests were built in (the folder of Cloudpeak.slnx).</summary>
    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Cloudpeak.slnx")))
            {
                dir = dir.Parent;
            }

            return dir?.FullName ?? throw new InvalidOperationException("Cloudpeak.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The repository's artifacts/screenshots folder, where render tests leave what they saw.</summary>
    public static string ScreenshotFolder
    {
        get
        {
            var folder = Path.Combine(RepositoryRoot, "artifacts", "screenshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Runs the game with <paramref name="args"/>, under Xvfb when <paramref name="underXvfb"/>.</summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string> environment, bool underXvfb, TimeSpan timeout) =>
        Run(args, environment, underXvfb, timeout, whileRunning: null);

    /// <summary>
    /// Runs the game under Xvfb and calls <paramref name="whileRunning"/> with the game's process id
    /// as soon as it has started, then waits for it to exit.
    /// </summary>
    public static Result RunUntil(IEnumerable<string> args, IDictionary<string, string> environment, Action<int> whileRunning, TimeSpan timeout) =>
        Run(args, environment, underXvfb: true, timeout, whileRunning);

    private static Result Run(IEnumerable<string> args, IDictionary<string, string> environment, bool underXvfb, TimeSpan timeout, Action<int>? whileRunning)
    {
        if (!underXvfb)
        {
            return RunOnce(args, environment, underXvfb, timeout, whileRunning);
        }

        XvfbTurn.Wait();
        try
        {
            var result = RunOnce(args, environment, underXvfb, timeout, whileRunning);
            for (var attempt = 0; attempt < 2 && IsXvfbHiccup(result); attempt++)
            {
                Thread.Sleep(500);
                result = RunOnce(args, environment, underXvfb, timeout, whileRunning);
            }

            return result;
        }
        finally
        {
            XvfbTurn.Release();
        }
    }

    // xvfb-run itself can fail around the game: a display lost to a race at start, or (on a loaded
    // machine) its own temporary folder not cleaned up at the end, which it reports with exit code 5.
    private static bool IsXvfbHiccup(Result result) =>
        result.ExitCode != 0
        && (result.Error.Contains("Xvfb failed to start", StringComparison.Ordinal)
            || result.Error.Contains("problem while cleaning up temporary directory", StringComparison.Ordinal));

    private const string PidMarker = "cloudpeak-pid ";

    private static Result RunOnce(IEnumerable<string> args, IDictionary<string, string> environment, bool underXvfb, TimeSpan timeout, Action<int>? whileRunning)
    {
        var start = new ProcessStartInfo
        {
            FileName = underXvfb ? "xvfb-run" : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" })
            {
                start.ArgumentList.Add(a);
            }

            if (whileRunning != null)
            {
                // The shell names its own id and then becomes the game, so the test can signal the game itself.
                // A background job of a script inherits Ctrl+C as ignored, and .NET then leaves it ignored:
                // env puts both stop signals back to their defaults, as a terminal would start the game.
                foreach (var a in new[] { "sh", "-c", $"echo {PidMarker}$$; exec \"$@\"", "sh", "env", "--default-signal=INT,TERM" })
                {
                    start.ArgumentList.Add(a);
                }
            }

            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(GameDll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The game never sees the user's own folders: the data and cache folders a test does not
        // name fall back to a throwaway home, whatever the variables of the shell running the tests.
        using var home = new TempFolder();
        start.Environment.Remove("CLOUDPEAK_DATA_DIR");
        start.Environment.Remove("CLOUDPEAK_CACHE_DIR");
        start.Environment["XDG_DATA_HOME"] = home.Combine("data");
        start.Environment["XDG_CACHE_HOME"] = home.Combine("cache");
        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var error = process.StandardError.ReadToEndAsync();
        var firstLines = new System.Text.StringBuilder();
        if (whileRunning != null)
        {
            try
            {
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    if (line.StartsWith(PidMarker, StringComparison.Ordinal))
                    {
                        whileRunning(int.Parse(line[PidMarker.Length..], System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    }

                    firstLines.AppendLine(line);
                }
            }
            catch
            {
                process.Kill(entireProcessTree: true);
                throw;
            }
        }

        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. Output: {error.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, firstLines + output.Result, error.Result);
    }

    public static bool HasXvfb()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator).Any(p => File.Exists(Path.Combine(p, "xvfb-run")));
    }
}
