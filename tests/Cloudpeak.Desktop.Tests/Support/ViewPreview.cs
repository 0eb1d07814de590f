using System.Globalization;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>
/// Opens one view with sample content in the real window under Xvfb (--preview-view) and keeps its
/// screenshot in artifacts/screenshots as view-NAME.png. Also maps design units to the pixels of the
/// default 450 × 800 window, where the 750 × 1334 design is shown at 0.6 pixels a unit.
/// </summary>
internal static class ViewPreview
{
    private const double Scale = 800 / 1334.0;

    public static int Px(double designX) => (int)(designX * Scale);

    /// <summary>Design y grows upwards from the bottom edge; screenshot rows grow downwards.</summary>
    public static int Py(double designY) => (int)((1334 - designY) * Scale);

    /// <summary>The magenta of the placeholder drawn for a sprite that has no art.</summary>
    public static bool IsMissingArt((byte R, byte G, byte B) p) => p.R > 200 && p.G < 60 && p.B > 200;

    public static bool IsJade((byte R, byte G, byte B) p) => p.G > 130 && p.G > p.R + 60 && p.B > 100 && p.B < p.G;

    public static Screenshot Capture(string view, int frames, ITestOutputHelper output)
    {
        Assert.True(GameProcess.HasXvfb(), "Render tests need xvfb-run (Debian package xvfb; ./test installs it).");
        using var data = new TempFolder();
        var path = Path.Combine(GameProcess.ScreenshotFolder, "view-" + view + ".png");
        File.Delete(path);
        var result = GameProcess.Run(
            ["--preview-view", view, "--screenshot", path, "--after-frames", frames.ToString(CultureInfo.InvariantCulture)],
            new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path },
            underXvfb: true,
            TimeSpan.FromSeconds(90));
        output.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("No preview of the view", result.Error);
        return new Screenshot(path);
    }
}
