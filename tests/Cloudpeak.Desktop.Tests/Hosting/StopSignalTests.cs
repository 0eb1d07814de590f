/*
 * Starts the game as a separate process, sends it a Unix signal through libc, and checks its exit
 * code and log. The log serves twice: its line about the services tells when the signal may be
 * sent, and its last words tell which signal was received.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Cloudpeak.Desktop.Tests.Support;

namespace Cloudpeak.Desktop.Tests.Hosting;

/// <summary>The real game under Xvfb quits on SIGTERM and Ctrl+C as from its close button.</summary>
public class StopSignalTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    /// <summary>
    /// Returns 0 when the signal was sent and -1 when it failed, for instance because the process
    /// is already gone.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [Theory]
    [InlineData(SigTerm, "SIGTERM")]
    [InlineData(SigInt, "SIGINT")]
    public void A_stop_signal_quits_the_running_game_with_exit_code_0(int signal, string name)
    {
        Assert.True(GameProcess.HasXvfb(), "Window tests need xvfb-run (Debian package xvfb; ./test installs it).");
        // A fresh folder means a fresh log, so the line waited for cannot come from an earlier
        // run.
        using var data = new TempFolder();
        var logFile = data.Combine("logs", "cloudpeak.log");

        var result = GameProcess.RunUntil(
            [],
            new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path },
            pid =>
            {
                // The embedded services are up and the window follows: the game is well past installing its handlers.
                WaitFor(() => File.Exists(logFile) && ReadShared(logFile).Contains("Embedded services listening", StringComparison.Ordinal), TimeSpan.FromSeconds(60));
                Thread.Sleep(500);
                Assert.Equal(0, Kill(pid, signal));
            },
            TimeSpan.FromSeconds(60));

        Assert.Equal(0, result.ExitCode);
        // The exit code is the same for both signals, so only the log shows that the right one was
        // recognised.
        Assert.Contains($"{name} received: quitting.", ReadShared(logFile));
    }

    private static string ReadShared(string path)
    {
        // The game may still hold the log open for writing, so the reader must allow that;
        // File.ReadAllText shares the file for reading only and could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Tests the condition before the clock, so a state already reached returns at once, and one
    /// reached during the last pause still counts.
    /// </summary>
    private static void WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
            {
                throw new TimeoutException("The game did not get going in time.");
            }

            Thread.Sleep(100);
        }
    }
}
