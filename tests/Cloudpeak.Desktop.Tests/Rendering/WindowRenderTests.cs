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

    private GameProcess.Result RunGame(TempFolder data, string screenshot, int frames, params string[] more) =>
        RunGame(data, screenshot, frames, new Dictionary<string, string>(), more);

    private GameProcess.Result RunGame(TempFolder data, string screenshot, int frames, Dictionary<string, string> environment, params string[] more)
    {
        Assert.True(GameProcess.HasXvfb(), "Render tests need xvfb-run (Debian package xvfb; ./test installs it).");
        environment["CLOUDPEAK_DATA_DIR"] = data.Path;
        var result = GameProcess.Run(
            [.. more, "--screenshot", screenshot, "--after-frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            environment,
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

        // The login dialog over the lower half keeps clear of the health notice at the foot: below the
        // panel's gold rim a few rows stay empty before the notice's first line.
        static bool IsRimGold((byte R, byte G, byte B) p) => p.R > 150 && p.G > 120 && p.B < 140 && p.R - p.B > 50;
        static bool IsNoticeInk((byte R, byte G, byte B) p) => Math.Min(p.R, Math.Min(p.G, p.B)) > 110 && Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 40;
        var rimBottom = Enumerable.Range(600, 200).Last(y => shot.Ink(60, y, 390, y + 1, IsRimGold).Count > 200);
        var noticeTop = Enumerable.Range(rimBottom + 1, 799 - rimBottom).First(y => shot.Ink(60, y, 390, y + 1, IsNoticeInk).Count > 0);
        Assert.True(noticeTop - rimBottom > 5, $"the notice's first line starts {noticeTop - rimBottom} px under the login panel's rim");

        // Nothing outside the design is drawn on: the window is as wide as the design, so no bars here,
        // and the outer corners keep the dark lacquer.
        var corner = shot[2, 2];
        Assert.True(corner.R < 90 && corner.G < 40 && corner.B < 40, $"corner pixel {corner}");
    }

    [Fact]
    public void TheRendererDrawsBarsNineSlicesClipsGreyMirrorsAndColouredText()
    {
        using var data = new TempFolder();
        var screenshot = Path.Combine(GameProcess.ScreenshotFolder, "control-gallery.png");
        File.Delete(screenshot);

        Assert.Equal(0, RunGame(data, screenshot, frames: 5, "--gallery").ExitCode);
        var shot = new Screenshot(screenshot);
        var scale = Math.Min(450 / 750.0, 800 / 1334.0);
        var left = (450 - (750 * scale)) / 2;
        (byte R, byte G, byte B) At(double x, double y) => shot[(int)(left + (x * scale)), (int)((1334 - y) * scale)];
        bool IsRed((byte R, byte G, byte B) p) => p.R > 200 && p.G < 60 && p.B < 60;
        bool IsGreen((byte R, byte G, byte B) p) => p.G > 200 && p.R < 60 && p.B < 60;
        bool IsBlue((byte R, byte G, byte B) p) => p.B > 200 && p.R < 60 && p.G < 60;
        bool IsBlack((byte R, byte G, byte B) p) => p.R < 20 && p.G < 20 && p.B < 20;

        // Half a 600-unit bar from the left.
        Assert.True(IsRed(At(100, 1220)) && IsRed(At(330, 1220)), "the filled half of the bar");
        Assert.True(IsBlack(At(370, 1220)) && IsBlack(At(640, 1220)), "the empty half of the bar");

        // Nine-slice: 10-unit red corners, green edges however long, blue centre.
        Assert.True(IsRed(At(54, 1096)), $"nine-slice corner {At(54, 1096)}");
        Assert.True(IsGreen(At(200, 1096)) && IsGreen(At(54, 1000)), "nine-slice edges");
        Assert.True(IsBlue(At(200, 1000)), "nine-slice centre");
        Assert.True(IsGreen(At(80, 1096)), "a corner keeps its size instead of stretching");

        // A 600-unit yellow child of a 200-unit clipping frame shows only inside the frame.
        var inside = At(550, 1000);
        Assert.True(inside.R > 200 && inside.G > 200 && inside.B < 60, "the clipped child inside its frame");
        Assert.True(IsBlack(At(430, 1000)) && IsBlack(At(670, 1000)), "nothing of the child outside the frame");

        // Red drawn grey.
        var grey = At(150, 700);
        Assert.True(Math.Abs(grey.R - grey.G) < 8 && Math.Abs(grey.G - grey.B) < 8 && grey.R is > 50 and < 110, $"grey image {grey}");

        // Red-left, blue-right sprite mirrored: blue on the left.
        Assert.True(IsBlue(At(450, 700)) && IsRed(At(650, 700)), "the mirrored image");

        // "红" in the label's red, then "绿" in the tag's green.
        var red = shot.Ink((int)(left + (50 * scale)), (int)((1334 - 440) * scale), (int)(left + (150 * scale)), (int)((1334 - 300) * scale), IsRed);
        // The tag's #00FF00 is drawn in the palette's jade green (7ED69A).
        bool IsTagGreen((byte R, byte G, byte B) p) => p.G > 170 && p.G - p.R > 55 && p.G - p.B > 35;
        var green = shot.Ink((int)(left + (150 * scale)), (int)((1334 - 440) * scale), (int)(left + (260 * scale)), (int)((1334 - 300) * scale), IsTagGreen);
        Assert.True(red.Count > 150, $"only {red.Count} red text pixels");
        Assert.True(green.Count > 150, $"only {green.Count} green text pixels");

        // White glyph, black outline, on yellow: without the outline there would be no dark pixels.
        int Px(double x) => (int)(left + (x * scale));
        int Py(double y) => (int)((1334 - y) * scale);
        var outline = shot.Ink(Px(510), Py(430), Px(690), Py(310), IsBlack);
        var glyph = shot.Ink(Px(510), Py(430), Px(690), Py(310), p => p.R > 230 && p.G > 230 && p.B > 230);
        Assert.True(outline.Count > 150, $"only {outline.Count} outline pixels");
        Assert.True(glyph.Count > 100, $"only {glyph.Count} glyph pixels");
    }

    [Fact]
    public void AWideWindowLetterboxesTheDesignBetweenDarkBars()
    {
        using var data = new TempFolder();
        var screenshot = Path.Combine(GameProcess.ScreenshotFolder, "gallery-wide-window.png");
        File.Delete(screenshot);

        Assert.Equal(0, RunGame(data, screenshot, frames: 5, "--gallery", "--window", "1000x667").ExitCode);
        var shot = new Screenshot(screenshot);
        Assert.Equal((1000, 667), (shot.Width, shot.Height));

        // 667 px high at half a pixel a unit: the design is 375 px wide, centred.
        const double scale = 0.5;
        var left = (1000 - (750 * scale)) / 2;
        (byte R, byte G, byte B) At(double x, double y) => shot[(int)(left + (x * scale)), (int)((1334 - y) * scale)];

        var bar = At(100, 1220);
        Assert.True(bar.R > 200 && bar.G < 60, $"the bar moved: {bar}");
        var blue = At(200, 1000);
        Assert.True(blue.B > 200 && blue.R < 60, $"the nine-slice moved: {blue}");
        var outside = shot.Ink(0, 0, (int)left - 2, 667, p => p.R > 30 || p.G > 30 || p.B > 30);
        Assert.Equal(0, outside.Count);
    }

    [Fact]
    public void WithoutAnAudioDeviceTheGameRunsSilentlyAndSaysSo()
    {
        using var data = new TempFolder();
        var screenshot = Path.Combine(data.Path, "silent.png");

        // OpenAL Soft (bundled with MonoGame) opens no device when asked only for a driver that does not exist.
        var result = RunGame(data, screenshot, frames: 5, new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "none-such" });

        Assert.Equal(0, result.ExitCode);
        Assert.True(File.Exists(screenshot));
        Assert.Contains("No audio device", result.Error);

        // Without a sound card the game's one line is all the player sees, not the sound library's own.
        Assert.DoesNotContain("ALSA lib", result.Error);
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

    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--preview-view NoSuchView", "AlertFightTips, AlertTips, AlertView")]
    public void AnUnknownOptionOrPreviewIsRefusedWithTheUsageBeforeAnythingStarts(string commandLine, string named)
    {
        using var data = new TempFolder();
        var result = GameProcess.Run(commandLine.Split(' '), new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path }, underXvfb: false, TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(named, result.Error);
        Assert.Contains("--screenshot FILE", result.Error);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }
}
