using Cloudpeak.Desktop.Platform;
using Cloudpeak.Game.PlatformApi;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Desktop.Storage;

/// <summary>
/// The game's preference store on the desktop: the whole save lives in memory, loaded once at open,
/// and a flush hands the changes since the last flush to a background writer that commits them to a
/// SQLite file in one transaction. Reads never touch the disk.
/// </summary>
/// <remarks>
/// Like the rest of the game's state, the store belongs to the main thread; only the writer behind
/// it runs elsewhere, and it never touches the in-memory values.
/// </remarks>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly Dictionary<string, string> values;
    private readonly SaveWriter writer;
    private readonly SaveFileLock fileLock;
    private readonly IEngineLog log;

    private Dictionary<string, string?> pending = new(StringComparer.Ordinal);
    private bool pendingDeleteAll;
    private bool disposed;

    private SqlitePreferenceStore(string path, Dictionary<string, string> values, SaveDatabase database, SaveFileLock fileLock, IEngineLog log)
    {
        FilePath = path;
        this.values = values;
        this.fileLock = fileLock;
        this.log = log;
        writer = new SaveWriter(database, "Cloudpeak save writer");
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating the folder and the file when they are
    /// missing. A damaged file is moved aside (never overwritten) and a new save starts; a save held
    /// by another copy of the game, or a folder that cannot be written, is a failure the host shows.
    /// </summary>
    public static StoreOpenResult Open(string path, IEngineLog log)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath) ?? fullPath;

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(log, FolderNotWritable(folder, e));
        }

        if (NotASaveFile(fullPath) is { } notAFile)
        {
            return Fail(log, notAFile);
        }

        SaveFileLock? fileLock;
        try
        {
            fileLock = SaveFileLock.TryAcquire(fullPath + ".lock");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(log, FolderNotWritable(folder, e));
        }

        if (fileLock == null)
        {
            return Fail(log, AnotherInstance(fullPath));
        }

        var opened = OpenDatabase(fullPath, folder, log, out var database, out var loaded);
        if (opened != null)
        {
            fileLock.Dispose();
            return Fail(log, opened);
        }

        log.Log($"Save opened: {fullPath} ({loaded!.Count} keys).");
        return StoreOpenResult.Opened(new SqlitePreferenceStore(fullPath, loaded, database!, fileLock, log));
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfDisposed();
        values[key] = value;
        pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();

        // A key missing from memory is missing on disk once the pending changes land, so there is
        // nothing to record.
        if (values.Remove(key))
        {
            pending[key] = null;
        }
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        values.Clear();
        pending.Clear();
        pendingDeleteAll = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void Flush()
    {
        ThrowIfDisposed();
        ReportWriterNews();
        SubmitPending();
    }

    public void FlushAndWait()
    {
        ThrowIfDisposed();
        ReportWriterNews();
        var batch = SubmitPending();

        // Nothing new, but earlier changes that failed to commit: ask the writer to try them again.
        if (batch == null && writer.Failure != null)
        {
            batch = writer.Submit(new ChangeBatch(false, new Dictionary<string, string?>(StringComparer.Ordinal)));
        }

        var error = writer.WaitUntilSettled(batch ?? writer.LastSubmitted);

        // One line for a failed durable save is enough: it replaces the writer's own failure news.
        ReportWriterNews(includeFailures: error == null);
        if (error != null)
        {
            log.LogError($"The save could not be written to {FilePath}: {error.Message}. The changes stay in memory and are tried again at the next save.");
        }
    }

    /// <summary>Commits everything written so far, waits for it, and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        FlushAndWait();
        disposed = true;
        writer.Stop();
        fileLock.Dispose();
    }

    /// <summary>A copy of every key and value as the game currently sees them.</summary>
    internal Dictionary<string, string> Snapshot() => new(values, StringComparer.Ordinal);

    /// <summary>Lets a test stand in for a full disk: the file may grow by at most this many pages.</summary>
    internal void LimitGrowthForTests(long extraPages) => writer.WithDatabase(db => db.LimitGrowth(extraPages));

    private long? SubmitPending()
    {
        if (!pendingDeleteAll && pending.Count == 0)
        {
            return null;
        }

        var batch = new ChangeBatch(pendingDeleteAll, pending);
        pending = new Dictionary<string, string?>(StringComparer.Ordinal);
        pendingDeleteAll = false;
        return writer.Submit(batch);
    }

    private void ReportWriterNews(bool includeFailures = true)
    {
        foreach (var item in writer.TakeNews())
        {
            if (!item.Recovered && !includeFailures)
            {
                continue;
            }

            if (item.Recovered)
            {
                log.Log($"The save is being written to {FilePath} again.");
            }
            else
            {
                log.LogError($"Writing the save to {FilePath} failed: {item.Error!.Message}. The changes stay in memory and are retried.");
            }
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>Opens the database, moving a damaged file aside once. Returns null on success.</summary>
    private static StoreOpenFailure? OpenDatabase(string path, string folder, IEngineLog log, out SaveDatabase? database, out Dictionary<string, string>? loaded)
    {
        database = null;
        loaded = null;
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                database = SaveDatabase.Open(path);
                loaded = database.LoadAll();
                return null;
            }
            catch (SaveDamagedException e) when (attempt == 0)
            {
                database?.Dispose();
                database = null;
                var failure = MoveAside(path, folder, e.Message, log);
                if (failure != null)
                {
                    return failure;
                }
            }
            catch (SaveDamagedException e)
            {
                database?.Dispose();
                return CannotOpen(path, $"a new save file was damaged at once ({e.Message})");
            }
            catch (SqliteException e)
            {
                database?.Dispose();
                return (e.SqliteErrorCode & 0xFF) switch
                {
                    5 or 6 => AnotherInstance(path),
                    8 or 14 => FolderNotWritable(folder, e),
                    _ => CannotOpen(path, e.Message),
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                database?.Dispose();
                return CannotOpen(path, e.Message);
            }
        }
    }

    private static StoreOpenFailure? MoveAside(string path, string folder, string reason, IEngineLog log)
    {
        var aside = AsidePath(path);
        try
        {
            File.Move(path, aside);

            // The WAL belongs to the damaged file; left behind it could be replayed into the new save.
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FolderNotWritable(folder, e);
        }

        log.LogError($"The save {path} is damaged ({reason}). It was moved to {aside} and a new save was started.");
        return null;
    }

    private static string AsidePath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        return aside;
    }

    private static StoreOpenResult Fail(IEngineLog log, StoreOpenFailure failure)
    {
        log.LogError(failure.Message);
        return StoreOpenResult.Failed(failure);
    }

    private static StoreOpenFailure AnotherInstance(string path) => new(
        StoreFailureKind.AnotherInstanceRunning,
        $"Another copy of the game is running and holds the save {path}. Close it and start the game again.",
        "另一个云岫仙宗正在运行，\n存档正被它使用。\n请先关闭它，再重新打开游戏。");

    private static StoreOpenFailure FolderNotWritable(string folder, Exception e) => new(
        StoreFailureKind.FolderNotWritable,
        $"The save folder {folder} cannot be written ({e.Message}). Check its permissions and free space, or point {DataFolders.DataDirVariable} at a writable folder.",
        $"无法写入存档文件夹：{folder}\n请检查该文件夹的权限和剩余空间。");

    /// <summary>A folder or a link to nothing in the save's place: the player must see that, not a folder that "cannot be written".</summary>
    private static StoreOpenFailure? NotASaveFile(string path)
    {
        if (Directory.Exists(path))
        {
            return new StoreOpenFailure(
                StoreFailureKind.NotASaveFile,
                $"The save {path} is a folder, not a file. Move it away, or point {DataFolders.DataDirVariable} at another folder.",
                $"存档的位置上是一个文件夹，而不是存档：\n{path}\n请移走它，再重新打开游戏。");
        }

        var file = new FileInfo(path);
        if (file.LinkTarget is { } link && !LeadsSomewhere(file))
        {
            var target = Path.GetFullPath(link, Path.GetDirectoryName(path)!);
            return new StoreOpenFailure(
                StoreFailureKind.NotASaveFile,
                $"The save {path} is a link to {target}, which does not exist. Restore what it points to, or remove the link to start a new save.",
                $"存档是一个链接，它指向的位置不存在：\n{path} → {target}\n请恢复它指向的文件，或删除该链接。");
        }

        return null;
    }

    // File.Exists is true for a link to nothing, so the link is followed to its end.
    private static bool LeadsSomewhere(FileInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true)?.Exists ?? true;
        }
        catch (IOException)
        {
            // A loop of links.
            return false;
        }
    }

    private static StoreOpenFailure CannotOpen(string path, string reason) => new(
        StoreFailureKind.CannotOpen,
        $"The save {path} could not be opened: {reason}.",
        $"无法打开存档：{path}");
}
