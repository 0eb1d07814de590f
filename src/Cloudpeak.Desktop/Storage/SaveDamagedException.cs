namespace Cloudpeak.Desktop.Storage;

/// <summary>The save file exists but is not a readable save: not SQLite, or its pages are damaged.</summary>
internal sealed class SaveDamagedException : Exception
{
    public SaveDamagedException(string reason, Exception? inner = null)
        : base(reason, inner)
    {
    }
}
