/*
 * Stands in for the clipboard and the device, keeping in memory what game code does to them so
 * that tests can assert on it. Files live in two separate dictionaries: WrittenFiles for the
 * overload without a folder, and FolderFiles for the one with a folder, which also backs listing,
 * reading and deleting.
 */
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

public sealed class FakeClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}

public sealed class FakeDevice : IDevice
{
    public bool KeepScreenOn { get; private set; }

    public int QuitCount { get; private set; }

    public bool IsNetworkReachable { get; set; } = true;

    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "cloudpeak-tests");

    public Dictionary<string, byte[]> WrittenFiles { get; } = new();

    public int CutoutHeight { get; set; }

    public int ScreenWidth { get; set; } = 450;

    public void SetKeepScreenOn(bool keepOn) => KeepScreenOn = keepOn;

    public List<Uri> OpenedUrls { get; } = new();

    public void Quit() => QuitCount++;

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    public void WriteFile(string fileName, byte[] contents) => WrittenFiles[fileName] = contents;

    /// <summary>Files of the data folder's folders, by "folder/name".</summary>
    public SortedDictionary<string, byte[]> FolderFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>When set, writing into a folder fails as a full disk would.</summary>
    public bool FolderWritesFail { get; set; }

    /// <summary>
    /// Throws before storing, so a failed write leaves any earlier contents in place. The overload
    /// without a folder ignores this switch.
    /// </summary>
    public void WriteFile(string folder, string fileName, byte[] contents)
    {
        if (FolderWritesFail)
        {
            throw new IOException("No space left on device");
        }

        FolderFiles[folder + "/" + fileName] = contents;
    }

    /// <summary>
    /// The slash in the prefix keeps "saves2/x" out of a listing of "saves". Names come back
    /// without the folder, in ordinal order, as a list detached from later writes.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string folder) =>
        FolderFiles.Keys.Where(k => k.StartsWith(folder + "/", StringComparison.Ordinal)).Select(k => k[(folder.Length + 1)..]).ToList();

    /// <summary>
    /// Gives null for a file that was not written, and the stored array itself, not a copy, for one
    /// that was.
    /// </summary>
    public byte[]? ReadFile(string folder, string fileName) => FolderFiles.GetValueOrDefault(folder + "/" + fileName);

    public void DeleteFile(string folder, string fileName) => FolderFiles.Remove(folder + "/" + fileName);
}
