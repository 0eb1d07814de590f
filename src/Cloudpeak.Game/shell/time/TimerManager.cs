namespace Cloudpeak.Game.Shell;

/// <summary>
/// The game's only scheduler: repeating timers advanced once a frame by unscaled real time.
/// A timer fires at most once a frame and never catches up: a long stall gives one firing.
/// </summary>
public sealed class TimerManager : MySingleton<TimerManager>
{
    private readonly List<Timer> timers = new();
    private int pass;

    /// <summary>While set, no timer advances and no ended timer is removed.</summary>
    public bool isStop { get; set; }

    /// <summary>The timers in order of creation.</summary>
    public IReadOnlyList<Timer> timerList => timers;

    /// <summary>Schedules <paramref name="functon"/> every <paramref name="time"/> seconds, <paramref name="times"/> times (-1: endless).</summary>
    public Timer AddTimer(Callback functon, float time, long times)
    {
        // Stamped with the running pass, a timer added from a callback waits for the next frame.
        var timer = new Timer(functon, time, times, pass);
        timers.Add(timer);
        return timer;
    }

    /// <summary>Removes the timer if it is scheduled. Always returns null, to clear the caller's handle in the same statement.</summary>
    public Timer? RemoveTimer(Timer? timer)
    {
        if (timer != null)
        {
            timers.Remove(timer);
        }

        return null;
    }

    /// <summary>The timer pass of one frame.</summary>
    public void Update(float unscaledDelta)
    {
        if (isStop)
        {
            return;
        }

        var current = ++pass;

        // From the end, so removing an ended timer leaves the rest of the walk in place. A callback
        // may remove other timers: the index is then pulled back into the list, and the stamp keeps
        // a timer that slid down from being dealt with twice.
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (i >= timers.Count)
            {
                i = timers.Count;
                continue;
            }

            var timer = timers[i];
            if (timer.Pass == current)
            {
                continue;
            }

            timer.Pass = current;
            if (timer.IsEnd)
            {
                timers.RemoveAt(i);
                continue;
            }

            timer.currTime += unscaledDelta;
            if (timer.currTime >= timer.time)
            {
                timer.currTime = 0;
                timer.currTimes += 1;
                timer.functon();
            }
        }
    }
}
