namespace Cloudpeak.Services.Storage;

/// <summary>What the game says about an archive: a name, two lines of text and its play time.</summary>
internal sealed record ArchiveMetadata(string Name, string Summary, string Extra, long Playtime);
