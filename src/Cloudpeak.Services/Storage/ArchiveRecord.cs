namespace Cloudpeak.Services.Storage;

/// <summary>One cloud archive without its data.</summary>
internal sealed record ArchiveRecord(string Uuid, string FileId, string Name, string Summary, string Extra, long Playtime, long ModifiedAt);
