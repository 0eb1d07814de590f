using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Everything a hero's pictures share, worked out once from the model number and its look: the
/// portrait, the head icon and every part of the rigged figure read these same colours and shapes.
/// </summary>
internal sealed record HeroStyle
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
        SkinColor = Palette.Mix(Palette.Skin, Palette.SkinShade, r.Range(0f, 0.35f));
        EyeColor = Palette.Mix(Palette.Ink, Element, r.Range(0.15f, 0.4f));
        Accent = Palette.FromHue(r.Range(0, 360), 55, 85);

        // The face has a stream of its own, so a new feature never shifts the colours above.
        var f = ArtRandom.For("face", model);
        FaceShape = Feminine ? new[] { 0, 1, 4, 4, 2 }[f.Int(0, 5)] : f.Int(0, 4);
        EyeShape = f.Int(0, 4);
        EyeSize = f.Range(0.85f, 1.15f);
        EyeGap = f.Range(13.5f, 16.5f);
        BrowStyle = Feminine ? new[] { 0, 0, 1, 3 }[f.Int(0, 4)] : new[] { 1, 2, 2, 3 }[f.Int(0, 4)];
        NoseStyle = Feminine ? f.Int(0, 2) : f.Int(0, 3);
        MouthWidth = f.Range(5.5f, 9.5f);
        Smile = f.Range(-0.5f, 1f);
        var roll = f.Next();
        Age = roll < 0.55f ? 0 : roll < 0.85f ? 1 : 2;
        Beard = Feminine ? 0 : Age switch
        {
            0 => f.Next() < 0.2f ? 1 : 0,
            1 => new[] { 0, 0, 1, 1, 2, 3 }[f.Int(0, 6)],
            _ => new[] { 2, 2, 2, 3 }[f.Int(0, 4)],
        };
        Scar = f.Next() < (look.School is 1 or 2 ? 0.3f : 0.1f) ? f.Int(1, 3) : 0;
        if (Age == 2 && model % 7 != 3)
        {
            HairColor = Palette.Mix(HairColor, Palette.Mist, 0.55f);
        }
    }

    /// <summary>0 oval, 1 round, 2 long, 3 square-jawed, 4 heart-shaped with a pointed chin.</summary>
    public int FaceShape { get; init; }

    /// <summary>Eye width and height against the usual, 0.85 to 1.15.</summary>
    public float EyeSize { get; init; }

    /// <summary>Distance from the face's middle to each eye.</summary>
    public float EyeGap { get; init; }

    /// <summary>0 thin willow-leaf arches, 1 straight, 2 sword brows slanting up, 3 knitted and heavy.</summary>
    public int BrowStyle { get; init; }

    /// <summary>0 a short line, 1 a long bridge, 2 broad with both nostrils.</summary>
    public int NoseStyle { get; init; }

    /// <summary>Half the mouth's width.</summary>
    public float MouthWidth { get; init; }

    /// <summary>0 young, 1 in their prime (the first lines), 2 old (lined, greying).</summary>
    public int Age { get; init; }

    /// <summary>0 none, 1 a scholar's moustache and chin tuft, 2 a long flowing beard, 3 a short full beard.</summary>
    public int Beard { get; init; }

    /// <summary>0 none, 1 a scar through the left brow, 2 across the right cheek.</summary>
    public int Scar { get; init; }

    /// <summary>What sits on the head over the hair style.</summary>
    public Headwear Hat { get; init; }

    public int Model { get; init; }

    /// <summary>0 almond, 1 round, 2 narrow phoenix eyes, 3 gentle eyes that droop at the corner.</summary>
    public int EyeShape { get; init; }

    /// <summary>How much the mouth turns up (negative turns it down into a stern line).</summary>
    public float Smile { get; init; }

    public float JawWidth { get; init; }

    public HeroLook Look { get; init; }

    public bool Feminine { get; init; }

    public int HairStyle { get; init; }

    public SKColor Element { get; init; }

    public SKColor Robe { get; init; }

    public SKColor Inner { get; init; }

    public SKColor Trim { get; init; }

    public SKColor HairColor { get; init; }

    public SKColor SkinColor { get; init; }

    public SKColor EyeColor { get; init; }

    public SKColor Accent { get; init; }
}

/// <summary>Headwear over the hair: story characters are dressed by their role.</summary>
internal enum Headwear
{
    None,
    BambooHat,
    OfficialCap,
    Headscarf,
}
