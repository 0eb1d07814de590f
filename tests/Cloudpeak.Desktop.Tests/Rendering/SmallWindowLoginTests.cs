using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>The platform's login screen in the smallest window players use, judged by its screenshot.</summary>
public class SmallWindowLoginTests
{
    private const int Width = 320;
    private const int Height = 480;

    private readonly ITestOutputHelper output;

    public SmallWindowLoginTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    // The rim blends the gold at about half strength over the panel's dark ink.
    private static bool IsRim((byte R, byte G, byte B) p) => p.R > 100 && p.G > 85 && p.R - p.B > 35;

    [Fact]
    public void At_320_by_480_both_fields_keep_all_four_edges()
    {
        Assert.True(GameProcess.HasXvfb(), "Render tests need xvfb-run (Debian package xvfb; ./test installs it).");
        using var data = new TempFolder();
        var path = Path.Combine(GameProcess.ScreenshotFolder, "login-320x480.png");
        File.Delete(path);

        var result = GameProcess.Run(
            ["--window", $"{Width}x{Height}", "--screenshot", path, "--after-frames", "150"],
            new Dictionary<string, string> { ["CLOUDPEAK_DATA_DIR"] = data.Path },
            underXvfb: true,
            TimeSpan.FromSeconds(90));
        output.WriteLine(result.Error);
        Assert.Equal(0, result.ExitCode);
        var shot = new Screenshot(path);

        // Letterboxed: the design's 750 x 1334 units fill the height.
        var scale = Math.Min(Width / 750.0, Height / 1334.0);
        var left = (Width - (750 * scale)) / 2;

        // The panel's centre is 272 units below the screen's, the fields 108 and 12 above the panel's.
        foreach (var (field, centreY, rim) in new[] { ("nameInput", 395.0 + 108, StoreScreens.FocusedRimWidth), ("passwordInput", 395.0 + 12, StoreScreens.RimWidth) })
        {
            double Px(double x) => left + (x * scale);
            double Py(double y) => (1334 - y) * scale;
            var (x0, x1) = (Px(375 - 250 - rim), Px(375 + 250 + rim));
            var (y0, y1) = (Py(centreY + 42 + rim), Py(centreY - 42 - rim));

            AssertEdge(shot, field, "top", Along(x0, x1).Select(x => Near(shot, x, y0, horizontal: false)));
            AssertEdge(shot, field, "bottom", Along(x0, x1).Select(x => Near(shot, x, y1, horizontal: false)));
            AssertEdge(shot, field, "left", Along(y0, y1).Select(y => Near(shot, x0, y, horizontal: true)));
            AssertEdge(shot, field, "right", Along(y0, y1).Select(y => Near(shot, x1, y, horizontal: true)));
        }
    }

    /// <summary>Whole pixels strictly inside a side, clear of the corners.</summary>
    private static IEnumerable<int> Along(double from, double to) =>
        Enumerable.Range((int)Math.Ceiling(from) + 3, Math.Max(0, (int)Math.Floor(to) - (int)Math.Ceiling(from) - 6));

    /// <summary>Whether rim colour lies within two pixels of the edge's expected line.</summary>
    private static bool Near(Screenshot shot, double x, double y, bool horizontal)
    {
        for (var d = -2; d <= 2; d++)
        {
            var (px, py) = horizontal ? ((int)Math.Round(x) + d, (int)Math.Round(y)) : ((int)Math.Round(x), (int)Math.Round(y) + d);
            if (px >= 0 && py >= 0 && px < shot.Width && py < shot.Height && IsRim(shot[px, py]))
            {
                return true;
            }
        }

        return false;
    }

    private static void AssertEdge(Screenshot shot, string field, string side, IEnumerable<bool> found)
    {
        var marks = found.ToList();
        Assert.True(marks.Count > 5, $"{field}'s {side} edge is only {marks.Count} px long in a {shot.Width} x {shot.Height} shot");
        Assert.True(marks.All(m => m), $"{field}'s {side} edge has {marks.Count(m => !m)} of {marks.Count} pixels missing");
    }
}
