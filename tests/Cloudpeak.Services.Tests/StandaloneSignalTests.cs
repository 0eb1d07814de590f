/*
 * Starts the server as a child process, waits until its output names the address it listens on,
 * and checks that a stop signal ends it in an orderly way. The test must see one good answer
 * before signalling, or the refused request at the end would prove nothing. Every wait has a time
 * limit, and the finally block clears up the process and its folder whatever the outcome.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;

namespace Cloudpeak.Services.Tests;

/// <summary>The standalone server as a real process: a service manager stops it with SIGTERM, a terminal with Ctrl+C.</summary>
public sealed class StandaloneSignalTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    /// <summary>
    /// Returns 0 once the signal is sent and -1 on failure, which the test asserts on.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public async Task The_server_stops_answering_and_exits_with_0_on_a_stop_signal(int signal)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "cloudpeak-services-signal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A background job of a script inherits Ctrl+C as ignored, and .NET then leaves it ignored:
        // env puts both stop signals back to their defaults, as a terminal would start the server.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system pick a free port, which is why the address is read from the
        // output. env replaces itself with dotnet, so process.Id is the server's own and the
        // signal reaches it directly.
        foreach (var arg in new[] { "--default-signal=INT,TERM", "dotnet", Path.Combine(AppContext.BaseDirectory, "Cloudpeak.Services.dll"), "--urls", "http://127.0.0.1:0", "--database", Path.Combine(folder, "services.db") })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["CLOUDPEAK_SIGN_SUFFIX"] = ServicesServer.Suffix;
        using var process = Process.Start(start)!;
        try
        {
            var address = await ListeningAddressAsync(process);
            using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(5) };
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("gw/mtop.common.getTimestamp/")).StatusCode);

            Assert.Equal(0, Kill(process.Id, signal));
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            await process.WaitForExitAsync(patience.Token);

            // A process simply killed by the signal would report 128 plus its number, 143 for
            // SIGTERM, so 0 means the server handled it.
            Assert.Equal(0, process.ExitCode);
            // A refused connection raises exactly this type; running into the 5-second timeout
            // raises another and fails the test.
            await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync("gw/mtop.common.getTimestamp/"));
        }
        finally
        {
            // The process has to be gone before its folder, which holds the database, is deleted.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<Uri> ListeningAddressAsync(Process process)
    {
        const string marker = "listening on ";
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            var at = line.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0)
            {
                // Keeps draining the output, since a full pipe would block the server on its next
                // write.
                _ = process.StandardOutput.ReadToEndAsync();
                // Takes the text after the marker up to the first blank, so anything following the
                // address on that line is ignored.
                return new Uri(line[(at + marker.Length)..].Split(' ')[0]);
            }
        }

        // Reached when the output ends without the marker; the error output then explains why.
        throw new InvalidOperationException("The server exited before listening: " + await process.StandardError.ReadToEndAsync());
    }
}
