using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The one palette every generator draws from: ink and lacquer for grounds, jade, gold and
/// cinnabar for accents, mist and rice paper for light. Quality and element colours live here too
/// so a frame, a portrait's aura and an icon agree on what "purple" or "fire" looks like.
/// </summary>
internal static class Palette
{
    public static readonly SKColor Ink = new(0x12, 0x14, 0x18);
    public static readonly SKColor Lacquer = new(0x1C, 0x1F, 0x25);
    public static readonly SKColor LacquerLight = new(0x2B, 0x30, 0x38);
    public static readonly SKColor LacquerRed = new(0x3A, 0x16, 0x14);
    public static readonly SKColor Mist = new(0xC9, 0xD3, 0xCF);
    public static readonly SKColor Paper = new(0xEE, 0xE7, 0xD6);
    public static readonly SKColor PaperDark = new(0xC8, 0xBC, 0xA0);
    public static readonly SKColor Jade = new(0x3F, 0xA4, 0x8A);
    public static readonly SKColor JadeLight = new(0x8E, 0xDC, 0xC0);
    public static readonly SKColor JadeDark = new(0x1B, 0x5E, 0x50);
    public static readonly SKColor Gold = new(0xD9, 0xB1, 0x5A);
    public static readonly SKColor GoldLight = new(0xF6, 0xDE, 0x96);
    public static readonly SKColor GoldDark = new(0x86, 0x62, 0x26);
    public static readonly SKColor Cinnabar = new(0xC8, 0x41, 0x2E);
    public static readonly SKColor CinnabarLight = new(0xEE, 0x74, 0x55);
    public static readonly SKColor CinnabarDark = new(0x78, 0x1E, 0x16);
    public static readonly SKColor Skin = new(0xF3, 0xD9, 0xC1);
    public static readonly SKColor SkinShade = new(0xD9, 0xB2, 0x96);
    public static readonly SKColor Hair = new(0x1A, 0x1A, 0x22);

    /// <summary>The quality table: 白 绿 蓝 紫 橙 红, then 彩色 幻彩 幻神 臻神 on a red ground.</summary>
    private static readonly SKColor[] QualityColors =
    [
        new(0xE8, 0xE8, 0xE8),
        new(0x3C, 0xD2, 0x5A),
        new(0x59, 0xCE, 0xF3),
        new(0xEE, 0x89, 0xEE),
        new(0xFF, 0xB0, 0x2E),
        new(0xFF, 0x3A, 0x2E),
        new(0xFF, 0x3A, 0x2E),
        new(0xFF, 0x3A, 0x2E),
        new(0xFF, 0x3A, 0x2E),
        new(0xFF, 0x3A, 0x2E),
    ];

    /// <summary>金 木 水 火 土, indexed 1 to 5.</summary>
    private static readonly SKColor[] ElementColors =
    [
        new(0xB0, 0xB0, 0xB0),
        new(0xE6, 0xC2, 0x4C),
        new(0x5C, 0xC0, 0x62),
        new(0x48, 0x9E, 0xE6),
        new(0xE8, 0x58, 0x3A),
        new(0xB8, 0x86, 0x4E),
    ];

    public static SKColor Quality(int color) => QualityColors[Math.Clamp(color, 0, QualityColors.Length - 1)];

    public static SKColor Element(int element) => ElementColors[element is >= 1 and <= 5 ? element : 0];

    /// <summary>A saturated colour from a hue in degrees, for accents that vary by id.</summary>
    public static SKColor FromHue(float hue, float saturation = 70f, float value = 85f) =>
        SKColor.FromHsv(((hue % 360f) + 360f) % 360f, saturation, value);

    /// <summary>The same colour turned round the colour wheel by the given degrees.</summary>
    public static SKColor ShiftHue(SKColor c, float degrees)
    {
        c.ToHsv(out var h, out var s, out var v);
        return SKColor.FromHsv((((h + degrees) % 360f) + 360f) % 360f, s, v).WithAlpha(c.Alpha);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + ((b.Red - a.Red) * t)),
            (byte)(a.Green + ((b.Green - a.Green) * t)),
            (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));
}
