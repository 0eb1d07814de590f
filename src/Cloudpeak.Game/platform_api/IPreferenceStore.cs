namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// The device's key-value store under the save. Writes are held in memory until a flush;
/// a flush commits every pending write and deletion together. Reads see every write at once,
/// flushed or not. Main thread only.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is absent.</summary>
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Empties the store; like a write, it reaches storage with the next flush.</summary>
    void DeleteAll();

    bool HasKey(string key);

    /// <summary>Commits pending changes without holding up the frame; returns at once.</summary>
    void Flush();

    /// <summary>Commits pending changes and returns only once they are durable (quit, wipe, restore).</summary>
    void FlushAndWait();
}
