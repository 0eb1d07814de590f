namespace Cloudpeak.Services.Security;

/// <summary>
/// Remembers the random numbers of signed time requests for a window, so that a captured request
/// sent again within it is refused. Only correctly signed numbers are remembered.
/// </summary>
internal sealed class ReplayGuard
{
    private readonly TimeProvider clock;
    private readonly TimeSpan window;
    private readonly Dictionary<string, DateTimeOffset> seen = new(StringComparer.Ordinal);
    private readonly Queue<(string Nonce, DateTimeOffset At)> order = new();
    private readonly Lock gate = new();

    public ReplayGuard(TimeProvider clock, TimeSpan window)
    {
        this.clock = clock;
        this.window = window;
    }

    /// <summary>True the first time a number is seen within the window; false for a repeat.</summary>
    public bool FirstUse(string nonce)
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            while (order.TryPeek(out var oldest) && now - oldest.At >= window)
            {
                order.Dequeue();
                if (seen.TryGetValue(oldest.Nonce, out var at) && at == oldest.At)
                {
                    seen.Remove(oldest.Nonce);
                }
            }

            if (seen.TryGetValue(nonce, out var last) && now - last < window)
            {
                return false;
            }

            seen[nonce] = now;
            order.Enqueue((nonce, now));
            return true;
        }
    }
}
