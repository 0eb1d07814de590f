using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Everything a hero's pictures share, worked out once from the model number and its look: the
/// portrait, the head icon and every part of the rigged figure read these same colours and shapes.
/// </summary>
internal sealed class HeroStyle
{
    public HeroStyle(int model, HeroLook look)
    {
        var r = ArtRandom.For("hero", model);
        Model = model;
        Look = look;
        Feminine = model % 2 == 0;
        HairStyle = (model / 2) % 6;
        Element = Palette.Element(look.Element);
        Robe = Palette.Mix(Palette.Darker(Element, 0.25f), Palette.Lacquer, r.Range(0.05f, 0.3f));
        Inner = Palette.Mix(Palette.Paper, Element, r.Range(0.05f, 0.2f));
        Trim = look.School switch
        {
            1 => Palette.Cinnabar,
            2 => Palette.GoldDark,
            3 => Palette.Mist,
            4 => Palette.Jade,
            _ => Palette.Gold,
        };
        SKColor[] hair = [Palette.Hair, new(0x3A, 0x24, 0x1C), new(0x1C, 0x22, 0x3A), new(0x5A, 0x2A, 0x22), Palette.Hair, new(0x2A, 0x1E, 0x2C)];
        HairColor = model % 7 == 3 ? Palette.Mix(Palette.Mist, Palette.Paper, 0.5f) : Palette.Mix(hair[(model / 3) % hair.Length], Element, r.Range(0f, 0.1f));
        EyeShape = (model / 4) % 3;
        Smile = (model % 5) switch { 0 => 1f, 1 => 0.4f, 2 => -0.3f, _ => 0.6f };
        JawWidth = r.Range(0.92f, 1.08f);
        FacialHair = !Feminine && model % 6 == 1;
        SkinColor = Palette.Mix(Palette.Skin, Palette.SkinShade, r.Range(0f, 0.35f));
        EyeColor = Palette.Mix(Palette.Ink, Element, r.Range(0.15f, 0.4f));
        Accent = Palette.FromHue(r.Range(0, 360), 55, 85);
    }

    public int Model { get; }

    /// <summary>0 almond, 1 round, 2 narrow phoenix eyes.</summary>
    public int EyeShape { get; }

    /// <summary>How much the mouth turns up (negative turns it down into a stern line).</summary>
    public float Smile { get; }

    public float JawWidth { get; }

    public bool FacialHair { get; }

    public HeroLook Look { get; }

    public bool Feminine { get; }

    public int HairStyle { get; }

    public SKColor Element { get; }

    public SKColor Robe { get; }

    public SKColor Inner { get; }

    public SKColor Trim { get; }

    public SKColor HairColor { get; }

    public SKColor SkinColor { get; }

    public SKColor EyeColor { get; }

    public SKColor Accent { get; }
}
