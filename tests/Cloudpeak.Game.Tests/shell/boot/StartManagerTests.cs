/*
 * Drives StartManager through Awake, Start and Update over a fake platform. It checks that booting
 * sets up the instance, the screen and the sound, that logged exceptions are gathered on the
 * clipboard, and that a frame runs timers before it flushes preferences. Most frame tests call
 * Update by hand; one hangs it on a headless scene to see a throw pass through the engine. Each
 * test makes its TestPlatform before the StartManager, which works against it.
 */
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class StartManagerTests
{
    /// <summary>
    /// Calls Awake and then Start by hand, as there is no scene here to do it. The platform must
    /// already be set up.
    /// </summary>
    private static StartManager Booted()
    {
        var start = new StartManager();
        start.Awake();
        start.Start();
        return start;
    }

    [Fact]
    public void Waking_makes_it_the_instance_and_keeps_the_screen_on()
    {
        var platform = TestPlatform.Fresh();
        var start = Booted();

        Assert.Same(start, StartManager.Instance);
        Assert.True(platform.Device.KeepScreenOn);
        Assert.Same(start.Sound, SoundManager.Instance);
        // Booting starts no idle timer; that waits until the game is entered.
        Assert.Null(start.timer);
        Assert.Equal(0, StartManager.freeAdsTips);
    }

    [Fact]
    public void Exceptions_less_than_a_second_apart_reach_the_clipboard_together_and_a_later_one_replaces_them()
    {
        var platform = TestPlatform.Fresh();
        var start = Booted();

        // The exceptions come at 3.0 and 3.6, less than a second apart, so the second is appended
        // to the first. The error and the warning at 3.9 are not exceptions and must stay off the
        // clipboard.
        platform.Realtime.RealtimeSinceStartup = 3.0;
        platform.Log.LogException(Thrown("first"));
        platform.Realtime.Advance(0.6);
        platform.Log.LogException(Thrown("second"));
        platform.Realtime.Advance(0.3);
        platform.Log.LogError("only an error");
        platform.Log.LogWarning("only a warning");

        var burst = platform.Clipboard.Text;
        Assert.StartsWith("first", burst);
        Assert.Contains("second", burst);
        Assert.True(burst.IndexOf("first", StringComparison.Ordinal) < burst.IndexOf("second", StringComparison.Ordinal));
        // The text carries the stack trace too, so the name of the throwing helper appears in it.
        Assert.Contains(nameof(Thrown), burst);
        Assert.DoesNotContain("only an", burst);
        Assert.Equal(3.0f, start.errorTime);

        // The clock now reads 5.4, which is 2.4 seconds after the burst began, so the text starts
        // over.
        platform.Realtime.Advance(1.5);
        platform.Log.LogException(Thrown("third"));

        Assert.StartsWith("third", platform.Clipboard.Text);
        Assert.DoesNotContain("first", platform.Clipboard.Text);
        Assert.Equal(platform.Clipboard.Text, start.errorMsg);
    }

    [Fact]
    public void A_burst_is_measured_from_its_first_exception_not_from_the_latest()
    {
        var platform = TestPlatform.Fresh();
        Booted();
        // The exceptions come at 10.0, 10.75 and 11.5. The last is 0.75 after its neighbour but
        // 1.5 after the first, so it opens a new burst.
        platform.Realtime.RealtimeSinceStartup = 10.0;

        platform.Log.LogException(Thrown("a"));
        platform.Realtime.Advance(0.75);
        platform.Log.LogException(Thrown("b"));
        platform.Realtime.Advance(0.75);
        platform.Log.LogException(Thrown("c"));

        Assert.StartsWith("c", platform.Clipboard.Text);
    }

    [Fact]
    public void A_frame_runs_the_timers_before_it_flushes_the_save_they_asked_for()
    {
        var platform = TestPlatform.Fresh();
        var start = Booted();
        TimerManager.Instance.AddTimer(
            () =>
            {
                GamePrefs.SetLong("stone", 12);
                GamePrefs.needSave = true;
            },
            1f,
            -1);

        // Two half-second frames make up the one-second interval: the first fires nothing, the
        // second ticks and commits within the same Update.
        start.Update(0.5f);
        Assert.Empty(platform.Prefs.Committed);

        start.Update(0.5f);
        Assert.Equal("12", platform.Prefs.Committed["stone"]);
        Assert.False(GamePrefs.needSave);

        // The flush lowered needSave, so a further frame must not write again.
        var flushes = platform.Prefs.FlushCount;
        start.Update(0.1f);
        Assert.Equal(flushes, platform.Prefs.FlushCount);
    }

    [Fact]
    public void A_failing_timer_skips_the_rest_of_the_frame_and_the_flush_happens_next_frame()
    {
        var platform = TestPlatform.Fresh();
        var start = Booted();
        TimerManager.Instance.AddTimer(
            () =>
            {
                GamePrefs.SetLong("stone", 3);
                GamePrefs.needSave = true;
                throw new InvalidOperationException("tick failed");
            },
            1f,
            1);

        Assert.Throws<InvalidOperationException>(() => start.Update(1f));
        Assert.True(GamePrefs.needSave);
        Assert.Empty(platform.Prefs.Committed);

        // needSave was raised before the throw and outlives the aborted frame. The timer was
        // limited to one run, so this Update gets past the timers and commits the value.
        start.Update(1f);
        Assert.Equal("3", platform.Prefs.Committed["stone"]);
    }

    [Fact]
    public void In_a_running_scene_a_failing_timer_lands_on_the_clipboard_and_the_engine_frame_goes_on()
    {
        var platform = TestPlatform.Fresh();
        var host = new HeadlessHost(0.5f);
        try
        {
            var root = host.Root.AddChild(new Node("UIRoot"));
            var start = new StartManager { UIRoot = root };
            // The scene calls Update in its frame and hands anything thrown to the log, which is
            // the path that ends on the clipboard.
            host.Scene.FrameDuties = start.Update;
            host.Scene.ExceptionHandler = platform.Log.LogException;
            start.Awake();
            start.Start();
            var ticks = 0;
            host.Scene.AddTicker(_ => ticks++);
            TimerManager.Instance.AddTimer(
                () =>
                {
                    GamePrefs.SetLong("stone", 8);
                    GamePrefs.needSave = true;
                    throw new InvalidOperationException("idle tick failed");
                },
                1f,
                1);

            // Two frames of 0.5 reach the timer's one second, so the throw comes in the second.
            // The ticker still counts both frames, and the skipped flush is made up in the third.
            host.RunFrames(2);
            Assert.StartsWith("idle tick failed", platform.Clipboard.Text);
            Assert.Equal(2, ticks);
            Assert.Empty(platform.Prefs.Committed);

            host.RunFrame();
            Assert.Equal("8", platform.Prefs.Committed["stone"]);
            Assert.Same(root, GUIManager.Instance.UIRoot);
        }
        finally
        {
            // Scene.Current is static, so it is cleared even when an assertion fails, to keep this
            // scene out of later tests.
            Scene.Current = null;
        }
    }

    [Fact]
    public void Starting_applies_the_saved_sound_setting()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLong("sound", 0);
        GamePrefs.Save();
        // The setting is saved and the platform restarted, so the boot has to take it from what
        // was stored.
        platform.Restart();

        Assert.False(Booted().Sound.IsEnabled);
    }

    /// <summary>
    /// Really throws and catches, because an exception that was merely constructed has no stack
    /// trace to show.
    /// </summary>
    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }
}
