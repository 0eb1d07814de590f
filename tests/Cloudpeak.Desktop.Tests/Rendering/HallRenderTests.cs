/*
 * Captures each hall and tower preview and judges it by counting pixels of a given colour inside
 * regions of the screenshot. Gold in the top quarter stands for the title, light pixels below it
 * for the text, and a single missing-art pixel anywhere fails the screen.
 */
using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The sect hall, its practice tab, the make summary, the tower and its challenges in the real
/// window under Xvfb, judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class HallRenderTests
{
    private readonly ITestOutputHelper output;

    public HallRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>
    /// The two colour tests overlap: (230, 190, 120) is gold and, with a sum of 540, also light.
    /// </summary>
    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170;

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 500;

    [Theory]
    [InlineData("ClanView")]
    [InlineData("ClanView.practice")]
    [InlineData("ClanMakeView")]
    [InlineData("ClanTowerView")]
    [InlineData("ClanTowerView.challenges")]
    public void Each_screen_draws_its_title_and_text_and_no_missing_art(string preview)
    {
        var shot = Capture(preview, 30, output);
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        var gold = shot.Ink(0, 0, shot.Width, shot.Height / 4, IsGold);
        // Starting below the top quarter keeps the title's pixels from counting as text.
        var text = shot.Ink(0, shot.Height / 4, shot.Width, shot.Height, IsLight);
        output.WriteLine($"{preview}: gold {gold.Count}, light {text.Count}");
        Assert.True(gold.Count > 150, $"only {gold.Count} gold pixels in the top quarter (title)");
        Assert.True(text.Count > 1500, $"only {text.Count} light pixels of text below");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
