namespace Cloudpeak.Engine.SceneGraph;

/// <summary>
/// Per-node logic that runs with the frame: views, tab bars, bobbing icons. Attach with
/// <see cref="Node.AddBehaviour{T}()"/>. Start runs before the first Update the behaviour gets;
/// Update runs once per frame while the behaviour is enabled and its node is active in the hierarchy.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;

    /// <summary>The node this behaviour is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    internal bool Started { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            var was = IsActiveAndEnabled;
            enabled = value;
            NotifyActiveChange(was);
        }
    }

    public bool IsActiveAndEnabled => enabled && Node.ActiveInHierarchy && !Node.IsDestroyed;

    /// <summary>Called once, right after the behaviour was attached.</summary>
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    /// <param name="deltaTime">Unscaled seconds since the previous frame.</param>
    protected internal virtual void Update(float deltaTime)
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the node is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    internal void NotifyActiveChange(bool wasActiveAndEnabled)
    {
        var now = IsActiveAndEnabled;
        if (now == wasActiveAndEnabled)
        {
            return;
        }

        if (now)
        {
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }
}
