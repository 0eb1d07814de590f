using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The parts of a monster figure: a ragged mane, a head with burning eyes, a hunched and spined
/// body, long arms ending in hooked claws, thick clawed legs and a torn loincloth, in a dark hide
/// drawn towards the monster's element. Ox demons carry a spiked club; the others gather demon
/// fire in a claw.
/// </summary>
internal static class MonsterParts
{
    public static void Paint(SKCanvas c, int model, string part, int w, int h, HeroLook look)
    {
        var r = ArtRandom.For("monster", model);
        var seed = (ulong)(model * 37) + (ulong)part.Length;
        var col = Beasts.MonsterColour(model, look);
        var hide = Palette.Mix(col, new SKColor(0x2A, 0x22, 0x2A), 0.55f);
        var inkLine = Palette.WithAlpha(Palette.Darker(hide, 0.75f), 0.95f);
        switch (part)
        {
            case "shadow":
                Brush.GroundShadow(c, w / 2f, h / 2f, w * 0.44f, h * 0.36f, 0.65f);
                break;
            case "aura":
                Ink.Glow(c, w / 2f, h * 0.5f, w * 0.48f, Palette.Mix(col, Palette.CinnabarDark, 0.6f), 0.5f);
                for (var i = 0; i < 5; i++)
                {
                    var x = 40 + (i * 45);
                    Brush.Stroke(c, [new(x, h - 60), new(x + 10, h * 0.55f), new(x - 6, h * 0.3f)], 8f, Palette.WithAlpha(Palette.Mix(col, Palette.CinnabarDark, 0.5f), 0.35f), Brush.Pressure.Leaf, 0.5f, seed + (ulong)i);
                }

                break;
            case "hairBack":
                // A ragged mane of brush strokes bristling out behind the head.
                for (var i = 0; i < 22; i++)
                {
                    var a = (i * MathF.PI * 2 / 22) + r.Range(-0.08f, 0.08f);
                    var len = (i % 2 == 0 ? 70 : 52) * r.Range(0.85f, 1f);
                    Brush.Line(c, new SKPoint(w / 2f, h / 2f), new SKPoint((w / 2f) + (MathF.Cos(a) * len), (h / 2f) + (MathF.Sin(a) * len)), 16f, Palette.Darker(hide, 0.35f), new Brush.Pressure(1f, 0.3f, 0.02f), 0.4f, seed + (ulong)i);
                }

                break;
            case "head":
                Beasts.PaintHead(c, w / 2f, h * 0.51f, 0.48f, model, col);
                break;
            case "torso":
                Torso(c, w, h, hide, inkLine, seed, ref r);
                break;
            case "skirt":
                using (var loin = new SKPath())
                {
                    loin.MoveTo(18, 2);
                    loin.LineTo(w - 18, 2);
                    for (var i = 0; i <= 6; i++)
                    {
                        var x = w - 10 - (i * (w - 20) / 6f);
                        loin.LineTo(x, i % 2 == 0 ? h - 4 : h - 20 - r.Range(0, 8));
                    }

                    loin.Close();
                    Brush.Wash(c, loin, Palette.Darker(hide, 0.2f), Palette.Darker(hide, 0.55f), 2, seed, 0.4f);
                    Brush.Contour(c, loin, inkLine, 1.6f, seed, 0.3f);
                }

                break;
            case "sash":
                // A torn strip of hide hanging from the belt.
                Brush.Stroke(c, [new(w / 2f, 2), new(w / 2f - 3, h * 0.5f), new(w / 2f + 2, h - 2)], 12f, Palette.Darker(hide, 0.4f), new Brush.Pressure(1f, 0.2f, 0.1f), 0.6f, seed);
                break;
            case "arm":
                Limb(c, w, h, hide, inkLine, seed, claws: false);
                break;
            case "forearm":
                Limb(c, w, h, hide, inkLine, seed, claws: true);
                break;
            case "leg":
                Leg(c, w, h, hide, inkLine, seed);
                break;
            case "weapon":
                if (Beasts.Variant(model) == 1)
                {
                    Club(c, w, h, seed);
                }
                else
                {
                    // Demon fire gathered in the claw.
                    var fire = Palette.Mix(Palette.FromHue(r.Range(0, 40), 80, 100), col, 0.3f);
                    Ink.Glow(c, w / 2f, h * 0.74f, 20, fire, 0.9f);
                    for (var i = -1; i <= 1; i++)
                    {
                        Brush.Stroke(c, [new(w / 2f + (i * 6), h * 0.8f), new(w / 2f + (i * 8), h * 0.68f), new(w / 2f + (i * 4), h * 0.56f)], 7f, Palette.WithAlpha(Palette.Lighter(fire, 0.3f), 0.9f), new Brush.Pressure(0.8f, 0.2f, 0.02f));
                    }
                }

                break;
        }
    }

    private static void Torso(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed, ref ArtRandom r)
    {
        // Hunched: shoulders high and wide, the body narrowing hard to the waist.
        using var body = new SKPath();
        body.MoveTo(w / 2f, 10);
        body.CubicTo(w * 0.8f, 2, w - 2, 10, w - 4, 30);
        body.CubicTo(w - 10, 60, w * 0.72f, h - 10, w * 0.64f, h - 2);
        body.LineTo(w * 0.36f, h - 2);
        body.CubicTo(w * 0.28f, h - 10, 10, 60, 4, 30);
        body.CubicTo(2, 10, w * 0.2f, 2, w / 2f, 10);
        body.Close();
        Brush.Wash(c, body, Palette.Lighter(hide, 0.15f), Palette.Darker(hide, 0.4f), 3, seed, 0.6f);
        // Ribs and muscle in dry strokes.
        var rib = Palette.WithAlpha(Palette.Darker(hide, 0.6f), 0.75f);
        for (var i = 0; i < 4; i++)
        {
            var y = 42 + (i * 11);
            Brush.Stroke(c, [new(w / 2f - 6, y), new(w / 2f - 22 + (i * 2), y + 5), new(w / 2f - 30 + (i * 4), y + 12)], 3f, rib, Brush.Pressure.Leaf, 0.4f, seed + (ulong)i);
            Brush.Stroke(c, [new(w / 2f + 6, y), new(w / 2f + 22 - (i * 2), y + 5), new(w / 2f + 30 - (i * 4), y + 12)], 3f, rib, Brush.Pressure.Leaf, 0.4f, seed + 10 + (ulong)i);
        }

        // Spines along the shoulders.
        for (var i = 0; i < 5; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = (w / 2f) + (side * (18 + (i * 9)));
                var y = 10 + (i * 3);
                Brush.Line(c, new SKPoint(x, y + 6), new SKPoint(x + (side * 6), y - 12 - r.Range(0, 6)), 6f, Palette.Mix(Palette.Paper, hide, 0.5f), new Brush.Pressure(1f, 0.2f, 0.02f));
            }
        }

        Brush.Contour(c, body, inkLine, 2.2f, seed, 0.3f);
    }

    private static void Limb(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed, bool claws)
    {
        using var limb = new SKPath();
        var end = claws ? h - 22 : h;
        // Knotted muscle: broad where it leaves the joint, drawn in tight to the wrist.
        limb.MoveTo(2, 4);
        limb.QuadTo(w / 2f, -4, w - 2, 4);
        limb.CubicTo(w + 1, end * 0.35f, w - 4, end * 0.6f, w - 9, end);
        limb.LineTo(9, end);
        limb.CubicTo(4, end * 0.6f, -1, end * 0.35f, 2, 4);
        limb.Close();
        Brush.Wash(c, limb, Palette.Lighter(hide, 0.1f), Palette.Darker(hide, 0.45f), 2, seed, 0.4f);
        Brush.Stroke(c, [new(w * 0.6f, 8), new(w * 0.7f, end * 0.5f), new(w * 0.55f, end - 6)], 2.5f, Palette.WithAlpha(Palette.Darker(hide, 0.6f), 0.7f), Brush.Pressure.Leaf);
        Brush.Contour(c, limb, inkLine, 1.8f, seed);
        if (claws)
        {
            // Hooked talons, ivory at the root and black at the point.
            for (var i = 0; i < 4; i++)
            {
                var x = 7 + (i * ((w - 14) / 3f));
                var hook = (i - 1.5f) * 4f;
                Brush.Stroke(c, [new(x, end - 4), new(x + (hook * 0.5f), h - 10), new(x + hook, h - 1)], 6f, Palette.Mix(Palette.Paper, Palette.Ink, i % 2 == 0 ? 0.2f : 0.35f), new Brush.Pressure(1f, 0.15f, 0.02f));
            }
        }
    }

    private static void Leg(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed)
    {
        using var leg = new SKPath();
        leg.MoveTo(3, 0);
        leg.LineTo(w - 3, 0);
        leg.CubicTo(w + 2, h * 0.4f, w - 6, h * 0.7f, w - 8, h - 14);
        leg.LineTo(8, h - 14);
        leg.CubicTo(6, h * 0.7f, -2, h * 0.4f, 3, 0);
        leg.Close();
        Brush.Wash(c, leg, Palette.Darker(hide, 0.1f), Palette.Darker(hide, 0.5f), 2, seed, 0.4f);
        Brush.Contour(c, leg, inkLine, 1.8f, seed);
        for (var i = 0; i < 3; i++)
        {
            var x = 8 + (i * ((w - 16) / 2f));
            Brush.Stroke(c, [new(x, h - 16), new(x + ((i - 1) * 4), h - 6), new(x + ((i - 1) * 7), h - 1)], 6f, Palette.Mix(Palette.Paper, Palette.Ink, 0.3f), new Brush.Pressure(1f, 0.15f, 0.02f));
        }
    }

    private static void Club(SKCanvas c, int w, int h, ulong seed)
    {
        using var club = Ink.Polygon(new(w / 2f - 4, h - 4), new(w / 2f + 4, h - 4), new(w - 4, 10), new(4, 10));
        Brush.Wash(c, club, new SKColor(0x5A, 0x3A, 0x22), new SKColor(0x30, 0x1E, 0x10), 2, seed, 0.3f);
        Brush.Contour(c, club, Palette.WithAlpha(Palette.Ink, 0.9f), 1.6f, seed);
        for (var i = 0; i < 6; i++)
        {
            var left = i % 2 == 0;
            var y = 18 + (i * 14);
            var x = left ? 6 + (i * 0.8f) : w - 6 - (i * 0.8f);
            Brush.Line(c, new SKPoint(x + (left ? 4 : -4), y), new SKPoint(x + (left ? -6 : 6), y - 4), 5f, Palette.Mist, new Brush.Pressure(1f, 0.2f, 0.02f));
        }
    }
}
