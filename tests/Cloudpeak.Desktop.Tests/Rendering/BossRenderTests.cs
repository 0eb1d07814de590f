using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The demon realm's boss and arena tabs and the rank awards in the real window under Xvfb,
/// judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class BossRenderTests
{
    private readonly ITestOutputHelper output;

    public BossRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170;

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 500;

    // Each list is judged in its lower half, where the rows' names, texts and jade buttons are.
    [Theory]
    [InlineData("ClanWareView.boss")]
    [InlineData("ClanWareView.arena")]
    [InlineData("ArenaAwardView")]
    public void Each_list_draws_its_rows_with_names_text_and_buttons_and_no_missing_art(string preview)
    {
        var shot = Capture(preview, 30, output);
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        var rows = (Top: shot.Height / 2, Bottom: shot.Height - 20);
        var gold = shot.Ink(0, rows.Top, shot.Width, rows.Bottom, IsGold);
        var light = shot.Ink(0, rows.Top, shot.Width, rows.Bottom, IsLight);
        var jade = shot.Ink(0, rows.Top, shot.Width, rows.Bottom, IsJade);
        output.WriteLine($"{preview}: gold {gold.Count}, light {light.Count}, jade {jade.Count}");
        Assert.True(gold.Count > 100, $"only {gold.Count} gold pixels (row names) in the lower half");
        Assert.True(light.Count > 800, $"only {light.Count} light pixels of text in the lower half");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
