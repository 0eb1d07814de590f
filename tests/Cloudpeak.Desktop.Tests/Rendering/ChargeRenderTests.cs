using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The top-up tab on its packs, VIP and daily spending tabs in the real window under Xvfb, opened by
/// --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class ChargeRenderTests
{
    private readonly ITestOutputHelper output;

    public ChargeRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 420;

    /// <summary>Each tab, a band of the design screen (x0, top, x1, bottom) that must hold light text, and one that must hold a jade button or tab.</summary>
    public static TheoryData<string, int[], int[]> Views => new()
    {
        // The vouchers held under the tabs; the first pack's jade button.
        { "MainUIChargePanel", [60, 1050, 690, 1000], [60, 980, 360, 760] },

        // The VIP level and its progress; the VIP tab chosen.
        { "MainUIChargePanel.vip", [60, 990, 690, 900], [280, 1055, 470, 1005] },

        // Today's spending and the first reward's goal; the daily tab chosen.
        { "MainUIChargePanel.daily", [60, 990, 690, 900], [500, 1055, 690, 1005] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_top_up_tab_draws_its_texts_and_buttons(string view, int[] text, int[] jade)
    {
        var shot = Capture(view, 30, output);

        var words = shot.Ink(Px(text[0]), Py(text[1]), Px(text[2]), Py(text[3]), IsLight);
        Assert.True(words.Count > 40, $"{view}: no text where it belongs ({words.Count} light pixels)");
        var button = shot.Ink(Px(jade[0]), Py(jade[1]), Px(jade[2]), Py(jade[3]), IsJade);
        Assert.True(button.Count > 300, $"{view}: the jade button or tab is missing ({button.Count} jade pixels)");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
