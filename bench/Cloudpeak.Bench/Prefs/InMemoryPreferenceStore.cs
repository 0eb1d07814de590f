using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Bench.Prefs;

/// <summary>A dictionary behind the save store, so the benchmarks measure GamePrefs and not a disk.</summary>
internal sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Flush()
    {
    }

    public void FlushAndWait()
    {
    }
}
