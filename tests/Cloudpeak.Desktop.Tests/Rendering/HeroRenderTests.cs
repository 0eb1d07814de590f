using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>
/// The hero tab, the hero screen on its information and equipment tabs, and the part, pet,
/// artifact and book views in the real window under Xvfb, opened with a grown sect by
/// --preview-view and judged by their screenshots (kept in artifacts/screenshots).
/// </summary>
public class HeroRenderTests
{
    private readonly ITestOutputHelper output;

    public HeroRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 480;

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170;

    /// <summary>Each view, a band of the design screen (x0, top, x1, bottom) that must hold light text, and one that must hold a jade button or tab.</summary>
    public static TheoryData<string, int[], int[]> Views => new()
    {
        // Names and stars under the cards of the first row; the chosen hero tab at the foot.
        { "MainUIPartnerPanel", [40, 790, 710, 700], [170, 110, 290, 30] },

        // The six slot names under the cards; the equipment tab chosen.
        { "PartnerView", [60, 300, 690, 40], [300, 530, 450, 480] },

        // Name, stars and bonuses now and next over the information tab; the jade star-up button.
        { "PartnerStarView", [40, 1000, 710, 760], [280, 380, 470, 325] },

        // The worn weapon's name and its level line.
        { "PartnerEquipView2", [60, 1050, 690, 940], [0, 0, 0, 0] },

        // The strengthening text under the rate bars; the strengthening tab chosen.
        { "PetInfoView", [40, 640, 400, 470], [400, 700, 540, 650] },

        // The level texts, now and next; the jade level-up button.
        { "CarInfoView", [40, 800, 710, 590], [290, 280, 460, 225] },

        // Hero names of the first book row; the first element tab chosen.
        { "PartnerBookView", [40, 945, 710, 890], [75, 1180, 170, 1130] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_hero_screens_draw_their_texts_and_buttons_with_every_picture_in_place(string view, int[] text, int[] jade)
    {
        var shot = Capture(view, 30, output);

        var words = shot.Ink(Px(text[0]), Py(text[1]), Px(text[2]), Py(text[3]), p => IsLight(p) || IsGold(p));
        Assert.True(words.Count > 40, $"{view}: no text where it belongs ({words.Count} light pixels)");
        if (jade[2] > jade[0])
        {
            var button = shot.Ink(Px(jade[0]), Py(jade[1]), Px(jade[2]), Py(jade[3]), IsJade);
            Assert.True(button.Count > 300, $"{view}: the jade button or tab is missing ({button.Count} jade pixels)");
        }

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
