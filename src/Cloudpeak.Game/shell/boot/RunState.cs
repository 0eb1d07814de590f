namespace Cloudpeak.Game.Shell;

/// <summary>
/// One piece of the game's per-run state, kept in a static field:
/// <c>private static readonly RunState&lt;List&lt;long&gt;&gt; Pending = new(() =&gt; new());</c>
/// (created on first use of <see cref="Value"/>), or a slot set from outside
/// (<c>Current = this</c>). Either way a test reset (<see cref="SingletonRegistry"/>) forgets it,
/// so a new subsystem cannot forget to reset: holding state this way is the whole of it.
/// </summary>
public sealed class RunState<T>
    where T : class
{
    private readonly Func<T>? create;
    private readonly Action forget;
    private T? value;
    private bool registered;

    public RunState(Func<T>? create = null)
    {
        this.create = create;
        forget = () =>
        {
            value = null;
            registered = false;
        };
    }

    /// <summary>The value, created now if this run has none yet.</summary>
    public T Value
    {
        get
        {
            if (value == null)
            {
                value = (create ?? throw new InvalidOperationException($"No {typeof(T).Name} has been set for this run.")).Invoke();
                Remember();
            }

            return value;
        }
    }

    /// <summary>The value if this run has one, without creating it; setting it fills the slot for the run.</summary>
    public T? Current
    {
        get => value;
        set
        {
            this.value = value;
            if (value != null)
            {
                Remember();
            }
        }
    }

    private void Remember()
    {
        if (!registered)
        {
            registered = true;
            SingletonRegistry.Register(forget);
        }
    }
}
