namespace Cloudpeak.Game.Shell;

/// <summary>
/// Remembers how to forget every class-wide piece of state the game holds, so that a test can
/// start from a fresh process-like state. The running game never calls <see cref="ResetAll"/>.
/// </summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = new();

    /// <summary>Registers an action that drops one piece of class-wide state.</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
            Resets.Clear();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
