using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>An empty store that notes each flush in <paramref name="events"/>, to check when the host flushes.</summary>
internal sealed class FlushRecordingStore(List<string> events) : IPreferenceStore
{
    public string GetString(string key, string defaultValue) => defaultValue;

    public void SetString(string key, string value)
    {
    }

    public void DeleteKey(string key)
    {
    }

    public void DeleteAll()
    {
    }

    public bool HasKey(string key) => false;

    public void Flush() => events.Add("flush");

    public void FlushAndWait() => events.Add("flush and wait");
}
