/*
 * Runs the game twice as a separate process on one temporary data folder and judges the art cache
 * from outside, by its files. The first run must leave a sprite file for the names in
 * ArtNames.Prewarm; the second must leave those files untouched and print nothing about the art
 * cache. Without xvfb-run the test fails instead of being skipped.
 */
using Cloudpeak.Art;
using Cloudpeak.Desktop.Tests.Support;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>The real game under Xvfb: a first start draws the shared art into the user's cache.</summary>
public class ArtWindowTests
{
    [Fact]
    public void A_first_start_fills_the_cache_with_the_art_it_prepares_and_the_second_reuses_it()
    {
        Assert.True(GameProcess.HasXvfb(), "Window tests need xvfb-run (Debian package xvfb; ./test installs it).");
        using var data = new TempFolder();
        var screenshot = Path.Combine(GameProcess.ScreenshotFolder, "art-first-start.png");
        var environment = new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path };

        var first = GameProcess.Run(["--screenshot", screenshot, "--after-frames", "90"], environment, underXvfb: true, TimeSpan.FromSeconds(90));
        Assert.Equal(0, first.ExitCode);
        var folder = Path.Combine(data.Path, "cache", "art");
        var files = Directory.EnumerateFiles(folder, "*.sprite", SearchOption.AllDirectories).ToList();
        // A file name begins with the sprite's name, its '/' turned into '~', so GoodIcon/ore_1 is
        // looked for as GoodIcon~ore_1.
        var prepared = ArtNames.Prewarm.Count(n => files.Any(f => Path.GetFileName(f).StartsWith(n.Replace('/', '~'), StringComparison.Ordinal)));
        Assert.True(prepared == ArtNames.Prewarm.Count, $"only {prepared} of {ArtNames.Prewarm.Count} prepared sprites reached the cache");

        // Taken between the two runs, because a sprite drawn again would be written again and show
        // a later time.
        var written = files.ToDictionary(f => f, File.GetLastWriteTimeUtc);
        var second = GameProcess.Run(["--screenshot", screenshot, "--after-frames", "30"], environment, underXvfb: true, TimeSpan.FromSeconds(90));
        Assert.Equal(0, second.ExitCode);
        Assert.All(written, pair => Assert.Equal(pair.Value, File.GetLastWriteTimeUtc(pair.Key)));
        Assert.DoesNotContain("Art cache", second.Error + second.Output, StringComparison.Ordinal);
    }
}
