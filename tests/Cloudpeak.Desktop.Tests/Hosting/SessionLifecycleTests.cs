/*
 * Checks what the session does when the window is minimised, restored, left or closed. The
 * recording store and the pause callback write to the same list, so the order between saving and
 * pausing can be compared directly.
 */
using Cloudpeak.Desktop.Hosting;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Hosting;

public class SessionLifecycleTests
{
    [Fact]
    public void MinimiseFlushesBeforeTheGameHearsThePauseAndRestoreOnlyResumes()
    {
        var events = new List<string>();
        var lifecycle = new SessionLifecycle(new FlushRecordingStore(events), paused => events.Add($"pause {paused}"), new EngineLog(TextWriter.Null));

        lifecycle.WindowMinimised(true);
        lifecycle.WindowMinimised(false);
        lifecycle.FocusLost();
        lifecycle.Exiting();

        // Four calls give five entries. Minimising flushes before the pause, so the save is under
        // way whatever the handler does, and only exiting waits for the flush to finish.
        Assert.Equal(new[] { "flush", "pause True", "pause False", "flush", "flush and wait" }, events);
    }

    [Fact]
    public void AFailingPauseHandlerIsLoggedAndTheSaveIsStillFlushed()
    {
        var events = new List<string>();
        var log = new EngineLog(TextWriter.Null);
        var heard = new List<LogMessage>();
        log.MessageReceived += heard.Add;
        var lifecycle = new SessionLifecycle(new FlushRecordingStore(events), _ => throw new InvalidOperationException("offline view broke"), log);

        lifecycle.WindowMinimised(true);

        // The handler's exception must not escape WindowMinimised, or the test would have ended
        // before this line.
        Assert.Equal(new[] { "flush" }, events);
        var message = Assert.Single(heard);
        Assert.Equal(LogType.Exception, message.Type);
        Assert.Contains("offline view broke", message.Condition);
    }
}
