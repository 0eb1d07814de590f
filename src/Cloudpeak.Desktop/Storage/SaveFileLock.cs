namespace Cloudpeak.Desktop.Storage;

/// <summary>
/// An exclusive lock on a file beside the save, held for as long as the store is open, so a second
/// copy of the game learns at once that the save is taken. The operating system drops the lock when
/// the process ends in any way, a kill included, so a crash never leaves the save locked.
/// </summary>
/// <remarks>
/// The file itself stays behind on close: deleting a lock file races with a copy that has just
/// opened it. SQLite's own exclusive locking backs this up if file locking is switched off.
/// </remarks>
internal sealed class SaveFileLock : IDisposable
{
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    // On Unix the lock is flock(), and a taken lock surfaces as EWOULDBLOCK (Linux 11, macOS/BSD 35).
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream stream;

    private SaveFileLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// Takes the lock, or returns null when another process holds it. Any other failure (a folder
    /// that refuses new files, say) is thrown as it came.
    /// </summary>
    public static SaveFileLock? TryAcquire(string lockPath)
    {
        try
        {
            return new SaveFileLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    private static bool IsHeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? e.HResult is SharingViolation or LockViolation
        : e.HResult is WouldBlockLinux or WouldBlockBsd;
}
