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
        c.Scale(s.JawWidth, 1f);
        using (var face = IconShapes.Oval(0, 0, 38, 46))
        {
            using var skin = Ink.Radial(new SKPoint(-8, -14), 70, Palette.Lighter(s.SkinColor, 0.25f), s.SkinColor, Palette.Darker(s.SkinColor, 0.15f));
            c.DrawPath(face, skin);
        }

        // Chin narrows the oval into a face.
        using (var jaw = Ink.Fill(s.SkinColor))
        {
            using var path = new SKPath();
            path.MoveTo(-30, 18);
            path.QuadTo(-14, s.Feminine ? 50 : 52, 0, s.Feminine ? 50 : 53);
            path.QuadTo(14, s.Feminine ? 50 : 52, 30, 18);
            path.Close();
            c.DrawPath(path, jaw);
        }

        c.Restore();
        Eyes(c, s);
        using (var nose = Ink.Stroke(Palette.Darker(s.SkinColor, 0.3f), 1.6f))
        {
            c.DrawLine(1, 10, -1, 20, nose);
        }

        using (var mouth = Ink.Stroke(s.Feminine ? Palette.Cinnabar : Palette.Darker(s.SkinColor, 0.45f), s.Feminine ? 3f : 2f))
        {
            using var line = new SKPath();
            line.MoveTo(-7, 28);
            line.QuadTo(0, 28 + (s.Smile * 6), 7, 28);
            c.DrawPath(line, mouth);
        }

        if (s.FacialHair)
        {
            // A thin scholar's moustache and a tuft on the chin.
            using var whisker = Ink.Stroke(Palette.Darker(s.HairColor, 0.1f), 2.2f);
            c.DrawArc(new SKRect(-14, 20, 0, 30), 200, 100, false, whisker);
            c.DrawArc(new SKRect(0, 20, 14, 30), 240, 100, false, whisker);
            using var tuft = Ink.Fill(s.HairColor);
            using var chin = Ink.Polygon(new(-4, 40), new(4, 40), new(0, 54));
            c.DrawPath(chin, tuft);
        }

        if (s.Feminine)
        {
            using var blush = Ink.Blurred(Palette.WithAlpha(Palette.CinnabarLight, 0.25f), 4);
            c.DrawOval(-20, 16, 8, 4, blush);
            c.DrawOval(20, 16, 8, 4, blush);
            // A small mark on the brow in the hero's element colour.
            using var mark = Ink.Fill(s.Element);
            c.DrawPath(Ink.Star(0, -24, 4, 1.5f, 4), mark);
        }

        HairFront(c, s);
    }

    private static void Eyes(SKCanvas c, HeroStyle s)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 15f;
            using var white = Ink.Fill(new SKColor(0xFB, 0xF6, 0xEE));
            var (top, bottom, tilt) = s.EyeShape switch { 1 => (-10f, 8f, 0f), 2 => (-6f, 3f, -4f), _ => (-8f, 6f, -2f) };
            using var eye = new SKPath();
            eye.MoveTo(x - (9 * side), 0);
            eye.QuadTo(x, top, x + (10 * side), tilt);
            eye.QuadTo(x, bottom, x - (9 * side), 0);
            eye.Close();
            c.DrawPath(eye, white);
            c.Save();
            c.ClipPath(eye, SKClipOperation.Intersect, true);
            using (var iris = Ink.Radial(new SKPoint(x, -1), 6, Palette.Lighter(s.EyeColor, 0.35f), s.EyeColor, Palette.Ink))
            {
                c.DrawCircle(x, -1, 6, iris);
            }

            c.Restore();
            using (var glint = Ink.Fill(SKColors.White))
            {
                c.DrawCircle(x + 2, -3, 1.6f, glint);
            }

            using var lid = Ink.Stroke(Palette.Ink, 2.2f);
            using var lidPath = new SKPath();
            lidPath.MoveTo(x - (10 * side), 1);
            lidPath.QuadTo(x, top - 1, x + (11 * side), tilt - 1);
            c.DrawPath(lidPath, lid);
            using var brow = Ink.Stroke(Palette.Darker(s.HairColor, 0.2f), s.Feminine ? 2f : 3.5f);
            var lift = s.Feminine ? -14 : -12;
            c.DrawLine(x - (8 * side), lift + (s.Feminine ? 0 : 2), x + (10 * side), lift - (s.Feminine ? 1 : 4), brow);
        }
    }

    /// <summary>Hair that falls behind the head and shoulders.</summary>
    public static void HairBack(SKCanvas c, HeroStyle s)
    {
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
        c.DrawArc(new SKRect(-30, -40, 10, -10), 200, 70, false, shine);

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

    private static SKPaint HairPaint(HeroStyle s, float top, float bottom) =>
        Ink.Linear(new SKPoint(0, top), new SKPoint(0, bottom), Palette.Lighter(s.HairColor, 0.12f), s.HairColor, Palette.Darker(s.HairColor, 0.3f));
}
