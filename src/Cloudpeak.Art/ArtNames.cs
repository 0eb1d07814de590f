namespace Cloudpeak.Art;

/// <summary>
/// Fixed resource names the views use beside those the tables produce. Anyone building a view
/// can rely on these; the full list with sizes is in docs/art.md.
/// </summary>
public static class ArtNames
{
    /// <summary>The sprites the main screen needs on its first frame.</summary>
    public static readonly IReadOnlyList<string> MainScreen =
    [
        "Textures/color0", "Textures/color1", "Textures/color2", "Textures/color3", "Textures/color4",
        "GoodIcon/money_1", "GoodIcon/stone_1", "GoodIcon/drug_1", "GoodIcon/ware_1",
    ];
}
