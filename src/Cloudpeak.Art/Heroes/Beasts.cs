/*
 * Draws one beast head on a Skia canvas for a numeric id, with PaintHead as the way in. PaintHead
 * derives an eye colour from the id, shifts and scales the canvas, and hands over to one species
 * painter, which works in fixed coordinates around (0, 0). Painters lay shapes from back to front,
 * so the order of their calls is the layering. They share Eyes, which goes over the finished face
 * and whose scowl flag is what tells a monster from a pet. One random generator is passed by
 * reference from PaintHead into the painter.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Monster and spirit-beast heads drawn around their centre, about 220 units across at scale 1:
/// wolves, horned ox demons, serpents and wraiths, with glowing eyes in a colour that varies by id.
/// </summary>
internal static class Beasts
{
    /// <summary>A monster's hide: its own hue drawn towards the colour of its element.</summary>
    public static SKColor MonsterColour(int model, HeroLook look) =>
        Palette.Mix(Palette.FromHue(ArtRandom.For("monster", model).Range(0, 360), 45, 70), Palette.Element(look.Element), 0.45f);

    /// <summary>0 wolf, 1 ox demon, 2 serpent, 3 wraith, 4 raven, 5 skull demon.</summary>
    public static int Variant(int n) => n % 6;

    /// <summary>Spirit beasts that serve as pets: no wraiths or skulls among them.</summary>
    public static int PetVariant(int n) => new[] { 0, 1, 2, 4 }[n % 4];

    /// <summary>
    /// The id picks both the species and the eye hue, while col only tints hide, bone or mist. The
    /// head spans roughly 220 * scale units, so a caller fitting it into a box of 110 would pass a
    /// scale of about 0.5.
    /// </summary>
    public static void PaintHead(SKCanvas c, float cx, float cy, float scale, int n, SKColor col, bool pet = false)
    {
        // The eye hue is the first value drawn from this generator, and Wolf and Wraith draw
        // further values after it. An extra draw placed in front would shift the hue and those
        // later details together.
        var r = ArtRandom.For("beast", n);
        // The remainder by 3 moves the hue into one of three separate bands: 20 to 80, 120 to 180
        // or 220 to 280. For n = 4 the remainder is 1, so the hue falls between 120 and 180.
        var eye = Palette.FromHue(r.Range(20, 80) + ((n % 3) * 100), 80, 100);
        c.Save();
        // Translating before scaling keeps cx and cy in the caller's units; in the other order
        // they would be multiplied by scale as well.
        c.Translate(cx, cy);
        c.Scale(scale);
        // The same id can give different species: n = 7 is an ox as a monster (7 % 6 = 1) but a
        // raven as a pet (7 % 4 = 3, which the table maps to 4). Pet ids must be zero or above,
        // because a negative remainder would index outside that table.
        switch (pet ? PetVariant(n) : Variant(n))
        {
            case 0: Wolf(c, col, eye, !pet, ref r); break;
            case 1: Ox(c, col, eye, !pet, ref r); break;
            case 2: Serpent(c, col, eye, !pet, ref r); break;
            case 3: Wraith(c, col, eye, !pet, ref r); break;
            case 4: Raven(c, col, eye, !pet, ref r); break;
            // Takes variant 5. Pets don't get here, since their table holds only 0, 1, 2 and 4.
            default: Skull(c, col, eye, !pet, ref r); break;
        }

        // Undoes the shift and scale, so whatever the caller draws next is back in its own
        // coordinates.
        c.Restore();
    }

    /// <summary>
    /// Eyes that burn: a slanted almond, its inner corner dropped, under a heavy brow ridge that
    /// bears down towards the nose. Spirit beasts that serve as pets get the same eyes without the scowl.
    /// </summary>
    private static void Eyes(SKCanvas c, float dx, float y, float size, SKColor eye, bool slit, bool menace = true)
    {
        // The sign of side mirrors the eye: x - side * size is the corner next to the nose on both
        // sides, and x + side * size * 1.1 the outer one.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * dx;
            // The glow goes down first so that the almond stays crisp on top of it.
            Ink.Glow(c, x, y, size * 2.4f, eye, 0.75f);
            using var almond = new SKPath();
            // For a wolf monster (y = -12, size 14) drop is 6.3, which puts the inner corner at
            // about -5.7 and the outer at about -15.8. A drop of zero leaves both corners level at
            // y.
            var drop = menace ? size * 0.45f : 0f;
            almond.MoveTo(x - (side * size), y + drop);
            almond.QuadTo(x, y - (size * 0.8f), x + (side * size * 1.1f), y - (drop * 0.6f));
            almond.QuadTo(x, y + (size * 0.75f), x - (side * size), y + drop);
            almond.Close();
            using (var ball = Ink.Radial(new SKPoint(x, y), size, Palette.Lighter(eye, 0.7f), Palette.Lighter(eye, 0.2f), eye))
            {
                c.DrawPath(almond, ball);
            }

            using var pupil = Ink.Fill(Palette.Ink);
            if (slit)
            {
                // These are radii, so a slit at size 14 is about 4.5 wide and 17 tall.
                c.DrawOval(x, y, size * 0.16f, size * 0.6f, pupil);
            }
            else
            {
                c.DrawCircle(x, y, size * 0.3f, pupil);
            }

            // The outline follows the fill and pupil to cover their edges. Its last argument is 4
            // for the left eye and 6 for the right, so the two differ and the value is positive
            // before the cast.
            Brush.Contour(c, almond, Palette.Ink, size * 0.22f, (ulong)(side + 5));
            if (menace)
            {
                // Runs from above the outer corner down towards the nose. On the wolf's right eye
                // that is from (57, -33) to about (20.6, -16.9), with a width of 11.2.
                Brush.Line(c, new SKPoint(x + (side * size * 1.5f), y - (size * 1.5f)), new SKPoint(x - (side * size * 1.1f), y - (size * 0.35f)), size * 0.8f, Palette.WithAlpha(Palette.Ink, 0.9f), new Brush.Pressure(0.5f, 0.6f, 0.2f));
            }
        }
    }

    private static void Wolf(SKCanvas c, SKColor col, SKColor eye, bool scowl, ref ArtRandom r)
    {
        var fur = Palette.Mix(col, new SKColor(0x70, 0x70, 0x78), 0.5f);
        for (var side = -1; side <= 1; side += 2)
        {
            // The ears come before the head, which then hides their two base points, (30, -60) and
            // (76, -30) on the right side.
            using var ear = Ink.Polygon(new(side * 30, -60), new(side * 80, -110), new(side * 76, -30));
            Ink.Gem(c, ear, Palette.Darker(fur, 0.2f));
            Brush.Contour(c, ear, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var head = new SKPath())
        {
            head.MoveTo(-84, -30);
            // A cubic doesn't reach its control points: with ends at -30 and controls at -90 the
            // crown peaks at -75. Allow for that when moving the skull line.
            head.CubicTo(-90, -90, 90, -90, 84, -30);
            head.CubicTo(84, 20, 40, 40, 24, 90);
            head.LineTo(-24, 90);
            head.CubicTo(-40, 40, -84, 20, -84, -30);
            head.Close();
            Ink.Gem(c, head, fur);
            Brush.Contour(c, head, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var muzzle = IconShapes.Oval(0, 52, 34, 40))
        {
            Ink.Gem(c, muzzle, Palette.Lighter(fur, 0.3f));
        }

        using (var nose = Ink.Fill(Palette.Ink))
        {
            c.DrawOval(0, 30, 12, 8, nose);
        }

        using (var fang = Ink.Fill(Palette.Paper))
        {
            // The fangs start at y = 70 on the muzzle and end at 96, past the chin at 90, so they
            // break the outline of the head.
            using var f1 = Ink.Polygon(new(-16, 70), new(-10, 96), new(-4, 70));
            using var f2 = Ink.Polygon(new(16, 70), new(10, 96), new(4, 70));
            c.DrawPath(f1, fang);
            c.DrawPath(f2, fang);
        }

        using (var scar = Ink.Stroke(Palette.CinnabarDark, 4))
        {
            // The random shift moves only the upper end, between x = -60 and -50. The line crosses
            // the left eye, so it has to be drawn before Eyes, which then covers the middle of it.
            c.DrawLine(-60 + r.Range(0, 10), -40, -30, 0, scar);
        }

        Eyes(c, 36, -12, 14, eye, true, scowl);
    }

    private static void Ox(SKCanvas c, SKColor col, SKColor eye, bool scowl, ref ArtRandom r)
    {
        var hide = Palette.Mix(col, Palette.CinnabarDark, 0.45f);
        using (var horns = Ink.Stroke(Palette.Paper, 18))
        {
            c.DrawArc(new SKRect(-130, -130, -20, -10), 170, 120, false, horns);
            // Mirroring an angle a across the vertical axis gives 180 - a, so the left horn's 170
            // to 290 becomes 250 to 370 here. Changing one start angle means recomputing the
            // other.
            c.DrawArc(new SKRect(20, -130, 130, -10), 250, 120, false, horns);
        }

        using (var head = new SKPath())
        {
            head.MoveTo(-80, -50);
            head.CubicTo(-70, -100, 70, -100, 80, -50);
            head.CubicTo(90, 20, 60, 100, 0, 100);
            head.CubicTo(-60, 100, -90, 20, -80, -50);
            head.Close();
            Ink.Gem(c, head, hide);
            Brush.Contour(c, head, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var snout = IconShapes.Oval(0, 62, 42, 30))
        {
            Ink.Gem(c, snout, Palette.Lighter(hide, 0.25f));
        }

        using (var nostril = Ink.Fill(Palette.Ink))
        {
            c.DrawOval(-14, 62, 7, 10, nostril);
            c.DrawOval(14, 62, 7, 10, nostril);
        }

        using (var ring = Ink.Stroke(Palette.Gold, 5))
        {
            // Skia measures angles clockwise from the right, so 0 to 180 is the lower half of the
            // oval and the ring hangs down to y = 96.
            c.DrawArc(new SKRect(-14, 70, 14, 96), 0, 180, false, ring);
        }

        using (var brow = Ink.Stroke(Palette.Ink, 6))
        {
            // These strokes don't depend on scowl, so a pet ox keeps them; scowl only changes what
            // Eyes adds.
            c.DrawLine(-60, -40, -14, -20, brow);
            c.DrawLine(60, -40, 14, -20, brow);
        }

        Eyes(c, 36, -8, 13, eye, false, scowl);
        // Nothing is drawn from the generator here; the parameter keeps the signature in line with
        // the other painters that PaintHead calls.
        _ = r;
    }

    private static void Serpent(SKCanvas c, SKColor col, SKColor eye, bool scowl, ref ArtRandom r)
    {
        var scales = Palette.Mix(col, Palette.JadeDark, 0.4f);
        using (var hood = new SKPath())
        {
            hood.MoveTo(0, -100);
            hood.CubicTo(110, -90, 110, 60, 40, 100);
            hood.LineTo(-40, 100);
            hood.CubicTo(-110, 60, -110, -90, 0, -100);
            hood.Close();
            // The hood is darkened so that the head, drawn over it in the plain scale colour,
            // stands out.
            Ink.Gem(c, hood, Palette.Darker(scales, 0.3f));
            Brush.Contour(c, hood, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var head = new SKPath())
        {
            head.MoveTo(0, -80);
            head.CubicTo(60, -80, 64, 10, 30, 70);
            head.QuadTo(0, 90, -30, 70);
            head.CubicTo(-64, 10, -60, -80, 0, -80);
            head.Close();
            Ink.Gem(c, head, scales);
            Brush.Contour(c, head, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var pattern = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(scales, 0.5f), 0.5f), 2))
        {
            for (var i = 0; i < 5; i++)
            {
                // Each row sits 18 lower and is 4 narrower than the one before: the first spans x
                // = -30 to 30 and the fifth -22 to 22. The angles 20 to 160 keep just the lower
                // curve of each oval.
                c.DrawArc(new SKRect(-30 + (i * 2), -70 + (i * 18), 30 - (i * 2), -40 + (i * 18)), 20, 140, false, pattern);
            }
        }

        using (var tongue = Ink.Stroke(Palette.Cinnabar, 4))
        {
            // The lower edge of the head reaches y = 80, so the tongue begins just under it at 82,
            // forks at 104 and ends at 116, beyond the hood.
            c.DrawLine(0, 82, 0, 104, tongue);
            c.DrawLine(0, 104, -8, 116, tongue);
            c.DrawLine(0, 104, 8, 116, tongue);
        }

        Eyes(c, 26, -10, 12, eye, true, scowl);
        _ = r;
    }

    private static void Raven(SKCanvas c, SKColor col, SKColor eye, bool scowl, ref ArtRandom r)
    {
        var plume = Palette.Mix(col, new SKColor(0x20, 0x22, 0x30), 0.6f);
        // A crest of feathers fanning up behind the head.
        for (var i = -3; i <= 3; i++)
        {
            // With y pointing down, -90 degrees is straight up. The seven feathers run from -144
            // to -36 degrees; the middle tip is at (0, -120) and the last at about (97, -87). They
            // are drawn before the head so that it covers their shared root.
            var a = (-90 + (i * 18)) * MathF.PI / 180;
            IconShapes.Leaf(c, new SKPoint(0, -40), new SKPoint(MathF.Cos(a) * 120, -40 + (MathF.Sin(a) * 80)), 16, Palette.Mix(plume, col, 0.3f + (MathF.Abs(i) * 0.05f)));
        }

        using (var head = IconShapes.Oval(0, -6, 70, 74))
        {
            Ink.Gem(c, head, plume);
            Brush.Contour(c, head, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var beak = new SKPath())
        {
            beak.MoveTo(-26, 20);
            beak.QuadTo(0, 10, 26, 20);
            beak.QuadTo(8, 70, 0, 104);
            beak.QuadTo(-8, 70, -26, 20);
            beak.Close();
            Ink.Gem(c, beak, new SKColor(0xE0, 0xB0, 0x40));
            Brush.Contour(c, beak, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var mark = Ink.Stroke(Palette.Lighter(col, 0.5f), 3))
        {
            c.DrawArc(new SKRect(-56, -50, -10, 0), 200, 120, false, mark);
            // The mirror image of the left arc: 200 to 320 turns into 220 to 340.
            c.DrawArc(new SKRect(10, -50, 56, 0), 220, 120, false, mark);
        }

        Eyes(c, 30, -14, 13, eye, false, scowl);
        _ = r;
    }

    private static void Skull(SKCanvas c, SKColor col, SKColor eye, bool scowl, ref ArtRandom r)
    {
        var bone = Palette.Mix(Palette.Paper, col, 0.15f);
        // Laid down first so that the light shows around the skull and not over it.
        Ink.Glow(c, 0, -60, 90, Palette.Mix(col, Palette.CinnabarLight, 0.5f), 0.6f);
        using (var horns = Ink.Stroke(Palette.Darker(col, 0.4f), 14))
        {
            c.DrawArc(new SKRect(-110, -120, -20, -20), 200, 90, false, horns);
            c.DrawArc(new SKRect(20, -120, 110, -20), 250, 90, false, horns);
        }

        using (var skull = new SKPath())
        {
            skull.MoveTo(-70, 0);
            skull.CubicTo(-80, -100, 80, -100, 70, 0);
            skull.CubicTo(66, 40, 40, 50, 36, 80);
            skull.LineTo(-36, 80);
            skull.CubicTo(-40, 50, -66, 40, -70, 0);
            skull.Close();
            Ink.Gem(c, skull, bone);
            Brush.Contour(c, skull, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 7);
        }

        using (var sockets = Ink.Fill(new SKColor(0x14, 0x08, 0x10)))
        {
            // The sockets share their centres with the Eyes call below (28 across, -6 down), whose
            // small size of 8 leaves a dark rim around each burning eye. Move the two together.
            c.DrawOval(-28, -6, 20, 18, sockets);
            c.DrawOval(28, -6, 20, 18, sockets);
            using var nose = Ink.Polygon(new(-8, 30), new(8, 30), new(0, 16));
            c.DrawPath(nose, sockets);
        }

        using (var teeth = Ink.Stroke(Palette.Darker(bone, 0.4f), 2))
        {
            c.DrawLine(-30, 62, 30, 62, teeth);
            for (var i = -3; i <= 3; i++)
            {
                // Seven upright strokes from x = -27 to 27 cross the bite line at y = 62, which
                // stays inside the jaw, 36 wide to each side at its foot.
                c.DrawLine(i * 9, 52, i * 9, 74, teeth);
            }
        }

        Eyes(c, 28, -6, 8, eye, false, scowl);
        _ = r;
    }

    private static void Wraith(SKCanvas c, SKColor col, SKColor eye, bool scowl, ref ArtRandom r)
    {
        var mist = Palette.Mix(col, Palette.Mist, 0.35f);
        using (var body = new SKPath())
        {
            body.MoveTo(-80, 100);
            for (var i = 0; i <= 8; i++)
            {
                var x = -80 + (i * 20);
                // Nine points 20 apart make the ragged hem: even ones lie near y = 100 and odd
                // ones near 122, each shifted by up to 4. The last one lands near (80, 100), where
                // the right side of the body begins.
                body.LineTo(x, 100 + ((i % 2 == 0) ? 0 : 22) + r.Range(-4, 4));
            }

            body.CubicTo(90, 20, 80, -100, 0, -100);
            body.CubicTo(-80, -100, -90, 20, -80, 100);
            body.Close();
            // The mist fades from nearly opaque at the top to nothing at y = 120, so the hem
            // dissolves. The body gets no ink outline, which would bring back a hard edge.
            using var paint = Ink.Linear(new SKPoint(0, -100), new SKPoint(0, 120), Palette.WithAlpha(Palette.Lighter(mist, 0.2f), 0.95f), Palette.WithAlpha(mist, 0.7f), mist.WithAlpha(0));
            c.DrawPath(body, paint);
        }

        // The face sinks into the shadow of a tattered cowl.
        using (var shade = Ink.Linear(new SKPoint(0, -100), new SKPoint(0, 0), Palette.WithAlpha(Palette.Ink, 0.7f), Palette.Ink.WithAlpha(0)))
        {
            c.DrawOval(0, -40, 62, 62, shade);
        }

        using (var cowl = new SKPath { FillType = SKPathFillType.EvenOdd })
        {
            // One closed outline: up the outside from the left, over the peak at (8, -124) and
            // down the right, then back along the inner edge through (0, -70). The gap between x =
            // -58 and 58 is left open for the face.
            cowl.MoveTo(-94, 70);
            cowl.CubicTo(-100, -30, -60, -100, 8, -124);
            cowl.CubicTo(60, -96, 100, -30, 94, 70);
            cowl.LineTo(70, 58);
            cowl.LineTo(58, 78);
            cowl.CubicTo(64, 0, 50, -62, 0, -70);
            cowl.CubicTo(-50, -62, -64, 0, -58, 78);
            cowl.LineTo(-72, 60);
            cowl.Close();
            var cloth = Palette.Darker(mist, 0.6f);
            Brush.Wash(c, cowl, Palette.Lighter(cloth, 0.15f), Palette.Darker(cloth, 0.4f), 2, 31, 0.5f);
            Brush.Contour(c, cowl, Palette.WithAlpha(Palette.Ink, 0.85f), 3f, 31, 0.4f);
        }

        using (var hollow = Ink.Fill(new SKColor(0x10, 0x08, 0x18, 230)))
        {
            // Each hollow lies under an eye drawn later at 30 across and -18 down, so the glow
            // sits in darkness.
            c.DrawOval(-30, -20, 20, 26, hollow);
            c.DrawOval(30, -20, 20, 26, hollow);
            // A howling mouth, torn open, with broken teeth.
            using var mouth = new SKPath();
            mouth.MoveTo(-20, 34);
            mouth.CubicTo(-24, 70, 24, 70, 20, 34);
            mouth.QuadTo(0, 26, -20, 34);
            mouth.Close();
            c.DrawPath(mouth, hollow);
            using var teeth = Ink.Fill(Palette.WithAlpha(Palette.Paper, 0.85f));
            for (var i = -1; i <= 1; i++)
            {
                // Three teeth centred on x = -10, 0 and 10, each 8 wide, hang from the upper lip
                // at y = 32 to a tip at 44.
                using var tooth = Ink.Polygon(new(i * 10 - 4, 32), new(i * 10 + 4, 32), new(i * 10, 44));
                c.DrawPath(tooth, teeth);
            }
        }

        Eyes(c, 30, -18, 9, eye, false, scowl);
        using var chain = Ink.Stroke(Palette.GoldDark, 3);
        for (var i = 0; i < 4; i++)
        {
            // Links step 14 right and 6 down, from (-70, 70) to (-28, 88). Each is 12 wide plus a
            // 3-unit line, so neighbours just touch.
            c.DrawOval(-70 + (i * 14), 70 + (i * 6), 6, 4, chain);
        }
    }
}
