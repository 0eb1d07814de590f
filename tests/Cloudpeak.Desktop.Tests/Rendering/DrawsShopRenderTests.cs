using Cloudpeak.Desktop.Tests.Support;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The draws tab, the shop, the sign-in, the market, the trade view and the trading house in the real
/// window under Xvfb, over a grown sect, judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class DrawsShopRenderTests
{
    private readonly ITestOutputHelper output;

    public DrawsShopRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsBright((byte R, byte G, byte B) p) => p.R + p.G + p.B > 450;

    /// <summary>Each view with the jade button a player presses first, and a band of text that must be drawn, in design units.</summary>
    [Theory]
    [InlineData("MainUIBoxPanel", 40, 340, 250, 290, 200, 950, 550, 900)]     // free ten-draw; the box's name
    [InlineData("ShopView", 210, 880, 350, 820, 80, 1130, 670, 1080)]        // first buy button; the refresh tip
    [InlineData("SignView", 260, 300, 490, 230, 100, 1000, 650, 960)]        // sign; the first row's day captions
    [InlineData("StockView", 180, 1185, 360, 1125, 40, 1100, 200, 1030)]     // market tab; the first stock's name
    [InlineData("StockBuyTip", 140, 380, 330, 310, 200, 1020, 550, 960)]     // buy; the price tip
    [InlineData("MainUIBoxPanel.weekend", 500, 1020, 700, 965, 310, 930, 440, 900)] // a Saturday: the limited 天机 tab chosen; its name
    [InlineData("StockView.holdings", 390, 1180, 570, 1125, 60, 940, 160, 910)] // the holdings tab; the first position's name
    [InlineData("BusinessView", 430, 160, 640, 90, 80, 1190, 430, 1145)]     // collect every finished deal; the first deal's name
    [InlineData("BusinessSelectView", 280, 320, 470, 265, 200, 1025, 560, 995)] // confirm; the deal's terms
    public void An_activity_view_draws_its_art_its_jade_button_and_its_text(
        string view, int buttonLeft, int buttonTop, int buttonRight, int buttonBottom, int textLeft, int textTop, int textRight, int textBottom)
    {
        var shot = ViewPreview.Capture(view, 40, output);
        Assert.Equal((450, 800), (shot.Width, shot.Height));
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);

        var jade = shot.Ink(Px(buttonLeft), Py(buttonTop), Px(buttonRight), Py(buttonBottom), IsJade).Count;
        Assert.True(jade > 800, $"{view}: only {jade} jade pixels where its button should be");

        var text = shot.Ink(Px(textLeft), Py(textTop), Px(textRight), Py(textBottom), IsBright).Count;
        Assert.True(text > 60, $"{view}: only {text} bright pixels where its text should be");
    }
}
