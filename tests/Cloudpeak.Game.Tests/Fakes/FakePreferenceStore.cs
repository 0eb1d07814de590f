using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>
/// An in-memory store that keeps "committed" and "pending" apart, so tests can tell a write
/// from a flush and simulate a restart with <see cref="Reopen"/>.
/// </summary>
public sealed class FakePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> committed;
    private readonly Dictionary<string, string?> pending = new();
    private bool pendingDeleteAll;
    private readonly Dictionary<string, int> writes = new();

    public FakePreferenceStore(Dictionary<string, string>? committed = null)
    {
        this.committed = committed ?? new Dictionary<string, string>();
    }

    public int FlushCount { get; private set; }

    public int ReadCount { get; private set; }

    public IReadOnlyDictionary<string, string> Committed => committed;

    public string GetString(string key, string defaultValue)
    {
        ReadCount++;
        if (pending.TryGetValue(key, out var value))
        {
            return value ?? defaultValue;
        }

        if (pendingDeleteAll)
        {
            return defaultValue;
        }

        return committed.TryGetValue(key, out var stored) ? stored : defaultValue;
    }

    public void SetString(string key, string value)
    {
        pending[key] = value;
        writes[key] = WritesOf(key) + 1;
    }

    /// <summary>How many times <paramref name="key"/> was written since the store was made.</summary>
    public int WritesOf(string key) => writes.GetValueOrDefault(key);

    public void DeleteKey(string key) => pending[key] = null;

    public void DeleteAll()
    {
        pending.Clear();
        pendingDeleteAll = true;
    }

    public bool HasKey(string key) =>
        pending.TryGetValue(key, out var value) ? value != null : !pendingDeleteAll && committed.ContainsKey(key);

    public void Flush()
    {
        FlushCount++;
        if (pendingDeleteAll)
        {
            committed.Clear();
            pendingDeleteAll = false;
        }

        foreach (var (key, value) in pending)
        {
            if (value == null)
            {
                committed.Remove(key);
            }
            else
            {
                committed[key] = value;
            }
        }

        pending.Clear();
    }

    public void FlushAndWait() => Flush();

    /// <summary>What a new process would find: only the committed values.</summary>
    public FakePreferenceStore Reopen() => new(new Dictionary<string, string>(committed));
}
