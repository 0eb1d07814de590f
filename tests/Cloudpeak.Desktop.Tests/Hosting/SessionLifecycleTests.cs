using Cloudpeak.Desktop.Hosting;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Hosting;

public class SessionLifecycleTests
{
    private sealed class RecordingStore(List<string> events) : IPreferenceStore
    {
        public string GetString(string key, string defaultValue) => defaultValue;

        public void SetString(string key, string value)
        {
        }

        public void DeleteKey(string key)
        {
        }

        public void DeleteAll()
        {
        }

        public bool HasKey(string key) => false;

        public void Flush() => events.Add("flush");

        public void FlushAndWait() => events.Add("flush and wait");
    }

    [Fact]
    public void MinimiseFlushesBeforeTheGameHearsThePauseAndRestoreOnlyResumes()
    {
        var events = new List<string>();
        var lifecycle = new SessionLifecycle(new RecordingStore(events), paused => events.Add($"pause {paused}"), new EngineLog(TextWriter.Null));

        lifecycle.WindowMinimised(true);
        lifecycle.WindowMinimised(false);
        lifecycle.FocusLost();
        lifecycle.Exiting();

        Assert.Equal(new[] { "flush", "pause True", "pause False", "flush", "flush and wait" }, events);
    }

    [Fact]
    public void AFailingPauseHandlerIsLoggedAndTheSaveIsStillFlushed()
    {
        var events = new List<string>();
        var log = new EngineLog(TextWriter.Null);
        var heard = new List<LogMessage>();
        log.MessageReceived += heard.Add;
        var lifecycle = new SessionLifecycle(new RecordingStore(events), _ => throw new InvalidOperationException("offline view broke"), log);

        lifecycle.WindowMinimised(true);

        Assert.Equal(new[] { "flush" }, events);
        var message = Assert.Single(heard);
        Assert.Equal(LogType.Exception, message.Type);
        Assert.Contains("offline view broke", message.Condition);
    }
}
