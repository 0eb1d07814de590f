using Cloudpeak.Desktop.Tests.Support;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The reward popup and the bag in the real window under Xvfb, opened with sample content by
/// --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class RewardAndBagRenderTests
{
    private readonly ITestOutputHelper output;

    public RewardAndBagRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsFrameRed((byte R, byte G, byte B) p) => p.R > 200 && p.G < 90 && p.B < 90;

    private static bool IsFrameGreen((byte R, byte G, byte B) p) => p.G > 170 && p.R < 120 && p.B < 120;

    private static bool IsFrameBlue((byte R, byte G, byte B) p) => p.B > 200 && p.G > 160 && p.R < 130;

    private static bool IsFramePurple((byte R, byte G, byte B) p) => p.R > 200 && p.B > 200 && p.G > 100 && p.G < 170;

    private static bool IsGreenish((byte R, byte G, byte B) p) => p.G > p.R + 30 && p.G >= p.B;

    private static bool IsBright((byte R, byte G, byte B) p) => p.R + p.G + p.B > 360;

    private Screenshot Preview(string view) => ViewPreview.Capture(view, 20, output);

    [Fact]
    public void The_reward_popup_shows_tiles_in_their_quality_frames_and_the_counting_continue_button()
    {
        var shot = Preview("AwardView");
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        // Twelve goods in three rows (five, five, two) in a panel centred on the screen. The first
        // row holds a red, a green, a blue and two purple frames.
        var firstRow = (Top: Py(1000), Bottom: Py(870));
        foreach (var (frame, name) in new (Func<(byte R, byte G, byte B), bool>, string)[]
        {
            (IsFrameRed, "red"), (IsFrameGreen, "green"), (IsFrameBlue, "blue"), (IsFramePurple, "purple"),
        })
        {
            var ink = shot.Ink(Px(40), firstRow.Top, Px(710), firstRow.Bottom, frame);
            Assert.True(ink.Count > 60, $"only {ink.Count} pixels of the {name} quality frame in the first row");
        }

        // The last row has two tiles, centred: nothing bright at its outer columns.
        var lastRow = (Top: Py(656), Bottom: Py(540));
        Assert.True(shot.Ink(Px(250), lastRow.Top, Px(500), lastRow.Bottom, IsBright).Count > 200, "the two tiles of the last row are drawn in the middle");
        Assert.True(shot.Ink(Px(40), lastRow.Top, Px(230), lastRow.Bottom, IsBright).Count < 20, "the last row starts in the middle, not at the left");

        // Continue is the jade button right of the middle; cancel left of it is not jade.
        var buttons = (Top: Py(400), Bottom: Py(290));
        var continueInk = shot.Ink(Px(400), buttons.Top, Px(650), buttons.Bottom, IsJade);
        var cancelInk = shot.Ink(Px(100), buttons.Top, Px(350), buttons.Bottom, IsJade);
        Assert.True(continueInk.Count > 2000, $"only {continueInk.Count} jade pixels on the continue button");
        Assert.True(cancelInk.Count < 50, "the cancel button must not look like the continue one");

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_bag_opens_on_its_first_tab_with_the_goods_from_the_top()
    {
        var shot = Preview("BagView");
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        // Four tabs under the title; only the first, chosen one is green.
        var tabs = (Top: Py(1150), Bottom: Py(1092));
        var tabWidth = 156 + 10;
        var left = 375 - (2 * tabWidth) + 5;
        var green = Enumerable.Range(0, 4)
            .Select(i => shot.Ink(Px(left + (i * tabWidth) + 10), tabs.Top, Px(left + ((i + 1) * tabWidth) - 20), tabs.Bottom, IsGreenish).Count)
            .ToList();
        Assert.True(green[0] > 1000, $"the chosen tab has only {green[0]} green pixels");
        Assert.All(green.Skip(1), g => Assert.True(g < green[0] / 10, $"another tab looks chosen: {string.Join(", ", green)}"));

        // Seventeen goods fill four rows from the top of the list; the rest of the list stays empty.
        var list = (Left: Px(40), Right: Px(710));
        Assert.True(shot.Ink(list.Left, Py(1060), list.Right, Py(940), IsBright).Count > 1000, "the first row of goods is drawn");
        Assert.True(shot.Ink(list.Left, Py(500), list.Right, Py(120), IsBright).Count < 20, "below the goods the list is empty");

        // The counts (1, 8, 15, 22, 29) stand inside their tiles: none of the count's pale ink
        // reaches the quality frame's bottom rim, where it would vanish into the rim's colour.
        // The first row's tiles span design y 936-1057 (the rim is their lowest 6 units), the first one
        // from x 47, one every 134.
        for (var i = 0; i < 5; i++)
        {
            var right = 47 + (i * 134) + 120;
            var rim = shot.Ink(Px(right - 60), Py(943), Px(right - 2), Py(935), IsPaper);
            Assert.True(rim.Count == 0, $"the count of tile {i + 1} runs {rim.Count} pixels into its frame's rim");
        }
    }

    // The count's colour; no quality frame of the sample (green, blue, purple) is this pale and neutral.
    private static bool IsPaper((byte R, byte G, byte B) p) =>
        Math.Min(p.R, Math.Min(p.G, p.B)) > 170 && Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 50;
}
