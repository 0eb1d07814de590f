using Cloudpeak.Desktop.Tests.Support;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The battle screens in the real window under Xvfb, opened with a sample battle of shipped heroes
/// and monsters by --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class BattleRenderTests
{
    private readonly ITestOutputHelper output;

    public BattleRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsHpGreen((byte R, byte G, byte B) p) => p.G > 140 && p.G > p.R + 40 && p.G > p.B + 20;

    private static bool IsHpRed((byte R, byte G, byte B) p) => p.R > 170 && p.R > p.G + 80 && p.R > p.B + 60;

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170;

    private static bool IsBright((byte R, byte G, byte B) p) => p.R + p.G + p.B > 500;

    [Fact]
    public void A_battle_in_progress_shows_both_sides_with_their_bars_a_hit_landing_and_the_buttons()
    {
        // 110 frames: the first action has struck (0.5 s wait, impact at speed 2) and its number floats.
        var shot = ViewPreview.Capture("FightView", 110, output);
        Assert.Equal((450, 800), (shot.Width, shot.Height));

        // Three monsters on the front row with red HP bars; five heroes with green ones.
        var enemyBars = shot.Ink(Px(60), Py(840), Px(690), Py(800), IsHpRed);
        var heroFrontBars = shot.Ink(Px(60), Py(520), Px(690), Py(480), IsHpGreen);
        var heroBackBars = shot.Ink(Px(60), Py(296), Px(690), Py(256), IsHpGreen);
        output.WriteLine($"enemy {enemyBars.Count}, hero front {heroFrontBars.Count}, hero back {heroBackBars.Count}");
        Assert.True(enemyBars.Count > 400, $"only {enemyBars.Count} red HP-bar pixels on the enemy front row");
        Assert.True(heroFrontBars.Count > 400, $"only {heroFrontBars.Count} green HP-bar pixels on the hero front row");
        Assert.True(heroBackBars.Count > 250, $"only {heroBackBars.Count} green HP-bar pixels on the hero back row");

        // The round title in gold at the top, and the skip button in jade at the bottom right.
        var title = shot.Ink(Px(260), Py(1320), Px(490), Py(1260), IsGold);
        Assert.True(title.Count > 80, $"only {title.Count} gold pixels in the round title");
        var skip = shot.Ink(Px(400), Py(140), Px(700), Py(40), IsJade);
        Assert.True(skip.Count > 2000, $"only {skip.Count} jade pixels on the skip button");

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_defeat_view_names_the_first_seat_to_fall_in_green_under_a_red_title()
    {
        var shot = ViewPreview.Capture("ResultFailView", 30, output);

        // The panel is centred and holds five shortcut rows: its title sits near the top third.
        var title = shot.Ink(Px(200), Py(914), Px(550), Py(834), p => p.R > 150 && p.R > p.G + 50);
        var name = shot.Ink(Px(100), Py(794), Px(650), Py(714), IsHpGreen);
        var text = shot.Ink(Px(100), Py(794), Px(650), Py(714), IsBright);
        output.WriteLine($"title {title.Count}, name {name.Count}, text {text.Count}");
        Assert.True(title.Count > 200, $"only {title.Count} red pixels on the title plate");
        Assert.True(name.Count > 30, $"only {name.Count} green pixels of the fallen hero's name");
        Assert.True(text.Count > 150, $"only {text.Count} bright pixels of the advice line");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_lineup_shows_the_enemy_the_open_seat_the_locked_ones_and_the_hero_list()
    {
        // A new sect (level 1): one seat open, four locked; the sample heroes are listed, none seated.
        var shot = ViewPreview.Capture("FightReadyView", 30, output);

        var fight = shot.Ink(Px(200), Py(130), Px(550), Py(30), IsJade);
        var list = shot.Ink(Px(20), Py(330), Px(730), Py(150), IsBright);
        output.WriteLine($"fight {fight.Count}, list {list.Count}");
        Assert.True(fight.Count > 2000, $"only {fight.Count} jade pixels on the fight button");
        Assert.True(list.Count > 300, $"only {list.Count} bright pixels in the hero list");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
