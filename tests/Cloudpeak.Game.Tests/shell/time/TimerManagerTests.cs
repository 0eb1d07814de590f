/*
 * Tests TimerManager, which keeps timers in timerList and moves them on by the frame time passed
 * to Update. AddTimer takes a callback, an interval in seconds and a number of firings, with -1
 * for endless. A pass runs from the newest timer to the oldest and calls a timer at most once, and
 * a timer that has used up its firings stays in the list until the next pass removes it. Tests
 * drive Update by hand with chosen frame times, and several change the list from inside a
 * callback, where the order of the pass matters most.
 */
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class TimerManagerTests
{
    /// <summary>
    /// Time gathered beyond the interval is dropped at a firing. In the second case the 5-second
    /// frame 3 fires once and frame 4 starts again from zero, so the next firing is in frame 5. In
    /// the third, keeping the 4 spare seconds would make frame 2 fire; instead 0.75 + 0.25 reaches
    /// 1 in frame 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f }, new[] { 4, 8 })]
    [InlineData(new[] { 0.5f, 0.5f, 5f, 0.5f, 0.5f }, new[] { 2, 3, 5 })]
    [InlineData(new[] { 5f, 0.75f, 0.25f }, new[] { 1, 3 })]
    [InlineData(new[] { 0.999f, 0f, 0.001f }, new[] { 3 })]
    public void An_endless_one_second_timer_fires_once_per_gathered_second_and_never_catches_up(float[] deltas, int[] firingFrames)
    {
        TestPlatform.Fresh();
        var firings = new List<int>();
        var frame = 0;
        // The callback captures the loop's own variable, so it records the number of the frame
        // that is running when it fires.
        var timer = TimerManager.Instance.AddTimer(() => firings.Add(frame), 1f, -1);

        for (frame = 1; frame <= deltas.Length; frame++)
        {
            TimerManager.Instance.Update(deltas[frame - 1]);
        }

        Assert.Equal(firingFrames, firings);
        Assert.False(timer.IsEnd);
        Assert.Contains(timer, TimerManager.Instance.timerList);
    }

    /// <summary>
    /// Both frame times are longer than the 0.01-second interval, so the timer fires in its first
    /// frame at either rate.
    /// </summary>
    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    public void A_one_shot_timer_fires_in_the_first_long_enough_frame_and_is_gone_one_frame_later(float delta)
    {
        TestPlatform.Fresh();
        var fired = 0;
        var timer = TimerManager.Instance.AddTimer(() => fired++, 0.01f, 1);

        TimerManager.Instance.Update(delta);
        Assert.Equal(1, fired);
        Assert.True(timer.IsEnd);
        // The ended timer is still listed after the frame in which it fired; the next Update takes
        // it out.
        Assert.Contains(timer, TimerManager.Instance.timerList);

        TimerManager.Instance.Update(delta);
        Assert.DoesNotContain(timer, TimerManager.Instance.timerList);
        TimerManager.Instance.Update(1f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_timer_with_a_count_fires_exactly_that_many_times()
    {
        TestPlatform.Fresh();
        var fired = 0;
        TimerManager.Instance.AddTimer(() => fired++, 0.5f, 3);

        // Firings come in frames 1 to 3 and the removal in frame 4. The remaining frames would
        // show a fourth call.
        for (var i = 0; i < 20; i++)
        {
            TimerManager.Instance.Update(0.5f);
        }

        Assert.Equal(3, fired);
        Assert.Empty(TimerManager.Instance.timerList);
    }

    [Fact]
    public void A_removed_timer_is_never_called_and_removing_nothing_changes_nothing()
    {
        TestPlatform.Fresh();
        var manager = TimerManager.Instance;
        var fired = 0;
        var kept = manager.AddTimer(() => { }, 1f, -1);
        Timer? handle = manager.AddTimer(() => fired++, 1f, -1);
        // The timer has already gathered half a second when it is removed, so the 5-second frame
        // below would certainly have fired it.
        manager.Update(0.5f);

        // RemoveTimer returns null, so a caller can remove the timer and clear its own reference
        // in one assignment.
        handle = manager.RemoveTimer(handle);
        manager.Update(5f);

        Assert.Null(handle);
        Assert.Equal(0, fired);
        Assert.Null(manager.RemoveTimer(null));
        var stranger = TimerManager.Instance.AddTimer(() => { }, 1f, 1);
        manager.RemoveTimer(stranger);
        // The timer has already left the list, so the second removal finds nothing and must leave
        // "kept" where it is.
        Assert.Null(manager.RemoveTimer(stranger));
        Assert.Equal(new[] { kept }, manager.timerList);
    }

    [Fact]
    public void While_stopped_no_timer_advances_and_no_ended_timer_is_removed()
    {
        TestPlatform.Fresh();
        var manager = TimerManager.Instance;
        var fired = 0;
        var once = manager.AddTimer(() => { }, 0.1f, 1);
        var endless = manager.AddTimer(() => fired++, 1f, -1);
        // Half a second ends the 0.1-second timer and takes the endless one halfway, so both
        // effects of the stop can be seen below.
        manager.Update(0.5f);
        Assert.True(once.IsEnd);

        manager.isStop = true;
        manager.Update(5f);
        manager.Update(5f);
        Assert.Equal(0, fired);
        Assert.Equal(0.5f, endless.currTime);
        Assert.Contains(once, manager.timerList);

        manager.isStop = false;
        // The endless timer goes on from the 0.5 it had before the stop, reaches 1 and fires. The
        // 10 seconds spent stopped count for nothing.
        manager.Update(0.5f);
        Assert.Equal(1, fired);
        Assert.DoesNotContain(once, manager.timerList);
    }

    [Fact]
    public void A_callback_that_removes_earlier_timers_neither_calls_them_nor_calls_anyone_twice()
    {
        TestPlatform.Fresh();
        var manager = TimerManager.Instance;
        var calls = new List<string>();
        Timer? a = null;
        Timer? b = null;
        a = manager.AddTimer(() => calls.Add("a"), 0.1f, -1);
        b = manager.AddTimer(() => calls.Add("b"), 0.1f, -1);
        manager.AddTimer(() => calls.Add("c"), 0.1f, -1);
        manager.AddTimer(
            () =>
            {
                calls.Add("d");
                // Removing "a" from the front moves "d" from index 3 to index 2, which is where
                // the backward pass looks next. The pass must not call "d" again there, nor skip
                // "c" or "b". From the second frame on, "a" is null and the removal does nothing.
                a = manager.RemoveTimer(a);
            },
            0.1f,
            -1);

        manager.Update(0.1f);
        Assert.Equal(new[] { "d", "c", "b" }, calls);

        calls.Clear();
        manager.Update(0.1f);
        Assert.Equal(new[] { "d", "c", "b" }, calls);
        Assert.Equal(3, manager.timerList.Count);
    }

    [Fact]
    public void A_callback_may_empty_the_list_while_the_pass_runs()
    {
        TestPlatform.Fresh();
        var manager = TimerManager.Instance;
        var calls = new List<string>();
        var timers = new List<Timer>();
        timers.Add(manager.AddTimer(() => calls.Add("a"), 0.1f, -1));
        timers.Add(manager.AddTimer(() => calls.Add("b"), 0.1f, -1));
        timers.Add(manager.AddTimer(
            () =>
            {
                calls.Add("c");
                // The newest timer runs first and takes out all three, itself included, so the
                // pass must cope with a list shorter than its position. "a" and "b" are not
                // called, and "new" has to wait for the next frame.
                timers.ForEach(t => manager.RemoveTimer(t));
                manager.AddTimer(() => calls.Add("new"), 0.1f, -1);
            },
            0.1f,
            -1));

        manager.Update(0.1f);
        Assert.Equal(new[] { "c" }, calls);

        manager.Update(0.1f);
        Assert.Equal(new[] { "c", "new" }, calls);
    }

    [Fact]
    public void A_timer_added_by_a_callback_first_advances_in_the_next_frame()
    {
        TestPlatform.Fresh();
        var manager = TimerManager.Instance;
        Timer? added = null;
        manager.AddTimer(() => added = manager.AddTimer(() => { }, 0.01f, 1), 0.1f, 1);

        manager.Update(0.5f);
        Assert.NotNull(added);
        // The frame lasted 0.5 seconds against an interval of 0.01, so any share of it would have
        // fired the new timer at once.
        Assert.Equal(0f, added!.currTime);
        Assert.Equal(0f, added.currTimes);

        manager.Update(0.5f);
        Assert.Equal(1f, added.currTimes);
    }

    [Fact]
    public void A_throwing_callback_ends_the_pass_and_the_next_frame_runs_normally()
    {
        TestPlatform.Fresh();
        var manager = TimerManager.Instance;
        var quiet = 0;
        var failures = 0;
        // Added first, so it comes after the throwing timer in the pass and is not reached when
        // that one throws.
        manager.AddTimer(() => quiet++, 1f, -1);
        manager.AddTimer(
            () =>
            {
                failures++;
                throw new InvalidOperationException("boom");
            },
            1f,
            1);

        Assert.Throws<InvalidOperationException>(() => manager.Update(1f));
        Assert.Equal(0, quiet);

        manager.Update(1f);
        Assert.Equal(1, quiet);
        // The firing counts as used although the callback threw, so the next frame removes the
        // timer and does not call it again.
        Assert.Equal(1, failures);
        Assert.Single(manager.timerList);
    }
}
