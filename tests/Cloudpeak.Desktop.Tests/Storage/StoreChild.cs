/*
 * Runs the store's test program in a separate process, so a test can kill it mid-write and then
 * examine the file it leaves. The constructor starts the process and both output streams are read
 * in the background; Keep stores each line and wakes any waiter. WaitForLine blocks until the
 * child has printed a given prefix, and LastLine looks without waiting. Both lists are shared
 * between threads and are touched only under gate.
 */
using System.Diagnostics;

namespace Cloudpeak.Desktop.Tests.Storage;

/// <summary>The store's kill-test child process (Cloudpeak.StoreSoak), with its output read line by line.</summary>
internal sealed class StoreChild : IDisposable
{
    private readonly Process process;
    private readonly object gate = new();
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    public StoreChild(string mode, string savePath)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Cloudpeak.StoreSoak.dll");
        // Prefers the dotnet host named by the environment and otherwise relies on dotnet being on
        // the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(savePath);

        process = new Process { StartInfo = start };
        // The handlers are attached before reading begins, so no early line is missed.
        process.OutputDataReceived += (_, e) => Keep(lines, e.Data);
        process.ErrorDataReceived += (_, e) => Keep(errors, e.Data);
        process.Start();
        // Both streams must be drained, or the child could block on a full pipe.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string ErrorOutput
    {
        get
        {
            lock (gate)
            {
                return string.Join("\n", errors);
            }
        }
    }

    /// <summary>Waits for a line that starts with <paramref name="prefix"/> and returns the rest of it.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (true)
            {
                // Takes the newest match, and lines are never removed: after "ack 1" and "ack 2",
                // the prefix "ack" returns "2", and a line seen by an earlier call can satisfy
                // this one at once.
                var found = lines.LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
                if (found != null)
                {
                    return found[prefix.Length..].Trim();
                }

                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || process.HasExited)
                {
                    throw new TimeoutException($"The child never said '{prefix}'. Its errors: {string.Join("\n", errors)}");
                }

                // Wait releases gate so that Keep can add lines. It is capped at 100 ms because
                // the child's exit does not pulse gate and has to be noticed by polling.
                Monitor.Wait(gate, left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
            }
        }
    }

    /// <summary>The last line starting with <paramref name="prefix"/>, if any.</summary>
    public string? LastLine(string prefix)
    {
        lock (gate)
        {
            return lines.LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..].Trim();
        }
    }

    /// <summary>SIGKILL on Unix: no finalizers, no flush, no checkpoint.</summary>
    public void Kill()
    {
        process.Kill();
        // Kill returns before the process is gone; waiting ensures it has let go of the save
        // before the caller opens it.
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }

    private void Keep(List<string> into, string? line)
    {
        // A null line marks the end of the stream.
        if (line == null)
        {
            return;
        }

        lock (gate)
        {
            into.Add(line);
            Monitor.PulseAll(gate);
        }
    }
}
