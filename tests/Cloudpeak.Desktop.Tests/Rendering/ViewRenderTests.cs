using Cloudpeak.Desktop.Tests.Support;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The shared message views in the real window under Xvfb, opened with sample content by
/// --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class ViewRenderTests
{
    private readonly ITestOutputHelper output;

    public ViewRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsPaper((byte R, byte G, byte B) p) => p.R > 180 && p.G > 170 && p.B > 150;

    private static bool IsQualityBlue((byte R, byte G, byte B) p) => p.B > 180 && p.G > 150 && p.R < 140;

    // The tag's #00FF00, as the palette draws it (jade green 7ED69A).
    private static bool IsTagGreen((byte R, byte G, byte B) p) => p.G > 120 && p.G - p.R > 35 && p.G - p.B > 20;

    private Screenshot Preview(string view, int frames) => ViewPreview.Capture(view, frames, output);

    [Fact]
    public void The_alert_shows_its_question_and_both_buttons_on_a_lacquer_box()
    {
        var shot = Preview("AlertView", frames: 20);
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        // The box: 620 × 380 units in the middle of the screen; the message 30 units above its centre.
        var message = shot.Ink(Px(105), Py(697 + 60), Px(645), Py(697 - 60), IsPaper);
        Assert.True(message.Count > 300, $"only {message.Count} message pixels");
        Assert.True(message.Right - message.Left > Px(300), "the message is too narrow for its two lines");
        var blue = shot.Ink(Px(105), Py(697 + 60), Px(645), Py(697 - 60), IsQualityBlue);
        Assert.True(blue.Count > 20, "the quality name keeps its colour tag");

        // The confirm button left of the middle (jade), the cancel button right of it (not jade).
        var confirm = shot.Ink(Px(120), Py(597), Px(360), Py(513), IsJade);
        var cancel = shot.Ink(Px(390), Py(597), Px(630), Py(513), IsJade);
        Assert.True(confirm.Count > 0.6 * Px(240) * (Py(513) - Py(597)), $"only {confirm.Count} jade pixels on the confirm button");
        Assert.True(cancel.Count < 50, "the cancel button must not look like the confirm one");
        Assert.True(shot.Ink(Px(120), Py(597), Px(360), Py(513), IsPaper).Count + shot.Ink(Px(120), Py(597), Px(360), Py(513), p => p.R < 60 && p.G < 60).Count > 30, "the confirm caption is drawn");

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_toast_floats_its_notice_above_the_middle()
    {
        var shot = Preview("AlertTips", frames: 20);

        // It starts 80 units above the middle and rises at most 150 in its second.
        var band = (Top: Py(667 + 80 + 150 + 40), Bottom: Py(667 + 80 - 40));
        var green = shot.Ink(0, band.Top, shot.Width, band.Bottom, IsTagGreen);
        Assert.True(green.Count > 30, $"only {green.Count} pixels of the green level name");
        var paper = shot.Ink(0, green.Top - 5, shot.Width, green.Bottom + 5, IsPaper);
        Assert.True(paper.Count > 60, "the rest of the notice is drawn in paper white");
        Assert.True(paper.Left < green.Left && paper.Right > green.Right, "the green name sits inside its sentence");
        Assert.InRange((paper.Left + paper.Right) / 2, 205, 245);

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
