/*
 * Draws a hero's head from the values in a HeroStyle, which is read here and not changed. A caller
 * paints in two passes: HairBack before the body, then Head, which lays skin, age lines, features,
 * beard, scar, front hair and hat on top of one another. Nothing is kept between calls, so the
 * order of drawing is the only link between the steps. Left and right features are mostly produced
 * by a loop whose side is -1 or 1 and multiplies the x offsets.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// A hero's head drawn around (0, 0) = the centre of the face, one unit = one pixel at scale 1
/// (the face is 76 x 92). Portraits, head icons and figures all call this, so a hero has one face.
/// </summary>
internal static class Faces
{
    /// <summary>The face and front hair; call <see cref="HairBack"/> first, before the body.</summary>
    public static void Head(SKCanvas c, HeroStyle s)
    {
        c.Save();
        // Only the outline, its skin shading and its contour are stretched sideways. With a
        // JawWidth of 1.1, a cheek at 38 lands at 41.8.
        c.Scale(s.JawWidth, 1f);
        using (var face = FaceOutline(s))
        {
            // The gradient's centre is up and to the left of the middle, which makes the light
            // seem to come from there.
            using var skin = Ink.Radial(new SKPoint(-8, -14), 70, Palette.Lighter(s.SkinColor, 0.25f), s.SkinColor, Palette.Darker(s.SkinColor, 0.15f));
            c.DrawPath(face, skin);
            Brush.Contour(c, face, Palette.WithAlpha(Palette.Darker(s.SkinColor, 0.45f), 0.55f), 1.2f, (ulong)s.Model);
        }

        // Restoring here keeps the features below at their own width, so a broad jaw doesn't
        // stretch the eyes or mouth.
        c.Restore();
        // From here on the order matters: age lines lie under the features, the beard covers the
        // corners of the mouth, and the scar cuts across a finished brow.
        AgeLines(c, s);
        Eyes(c, s);
        Brows(c, s);
        Nose(c, s);
        Mouth(c, s);
        Beard(c, s);
        Scar(c, s);
        if (s.Feminine)
        {
            using var blush = Ink.Blurred(Palette.WithAlpha(Palette.CinnabarLight, 0.25f), 4);
            c.DrawOval(-20, 16, 8, 4, blush);
            c.DrawOval(20, 16, 8, 4, blush);
            // The mark is left out under any headwear. HairFront runs later, so the bangs of hair
            // style 5 cover most of it.
            if (s.Hat == Headwear.None)
            {
                // A small mark on the brow in the hero's element colour.
                using var mark = Ink.Fill(s.Element);
                c.DrawPath(Ink.Star(0, -24, 4, 1.5f, 4), mark);
            }
        }

        // Hair comes after the skin to form the hairline, and the hat after the hair so that it
        // sits on top.
        HairFront(c, s);
        Hat(c, s);
    }

    /// <summary>The outline of the face: cheekbones, jaw and chin set by the face shape.</summary>
    private static SKPath FaceOutline(HeroStyle s)
    {
        // Cheek, jaw and chinW are half widths, while chin is the y of the lowest edge. The
        // fallback cheek of 38 gives a face 76 wide; shape 4 tapers to a chin only 6 wide.
        var (cheek, jaw, chin, chinW) = s.FaceShape switch
        {
            1 => (41f, 35f, 48f, 15f),
            2 => (35f, 28f, 57f, 9f),
            3 => (40f, 37f, 52f, 19f),
            4 => (39f, 25f, 52f, 3f),
            _ => (38f, 30f, 52f, 10f),
        };
        // Shortens the chin by 2 and narrows the jaw by 2 on each side. Shape 2, for example, ends
        // at y = 55 instead of 57.
        if (s.Feminine)
        {
            chin -= 2f;
            jaw -= 2f;
        }

        // The caller owns the returned path and has to dispose of it, as Head does.
        var path = new SKPath();
        path.MoveTo(0, -47);
        // The outline goes down the right side and comes back up the left with the same numbers
        // negated. A change to one curve needs the same change in its mirror, or the face turns
        // lopsided.
        path.CubicTo(cheek * 0.75f, -47, cheek, -30, cheek, -8);
        path.CubicTo(cheek, 8, jaw + 2, 18, jaw, 26);
        path.CubicTo(jaw - 4, 38, chinW + 8, chin, chinW, chin);
        path.LineTo(-chinW, chin);
        path.CubicTo(-chinW - 8, chin, -jaw + 4, 38, -jaw, 26);
        path.CubicTo(-jaw - 2, 18, -cheek, 8, -cheek, -8);
        path.CubicTo(-cheek, -30, -cheek * 0.75f, -47, 0, -47);
        path.Close();
        return path;
    }

    private static void Eyes(SKCanvas c, HeroStyle s)
    {
        // Scales the almond, iris and lid around each eye's centre; the distance between the eyes
        // comes from EyeGap alone.
        var k = s.EyeSize;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * s.EyeGap;
            using var white = Ink.Fill(new SKColor(0xFB, 0xF6, 0xEE));
            // Top and bottom of the lid, and where the outer corner sits against the inner one.
            var (top, bottom, tilt) = s.EyeShape switch { 1 => (-10f, 8f, 0f), 2 => (-6f, 3f, -5f), 3 => (-8f, 5f, 3f), _ => (-8f, 6f, -2f) };
            using var eye = new SKPath();
            // Starts at the corner by the nose. A negative tilt lifts the outer corner: at size 1,
            // shape 2 puts it 5 up, while shape 3 lets it droop by 3. The curve only goes about
            // halfway to top and bottom, so shape 2's upper lid passes at -4.25.
            eye.MoveTo(x - (9 * k * side), 0);
            eye.QuadTo(x, top * k, x + (10 * k * side), tilt * k);
            eye.QuadTo(x, bottom * k, x - (9 * k * side), 0);
            eye.Close();
            c.DrawPath(eye, white);
            c.Save();
            // Keeps the iris inside the lids. At size 1 its disc spans y = -7 to 5, while the
            // fallback almond is open only from about -4.5 to 2.5 at the middle.
            c.ClipPath(eye, SKClipOperation.Intersect, true);
            using (var iris = Ink.Radial(new SKPoint(x, -1), 6 * k, Palette.Lighter(s.EyeColor, 0.35f), s.EyeColor, Palette.Ink))
            {
                c.DrawCircle(x, -1, 6 * k, iris);
            }

            // The clip has to end before the lid is drawn, because that line runs outside the
            // almond and would be cut off.
            c.Restore();
            using (var glint = Ink.Fill(SKColors.White))
            {
                // The offset isn't mirrored: both glints sit to the right of their iris, as if
                // from one light. Their size stays fixed whatever the eye size.
                c.DrawCircle(x + 2, -3, 1.6f, glint);
            }

            using var lid = Ink.Stroke(Palette.Ink, 2.2f);
            using var lidPath = new SKPath();
            lidPath.MoveTo(x - (10 * k * side), 1);
            // Follows the upper edge of the almond one unit higher and one unit (times eye size)
            // wider at each end, so the line overhangs the white.
            lidPath.QuadTo(x, (top * k) - 1, x + (11 * k * side), (tilt * k) - 1);
            c.DrawPath(lidPath, lid);
            if (s.Age == 2)
            {
                // Heavy lids and bags under the eyes.
                using var bag = Ink.Stroke(Palette.WithAlpha(Palette.Darker(s.SkinColor, 0.35f), 0.6f), 1.1f);
                // The angles 20 to 160 take the lower half of the oval, giving a sagging curve
                // that bottoms out at y = 12.
                c.DrawArc(new SKRect(x - (8 * k), 4, x + (8 * k), 12), 20, 140, false, bag);
            }
        }
    }

    /// <summary>Brows laid with one stroke of the brush each, tapering to the tail.</summary>
    private static void Brows(SKCanvas c, HeroStyle s)
    {
        var ink = Palette.Darker(s.HairColor, 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * s.EyeGap;
            // Three points from the nose outwards. Style 0 arches to -17, style 2 climbs to -20 at
            // the tail, style 3 starts low at -10 and so looks stern, and other values are almost
            // level.
            SKPoint[] spine = s.BrowStyle switch
            {
                0 => [new(x - (8 * side), -13), new(x + (2 * side), -17), new(x + (12 * side), -13)],
                2 => [new(x - (9 * side), -12), new(x + (2 * side), -15), new(x + (13 * side), -20)],
                3 => [new(x - (10 * side), -10), new(x, -15), new(x + (12 * side), -15)],
                _ => [new(x - (9 * side), -13), new(x + (2 * side), -15), new(x + (12 * side), -14)],
            };
            var width = s.BrowStyle switch { 0 => 2.4f, 2 => 4.6f, 3 => 5f, _ => 3.6f };
            // In old age the ink is mixed 60 percent towards paper, which greys it. The last
            // argument is Model + 1 on the left and Model + 3 on the right, so the two brows don't
            // get the same value.
            Brush.Stroke(c, spine, width, s.Age == 2 ? Palette.Mix(ink, Palette.Paper, 0.6f) : ink, new Brush.Pressure(0.8f, 0.55f, 0.15f), 0.15f, (ulong)(s.Model + side + 2));
        }
    }

    private static void Nose(SKCanvas c, HeroStyle s)
    {
        var shade = Palette.Darker(s.SkinColor, 0.3f);
        // Style 1 is a long bridge with a tip, style 2 a short bridge with two nostrils, and other
        // values a single short stroke.
        switch (s.NoseStyle)
        {
            case 1:
                Brush.Line(c, new SKPoint(-3, -4), new SKPoint(1, 18), 1.6f, Palette.WithAlpha(shade, 0.8f), Brush.Pressure.Taper);
                using (var tip = Ink.Stroke(shade, 1.5f))
                {
                    c.DrawArc(new SKRect(-4, 15, 5, 22), 10, 150, false, tip);
                }

                break;
            case 2:
                Brush.Line(c, new SKPoint(-2, 2), new SKPoint(0, 16), 1.8f, Palette.WithAlpha(shade, 0.7f), Brush.Pressure.Taper);
                using (var wings = Ink.Stroke(shade, 1.7f))
                {
                    c.DrawArc(new SKRect(-9, 14, -1, 22), 60, 160, false, wings);
                    // Mirrors the left wing: its 60 to 220 degrees become -40 to 120.
                    c.DrawArc(new SKRect(1, 14, 9, 22), -40, 160, false, wings);
                }

                break;
            default:
                using (var nose = Ink.Stroke(shade, 1.6f))
                {
                    c.DrawLine(1, 10, -1, 20, nose);
                }

                break;
        }
    }

    private static void Mouth(SKCanvas c, HeroStyle s)
    {
        var w = s.MouthWidth;
        // As y points down, a positive Smile lowers the middle of the line and the corners seem to
        // lift. A Smile of 1 puts the control point at 34 and the middle of the mouth at 31; a
        // negative value gives a frown.
        var curve = s.Smile * 6;
        if (s.Feminine)
        {
            // Painted lips: a fuller lower lip under the line.
            using var lips = new SKPath();
            lips.MoveTo(-w, 28);
            // Both lips share their corners with the mouth line. For a Smile of 0.5 the middles
            // are at 28 for the upper edge, 29.5 for the line and 32.5 for the lower edge, so the
            // lower lip is twice as thick.
            lips.QuadTo(0, 28 + curve - 3, w, 28);
            lips.QuadTo(0, 34 + curve, -w, 28);
            lips.Close();
            using var paint = Ink.Fill(Palette.WithAlpha(Palette.Cinnabar, 0.85f));
            c.DrawPath(lips, paint);
        }

        // Drawn after the lips so that the parting stays visible over the paint.
        using var mouth = Ink.Stroke(s.Feminine ? Palette.CinnabarDark : Palette.Darker(s.SkinColor, 0.5f), 2f);
        using var line = new SKPath();
        line.MoveTo(-w, 28);
        line.QuadTo(0, 28 + curve, w, 28);
        c.DrawPath(line, mouth);
    }

    /// <summary>Folds from nose to mouth in the prime of life; crow's feet and a lined brow in age.</summary>
    private static void AgeLines(SKCanvas c, HeroStyle s)
    {
        if (s.Age == 0)
        {
            return;
        }

        // The same folds serve both older ages; only the opacity tells them apart, 0.4 or 0.75.
        var line = Palette.WithAlpha(Palette.Darker(s.SkinColor, 0.35f), s.Age == 2 ? 0.75f : 0.4f);
        for (var side = -1; side <= 1; side += 2)
        {
            Brush.Stroke(c, [new(side * 9, 16), new(side * 13, 24), new(side * 12, 32)], 1.3f, line, Brush.Pressure.Leaf);
            if (s.Age == 2)
            {
                // Starts 12 out from the eye's centre, just beyond the outer corner of an eye of
                // size 1. The two creases then spread apart, one rising and one falling.
                var x = side * (s.EyeGap + 12);
                Brush.Line(c, new SKPoint(x, -2), new SKPoint(x + (side * 6), -4), 1f, line, Brush.Pressure.Leaf);
                Brush.Line(c, new SKPoint(x, 1), new SKPoint(x + (side * 6), 3), 1f, line, Brush.Pressure.Leaf);
            }
        }

        if (s.Age == 2)
        {
            Brush.Stroke(c, [new(-14, -28), new(0, -30), new(14, -28)], 1.1f, line, Brush.Pressure.Leaf);
            Brush.Stroke(c, [new(-10, -23), new(0, -24.5f), new(10, -23)], 1f, line, Brush.Pressure.Leaf);
        }
    }

    private static void Beard(SKCanvas c, HeroStyle s)
    {
        // Zero means clean-shaven. Any other value gets the moustache, and the switch then adds
        // the chin.
        if (s.Beard == 0)
        {
            return;
        }

        var hair = Palette.Darker(s.HairColor, 0.05f);
        // Every beard starts with a moustache drawn in two tapering strokes.
        for (var side = -1; side <= 1; side += 2)
        {
            // Goes from under the nose outwards and down past the mouth line at y = 28. Model + 8
            // and Model + 10 keep the two halves from sharing a value with each other.
            Brush.Stroke(c, [new(side * 1, 23), new(side * 8, 23), new(side * 14, 30)], 3f, hair, new Brush.Pressure(0.9f, 0.5f, 0.1f), 0.2f, (ulong)(s.Model + side + 9));
        }

        switch (s.Beard)
        {
            case 1:
                using (var tuft = Ink.Fill(hair))
                using (var chin = Ink.Polygon(new(-4, 41), new(4, 41), new(0, 56)))
                {
                    c.DrawPath(chin, tuft);
                }

                break;
            case 2:
                // A long beard flowing from the chin in strands of the brush.
                using (var beard = new SKPath())
                {
                    beard.MoveTo(-16, 34);
                    beard.CubicTo(-18, 50, -8, 62, 2, 69);
                    beard.CubicTo(6, 60, 16, 48, 15, 34);
                    beard.QuadTo(0, 42, -16, 34);
                    beard.Close();
                    // Wash takes the model number, so the value passed for the brushwork differs
                    // from hero to hero.
                    Brush.Wash(c, beard, Palette.Lighter(hair, 0.1f), hair, 2, (ulong)s.Model, 0.3f);
                }

                for (var i = -2; i <= 2; i++)
                {
                    // Five strands close in as they fall: the outermost goes from x = 10 at the
                    // chin to 5 near the tip. They are lighter than the beard and need to come
                    // after its wash to be seen.
                    Brush.Line(c, new SKPoint(i * 5, 38), new SKPoint(i * 2.5f, 64), 1f, Palette.WithAlpha(Palette.Lighter(hair, 0.35f), 0.6f), Brush.Pressure.Leaf);
                }

                break;
            default:
                // A short full beard along the jaw.
                using (var beard = new SKPath())
                {
                    beard.MoveTo(-30, 18);
                    beard.CubicTo(-28, 40, -14, 58, 0, 58);
                    beard.CubicTo(14, 58, 28, 40, 30, 18);
                    // The upper edge dips to about y = 35.5 in the middle, which leaves the mouth
                    // at 28 uncovered.
                    beard.CubicTo(24, 34, 14, 36, 8, 33);
                    beard.QuadTo(0, 38, -8, 33);
                    beard.CubicTo(-14, 36, -24, 34, -30, 18);
                    beard.Close();
                    Brush.Wash(c, beard, Palette.WithAlpha(hair, 0.9f), hair, 2, (ulong)s.Model + 1, 0.4f);
                }

                break;
        }
    }

    private static void Scar(SKCanvas c, HeroStyle s)
    {
        if (s.Scar == 0)
        {
            return;
        }

        // Scar 1 runs from above the left brow into the eye: with an EyeGap of 18, from (-24, -24)
        // to (-14, -4). Any other non-zero value crosses the right cheek below the eye.
        var (from, to) = s.Scar == 1 ? (new SKPoint(-s.EyeGap - 6, -24), new SKPoint(-s.EyeGap + 4, -4)) : (new SKPoint(s.EyeGap - 6, 8), new SKPoint(s.EyeGap + 12, 22));
        Brush.Line(c, from, to, 2.6f, Palette.WithAlpha(Palette.Mix(s.SkinColor, Palette.CinnabarDark, 0.45f), 0.85f), Brush.Pressure.Taper);
        // A thin pale line one unit to the right of the broad dark one makes the scar look raised.
        Brush.Line(c, from + new SKPoint(1, 0), to + new SKPoint(1, 0), 0.9f, Palette.WithAlpha(Palette.Lighter(s.SkinColor, 0.4f), 0.8f), Brush.Pressure.Leaf);
    }

    /// <summary>Hats of the story characters' roles, drawn over the hair.</summary>
    private static void Hat(SKCanvas c, HeroStyle s)
    {
        // Headwear without a case here, None included, draws nothing.
        switch (s.Hat)
        {
            case Headwear.BambooHat:
                using (var hat = Ink.Polygon(new(-62, -26), new(0, -72), new(62, -26)))
                {
                    Brush.Wash(c, hat, new SKColor(0xC8, 0xA8, 0x6A), new SKColor(0x8A, 0x6A, 0x3A), 2, (ulong)s.Model, 0.3f);
                    for (var i = -2; i <= 2; i++)
                    {
                        // Ribs fan out from just under the peak to x = -48 up to 48, stopping one
                        // unit above the brim so that they stay inside the hat. The contour
                        // afterwards covers their ends.
                        Brush.Line(c, new SKPoint(0, -70), new SKPoint(i * 24, -27), 1f, Palette.WithAlpha(new SKColor(0x5A, 0x42, 0x22), 0.6f), Brush.Pressure.Leaf);
                    }

                    Brush.Contour(c, hat, Palette.WithAlpha(Palette.Ink, 0.8f), 1.6f, (ulong)s.Model);
                }

                break;
            case Headwear.OfficialCap:
                using (var cap = new SKPath())
                {
                    cap.AddRoundRect(new SKRect(-34, -66, 34, -30), 10, 10);
                    Brush.Wash(c, cap, new SKColor(0x2A, 0x2A, 0x30), Palette.Ink, 2, (ulong)s.Model, 0f);
                }

                // The stiff wings of an official's cap.
                using (var wings = Ink.Fill(Palette.Ink))
                {
                    // The wings reach in to x = -32 and 32, two units inside the cap's sides at
                    // 34, so no gap shows.
                    c.DrawRoundRect(-64, -44, 32, 6, 3, 3, wings);
                    c.DrawRoundRect(32, -44, 32, 6, 3, 3, wings);
                }

                IconShapes.Orb(c, 0, -50, 4, Palette.Gold);
                break;
            case Headwear.Headscarf:
                using (var scarf = new SKPath())
                {
                    scarf.MoveTo(-44, -10);
                    // The scarf rises to about y = -49, above the crown of hair at about -33, and
                    // its lower edge passes at -25, leaving the brow free.
                    scarf.CubicTo(-50, -62, 50, -62, 44, -10);
                    scarf.CubicTo(30, -30, -30, -30, -44, -10);
                    scarf.Close();
                    Brush.Wash(c, scarf, Palette.Lighter(s.Trim, 0.1f), Palette.Darker(s.Trim, 0.2f), 2, (ulong)s.Model, 0.3f);
                }

                // The loose end hangs on the right side only, from the edge of the scarf down to y
                // = 16.
                Brush.Stroke(c, [new(40, -22), new(54, -6), new(50, 16)], 6f, Palette.Darker(s.Trim, 0.15f), Brush.Pressure.Taper);
                break;
        }
    }

    /// <summary>Hair that falls behind the head and shoulders.</summary>
    public static void HairBack(SKCanvas c, HeroStyle s)
    {
        // Shaded over a longer span than the front hair, -60 to 120, because the fall of hair
        // reaches down to y = 130.
        using var hair = HairPaint(s, -60, 120);
        if (s.Feminine || s.HairStyle == 3)
        {
            // Long hair falling behind the shoulders.
            using var path = new SKPath();
            path.MoveTo(-40, -20);
            path.CubicTo(-58, 40, -60, 100, -46, 130);
            path.LineTo(46, 130);
            path.CubicTo(60, 100, 58, 40, 40, -20);
            path.Close();
            c.DrawPath(path, hair);
        }

        // Drawn for all styles, so there is hair behind the skull even without the long fall.
        using var cap = IconShapes.Oval(0, -10, 42, 44);
        c.DrawPath(cap, hair);
    }

    private static void HairFront(SKCanvas c, HeroStyle s)
    {
        using var hair = HairPaint(s, -70, 10);
        // Crown of the head and side locks.
        using (var top = new SKPath())
        {
            top.MoveTo(-42, 4);
            // The curve goes over the crown and returns along the hairline, which peaks at x = 4;
            // the slight offset gives the hair a parting.
            top.CubicTo(-48, -46, 48, -46, 42, 4);
            top.CubicTo(34, -18, 18, -30, 4, -30);
            top.CubicTo(-10, -20, -30, -18, -42, 4);
            top.Close();
            c.DrawPath(top, hair);
        }

        using (var locks = Ink.Stroke(s.HairColor, 5))
        {
            c.DrawLine(-38, -4, -40, 34, locks);
            c.DrawLine(38, -4, 40, 34, locks);
        }

        using var shine = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(s.HairColor, 0.5f), 0.45f), 2);
        // Only the upper left of the crown gets a shine, on the same side as the light on the
        // skin.
        c.DrawArc(new SKRect(-30, -40, 10, -10), 200, 70, false, shine);

        // Styles 0, 1, 2, 4 and 5 have their own shape. Style 3 falls to the default and joins the
        // long hair that HairBack draws for it.
        switch (s.HairStyle)
        {
            case 0:
                // Top knot held by a gold crown.
                using (var knot = IconShapes.Oval(0, -50, 14, 12))
                {
                    c.DrawPath(knot, hair);
                }

                using (var crown = Ink.Fill(Palette.Gold))
                {
                    // The gold band covers the lower part of the knot, and the pin is drawn last
                    // so that it passes in front of both.
                    c.DrawRoundRect(-10, -54, 20, 10, 3, 3, crown);
                }

                using (var pin = Ink.Stroke(Palette.Jade, 3))
                {
                    c.DrawLine(-22, -50, 22, -52, pin);
                }

                break;
            case 1:
                // Twin buns with ribbons.
                for (var side = -1; side <= 1; side += 2)
                {
                    using var bun = IconShapes.Circle(side * 30, -40, 13);
                    c.DrawPath(bun, hair);
                    IconShapes.Leaf(c, new SKPoint(side * 36, -34), new SKPoint(side * 52, -10), 4, s.Accent);
                }

                break;
            case 2:
                // A scholar's cap.
                using (var hat = Ink.Fill(Palette.Darker(s.Robe, 0.3f)))
                {
                    c.DrawRoundRect(-26, -60, 52, 22, 6, 6, hat);
                }

                using (var band = Ink.Fill(s.Trim))
                {
                    // Sits at y = -44 to -39, just above the cap's lower edge at -38.
                    c.DrawRect(-26, -44, 52, 5, band);
                }

                break;
            case 4:
                // A high ponytail swept back, tied with a ribbon.
                using (var tail = new SKPath())
                {
                    tail.MoveTo(10, -44);
                    tail.CubicTo(40, -70, 64, -40, 54, 10);
                    tail.CubicTo(46, -20, 30, -40, 6, -36);
                    tail.Close();
                    c.DrawPath(tail, hair);
                }

                using (var ribbon = Ink.Fill(s.Accent))
                {
                    // Follows the tail so that it hides the root of the hair, where the path opens
                    // and closes.
                    c.DrawRoundRect(4, -50, 14, 10, 3, 3, ribbon);
                }

                break;
            case 5:
                // Side-swept bangs under a silver circlet.
                using (var bangs = new SKPath())
                {
                    bangs.MoveTo(-38, -8);
                    bangs.CubicTo(-30, -40, 20, -44, 36, -20);
                    bangs.CubicTo(10, -26, -14, -20, -38, -8);
                    bangs.Close();
                    c.DrawPath(bangs, hair);
                }

                using (var circlet = Ink.Stroke(Palette.Mist, 2.5f))
                {
                    c.DrawArc(new SKRect(-40, -44, 40, -4), 200, 140, false, circlet);
                }

                // The circlet's highest point is at y = -44, so the orb at -43 rests on it.
                IconShapes.Orb(c, 0, -43, 4, s.Element);
                break;
            default:
                // Loose hair with a jade pin.
                using (var strand = Ink.Stroke(s.HairColor, 4))
                {
                    c.DrawArc(new SKRect(-20, -62, 30, -20), 180, 140, false, strand);
                }

                IconShapes.Orb(c, 24, -40, 5, Palette.Jade);
                break;
        }
    }

    /// <summary>
    /// The gradient is in head coordinates, light at the top and dark at the bottom, so each caller
    /// gives the span its hair covers. The caller also disposes of the paint.
    /// </summary>
    private static SKPaint HairPaint(HeroStyle s, float top, float bottom) =>
        Ink.Linear(new SKPoint(0, top), new SKPoint(0, bottom), Palette.Lighter(s.HairColor, 0.12f), s.HairColor, Palette.Darker(s.HairColor, 0.3f));
}
