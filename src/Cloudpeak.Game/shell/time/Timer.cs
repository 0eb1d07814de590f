namespace Cloudpeak.Game.Shell;

/// <summary>One scheduled callback of <see cref="TimerManager"/>. Keep the handle to remove it later.</summary>
public sealed class Timer
{
    internal Timer(Callback functon, float time, long times, int pass)
    {
        this.functon = functon;
        this.time = time;
        this.times = times;
        Pass = pass;
    }

    /// <summary>Called at each firing.</summary>
    public Callback functon { get; }

    /// <summary>The period in seconds.</summary>
    public float time { get; }

    /// <summary>Firings after which the timer ends; negative means never.</summary>
    public long times { get; }

    /// <summary>Unscaled frame time gathered since the last firing (or since creation).</summary>
    public float currTime { get; internal set; }

    /// <summary>Firings so far.</summary>
    public float currTimes { get; internal set; }

    public bool IsEnd => times >= 0 && currTimes >= times;

    /// <summary>The last timer pass that has dealt with this timer, so no pass deals with it twice.</summary>
    internal int Pass { get; set; }
}
