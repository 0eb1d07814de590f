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

    /// <summary>The repository's artifacts/screenshots folder, where render tests leave what they saw.</summary>
    public static string ScreenshotFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Cloudpeak.slnx")))
            {
                dir = dir.Parent;
            }

            var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "screenshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Runs the game with <paramref name="args"/>, under Xvfb when <paramref name="underXvfb"/>.</summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string> environment, bool underXvfb, TimeSpan timeout)
    {
        if (!underXvfb)
        {
            return RunOnce(args, environment, underXvfb, timeout);
        }

        XvfbTurn.Wait();
        try
        {
            var result = RunOnce(args, environment, underXvfb, timeout);
            for (var attempt = 0; attempt < 2 && IsLostDisplayRace(result); attempt++)
            {
                Thread.Sleep(500);
                result = RunOnce(args, environment, underXvfb, timeout);
            }

            return result;
        }
        finally
        {
            XvfbTurn.Release();
        }
    }

    private static bool IsLostDisplayRace(Result result) =>
        result.ExitCode != 0 && result.Error.Contains("Xvfb failed to start", StringComparison.Ordinal);

    private static Result RunOnce(IEnumerable<string> args, IDictionary<string, string> environment, bool underXvfb, TimeSpan timeout)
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
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }

        start.ArgumentList.Add(GameDll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. Output: {error.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public static bool HasXvfb()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator).Any(p => File.Exists(Path.Combine(p, "xvfb-run")));
    }
}
