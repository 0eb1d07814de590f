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
        HairStyle = (model / 2) % 4;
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
        HairColor = model % 7 == 3 ? Palette.Mix(Palette.Mist, Palette.Paper, 0.5f) : Palette.Mix(Palette.Hair, Element, r.Range(0f, 0.12f));
        SkinColor = Palette.Mix(Palette.Skin, Palette.SkinShade, r.Range(0f, 0.35f));
        EyeColor = Palette.Mix(Palette.Ink, Element, r.Range(0.15f, 0.4f));
        Accent = Palette.FromHue(r.Range(0, 360), 55, 85);
    }

    public int Model { get; }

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
