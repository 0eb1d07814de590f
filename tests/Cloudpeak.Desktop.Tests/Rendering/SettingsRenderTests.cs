/*
 * Captures each settings view and judges it by counting bright and jade pixels between the panel's
 * top and design y 300. One theory covers all the views with a row of expectations each; a
 * separate test compares the two halves of the transfer bar.
 */
using Cloudpeak.Desktop.Tests.Support;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>The settings and their dialogs in the real window under Xvfb (screenshots kept in artifacts/screenshots).</summary>
public class SettingsRenderTests
{
    private readonly ITestOutputHelper output;

    public SettingsRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsBright((byte R, byte G, byte B) p) => p.R + p.G + p.B > 500;

    [Theory]
    [InlineData("SettingView", 1000, 3)]
    [InlineData("GiftView", 720, 1)]
    [InlineData("DeleteView", 720, 0)]
    [InlineData("CheatView", 1150, 6)]
    [InlineData("GameCloudView", 900, 1)]
    [InlineData("GameCloudView.transfer", 900, 0)]
    public void The_view_shows_its_panel_with_readable_captions_and_no_missing_art(string view, double panelTop, int jadeButtons)
    {
        var shot = ViewPreview.Capture(view, 40, output);

        var text = shot.Ink(Px(80), Py(panelTop), Px(670), Py(300), IsBright);
        var jade = shot.Ink(Px(80), Py(panelTop), Px(670), Py(300), IsJade);
        // Logged before the assertions, so a failing run still shows both counts.
        output.WriteLine($"{view}: text {text.Count}, jade {jade.Count}");
        Assert.True(text.Count > 150, $"only {text.Count} bright pixels of captions in {view}");
        // The jade is summed over the whole panel: six buttons need 24000 pixels, and a row with 0
        // demands none.
        Assert.True(jade.Count >= jadeButtons * 4000, $"only {jade.Count} jade pixels for {jadeButtons} buttons in {view}");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void Mid_transfer_the_cloud_view_fills_its_bar_as_far_as_the_transfer_has_come()
    {
        var shot = ViewPreview.Capture("GameCloudView.transfer", 60, output);

        // The bar runs along design y 594 to 618, from x 95 to 655; the preview is half way.
        var done = shot.Ink(Px(110), Py(614), Px(350), Py(598), IsJade);
        // Half way along 95 to 655 is 375; both samples stop 25 units short of it, so a slightly
        // shifted fill edge touches neither.
        var left = shot.Ink(Px(400), Py(614), Px(640), Py(598), IsJade);
        output.WriteLine($"bar: done {done.Count}, left {left.Count}");
        Assert.True(done.Count > 1000, $"only {done.Count} jade pixels in the filled half of the bar");
        // A few stray jade pixels are tolerated here.
        Assert.True(left.Count < 50, $"{left.Count} jade pixels in the half still to fill");
    }
}
