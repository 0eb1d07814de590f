namespace Cloudpeak.Services.Storage;

/// <summary>How an archive write ended.</summary>
internal enum ArchiveUpdate
{
    Updated,
    NotFound,

    /// <summary>The archive changed since the version the writer named.</summary>
    Stale,
}
