using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The sprites of a rigged figure, "Model/&lt;NNN&gt;/&lt;part&gt;": head, hair, torso, skirt,
/// arm, forearm, leg, weapon and aura, drawn in the hero's own colours (or the monster's). Their
/// sizes and pivots are fixed by <see cref="FigureRigs"/>.
/// </summary>
internal static class FigureParts
{
    /// <summary>Pixels per design unit of a part sprite.</summary>
    public const int Detail = 2;

    public static readonly string[] Names = ["aura", "hairBack", "head", "torso", "skirt", "arm", "forearm", "leg", "weapon"];

    public static (int Width, int Height) SizeOf(string part, bool monster) => (monster, part) switch
    {
        (true, "head") => (160, 164),
        (true, "hairBack") => (200, 200),
        (true, "torso") => (130, 110),
        (true, "arm") => (42, 58),
        (true, "forearm") => (40, 62),
        (true, "leg") => (42, 70),
        (true, "weapon") => (40, 170),
        _ => SizeOf(part),
    };

    private static (int Width, int Height) SizeOf(string part) => part switch
    {
        "aura" => (260, 300),
        "hairBack" => (140, 200),
        "head" => (128, 150),
        "torso" => (96, 104),
        "skirt" => (120, 104),
        "arm" => (30, 56),
        "forearm" => (28, 60),
        "leg" => (32, 70),
        "weapon" => (40, 170),
        _ => (0, 0),
    };

    public static Sprite Draw(string name, int model, string part, HeroLook look)
    {
        // Drawn at twice their size in units: figures are shown large on the hero and reward
        // screens, and the extra pixels keep their edges crisp there.
        var (w, h) = SizeOf(part, Portraits.IsMonster(model));
        return Portraits.IsMonster(model)
            ? Render.Sprite(name, w * Detail, h * Detail, c =>
            {
                c.Scale(Detail);
                Monster(c, model, part, w, h, look);
            })
            : Render.Sprite(name, w * Detail, h * Detail, c =>
            {
                c.Scale(Detail);
                Hero(c, new HeroStyle(model, look), part, w, h);
            });
    }

    private static void Hero(SKCanvas c, HeroStyle s, string part, int w, int h)
    {
        switch (part)
        {
            case "aura":
                Ink.Glow(c, w / 2f, h / 2f, w * 0.48f, s.Element, 0.45f);
                using (var ring = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(s.Element, 0.4f), 0.35f), 3))
                {
                    c.DrawOval(w / 2f, h * 0.93f, w * 0.4f, 14, ring);
                }

                break;
            case "hairBack":
                c.Translate(70, 70);
                Faces.HairBack(c, s);
                break;
            case "head":
                c.Translate(64, 80);
                Faces.Head(c, s);
                break;
            case "torso":
                Torso(c, s, w, h);
                break;
            case "skirt":
                Skirt(c, s, w, h);
                break;
            case "arm":
                Sleeve(c, s, w, h, false);
                break;
            case "forearm":
                Sleeve(c, s, w, h, true);
                break;
            case "leg":
                using (var trouser = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Palette.Darker(s.Inner, 0.35f), Palette.Darker(s.Inner, 0.15f)))
                {
                    c.DrawRoundRect(6, 0, w - 12, h - 14, 6, 6, trouser);
                }

                using (var boot = Ink.Fill(Palette.Darker(s.Robe, 0.5f)))
                {
                    c.DrawRoundRect(3, h - 22, w - 6, 20, 6, 6, boot);
                }

                using (var trim = Ink.Stroke(s.Trim, 2))
                {
                    c.DrawLine(5, h - 20, w - 5, h - 20, trim);
                }

                break;
            case "weapon":
                HeroWeapon(c, s, w, h);
                break;
        }
    }

    private static void Torso(SKCanvas c, HeroStyle s, int w, int h)
    {
        var broad = s.Look.School is 1 or 2 && !s.Feminine;
        var top = broad ? 8 : 16;
        using var body = new SKPath();
        body.MoveTo(top, 14);
        body.QuadTo(w / 2f, 2, w - top, 14);
        body.LineTo(w - 14, h - 4);
        body.LineTo(14, h - 4);
        body.Close();
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), Palette.Lighter(s.Robe, 0.15f), Palette.Darker(s.Robe, 0.3f)))
        {
            c.DrawPath(body, fill);
        }

        using (var inner = Ink.Fill(s.Inner))
        {
            using var v = Ink.Polygon(new(w / 2f - 18, 8), new(w / 2f, 50), new(w / 2f + 18, 8));
            c.DrawPath(v, inner);
        }

        using (var neck = Ink.Fill(Palette.Darker(s.SkinColor, 0.08f)))
        {
            c.DrawRect(w / 2f - 9, 0, 18, 12, neck);
        }

        using (var trim = Ink.Stroke(s.Trim, 4))
        {
            c.DrawLine(w / 2f - 20, 8, w / 2f + 8, 62, trim);
            c.DrawLine(w / 2f + 20, 8, w / 2f - 8, 62, trim);
        }

        using (var belt = Ink.Fill(Palette.Darker(s.Trim, 0.2f)))
        {
            c.DrawRect(12, h - 22, w - 24, 12, belt);
        }

        IconShapes.Orb(c, w / 2f, h - 16, 6, Palette.Jade);
        if (s.Look.School is 1 or 2)
        {
            for (var side = 0; side < 2; side++)
            {
                using var plate = IconShapes.Oval(side == 0 ? 12 : w - 12, 20, 14, 11);
                Ink.Gem(c, plate, Palette.Mix(Palette.GoldDark, s.Element, 0.3f));
            }
        }
    }

    private static void Skirt(SKCanvas c, HeroStyle s, int w, int h)
    {
        using var skirt = new SKPath();
        skirt.MoveTo(22, 4);
        skirt.LineTo(w - 22, 4);
        skirt.QuadTo(w - 4, h * 0.6f, w - 2, h - 6);
        skirt.QuadTo(w / 2f, h + 2, 2, h - 6);
        skirt.QuadTo(4, h * 0.6f, 22, 4);
        skirt.Close();
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), Palette.Darker(s.Robe, 0.1f), Palette.Darker(s.Robe, 0.45f)))
        {
            c.DrawPath(skirt, fill);
        }

        using (var split = Ink.Fill(s.Inner))
        {
            using var front = Ink.Polygon(new(w / 2f - 10, 6), new(w / 2f + 10, 6), new(w / 2f + 16, h - 4), new(w / 2f - 16, h - 4));
            c.DrawPath(front, split);
        }

        using var trim = Ink.Stroke(s.Trim, 3);
        c.DrawLine(w / 2f - 10, 6, w / 2f - 16, h - 4, trim);
        c.DrawLine(w / 2f + 10, 6, w / 2f + 16, h - 4, trim);
        using var hem = Ink.Stroke(Palette.Gold, 2);
        c.DrawArc(new SKRect(2, h - 24, w - 2, h + 2), 20, 140, false, hem);
    }

    private static void Sleeve(SKCanvas c, HeroStyle s, int w, int h, bool withHand)
    {
        using (var sleeve = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Palette.Darker(s.Robe, 0.25f), Palette.Lighter(s.Robe, 0.1f), Palette.Darker(s.Robe, 0.3f)))
        {
            c.DrawRoundRect(2, 0, w - 4, withHand ? h - 16 : h, 8, 8, sleeve);
        }

        using (var cuff = Ink.Fill(s.Trim))
        {
            c.DrawRect(2, (withHand ? h - 22 : h - 6), w - 4, 5, cuff);
        }

        if (withHand)
        {
            using var hand = IconShapes.Oval(w / 2f, h - 9, 8, 9);
            using var skin = Ink.Fill(s.SkinColor);
            c.DrawPath(hand, skin);
        }
    }

    private static void HeroWeapon(SKCanvas c, HeroStyle s, int w, int h)
    {
        var cx = w / 2f;
        switch (s.Look.School)
        {
            case 3:
                using (var blade = Ink.Linear(new SKPoint(cx - 4, 0), new SKPoint(cx + 4, 0), Palette.Lighter(Palette.Mist, 0.6f), Palette.Mist))
                {
                    using var b = Ink.Polygon(new(cx - 4, 14), new(cx, 0), new(cx + 4, 14), new(cx + 4, h * 0.7f), new(cx - 4, h * 0.7f));
                    c.DrawPath(b, blade);
                }

                using (var guard = Ink.Fill(Palette.Gold))
                {
                    c.DrawRoundRect(cx - 14, h * 0.7f, 28, 7, 3, 3, guard);
                }

                using (var grip = Ink.Fill(s.Trim))
                {
                    c.DrawRect(cx - 3.5f, (h * 0.7f) + 7, 7, 30, grip);
                }

                using (var tassel = Ink.Stroke(Palette.Cinnabar, 2.5f))
                {
                    c.DrawLine(cx, (h * 0.7f) + 37, cx - 6, h - 4, tassel);
                }

                break;
            case 2:
                using (var staff = Ink.Stroke(new SKColor(0x6E, 0x46, 0x28), 8))
                {
                    c.DrawLine(cx, 6, cx, h - 4, staff);
                }

                using (var caps = Ink.Fill(Palette.Gold))
                {
                    c.DrawRoundRect(cx - 6, 2, 12, 14, 3, 3, caps);
                    c.DrawRoundRect(cx - 6, h - 16, 12, 14, 3, 3, caps);
                }

                break;
            case 4:
                Ink.Glow(c, cx, h * 0.35f, 24, Palette.JadeLight, 0.6f);
                using (var flute = Ink.Fill(Palette.Jade))
                {
                    c.DrawRoundRect(cx - 5, h * 0.1f, 10, h * 0.55f, 5, 5, flute);
                }

                using (var holes = Ink.Fill(Palette.JadeDark))
                {
                    for (var i = 0; i < 5; i++)
                    {
                        c.DrawCircle(cx, (h * 0.16f) + (i * 14), 2, holes);
                    }
                }

                break;
            case 5:
                Ink.Glow(c, cx, h * 0.4f, 26, Palette.GoldLight, 0.6f);
                using (var paper = Ink.Fill(new SKColor(0xF2, 0xD4, 0x5C)))
                {
                    c.DrawRect(cx - 12, h * 0.25f, 24, 56, paper);
                }

                using (var brush = Ink.Stroke(Palette.Cinnabar, 2.5f))
                {
                    c.DrawLine(cx - 7, (h * 0.25f) + 8, cx + 7, (h * 0.25f) + 8, brush);
                    c.DrawLine(cx, (h * 0.25f) + 8, cx, (h * 0.25f) + 48, brush);
                }

                break;
            default:
                // Martial artists fight bare-handed: a fist wreathed in force.
                ForceOrb(c, cx, h * 0.74f, s.Element);
                break;
        }
    }

    /// <summary>A swirl of force around an empty hand, for fighters without a weapon.</summary>
    private static void ForceOrb(SKCanvas c, float x, float y, SKColor colour)
    {
        Ink.Glow(c, x, y, 20, colour, 0.8f);
        using var ring = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(colour, 0.5f), 0.85f), 2.5f);
        c.DrawArc(new SKRect(x - 14, y - 14, x + 14, y + 14), 30, 250, false, ring);
        c.DrawArc(new SKRect(x - 9, y - 9, x + 9, y + 9), 220, 200, false, ring);
        Ink.Twinkle(c, x + 6, y - 8, 5, SKColors.White);
    }

    private static void Monster(SKCanvas c, int model, string part, int w, int h, HeroLook look)
    {
        var r = ArtRandom.For("monster", model);
        r.Next();
        var col = Beasts.MonsterColour(model, look);
        var hide = Palette.Mix(col, new SKColor(0x40, 0x38, 0x40), 0.45f);
        switch (part)
        {
            case "aura":
                Ink.Glow(c, w / 2f, h / 2f, w * 0.48f, Palette.Mix(col, Palette.CinnabarDark, 0.6f), 0.55f);
                using (var wisps = Ink.Stroke(Palette.WithAlpha(Palette.Mix(col, Palette.CinnabarLight, 0.4f), 0.4f), 3))
                {
                    for (var i = 0; i < 5; i++)
                    {
                        var x = 40 + (i * 45);
                        c.DrawArc(new SKRect(x - 20, 40 + (i % 2 * 30), x + 20, 120 + (i % 2 * 30)), 160, 140, false, wisps);
                    }
                }

                break;
            case "hairBack":
                // A ragged mane behind the head.
                using (var mane = Ink.Fill(Palette.Darker(hide, 0.35f)))
                {
                    var pts = new SKPoint[18];
                    for (var i = 0; i < pts.Length; i++)
                    {
                        var a = i * MathF.PI * 2 / pts.Length;
                        var rr = i % 2 == 0 ? 66 : 48;
                        pts[i] = new SKPoint(100 + (MathF.Cos(a) * rr * 1.4f), 100 + (MathF.Sin(a) * rr * 1.4f));
                    }

                    using var path = Ink.Polygon(pts);
                    c.DrawPath(path, mane);
                }

                break;
            case "head":
                Beasts.PaintHead(c, 80, 84, 0.64f, model, col);
                break;
            case "torso":
                using (var body = new SKPath())
                {
                    body.MoveTo(4, 22);
                    body.CubicTo(10, 0, w - 10, 0, w - 4, 22);
                    body.CubicTo(w, 70, w - 24, h - 2, w / 2f, h - 2);
                    body.CubicTo(24, h - 2, 0, 70, 4, 22);
                    body.Close();
                    Ink.Gem(c, body, hide);
                }

                using (var fur = Ink.Stroke(Palette.Lighter(hide, 0.3f).WithAlpha(150), 2))
                {
                    for (var i = 0; i < 7; i++)
                    {
                        var x = 18 + (i * 10);
                        c.DrawLine(x, 30 + r.Range(0, 10), x + 4, 50 + r.Range(0, 12), fur);
                    }
                }

                using (var chain = Ink.Stroke(Palette.GoldDark, 4))
                {
                    c.DrawLine(12, 24, w - 12, h - 24, chain);
                }

                break;
            case "skirt":
                using (var loin = Ink.Polygon(new(20, 4), new(w - 20, 4), new(w - 10, h - 30), new(w / 2f, h - 10), new(10, h - 30)))
                {
                    Ink.Gem(c, loin, Palette.Darker(hide, 0.3f));
                }

                using (var tufts = Ink.Stroke(Palette.Darker(hide, 0.5f), 3))
                {
                    for (var i = 0; i < 6; i++)
                    {
                        c.DrawLine(18 + (i * 17), h - 34, 14 + (i * 17), h - 18, tufts);
                    }
                }

                break;
            case "arm":
            case "forearm":
                using (var limb = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Palette.Darker(hide, 0.3f), Palette.Lighter(hide, 0.1f), Palette.Darker(hide, 0.35f)))
                {
                    c.DrawRoundRect(1, 0, w - 2, part == "forearm" ? h - 10 : h, 10, 10, limb);
                }

                if (part == "forearm")
                {
                    using var claws = Ink.Fill(Palette.Paper);
                    for (var i = 0; i < 3; i++)
                    {
                        using var claw = Ink.Polygon(new(5 + (i * 8), h - 14), new(9 + (i * 8), h), new(12 + (i * 8), h - 14));
                        c.DrawPath(claw, claws);
                    }
                }

                break;
            case "leg":
                using (var leg = Ink.Fill(Palette.Darker(hide, 0.2f)))
                {
                    c.DrawRoundRect(2, 0, w - 4, h - 8, 10, 10, leg);
                }

                using (var foot = Ink.Fill(Palette.Darker(hide, 0.5f)))
                {
                    c.DrawOval(w / 2f, h - 8, w / 2f, 8, foot);
                }

                break;
            case "weapon":
                if (Beasts.Variant(model) == 1)
                {
                    // Ox demons carry a spiked club.
                    using var club = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), new SKColor(0x5A, 0x3A, 0x22), new SKColor(0x3A, 0x24, 0x14));
                    using var path = Ink.Polygon(new(w / 2f - 4, h - 4), new(w / 2f + 4, h - 4), new(w - 4, 10), new(4, 10));
                    c.DrawPath(path, club);
                    using var spikes = Ink.Fill(Palette.Mist);
                    for (var i = 0; i < 4; i++)
                    {
                        c.DrawCircle(8 + ((i % 2) * 24), 24 + (i * 16), 3, spikes);
                    }
                }
                else
                {
                    ForceOrb(c, w / 2f, h * 0.74f, Palette.FromHue(r.Range(0, 360), 80, 100));
                }

                break;
        }
    }
}
