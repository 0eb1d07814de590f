using Cloudpeak.Art;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>A provider with a private cache folder and a record of what it logged.</summary>
internal sealed class ArtFixture : IDisposable
{
    public ArtFixture(bool withCache = true)
    {
        Folder = Path.Combine(Path.GetTempPath(), "cloudpeak-art-" + Guid.NewGuid().ToString("N"));
        Art = Create(withCache);
    }

    public string Folder { get; }

    public List<string> Log { get; } = [];

    public ArtProvider Art { get; }

    /// <summary>A second provider on the same folder, as the next start of the game would make.</summary>
    public ArtProvider Create(bool withCache = true) => new(withCache ? Folder : null, message =>
    {
        lock (Log)
        {
            Log.Add(message);
        }
    });

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
