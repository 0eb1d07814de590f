namespace Cloudpeak.Game.Shell;

/// <summary>A small synchronous event bus; subscribers are called in order of subscription.</summary>
public static class EventManger
{
    private static readonly RunState<Dictionary<EventName, Callback?>> State = new(() => new());

    private static Dictionary<EventName, Callback?> Events => State.Value;

    public static void AddEvent(EventName name, Callback callback)
    {
        Events.TryGetValue(name, out var subscribers);
        Events[name] = subscribers + callback;
    }

    /// <summary>Removes one subscription of the callback, if it has one.</summary>
    public static void RemoveEvent(EventName name, Callback callback)
    {
        if (Events.TryGetValue(name, out var subscribers))
        {
            Events[name] = subscribers - callback;
        }
    }

    public static void Fire(EventName name)
    {
        if (Events.TryGetValue(name, out var subscribers))
        {
            subscribers?.Invoke();
        }
    }
}
