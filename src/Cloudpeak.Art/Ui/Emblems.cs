/*
 * Draws the small round and rounded-square badges for elements, schools, practice skills and
 * buffs. The public sprite methods paint a backing first, move the origin to its centre and then
 * call a glyph method, because glyphs are laid out around (0, 0) with y pointing down. Backings
 * use a 64-unit square, so Disc has to be called before the origin moves. ElementGlyph is shared:
 * it serves the element icons, the practice medallions and buffs that no drawing of their own
 * fits.
 */
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Round emblems: the five element icons ("Textures/PartnerUI/partnerType1".."5": 金 木 水 火 土),
/// the five school icons ("Textures/PartnerUI/fetterIcon1".."5": 武 体 剑 灵 术), practice skill
/// medallions ("Textures/parctice&lt;id&gt;") and battle buff icons ("BuffIcon/&lt;icon&gt;").
/// </summary>
internal static class Emblems
{
    public const int Size = 64;

    public static Sprite Element(string name, int element) => Render.Sprite(name, Size, Size, c =>
    {
        var col = Palette.Element(element);
        Disc(c, col);
        c.Save();
        c.Translate(32, 32);
        ElementGlyph(c, element, Palette.Lighter(col, 0.55f));
        c.Restore();
    });

    public static Sprite School(string name, int school) => Render.Sprite(name, Size, Size, c =>
    {
        // Any number outside 1 to 4 takes the last colour, and SchoolGlyph's default does the same
        // for the shape, so the two agree for an unexpected school.
        var col = school switch
        {
            1 => Palette.Cinnabar,
            2 => Palette.GoldDark,
            3 => new SKColor(0x7E, 0x9C, 0xB8),
            4 => Palette.Jade,
            _ => new SKColor(0x9A, 0x6C, 0xC8),
        };
        Disc(c, col);
        c.Save();
        c.Translate(32, 32);
        SchoolGlyph(c, school, Palette.Paper);
        c.Restore();
    });

    public static Sprite Practice(string name, int id) => Render.Sprite(name, 96, 96, c =>
    {
        var r = ArtRandom.For("practice", id);
        // Neighbouring ids lie 67 degrees of hue apart, less or more the random shift of up to 20,
        // so they differ by at least 47.
        var col = Palette.FromHue((id * 67) + r.Range(0, 20), 50, 78);
        // Scales the 64-unit layout up to the 96-pixel sprite (64 × 1.5 = 96); it must come before
        // Disc and the move to the centre.
        c.Scale(1.5f);
        Disc(c, col);
        c.Translate(32, 32);
        // A practice skill shows one of the element glyphs turned to its own angle, ringed by dots.
        c.RotateDegrees((id * 37) % 360 * 0.1f);
        // Cycles through the five glyphs: ids 1 to 5 give 1 to 5, and 6 starts again at 1.
        ElementGlyph(c, ((id - 1) % 5) + 1, Palette.Lighter(col, 0.6f));
        using var dots = Ink.Fill(Palette.GoldLight);
        // Three to seven dots, by id: 5 gives three, 9 gives seven. They sit at radius 22, inside
        // the disc's 28.
        var count = 3 + (id % 5);
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            c.DrawCircle(MathF.Cos(a) * 22, MathF.Sin(a) * 22, 1.8f, dots);
        }
    });

    /// <summary>Words in a buff's icon name that mark it as a curse on its bearer.</summary>
    private static readonly string[] Curses = ["down", "stun", "freeze", "bind", "fragile", "poison", "seal", "burn", "bleed", "silence", "weak"];

    /// <summary>
    /// Everything about the badge follows from words inside the icon's name; the generator made
    /// from that name varies the colour, so one icon keeps one look.
    /// </summary>
    public static Sprite Buff(string name, string icon) => Render.Sprite(name, Size, Size, c =>
    {
        var r = ArtRandom.For(icon);
        // Matches substrings with case counted, so "buff_attack_down" is harmful because of
        // "down".
        var harmful = Curses.Any(w => icon.Contains(w, StringComparison.Ordinal));
        var col = harmful ? Palette.Mix(Palette.Cinnabar, new SKColor(0x8A, 0x3A, 0xC0), r.Range(0f, 0.4f)) : Palette.Mix(Palette.Jade, new SKColor(0x4A, 0x9E, 0xE6), r.Range(0f, 0.5f));
        using (var plate = new SKPath())
        {
            plate.AddRoundRect(new SKRect(4, 4, 60, 60), 12, 12);
            Ink.Gem(c, plate, Palette.Mix(Palette.Lacquer, col, 0.5f));
        }

        using var rim = Ink.Stroke(col, 2.5f);
        c.DrawRoundRect(5, 5, 54, 54, 11, 11, rim);
        c.Translate(32, 32);
        BuffGlyph(c, icon, Palette.Lighter(col, 0.6f));
        // The word decides whether there is an arrow, but the harmful flag decides its direction.
        // "down" is itself a curse word, so such names point down, while a name with "up" and
        // another curse word does too.
        if (icon.Contains("up", StringComparison.Ordinal) || icon.Contains("down", StringComparison.Ordinal))
        {
            // Arrow up for a raised attribute, down for a lowered one.
            using var arrow = Ink.Fill(harmful ? Palette.CinnabarLight : Palette.JadeLight);
            using var a = harmful ? Ink.Polygon(new(14, 12), new(26, 12), new(20, 24)) : Ink.Polygon(new(14, 24), new(26, 24), new(20, 12));
            c.DrawPath(a, arrow);
        }
    });

    /// <summary>
    /// The tests run in order and the first match wins, so a name with both "attack" and "shield"
    /// gets the sword. Words are tested by substring, as in Buff.
    /// </summary>
    private static void BuffGlyph(SKCanvas c, string icon, SKColor col)
    {
        using var fill = Ink.Fill(col);
        using var line = Ink.Stroke(col, 3.5f);
        bool Has(string word) => icon.Contains(word, StringComparison.Ordinal);
        if (Has("attack"))
        {
            c.DrawLine(-10, 12, 10, -14, line);
            c.DrawLine(-12, 4, -2, 14, line);
        }
        else if (Has("defend") || Has("shield") || Has("fragile"))
        {
            using var shield = new SKPath();
            shield.MoveTo(-13, -14);
            shield.LineTo(13, -14);
            shield.QuadTo(13, 6, 0, 15);
            shield.QuadTo(-13, 6, -13, -14);
            shield.Close();
            c.DrawPath(shield, fill);
            // A fragile bearer gets the same shield with a crack on top, which has to be drawn
            // after the fill to be seen.
            if (Has("fragile"))
            {
                using var crack = Ink.Stroke(Palette.Ink, 2);
                c.DrawLine(-2, -14, 3, -4, crack);
                c.DrawLine(3, -4, -3, 4, crack);
                c.DrawLine(-3, 4, 2, 14, crack);
            }
        }
        else if (Has("crit"))
        {
            c.DrawPath(Ink.Star(0, 0, 16, 6, 6), fill);
        }
        else if (Has("dodge"))
        {
            c.DrawArc(new SKRect(-16, -12, 8, 12), 100, 160, false, line);
            c.DrawArc(new SKRect(-6, -6, 14, 14), 280, 160, false, line);
        }
        else if (Has("renew") || Has("heal"))
        {
            c.DrawRect(-4, -14, 8, 28, fill);
            c.DrawRect(-14, -4, 28, 8, fill);
        }
        else if (Has("stun"))
        {
            for (var i = 0; i < 3; i++)
            {
                // Subtracting a quarter turn puts the first star at the top; the others follow at
                // 120-degree steps.
                var a = (i * MathF.PI * 2 / 3) - (MathF.PI / 2);
                c.DrawPath(Ink.Star(MathF.Cos(a) * 9, MathF.Sin(a) * 9, 7, 3, 5), fill);
            }
        }
        else if (Has("freeze"))
        {
            for (var i = 0; i < 3; i++)
            {
                // Lines run through the centre, so three of them at 0, 60 and 120 degrees make a
                // six-armed flake.
                var a = i * MathF.PI / 3;
                c.DrawLine(MathF.Cos(a) * -15, MathF.Sin(a) * -15, MathF.Cos(a) * 15, MathF.Sin(a) * 15, line);
            }
        }
        else if (Has("bind"))
        {
            using var chain = Ink.Stroke(col, 3);
            c.DrawOval(-7, -6, 8, 5, chain);
            c.DrawOval(5, 4, 8, 5, chain);
        }
        else
        {
            // Names with no drawing here, such as those with "poison" or "burn", get an element
            // glyph chosen by hash, from 1 to 5 and slightly smaller.
            ElementGlyph(c, (int)(ArtRandom.Hash(icon) % 5) + 1, col, 0.8f);
        }
    }

    /// <summary>
    /// Expects the untranslated 64-unit space. The 3-unit rim is centred on radius 28 and so
    /// reaches 29.5, which stays within the 32 available.
    /// </summary>
    private static void Disc(SKCanvas c, SKColor col)
    {
        using (var disc = IconShapes.Circle(32, 32, 28))
        {
            Ink.Gem(c, disc, Palette.Mix(Palette.Lacquer, col, 0.55f));
        }

        using var rim = Ink.Stroke(Palette.Mix(col, Palette.GoldLight, 0.35f), 3);
        c.DrawCircle(32, 32, 28, rim);
    }

    /// <summary>
    /// Draws around the current origin, within about 18 units of it at scale 1. Numbers outside 1
    /// to 4 give the peaks.
    /// </summary>
    public static void ElementGlyph(SKCanvas c, int element, SKColor col, float scale = 1f)
    {
        // Save and Restore keep the scale from leaking into what the caller draws next.
        c.Save();
        c.Scale(scale);
        using var fill = Ink.Fill(col);
        using var line = Ink.Stroke(col, 3);
        switch (element)
        {
            case 1:
                // 金: a faceted ingot.
                using (var ingot = Ink.Polygon(new(-14, 2), new(-8, -10), new(8, -10), new(14, 2), new(0, 12)))
                {
                    c.DrawPath(ingot, fill);
                }

                break;
            case 2:
                // 木: a sprouting leaf pair.
                IconShapes.Leaf(c, new SKPoint(0, 14), new SKPoint(-12, -10), 6, col);
                IconShapes.Leaf(c, new SKPoint(0, 14), new SKPoint(12, -12), 6, col);
                break;
            case 3:
                // 水: a water drop.
                using (var drop = new SKPath())
                {
                    drop.MoveTo(0, -16);
                    drop.CubicTo(14, 0, 12, 14, 0, 14);
                    drop.CubicTo(-12, 14, -14, 0, 0, -16);
                    drop.Close();
                    c.DrawPath(drop, fill);
                }

                break;
            case 4:
                // 火: a flame.
                using (var flame = new SKPath())
                {
                    flame.MoveTo(0, -18);
                    flame.CubicTo(16, -2, 12, 14, 0, 14);
                    flame.CubicTo(-12, 14, -14, 0, -4, -6);
                    // After the outer curve, these two curves cut a notch into the left side and
                    // climb back to the tip.
                    flame.QuadTo(-2, 2, 2, 2);
                    flame.QuadTo(6, -8, 0, -18);
                    flame.Close();
                    c.DrawPath(flame, fill);
                }

                break;
            default:
                // 土: twin peaks.
                using (var peaks = Ink.Polygon(new(-16, 12), new(-6, -10), new(0, 0), new(6, -14), new(16, 12)))
                {
                    c.DrawPath(peaks, fill);
                }

                break;
        }

        c.Restore();
    }

    /// <summary>
    /// Works around the origin like ElementGlyph but does not save the canvas, as it changes no
    /// transform.
    /// </summary>
    private static void SchoolGlyph(SKCanvas c, int school, SKColor col)
    {
        using var fill = Ink.Fill(col);
        using var line = Ink.Stroke(col, 3.5f);
        switch (school)
        {
            case 1:
                // 武: a clenched fist.
                c.DrawRoundRect(-12, -10, 24, 20, 6, 6, fill);
                using (var knuckles = Ink.Stroke(Palette.Ink.WithAlpha(140), 1.5f))
                {
                    for (var i = 0; i < 3; i++)
                    {
                        c.DrawLine(-6 + (i * 6), -10, -6 + (i * 6), -2, knuckles);
                    }
                }

                break;
            case 2:
                // 体: a shield.
                using (var shield = new SKPath())
                {
                    shield.MoveTo(-14, -14);
                    shield.LineTo(14, -14);
                    shield.QuadTo(14, 8, 0, 16);
                    shield.QuadTo(-14, 8, -14, -14);
                    shield.Close();
                    c.DrawPath(shield, fill);
                }

                break;
            case 3:
                // 剑: a sword.
                c.DrawLine(0, -18, 0, 10, line);
                c.DrawLine(-9, 8, 9, 8, line);
                c.DrawLine(0, 10, 0, 17, line);
                break;
            case 4:
                // 灵: a lotus.
                for (var i = -2; i <= 2; i++)
                {
                    // Five petals share the base at (0, 12). Their tips spread 8 units apart and
                    // drop 5 for each step from the middle: heights -2, -7, -12, -7, -2.
                    IconShapes.Leaf(c, new SKPoint(0, 12), new SKPoint(i * 8, -12 + (Math.Abs(i) * 5)), 4.5f, col);
                }

                break;
            default:
                // 术: a talisman slip.
                c.DrawRect(-8, -16, 16, 32, fill);
                // The strokes are painted after the slip, or its fill would hide them.
                using (var brush = Ink.Stroke(Palette.Cinnabar, 2))
                {
                    c.DrawLine(-4, -10, 4, -10, brush);
                    c.DrawLine(0, -10, 0, 10, brush);
                    c.DrawLine(-4, 2, 4, 6, brush);
                }

                break;
        }
    }
}
