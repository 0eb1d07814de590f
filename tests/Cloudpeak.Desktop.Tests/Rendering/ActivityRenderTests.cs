using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The activity view on each of its four tabs in the real window under Xvfb, opened by --preview-view
/// and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class ActivityRenderTests
{
    private readonly ITestOutputHelper output;

    public ActivityRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 420;

    /// <summary>Each tab, a band of the design screen (x0, top, x1, bottom) that must hold light text, and one that must hold a jade button or tab.</summary>
    public static TheoryData<string, int[], int[]> Views => new()
    {
        // The row's terms under the title; the jade buy button under the refund tiles.
        { "ActivityView", [180, 895, 580, 868], [260, 360, 480, 305] },

        // The plan's promise; its jade buy button.
        { "ActivityView.invest1", [190, 937, 590, 916], [270, 893, 480, 855] },
        { "ActivityView.invest2", [190, 937, 590, 916], [270, 893, 480, 855] },

        // What the pot holds; its tab chosen (the take button waits fourteen days).
        { "ActivityView.pot", [290, 578, 440, 556], [560, 1135, 690, 1090] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_activity_tab_draws_its_texts_and_buttons(string view, int[] text, int[] jade)
    {
        var shot = Capture(view, 30, output);

        var words = shot.Ink(Px(text[0]), Py(text[1]), Px(text[2]), Py(text[3]), IsLight);
        Assert.True(words.Count > 40, $"{view}: no text where it belongs ({words.Count} light pixels)");
        var button = shot.Ink(Px(jade[0]), Py(jade[1]), Px(jade[2]), Py(jade[3]), IsJade);
        Assert.True(button.Count > 300, $"{view}: the jade button or tab is missing ({button.Count} jade pixels)");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
