using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The role card on both tabs, the buff view, the treasure screen and a treasure's detail in the real window under Xvfb, opened by
/// --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class TitleRenderTests
{
    private readonly ITestOutputHelper output;

    public TitleRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 420;

    /// <summary>Each view, a band of the design screen (x0, top, x1, bottom) that must hold light text, and one that must hold a jade button or tab.</summary>
    public static TheoryData<string, int[], int[]> Views => new()
    {
        // The totals under the bar; the totals tab chosen.
        { "RoleView", [60, 1010, 400, 860], [200, 1130, 350, 1070] },

        // Conditions and bonuses beside the plates; the title tab chosen.
        { "RoleView.titles", [330, 1000, 700, 880], [400, 1130, 550, 1070] },

        // The time left and what the buff gives; the jade advert button.
        { "BuffView", [100, 840, 650, 700], [280, 530, 470, 480] },

        // Treasure names under the first row; the first category tab chosen.
        { "TreasureView", [90, 720, 670, 640], [110, 1065, 250, 1010] },

        // The treasure's lore under its name; the jade activate button.
        { "TreauseTipsView", [80, 870, 670, 800], [280, 370, 470, 320] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_role_buff_and_treasure_views_draw_their_texts_and_buttons(string view, int[] text, int[] jade)
    {
        var shot = Capture(view, 30, output);

        var words = shot.Ink(Px(text[0]), Py(text[1]), Px(text[2]), Py(text[3]), IsLight);
        Assert.True(words.Count > 40, $"{view}: no text where it belongs ({words.Count} light pixels)");
        var button = shot.Ink(Px(jade[0]), Py(jade[1]), Px(jade[2]), Py(jade[3]), IsJade);
        Assert.True(button.Count > 300, $"{view}: the jade button or tab is missing ({button.Count} jade pixels)");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
