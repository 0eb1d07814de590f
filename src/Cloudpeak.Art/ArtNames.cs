namespace Cloudpeak.Art;

/// <summary>
/// Fixed resource names the views use beside those the tables produce. Anyone building a view
/// can rely on these; the full list with sizes is in docs/art.md.
/// </summary>
public static class ArtNames
{
    /// <summary>The sect map's eight places, as "Map/" + place.</summary>
    public static readonly IReadOnlyList<string> MapPlaces = Buildings.Places;

    /// <summary>Pieces of the controls kit, as "UI/" + piece.</summary>
    public static IEnumerable<string> UiPieces => UiKit.Names;

    /// <summary>Frames of a quality sheen: set 1 for 彩色 to 幻神, set 2 for 臻神.</summary>
    public static IReadOnlyList<string> SheenFrames(int set) =>
        Enumerable.Range(0, QualityFrames.SheenFrames).Select(k => $"Textures/colorEffect{set}_{k}").ToList();

    /// <summary>Frames of a hit effect, to play at a few frames a second.</summary>
    public static IReadOnlyList<string> EffectFrames(string effect) =>
        Enumerable.Range(0, Effects.Frames).Select(k => $"Effect/{effect}_{k}").ToList();

    /// <summary>The layers of the stand-in advert's ink scene, as "Advert/" + layer.</summary>
    public static IReadOnlyList<string> AdvertLayers => AdvertScene.Names;

    /// <summary>The stand-in advert's crane, one sprite per frame of its wingbeat.</summary>
    public static IReadOnlyList<string> CraneFrames { get; } =
        Enumerable.Range(0, AdvertScene.CraneFrames).Select(k => $"Advert/crane_{k}").ToList();

    /// <summary>The sprites the main screen needs on its first frame.</summary>
    public static readonly IReadOnlyList<string> MainScreen =
    [
        "Map/ground", .. Buildings.Places.Select(p => "Map/" + p),
        "UI/title_bar", "UI/bottom_bar", "UI/res_bar", "UI/tab_on", "UI/tab_off", "UI/dot", "UI/panel", "UI/button_jade",
        "GoodIcon/money_1", "GoodIcon/stone_1", "GoodIcon/drug_1", "GoodIcon/ware_1",
    ];

    /// <summary>What the loading screen draws before play: the main screen, then the kit every screen shares.</summary>
    public static readonly IReadOnlyList<string> Prewarm =
    [
        .. MainScreen,
        .. UiKit.Names.Select(p => "UI/" + p).Except(MainScreen),
        .. Enumerable.Range(0, 10).Select(c => $"Textures/color{c}"),
        .. Enumerable.Range(1, 2).SelectMany(SheenFrames),
        .. Enumerable.Range(1, 5).SelectMany(i => new[] { $"Textures/PartnerUI/partnerType{i}", $"Textures/PartnerUI/fetterIcon{i}" }),
        .. Enumerable.Range(1, 3).SelectMany(f => new[] { $"Textures/PartnerUI/fight_bg{f}", $"Textures/PartnerUI/partnerBg{f}", $"Textures/PartnerUI/colorName{f}", $"Textures/StoneUI/partnerBg{f}" }),
        "Bg/main", "Bg/battle",
    ];
}
