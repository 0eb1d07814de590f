using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The regalia a goods icon gains as its tier rises, the same ladder for every family so a player
/// learns it once: an auspicious cloud under it (2), a brushed halo (5), gold rays (7), spirit
/// flames (8), circling sparks (9), taller fire and the maker's seal (10). Each family adds its own steps
/// in between (more slips, a second cap, a richer rim), so every tier changes the outline.
/// </summary>
internal static class IconTiers
{
    /// <summary>The tier of goods number n: 1 to 10, then round again with a new hue.</summary>
    public static int Of(int n) => ((Math.Max(n, 1) - 1) % 10) + 1;

    /// <summary>How much larger the object is drawn at a tier: a small step each time.</summary>
    public static float Scale(int tier) => 0.8f + (tier * 0.025f);

    public static void Behind(SKCanvas c, int tier, SKColor accent, ulong seed)
    {
        var random = new ArtRandom(seed);
        if (tier >= 8)
        {
            Flames(c, accent, tier >= 10 ? 1.3f : tier >= 9 ? 1.15f : 1f, ref random);
        }

        if (tier >= 7)
        {
            // An outer ring of gold set with eight beads.
            using var ring = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.9f), 2f);
            c.DrawCircle(48, 50, 43, ring);
            for (var i = 0; i < 8; i++)
            {
                var a = (i * MathF.PI / 4f) + 0.39f;
                IconShapes.Orb(c, 48 + (MathF.Cos(a) * 43), 50 + (MathF.Sin(a) * 43), 3.2f, Palette.GoldLight);
            }
        }

        if (tier >= 5)
        {
            using var ring = IconShapes.Circle(48, 50, 37);
            Brush.Contour(c, ring, Palette.WithAlpha(Palette.Lighter(accent, 0.35f), 0.95f), 4.2f, seed, 0.3f);
        }
    }

    public static void Front(SKCanvas c, int tier, SKColor accent, ulong seed)
    {
        if (tier >= 2)
        {
            // Kept clear of the tile's rim, where the goods count and the frame's colour sit.
            Cloud(c, 26, 79, -1, Palette.Mix(accent, Palette.JadeLight, 0.4f));
            Cloud(c, 70, 81, 1, Palette.Mix(accent, Palette.JadeLight, 0.4f));
        }

        if (tier >= 9)
        {
            foreach (var (x, y) in new[] { (14f, 30f), (82f, 24f), (18f, 80f) })
            {
                Ink.Glow(c, x, y, 11, Palette.Lighter(accent, 0.4f), 0.8f);
                IconShapes.Orb(c, x, y, 6f, Palette.Lighter(accent, 0.5f));
            }
        }

        if (tier >= 10)
        {
            Brush.Seal(c, 17, 17, 15, seed);
        }
    }

    /// <summary>An auspicious cloud: a curl and a trailing stroke, facing left (-1) or right (1).</summary>
    public static void Cloud(SKCanvas c, float x, float y, int facing, SKColor colour)
    {
        var ink = Palette.WithAlpha(colour, 0.95f);
        var spine = new SKPoint[9];
        for (var i = 0; i < spine.Length; i++)
        {
            var a = i / 8f * MathF.PI * 1.6f;
            var r = 7f - (i * 0.55f);
            spine[i] = new SKPoint(x + (facing * MathF.Sin(a) * r), y - 4 + (MathF.Cos(a) * r));
        }

        Brush.Stroke(c, spine, 4f, ink, Brush.Pressure.Leaf);
        Brush.Line(c, new SKPoint(x - (facing * 2), y + 4), new SKPoint(x - (facing * 20), y + 3), 4f, ink, new Brush.Pressure(1f, 0.2f, 0.05f));
    }

    /// <summary>Tongues of spirit fire rising from behind the object, hot at the root and cooling to its colour.</summary>
    private static void Flames(SKCanvas c, SKColor accent, float height, ref ArtRandom random)
    {
        var cool = Palette.Mix(accent, Palette.CinnabarLight, 0.5f);
        for (var i = 0; i < 5; i++)
        {
            var x = 20 + (i * 14f);
            var top = 58 - ((34 - (MathF.Abs(i - 2) * 9)) * height) + random.Range(-3, 3);
            var sway = (i - 2) * 4f;
            using var flame = new SKPath();
            flame.MoveTo(x - 9, 86);
            flame.CubicTo(x - 12, 70, x + sway - 6, (86 + top) / 2, x + sway, top);
            flame.CubicTo(x + sway + 2, (86 + top) / 2 + 8, x + 12, 72, x + 9, 86);
            flame.Close();
            using var paint = Ink.Linear(new SKPoint(0, 86), new SKPoint(0, top), Palette.WithAlpha(Palette.GoldLight, 0.95f), Palette.WithAlpha(Palette.CinnabarLight, 0.9f), Palette.WithAlpha(cool, 0.75f));
            c.DrawPath(flame, paint);
        }
    }
}
