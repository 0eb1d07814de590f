using System.Globalization;
using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>The rewarded video overlay in the real window under Xvfb, with the embedded services behind it.</summary>
public sealed class RewardVideoRenderTests
{
    private const double Scale = 800 / 1334.0;

    private readonly ITestOutputHelper output;

    public RewardVideoRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 190 && p.G > 170 && p.B < 180 && p.R - p.B > 50;

    private static bool IsJade((byte R, byte G, byte B) p) => p.G > 170 && p.G > p.R + 40 && p.B > 140;

    [Fact]
    public void The_video_plays_over_the_game_with_its_title_and_a_filling_bar()
    {
        Assert.True(GameProcess.HasXvfb(), "Render tests need xvfb-run (Debian package xvfb; ./test installs it).");
        using var data = new TempFolder();
        var path = Path.Combine(GameProcess.ScreenshotFolder, "reward-video.png");
        File.Delete(path);

        // A screenshot run keeps time by its frames: the video loads 1.5 s (90 frames) after the
        // advert ids arrive, and by frame 600 it has played a few of its 30 seconds on any machine.
        var result = GameProcess.Run(
            ["--preview-advert", "--screenshot", path, "--after-frames", 600.ToString(CultureInfo.InvariantCulture)],
            new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path, ["CLOUDPEAK_VIDEO_SECONDS"] = "30" },
            underXvfb: true,
            TimeSpan.FromSeconds(90));
        output.WriteLine(result.Error);

        Assert.Equal(0, result.ExitCode);
        var shot = new Screenshot(path);

        // The column from 190 units below the top: the gold title (64 high), the framed scene
        // (568), the reward line (44), then the framed bar (30), 22 apart.
        var titleY = (int)((190 + 32) * Scale);
        var title = shot.Ink(0, (int)(titleY - (30 * Scale)), 450, (int)(titleY + (30 * Scale)), IsGold);
        Assert.True(title.Count > 200, $"only {title.Count} title pixels");

        // The scene is painted, not a flat box: many distinct colours across its middle.
        var sceneY = (int)((190 + 64 + 22 + 284) * Scale);
        var colours = Enumerable.Range((int)(60 * Scale), (int)(620 * Scale)).Select(x => shot[x, sceneY]).Select(p => (p.R >> 4, p.G >> 4, p.B >> 4)).Distinct().Count();
        Assert.True(colours > 12, $"only {colours} colours across the scene");

        // The bar: jade from its left end, not yet full.
        var barY = (int)((190 + 64 + 22 + 568 + 22 + 44 + 22 + 15) * Scale);
        var left = (int)((375 - 296) * Scale);
        var right = (int)((375 + 296) * Scale);
        Assert.True(IsJade(shot[left + 2, barY]), $"bar start {shot[left + 2, barY]}");
        Assert.False(IsJade(shot[right - 2, barY]), $"bar end {shot[right - 2, barY]}");
    }
}
