namespace Cloudpeak.Engine.SceneGraph;

/// <summary>
/// A list of parameterless listeners, invoked in the order they were added. Unlike a C# event it
/// can be cleared by anyone holding it, which is what re-wiring a reused button needs.
/// </summary>
public sealed class Signal
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one added or removed meanwhile takes effect from the next call.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }
}
