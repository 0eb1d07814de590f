using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The draws tab, the shop, the sign-in, the market, the trade view, the trading house and the
/// activity view on each of its four tabs in the real window under Xvfb, opened by --preview-view
/// and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class ActivityRenderTests
{
    private readonly ITestOutputHelper output;

    public ActivityRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsBright((byte R, byte G, byte B) p) => p.R + p.G + p.B > 450;

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 420;

    /// <summary>Each view with the jade button a player presses first, and a band of text that must be drawn, in design units.</summary>
    [Theory]
    [InlineData("MainUIBoxPanel", 40, 340, 250, 290, 200, 950, 550, 900)]     // free ten-draw; the box's name
    [InlineData("ShopView", 210, 880, 350, 820, 80, 1130, 670, 1080)]        // first buy button; the refresh tip
    [InlineData("SignView", 260, 300, 490, 230, 100, 1000, 650, 960)]        // sign; the first row's day captions
    [InlineData("StockView", 180, 1185, 360, 1125, 40, 1100, 200, 1030)]     // market tab; the first stock's name
    [InlineData("StockBuyTip", 140, 380, 330, 310, 200, 1020, 550, 960)]     // buy; the price tip
    [InlineData("BusinessView", 430, 160, 640, 90, 80, 1190, 430, 1145)]     // collect every finished deal; the first deal's name
    public void An_activity_view_draws_its_art_its_jade_button_and_its_text(
        string view, int buttonLeft, int buttonTop, int buttonRight, int buttonBottom, int textLeft, int textTop, int textRight, int textBottom)
    {
        var shot = Capture(view, 40, output);
        Assert.Equal((450, 800), (shot.Width, shot.Height));
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);

        var jade = shot.Ink(Px(buttonLeft), Py(buttonTop), Px(buttonRight), Py(buttonBottom), IsJade).Count;
        Assert.True(jade > 800, $"{view}: only {jade} jade pixels where its button should be");

        var text = shot.Ink(Px(textLeft), Py(textTop), Px(textRight), Py(textBottom), IsBright).Count;
        Assert.True(text > 60, $"{view}: only {text} bright pixels where its text should be");
    }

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
