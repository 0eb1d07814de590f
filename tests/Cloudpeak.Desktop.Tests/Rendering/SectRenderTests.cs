using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The main screen on the sect map and the mine's screen in the real window under Xvfb, opened with
/// sample sects by --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class SectRenderTests
{
    private readonly ITestOutputHelper output;

    public SectRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsLacquerRed((byte R, byte G, byte B) p) => p.R > 50 && p.R > p.G + 25 && p.R > p.B + 20 && p.R < 160;

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170;

    private static bool IsPaper((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 180;

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 500;

    [Fact]
    public void The_main_screen_shows_the_top_bar_the_map_with_its_plates_and_walking_heroes_and_the_tab_bar()
    {
        var shot = Capture("MainUI", 40, output);
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        // The top bar is red lacquer with the four currency amounts in paper white.
        Assert.True(shot.Ink(0, 0, 450, Py(1334 - 100), IsLacquerRed).Count > 4000, "the top bar's lacquer is missing");
        Assert.True(shot.Ink(0, Py(1250), 450, Py(1200), IsPaper).Count > 40, "the currency amounts are missing");

        // The mine's name plate, under the mine on the left of the second terrace, reads in paper white.
        Assert.True(shot.Ink(Px(120), Py(590), Px(300), Py(556), IsLight).Count > 60, "the mine's name plate has no text");

        // The chosen tab, first at the foot, is jade.
        Assert.True(shot.Ink(Px(30), Py(120), Px(215), Py(20), IsJade).Count > 1500, "the chosen map tab is not drawn");

        // Gold-ringed head icons walk at the foot of the mine, the herb field and the demon realm.
        foreach (var (name, x, y) in new[] { ("mine", 210, 666), ("herb", 540, 666), ("demon", 375, 290) })
        {
            var ink = shot.Ink(Px(x - 90), Py(y - 10), Px(x + 90), Py(y - 95), IsGold);
            Assert.True(ink.Count > 20, $"no walking heroes at the {name} ({ink.Count} gold pixels)");
        }

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_mine_shows_its_title_its_heroes_and_the_collect_button_for_its_finds()
    {
        var shot = Capture("ClanStoneView", 30, output);

        Assert.True(shot.Ink(Px(220), Py(1000), Px(530), Py(930), IsGold).Count > 150, "the title plate's text is missing");

        // Two heroes at work, in round places side by side under the rate line.
        Assert.True(shot.Ink(Px(180), Py(780), Px(370), Py(640), IsGold).Count > 50, "the first hero's place is empty");
        Assert.True(shot.Ink(Px(380), Py(780), Px(570), Py(640), IsGold).Count > 50, "the second hero's place is empty");

        // With finds waiting only the jade collect button shows beside the one-click button.
        Assert.True(shot.Ink(Px(380), Py(110), Px(590), Py(40), IsJade).Count > 1500, "the collect button is missing");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
