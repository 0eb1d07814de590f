/*
 * Checks that EngineLog passes messages to its listeners and its console writer, and that
 * attaching a file starts a fresh log while keeping the one from the run before. The writers are
 * in memory or null, so nothing reaches the real console.
 */
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Platform;

public class EngineLogTests
{
    [Fact]
    public void ListenersHearEveryMessageAndExceptionsCarryTheirStack()
    {
        var console = new StringWriter();
        using var log = new EngineLog(console);
        var heard = new List<LogMessage>();
        log.MessageReceived += heard.Add;

        log.Log("hello");
        log.LogWarning("careful");
        try
        {
            // Really thrown, because an exception that is only constructed has no stack trace to
            // check.
            throw new InvalidOperationException("broken timer");
        }
        catch (InvalidOperationException e)
        {
            log.LogException(e);
        }

        Assert.Equal(new[] { LogType.Log, LogType.Warning, LogType.Exception }, heard.Select(m => m.Type));
        Assert.Equal("InvalidOperationException: broken timer", heard[2].Condition);
        Assert.Contains(nameof(ListenersHearEveryMessageAndExceptionsCarryTheirStack), heard[2].StackTrace);
        Assert.Contains("[warn] careful", console.ToString());
    }

    [Fact]
    public void TheFileKeepsThisRunAndThePreviousOne()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("logs", "cloudpeak.log");
        // Disposed before the second log attaches to the same path, as happens between two runs.
        using (var first = new EngineLog(TextWriter.Null))
        {
            first.AttachFile(path);
            first.Log("first run");
        }

        using (var second = new EngineLog(TextWriter.Null))
        {
            second.AttachFile(path);
            second.LogError("second run");
        }

        Assert.Contains("[error] second run", File.ReadAllText(path));
        Assert.DoesNotContain("first run", File.ReadAllText(path));
        // Attaching moved the earlier file to the same name with ".1" added.
        Assert.Contains("first run", File.ReadAllText(path + ".1"));
    }
}
