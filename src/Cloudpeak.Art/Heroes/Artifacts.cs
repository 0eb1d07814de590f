/*
 * Paints one treasure in a local space whose origin is its centre, with y growing downwards. Paint
 * moves and scales the canvas, lays the light ring, lets the number choose one of five shapes, and
 * scatters twinkles over the result before it restores the canvas. The shape methods use fixed
 * local coordinates, so they rely on that transform being in place, and they work from back to
 * front, each later piece covering the earlier ones.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Magic treasures (法宝) drawn around their centre, about 200 units across at scale 1: bells,
/// bronze mirrors, pagodas, gourds and seals, each with a ring of spirit light.
/// </summary>
internal static class Artifacts
{
    /// <summary>
    /// The number picks both the shape and the random sequence, while the colour comes from the
    /// caller. Stroke widths scale too: the ring's width of 5 becomes 4.75 at scale 0.95.
    /// </summary>
    public static void Paint(SKCanvas c, float cx, float cy, float scale, int n, SKColor col)
    {
        var r = ArtRandom.For("artifact", n);
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        using (var ring = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(col, 0.4f), 0.6f), 5))
        {
            // Drawn before the treasure, so that the shape hides the part of the ring behind it.
            c.DrawOval(0, 70, 90, 22, ring);
        }

        // The number 7 leaves 2 and gives a pagoda. The default takes remainder 4 and also the
        // negative remainders that C# yields for negative numbers, such as -3.
        switch (n % 5)
        {
            case 0: Bell(c, col); break;
            case 1: Mirror(c, col, ref r); break;
            case 2: Pagoda(c, col); break;
            case 3: Gourd(c, col); break;
            default: Seal(c, col); break;
        }

        for (var i = 0; i < 3; i++)
        {
            Ink.Twinkle(c, r.Range(-90, 90), r.Range(-90, 40), r.Range(6, 12), SKColors.White);
        }

        c.Restore();
    }

    private static void Bell(SKCanvas c, SKColor col)
    {
        using var bell = new SKPath();
        // The left side runs from the narrow crown down to the flared mouth and the right side
        // mirrors it; Close adds the flat top between x = 20 and x = -20.
        bell.MoveTo(-20, -80);
        bell.CubicTo(-60, -70, -60, 20, -80, 50);
        bell.LineTo(80, 50);
        bell.CubicTo(60, 20, 60, -70, 20, -80);
        bell.Close();
        Ink.Gem(c, bell, Palette.Mix(Palette.GoldDark, col, 0.35f));
        using var bands = Ink.Stroke(Palette.GoldLight, 4);
        // The bands end inside the curved sides: at y = -20 the bell reaches roughly 57 units from
        // the middle and the line stops at 46.
        c.DrawLine(-64, 30, 64, 30, bands);
        c.DrawLine(-46, -20, 46, -20, bands);
        using var loop = Ink.Stroke(Palette.Gold, 8);
        // Angles run clockwise from the right, so 180 plus a sweep of 180 draws only the upper
        // half of the oval.
        c.DrawArc(new SKRect(-18, -110, 18, -74), 180, 180, false, loop);
        IconShapes.Orb(c, 0, 58, 14, col);
    }

    private static void Mirror(SKCanvas c, SKColor col, ref ArtRandom r)
    {
        using (var back = IconShapes.Circle(0, -10, 80))
        {
            Ink.Gem(c, back, new SKColor(0x4E, 0x7E, 0x6E));
        }

        // The gradient's centre lies up and to the left of the face's centre, which puts the
        // brightest spot there.
        using (var face = Ink.Radial(new SKPoint(-20, -30), 80, Palette.Lighter(col, 0.7f), Palette.Lighter(col, 0.2f), col))
        {
            c.DrawCircle(0, -10, 60, face);
        }

        using var rim = Ink.Stroke(Palette.Gold, 5);
        c.DrawCircle(0, -10, 66, rim);
        using var marks = Ink.Stroke(Palette.GoldDark, 3);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Eight ticks, 45 degrees apart, run from radius 68 to 78, between the gold rim at 66
            // and the edge of the disc at 80.
            c.DrawLine(MathF.Cos(a) * 68, -10 + (MathF.Sin(a) * 68), MathF.Cos(a) * 78, -10 + (MathF.Sin(a) * 78), marks);
        }

        _ = r;
    }

    private static void Pagoda(SKCanvas c, SKColor col)
    {
        // Storeys go from the ground up, with half-widths w of 70, 56, 42 and 28. The step of 34
        // equals the height from a floor to the top of its roof: the first roof ends at 40 - 34 =
        // 6, which is the next storey's y. Change one and the other must follow, or gaps or
        // overlaps appear.
        for (var i = 0; i < 4; i++)
        {
            var w = 70 - (i * 14);
            var y = 40 - (i * 34);
            using var body = Ink.Fill(Palette.Mix(Palette.Gold, col, 0.3f + (i * 0.1f)));
            c.DrawRect(-w * 0.6f, y - 24, w * 1.2f, 24, body);
            // The eaves start 4 units below the top of the body, so the roof covers that edge.
            using var roof = Ink.Polygon(new(-w - 10, y - 20), new(w + 10, y - 20), new(w * 0.5f, y - 34), new(-w * 0.5f, y - 34));
            Ink.Gem(c, roof, Palette.JadeDark);
            using var door = Ink.Fill(Palette.Ink);
            c.DrawRoundRect(-6, y - 20, 12, 16, 6, 6, door);
        }

        IconShapes.Orb(c, 0, -112, 10, col);
    }

    private static void Gourd(SKCanvas c, SKColor col)
    {
        var skin = Palette.Mix(new SKColor(0xD8, 0xA8, 0x48), col, 0.35f);
        // The lower circle reaches up to y = -32 and the upper one down to -18, so they overlap
        // and read as one body; the cinnabar waist is then drawn across the join.
        using (var bottom = IconShapes.Circle(0, 24, 56))
        {
            Ink.Gem(c, bottom, skin);
        }

        using (var top = IconShapes.Circle(0, -52, 34))
        {
            Ink.Gem(c, top, skin);
        }

        using (var waist = Ink.Stroke(Palette.Cinnabar, 8))
        {
            c.DrawLine(-22, -20, 22, -20, waist);
        }

        using var stopper = Ink.Fill(new SKColor(0x6E, 0x46, 0x28));
        c.DrawRoundRect(-8, -100, 16, 18, 4, 4, stopper);
        Ink.Glow(c, 0, -110, 30, col, 0.7f);
    }

    private static void Seal(SKCanvas c, SKColor col)
    {
        using (var block = new SKPath())
        {
            block.AddRoundRect(new SKRect(-60, -20, 60, 60), 10, 10);
            Ink.Gem(c, block, Palette.Mix(Palette.Jade, col, 0.3f));
        }

        // The oval dips a little below the block's top edge at y = -20, so the beast sits on the
        // seal without a gap.
        using (var beast = IconShapes.Oval(0, -44, 40, 30))
        {
            Ink.Gem(c, beast, Palette.Mix(Palette.JadeLight, col, 0.2f));
        }

        using var face = Ink.Fill(Palette.Cinnabar);
        c.DrawRect(-50, 44, 100, 14, face);
        using var eyes = Ink.Fill(Palette.Ink);
        c.DrawCircle(-14, -50, 4, eyes);
        c.DrawCircle(14, -50, 4, eyes);
    }
}
