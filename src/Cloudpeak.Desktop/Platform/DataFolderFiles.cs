namespace Cloudpeak.Desktop.Platform;

/// <summary>
/// Files in the folders of the data folder (the save's backups). Folder and file must be plain names,
/// so a name that came from outside cannot reach a file elsewhere; a write replaces the file whole
/// and is on disk before it returns.
/// </summary>
internal sealed class DataFolderFiles(string dataFolder)
{
    public void Write(string folder, string fileName, byte[] contents)
    {
        var path = PathOf(folder, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    public IReadOnlyList<string> List(string folder)
    {
        var path = PathOf(folder, null);
        if (!Directory.Exists(path))
        {
            return [];
        }

        return Directory.EnumerateFiles(path)
            .Select(Path.GetFileName)
            .Where(name => name != null && !name.EndsWith(".tmp", StringComparison.Ordinal))
            .Select(name => name!)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    public byte[]? Read(string folder, string fileName)
    {
        try
        {
            return File.ReadAllBytes(PathOf(folder, fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Delete(string folder, string fileName)
    {
        try
        {
            File.Delete(PathOf(folder, fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A backup that cannot be removed only means one more stays.
        }
    }

    private string PathOf(string folder, string? fileName)
    {
        if (!DesktopDevice.IsPlainFileName(folder) || (fileName != null && !DesktopDevice.IsPlainFileName(fileName)))
        {
            throw new ArgumentException($"'{folder}/{fileName}' is not a plain folder and file name.");
        }

        return fileName == null ? Path.Combine(dataFolder, folder) : Path.Combine(dataFolder, folder, fileName);
    }
}
