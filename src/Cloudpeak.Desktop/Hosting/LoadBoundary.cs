using System.Runtime;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// The end of start-up's loading, where a pause of a few milliseconds goes unseen: the font files
/// read for probing, the sprites drawn only to fill the disk cache and the pixel arrays already
/// copied to textures are garbage by then. A frame that allocates nothing never triggers a full
/// collection, so without this they would stay resident for the whole session.
/// </summary>
internal static class LoadBoundary
{
    public static void ReleaseLoadingGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
