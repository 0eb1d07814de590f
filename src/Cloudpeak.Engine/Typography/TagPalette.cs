using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Typography;

/// <summary>
/// How the colours written in rich-text tags are shown. The tables and the game's texts carry
/// pure screen colours (#00FF00 for a stat, #FF0000 for a shortfall, the quality colours);
/// on the dark lacquer panels those glare or sink, so each is shown as its equivalent in the
/// game's ink-and-jade palette, light enough to read on the panels. The texts themselves are
/// never changed; a colour not listed here is shown as written.
/// </summary>
public static class TagPalette
{
    private static readonly Dictionary<uint, Color> Shown = new()
    {
        [0x00FF00] = Color.FromHex("7ED69A"), // jade green: gains, met conditions, 绿
        [0xFF0000] = Color.FromHex("F2806A"), // cinnabar: shortfalls, 红 and above
        [0xFFFF00] = Color.FromHex("F2CE6B"), // gold leaf: 橙
        [0x59CEF3] = Color.FromHex("84CDEC"), // azure glaze: 蓝
        [0xEE89EE] = Color.FromHex("DCA6E8"), // wisteria: 紫
        [0xFFA500] = Color.FromHex("F0AC55"), // amber
        [0x0000FF] = Color.FromHex("8AAEF2"), // blue is unreadable on lacquer as it stands
        [0x00FFFF] = Color.FromHex("8EDCD0"),
        [0xFF00FF] = Color.FromHex("E292DA"),
        [0x800080] = Color.FromHex("C294DC"),
        [0x808080] = Color.FromHex("A8ADB0"),
    };

    /// <summary>The colour to draw for a tag's colour; its alpha is kept.</summary>
    public static Color Display(Color tag)
    {
        var key = ((uint)Byte(tag.R) << 16) | ((uint)Byte(tag.G) << 8) | Byte(tag.B);
        return Shown.TryGetValue(key, out var shown) ? shown.WithAlpha(tag.A) : tag;
    }

    /// <summary>The tag colours that are shown otherwise, for the checks of their contrast.</summary>
    public static IEnumerable<Color> MappedTags => Shown.Keys.Select(k => Color.FromBytes((byte)(k >> 16), (byte)(k >> 8), (byte)k, 255));

    private static byte Byte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
