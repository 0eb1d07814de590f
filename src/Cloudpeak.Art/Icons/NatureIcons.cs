/*
 * Draws the icons for natural goods straight onto a canvas, laid out around a centre near x = 48
 * with y growing downwards. The methods share no state and call none of each other; each takes
 * everything from its IconPaint, where Tier sets how many pieces appear or how large they are and
 * Col tints them. Seed and the generator from Random() vary outlines and positions, while N picks
 * a variant. Later strokes cover earlier ones, so the order of the draw calls is part of the
 * picture. Paths and paints are native Skia objects, hence the using on the ones created here.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>Goods the mountains give: jade, spirit stones, herbs and lingzhi, demon cores, ore and beast materials.</summary>
internal static class NatureIcons
{
    /// <summary>Jade ingots: one, then two, then a stack of three.</summary>
    public static void Money(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 84, 34, 6);
        var pieces = p.Tier >= 6 ? 3 : p.Tier >= 3 ? 2 : 1;
        var r = p.Random();
        // Counts down so the lowest ingot is painted last and stands in front of those above it.
        // At tier 6 the centres run (58, 36), (43, 51), (48, 66): odd pieces shift left, even ones
        // right, which makes the stack look uneven.
        for (var i = pieces - 1; i >= 0; i--)
        {
            var y = 66 - (i * 15);
            var x = 48 + ((i % 2 == 0 ? 1 : -1) * i * 5);
            var w = 32 - (i * 3) + (p.Tier >= 4 ? 3 : 0);
            using var body = new SKPath();
            body.MoveTo(x - w, y - 9);
            body.QuadTo(x, y - 2, x + w, y - 9);
            body.QuadTo(x + (w * 0.85f), y + 15, x, y + 15);
            body.QuadTo(x - (w * 0.85f), y + 15, x - w, y - 9);
            body.Close();
            IconShapes.Painted(c, body, p.Col, p.Seed + (ulong)i);
            using var crown = IconShapes.Oval(x, y - 9, w * 0.42f, 10);
            // Offsetting the seed by 7 keeps the crowns' seeds apart from the bodies', which use
            // offsets 0 to 2.
            IconShapes.Painted(c, crown, Palette.Lighter(p.Col, 0.12f), p.Seed + 7 + (ulong)i);
            Brush.Line(c, new SKPoint(x - (w * 0.6f), y + 4), new SKPoint(x + (w * 0.5f), y + 2 + r.Range(-1, 1)), 1.6f, Palette.WithAlpha(Palette.Lighter(p.Col, 0.6f), 0.7f), Brush.Pressure.Leaf);
        }

        Ink.Twinkle(c, 72, 26, 5, Palette.GoldLight);
    }

    /// <summary>A cluster of spirit crystals that grows a crystal every other tier.</summary>
    public static void Stone(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 84, 36, 6);
        var r = p.Random();
        // Integer division adds a crystal at each odd tier: 2 at tier 0, 3 at tiers 1 and 2, 4 at
        // tier 3. The base of 2 also keeps count - 1 above zero for the division that spaces the
        // crystals.
        var count = 2 + ((p.Tier + 1) / 2);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var x = 22 + (t * 52) + r.Range(-2, 2);
            // The middle term is a tent that adds 30 at the centre and nothing at the ends, so the
            // cluster peaks in the middle. At tier 3, before the random part, the four heights are
            // 33.2, 53.2, 53.2 and 33.2.
            var h = 26 + (p.Tier * 2.4f) + ((1 - (MathF.Abs(t - 0.5f) * 2)) * 30) + r.Range(-4, 4);
            var w = 12 + r.Range(0, 5);
            c.Save();
            // Turns the crystal about its own foot, from -28 degrees at the left end to 28 at the
            // right, so the cluster fans out while its feet stay on y = 84. The Save and Restore
            // around it stop the turns from adding up.
            c.RotateDegrees((t - 0.5f) * 56, x, 84);
            using var body = Ink.Polygon(new(x - (w / 2), 84), new(x - (w / 2), 84 - (h * 0.72f)), new(x, 84 - h), new(x + (w / 2), 84 - (h * 0.72f)), new(x + (w / 2), 84));
            Ink.Gem(c, body, Palette.Mix(p.Col, Palette.Mist, r.Range(0, 0.3f)), -1.6f);
            // Darkens the right half to give the crystal a ridge. These corners repeat the right
            // side of the body, so a change to one shape must be made in the other.
            using (var facet = Ink.Polygon(new(x, 84 - h), new(x + (w / 2), 84 - (h * 0.72f)), new(x + (w / 2), 84), new(x, 84)))
            using (var shade = Ink.Fill(new SKColor(0, 0, 0, 60)))
            {
                c.DrawPath(facet, shade);
            }

            Brush.Contour(c, body, p.InkOf(p.Col), 1.4f, p.Seed + (ulong)i);
            c.Restore();
        }

        Ink.Twinkle(c, 30, 24, 5, SKColors.White);
    }

    /// <summary>A bundle of herbs tied with cord; lingzhi caps join it from the third tier, up to three.</summary>
    public static void Herb(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 30, 5);
        var r = p.Random();
        var leaves = 3 + (p.Tier / 2);
        for (var i = 0; i < leaves; i++)
        {
            // Spreads the leaves from -150 to -30 degrees, where -90 points straight up. At tier 2
            // the four leaves stand at -150, -110, -70 and -30 before up to 6 degrees of scatter.
            var a = (-150 + (i * 120f / Math.Max(leaves - 1, 1)) + r.Range(-6, 6)) * MathF.PI / 180;
            var len = r.Range(30, 40);
            var tip = new SKPoint(48 + (MathF.Cos(a) * len), 82 + (MathF.Sin(a) * len));
            var bend = new SKPoint(48 + (MathF.Cos(a) * len * 0.5f) + 4, 82 + (MathF.Sin(a) * len * 0.5f));
            Brush.Stroke(c, [new(48, 82), bend, tip], 9f, Palette.Darker(p.Col, r.Range(0, 0.3f)), Brush.Pressure.Leaf);
            Brush.Line(c, new SKPoint(48, 82), bend, 1f, Palette.WithAlpha(Palette.Darker(p.Col, 0.6f), 0.7f), Brush.Pressure.Taper);
        }

        // The cord that ties the bundle.
        Brush.Line(c, new SKPoint(40, 74), new SKPoint(56, 72), 3.5f, Palette.Cinnabar, Brush.Pressure.Even);
        var caps = p.Tier >= 9 ? 3 : p.Tier >= 6 ? 2 : p.Tier >= 3 ? 1 : 0;
        var lingzhi = Palette.Mix(new SKColor(0x9A, 0x3E, 0x22), p.Col, 0.15f);
        for (var i = 0; i < caps; i++)
        {
            // Centres the row of caps on x = 48: one cap sits at 48, two at 38 and 58, three at
            // 28, 48 and 68. The cap at index 1 is raised by 10, which is the middle of three but
            // the right one of two.
            var cx = 48 + ((i - ((caps - 1) / 2f)) * 20);
            var cy = 40 - (i == 1 ? 10 : 0);
            var w = 22 - (caps * 2);
            // The stem goes down before its cap, so the cap hides the upper end.
            Brush.Line(c, new SKPoint(48, 76), new SKPoint(cx, cy + 4), 4f, new SKColor(0x6E, 0x44, 0x26), Brush.Pressure.Even);
            using var cap = new SKPath();
            cap.MoveTo(cx - w, cy + 4);
            cap.CubicTo(cx - w + 2, cy - 18, cx + w - 2, cy - 18, cx + w, cy + 4);
            cap.QuadTo(cx, cy + 10, cx - w, cy + 4);
            cap.Close();
            IconShapes.Painted(c, cap, lingzhi, p.Seed + (ulong)i, 1.6f, 0.35f);
            using var rings = Ink.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.55f), 1.2f);
            for (var k = 1; k <= 2; k++)
            {
                // Skia measures angles clockwise from the right, so 200 plus a sweep of 140
                // follows the upper side of the cap. Each ring is inset further by k.
                c.DrawArc(new SKRect(cx - w + (k * 5), cy - 12 + (k * 5), cx + w - (k * 5), cy + 14 - (k * 3)), 200, 140, false, rings);
            }
        }

        // True below tier 3. For a non-negative N the flower's hue falls between 320 and 379; N =
        // 1 gives 357 and N = 2 gives 334.
        if (caps == 0)
        {
            // A single spirit flower crowns the plain bundle.
            var flower = Palette.FromHue(320 + (p.N * 37 % 60), 45, 95);
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.PI * 2 / 5;
                Brush.Line(c, new SKPoint(48, 32), new SKPoint(48 + (MathF.Cos(a) * 10), 32 + (MathF.Sin(a) * 10)), 7f, flower, Brush.Pressure.Leaf);
            }

            IconShapes.Orb(c, 48, 32, 3.5f, Palette.GoldLight);
        }
    }

    /// <summary>A beast's inner-core pearl, glowing from within; claws grip it from the fourth tier, thorns ring it from the sixth.</summary>
    public static void DemonCore(SKCanvas c, IconPaint p)
    {
        var radius = 19 + (p.Tier * 0.7f);
        // Thorns are painted before the glow and the pearl, and start 2 inside the rim so the
        // pearl covers their roots. At tier 6 the radius is 23.2, and they run from 21.2 to 35.2
        // from the centre.
        if (p.Tier >= 6)
        {
            for (var i = 0; i < 9; i++)
            {
                var a = (i * MathF.PI * 2 / 9) - (MathF.PI / 2);
                var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
                Brush.Line(c, new SKPoint(48 + (cos * (radius - 2)), 48 + (sin * (radius - 2))), new SKPoint(48 + (cos * (radius + 12)), 48 + (sin * (radius + 12))), 6f, Palette.Darker(p.Col, 0.55f), Brush.Pressure.Taper);
            }
        }

        Ink.Glow(c, 48, 48, radius + 10, p.Col, 0.6f);
        using (var pearl = IconShapes.Circle(48, 48, radius))
        {
            using var body = Ink.Radial(new SKPoint(44, 42), radius * 1.3f, Palette.Lighter(p.Col, 0.7f), p.Col, Palette.Darker(p.Col, 0.6f));
            c.DrawPath(pearl, body);
            c.Save();
            // The swirl's spine ends at 3 + 0.8 of the radius, which is 18.2 of 19 at tier 0, so a
            // stroke 5 wide can overrun the rim without this clip. Restore lifts the clip before
            // the contour, whose outer half would otherwise be cut away.
            c.ClipPath(pearl, SKClipOperation.Intersect, true);
            // Demon fire swirls in the core.
            var spine = new SKPoint[9];
            for (var i = 0; i < spine.Length; i++)
            {
                var t = i / 8f;
                // Winds the spiral through 1.7 turns, starting at an angle set by N, so cores with
                // different N can swirl differently.
                var a = (t * 3.4f * MathF.PI) + (p.N * 0.7f);
                spine[i] = new SKPoint(48 + (MathF.Cos(a) * (3 + (t * radius * 0.8f))), 48 + (MathF.Sin(a) * (3 + (t * radius * 0.8f))));
            }

            Brush.Stroke(c, spine, 5f, Palette.WithAlpha(Palette.Lighter(p.Col, 0.6f), 0.8f), Brush.Pressure.Leaf);
            c.Restore();
            Brush.Contour(c, pearl, p.InkOf(p.Col), 1.6f, p.Seed);
        }

        if (p.Tier >= 3)
        {
            using var slit = Ink.Fill(new SKColor(20, 0, 10, 230));
            c.DrawOval(48, 48, 2.6f, radius * 0.45f, slit);
        }

        if (p.Tier >= 4)
        {
            // Three dark claws hold the pearl from below.
            foreach (var side in new[] { -1f, 0f, 1f })
            {
                var baseX = 48 + (side * radius * 0.7f);
                // Each claw starts below the pearl, bends outwards by 10 and curls back in to a
                // point over its face. With side 0 the sideways terms vanish and the middle claw
                // is straight.
                Brush.Stroke(c, [new(baseX, 48 + radius + 14), new(baseX + (side * 10), 48 + (radius * 0.6f)), new(48 + (side * radius * 0.55f), 48 + (radius * 0.15f))], 7f, Palette.Ink, new Brush.Pressure(1f, 0.2f, 0.05f));
            }
        }

        Ink.Twinkle(c, 48 + (radius * 0.6f), 48 - (radius * 0.7f), 4, SKColors.White);
    }

    /// <summary>Raw ore: lumps of rock with spirit crystal sprouting from them.</summary>
    public static void Ore(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 84, 36, 6);
        var r = p.Random();
        var lumps = 1 + (p.Tier / 4);
        for (var l = 0; l < lumps; l++)
        {
            // Two lumps sit at 32 and 64, three at 32, 48 and 64.
            var cx = lumps == 1 ? 48 : 32 + (l * 32f / Math.Max(lumps - 1, 1));
            var cy = 62 - ((l % 2) * 8);
            var size = lumps == 1 ? 30 : 22;
            var pts = new SKPoint[8];
            for (var i = 0; i < pts.Length; i++)
            {
                // The corners are 45 degrees, about 0.79 radians, apart. A jitter of at most 0.2
                // each way cannot swap neighbours, so the outline never crosses itself.
                var a = (i * MathF.PI * 2 / pts.Length) + r.Range(-0.2f, 0.2f);
                var rr = size * r.Range(0.7f, 1f);
                pts[i] = new SKPoint(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr * 0.75f));
            }

            using var rock = Ink.Polygon(pts);
            IconShapes.Painted(c, rock, new SKColor(0x5E, 0x58, 0x54), p.Seed + (ulong)l, 2f, 0.2f);
        }

        var sprouts = 2 + (p.Tier / 2);
        for (var i = 0; i < sprouts; i++)
        {
            // Centres the row of sprouts on x = 48 at a spacing of 9; at tier 4 the four start
            // from offsets -13.5, -4.5, 4.5 and 13.5.
            var x = 48 + ((i - ((sprouts - 1) / 2f)) * 9) + r.Range(-2, 2);
            var h = 12 + r.Range(0, 10) + p.Tier;
            IconShapes.Crystal(c, x, 58 + r.Range(-4, 6), 7, h, (x - 48) * 1.2f, p.Col);
        }
    }

    /// <summary>Beast and spirit materials: a silk bolt, a horn, feathers or a scale, more of it as the tier rises.</summary>
    public static void Material(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 84, 32, 6);
        // N chooses the kind of material and Tier only how much of it is drawn, apart from the
        // horn, whose tip also shifts slightly with the tier.
        switch (p.N % 4)
        {
            case 0:
                // Bolts of spirit silk, one more every third tier.
                for (var i = 0; i <= p.Tier / 3; i++)
                {
                    // Bolts are 26 tall but rise by only 14, so each one overlaps the bolt below.
                    // Both ends are inset equally, which keeps the middle at x = 46, under the
                    // centre of the gold band.
                    var y = 66 - (i * 14);
                    using var bolt = new SKPath();
                    bolt.AddRoundRect(new SKRect(18 + (i * 3), y - 14, 74 - (i * 3), y + 12), 6, 6);
                    IconShapes.Painted(c, bolt, Palette.Mix(p.Col, Palette.Paper, i * 0.15f), p.Seed + (ulong)i);
                    using var band = new SKPath();
                    band.AddRect(new SKRect(42, y - 14, 50, y + 12));
                    Brush.GoldLeaf(c, band, 0.8f);
                }

                break;
            case 1:
                // A curved beast horn; from the fifth tier a pair.
                for (var i = 0; i < (p.Tier >= 5 ? 2 : 1); i++)
                {
                    // Mirrors the second horn about x = 48 by flipping the sign of every
                    // horizontal offset.
                    var m = i == 0 ? 1f : -1f;
                    using var horn = new SKPath();
                    horn.MoveTo(48 - (m * 28), 80);
                    horn.CubicTo(48 - (m * 26), 42, 48 + (m * 2), 20, 48 + (m * 30), 14 + (p.Tier * 0.5f));
                    horn.CubicTo(48 + (m * 10), 30, 48 - (m * 6), 52, 48 - (m * 8), 82);
                    horn.Close();
                    IconShapes.Painted(c, horn, Palette.Mix(Palette.Paper, p.Col, 0.35f), p.Seed + (ulong)i);
                }

                break;
            case 2:
                // Spirit feathers fanned from the quill, one more each tier or two.
                var feathers = 1 + ((p.Tier + 1) / 2);
                for (var i = 0; i < feathers; i++)
                {
                    // Fans the feathers 18 degrees apart around straight up: three stand at -108,
                    // -90 and -72, two at -99 and -81.
                    var a = (-90 + ((i - ((feathers - 1) / 2f)) * 18)) * MathF.PI / 180;
                    var tip = new SKPoint(48 + (MathF.Cos(a) * 62), 84 + (MathF.Sin(a) * 66));
                    Brush.Stroke(c, [new(48, 84), new((48 + tip.X) / 2 + 4, (84 + tip.Y) / 2), tip], 16f, Palette.Mix(p.Col, Palette.Lighter(p.Col, 0.4f), i / (float)feathers), Brush.Pressure.Leaf);
                    Brush.Line(c, new SKPoint(48, 86), tip, 1.4f, Palette.Paper, Brush.Pressure.Taper);
                }

                break;
            default:
                // Overlapping beast scales, a row more at higher tiers.
                var rows = 1 + (p.Tier / 4);
                // Paints the lowest row first so each row overlaps the one beneath it. Row n holds
                // n + 1 scales, so tier 8 gives three rows and six scales in a triangle with its
                // point at the top.
                for (var row = rows - 1; row >= 0; row--)
                {
                    for (var k = 0; k <= row; k++)
                    {
                        var x = 48 + ((k - (row / 2f)) * 26);
                        var y = 34 + (row * 18);
                        using var scale = new SKPath();
                        scale.MoveTo(x, y - 18);
                        scale.CubicTo(x + 22, y - 12, x + 20, y + 16, x, y + 26);
                        scale.CubicTo(x - 20, y + 16, x - 22, y - 12, x, y - 18);
                        scale.Close();
                        Ink.Gem(c, scale, p.Col);
                        Brush.Contour(c, scale, p.InkOf(p.Col), 1.4f, p.Seed + (ulong)(row * 7) + (ulong)k);
                    }
                }

                break;
        }
    }
}
