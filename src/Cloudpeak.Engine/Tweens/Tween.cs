namespace Cloudpeak.Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play backwards to the start, then forwards, and so on.</summary>
    Yoyo,
}

/// <summary>
/// One running change over time. It hands eased progress (0 at the start, 1 at the end) to its
/// apply action each tick; the runner drops it once it completes or is killed.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private Action? onComplete;
    private double elapsed;
    private int loopsDone;

    internal Tween(object? target, float duration, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        this.apply = apply;
    }

    /// <summary>What the tween changes; <see cref="TweenRunner.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public float Delay { get; private set; }

    /// <summary>Rounds to play; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs once, after the final apply; a killed tween never completes.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is, or jumps to its end and completes when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            apply(EndProgress());
            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; false when the tween is done.</summary>
    internal bool Advance(float delta)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Delay > 0f)
        {
            var wait = Math.Min(Delay, delta);
            Delay -= wait;
            delta -= wait;
            if (Delay > 0f)
            {
                return true;
            }
        }

        elapsed += delta;
        while (Duration <= 0f || elapsed >= Duration)
        {
            loopsDone++;
            if (Loops > 0 && loopsDone >= Loops)
            {
                apply(EndProgress());
                if (IsActive)
                {
                    Finish();
                }

                return false;
            }

            if (Duration <= 0f)
            {
                // An endless zero-length tween would spin here; treat it as done after one step.
                apply(1f);
                return true;
            }

            elapsed -= Duration;
        }

        apply(Eased((float)(elapsed / Duration), Forward(loopsDone)));
        return IsActive;
    }

    private float EndProgress()
    {
        var lastRound = Loops > 0 ? Loops - 1 : loopsDone;
        return Forward(lastRound) ? 1f : 0f;
    }

    private bool Forward(int round) => LoopType == LoopType.Restart || round % 2 == 0;

    private float Eased(float t, bool forward) =>
        forward ? Easing.Evaluate(Ease, t) : Easing.Evaluate(Ease, 1f - t);

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }
}
