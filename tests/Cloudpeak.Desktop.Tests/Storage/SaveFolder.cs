using Cloudpeak.Desktop.Storage;

namespace Cloudpeak.Desktop.Tests.Storage;

/// <summary>A fresh folder for one test's save, removed afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cloudpeak-store-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SavePath => System.IO.Path.Combine(Path, "save.db");

    public StoreLog Log { get; } = new();

    /// <summary>Opens the save and fails the test with the store's own message if that is refused.</summary>
    public SqlitePreferenceStore Open()
    {
        var result = SqlitePreferenceStore.Open(SavePath, Log);
        Assert.True(result.Succeeded, result.Failure?.Message);
        return result.Store;
    }

    /// <summary>Everything committed to the file, as a new process would find it.</summary>
    public Dictionary<string, string> Reopen()
    {
        using var store = Open();
        return store.Snapshot();
    }

    public string[] Files() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process that was just killed may still be letting go; the temp folder is cleaned anyway.
        }
    }
}
