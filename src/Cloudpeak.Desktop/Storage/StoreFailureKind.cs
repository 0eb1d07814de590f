namespace Cloudpeak.Desktop.Storage;

public enum StoreFailureKind
{
    /// <summary>Another running copy of the game holds the save.</summary>
    AnotherInstanceRunning,

    /// <summary>The data folder or the save in it cannot be created or written.</summary>
    FolderNotWritable,

    /// <summary>Something that is not a save file stands where the save should be: a folder, or a link to nothing.</summary>
    NotASaveFile,

    /// <summary>Any other reason the save could not be opened; the message says which.</summary>
    CannotOpen,
}
