using Cloudpeak.Desktop.Fonts;
using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>The real window under Xvfb, judged by its screenshots (kept in artifacts/screenshots).</summary>
public class WindowRenderTests
{
    private readonly ITestOutputHelper output;

    public WindowRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsTitleGold((byte R, byte G, byte B) p) => p.R > 170 && p.G > 135 && p.B < 170 && p.R - p.B > 50;

    private static bool IsClockJade((byte R, byte G, byte B) p) => p.G > 130 && p.G > p.R + 25 && p.B > 100;

    private GameProcess.Result RunGame(TempFolder data, string screenshot, int frames)
    {
        Assert.True(GameProcess.HasXvfb(), "Render tests need xvfb-run (Debian package xvfb; ./test installs it).");
        var result = GameProcess.Run(
            ["--screenshot", screenshot, "--after-frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path },
            underXvfb: true,
            TimeSpan.FromSeconds(90));
        output.WriteLine(result.Error);
        return result;
    }

    [Fact]
    public void TheFirstScreenShowsTheChineseTitleAndTheClock()
    {
        using var data = new TempFolder();
        var screenshot = Path.Combine(GameProcess.ScreenshotFolder, "first-screen.png");
        File.Delete(screenshot);

        var result = RunGame(data, screenshot, frames: 20);

        Assert.Equal(0, result.ExitCode);
        var shot = new Screenshot(screenshot);
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        // The title's box: 700 x 170 design units centred 230 above the middle, at 0.6 px a unit.
        var scale = Math.Min(450 / 750.0, 800 / 1334.0);
        var centreY = (int)(800 / 2.0 - (230 * scale));
        var band = (int)(85 * scale);
        var title = shot.Ink(0, centreY - band, 450, centreY + band, IsTitleGold);

        // Four wide glyphs at 132 units: ink across most of four em widths (three would stay under 2.5),
        // and a good share of the box.
        var em = 132 * scale;
        Assert.True(title.Right - title.Left > 2.9 * em, $"the title ink is only {title.Right - title.Left} px wide");
        Assert.True(title.Bottom - title.Top > 0.6 * em, $"the title ink is only {title.Bottom - title.Top} px high");
        Assert.True(title.Count > 0.08 * 4 * em * em, $"only {title.Count} title pixels were drawn");

        // The clock line: jade ink 70 units above the middle.
        var clockY = (int)(800 / 2.0 - (70 * scale));
        var clock = shot.Ink(0, clockY - 15, 450, clockY + 15, IsClockJade);
        Assert.True(clock.Count > 150, $"only {clock.Count} clock pixels were drawn");
        Assert.True(clock.Right - clock.Left > 200, "the clock line is too short to be a date and a time");

        // Nothing outside the design is drawn on: the window is as wide as the design, so no bars here,
        // and the outer corners keep the dark lacquer.
        var corner = shot[2, 2];
        Assert.True(corner.R < 90 && corner.G < 40 && corner.B < 40, $"corner pixel {corner}");
    }

    [Fact]
    public void WithoutAChineseFontTheGameExitsWithWhatToInstall()
    {
        using var data = new TempFolder();
        using var fonts = new TempFolder();

        var result = GameProcess.Run(
            [],
            new Dictionary<string, string>
            {
                ["CLOUDPEAK_DATA_DIR"] = data.Path,
                [FontLocator.FontDirsVariable] = fonts.Path,
                [FontLocator.FontVariable] = string.Empty,
            },
            underXvfb: false,
            TimeSpan.FromSeconds(60));

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("fonts-lxgw-wenkai", result.Error);
        Assert.Contains(fonts.Path, result.Error);
        Assert.False(File.Exists(Path.Combine(data.Path, "save.db")), "no save may be created before the game can show anything");
    }

    [Fact]
    public void AnUnknownOptionIsRefusedWithTheUsage()
    {
        var result = GameProcess.Run(["--fly"], new Dictionary<string, string>(), underXvfb: false, TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--fly", result.Error);
        Assert.Contains("--screenshot", result.Error);
    }
}
