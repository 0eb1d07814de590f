using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Portraits, "Pic/&lt;model&gt;", 256 x 256 on a transparent ground: hero busts (1-199) in robes of
/// their element with the weapon of their school, monster heads (201-399), and story characters
/// (2000 and up) in the muted robes of sect elders and townsfolk.
/// </summary>
internal static class Portraits
{
    public const int Size = 256;

    public static bool IsHero(int model) => model is >= 1 and <= 199;

    public static bool IsMonster(int model) => model is >= 201 and <= 399;

    public static bool IsStory(int model) => model is >= 2000 and <= 9999;

    public static Sprite Draw(string name, int model, HeroLook look) => Render.Sprite(name, Size, Size, c => Paint(c, model, look));

    public static void Paint(SKCanvas c, int model, HeroLook look) => Paint(c, model, look, withWeapon: true);

    /// <summary>The portrait; head icons leave the weapon out so it never crosses the face.</summary>
    public static void Paint(SKCanvas c, int model, HeroLook look, bool withWeapon)
    {
        if (IsMonster(model))
        {
            var col = Beasts.MonsterColour(model, look);
            Ink.Glow(c, 128, 130, 124, Palette.Mix(col, Palette.CinnabarDark, 0.5f), 0.8f);
            Beasts.PaintHead(c, 128, 132, 1f, model, col);
            return;
        }

        var style = new HeroStyle(model, look);
        if (IsStory(model))
        {
            PaintStory(c, model, style);
            return;
        }

        Aura(c, style);
        if (withWeapon)
        {
            Weapon(c, style, behind: true);
        }

        c.Save();
        c.Translate(128, 106);
        Faces.HairBack(c, style);
        c.Restore();
        Bust(c, style);
        c.Save();
        c.Translate(128, 106);
        Faces.Head(c, style);
        c.Restore();
        if (withWeapon)
        {
            Weapon(c, style, behind: false);
        }
    }

    /// <summary>A hero's head on its own, for head icons, chips and tokens.</summary>
    public static void PaintMiniHead(SKCanvas c, float cx, float cy, float scale, int seed, SKColor tint)
    {
        var style = new HeroStyle(Math.Abs(seed % 199) + 1, HeroLook.Derived(Math.Abs(seed % 199) + 1));
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale * 0.5f);
        using (var shoulders = Ink.Fill(Palette.Mix(style.Robe, tint, 0.3f)))
        {
            Faces.HairBack(c, style);
            c.DrawOval(0, 86, 70, 40, shoulders);
        }

        Faces.Head(c, style);
        c.Restore();
    }

    private static void Aura(SKCanvas c, HeroStyle s)
    {
        Ink.Glow(c, 128, 120, 126, s.Element, 0.55f);
        using var ring = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(s.Element, 0.4f), 0.45f), 2);
        c.DrawCircle(128, 112, 92, ring);
        using var ring2 = Ink.Stroke(Palette.WithAlpha(s.Element, 0.3f), 6);
        c.DrawArc(new SKRect(28, 12, 228, 212), 200 + (s.Model * 13 % 60), 100, false, ring2);
    }

    private static void Bust(SKCanvas c, HeroStyle s)
    {
        var broad = s.Look.School is 1 or 2 && !s.Feminine;
        var shoulder = broad ? 104 : 88;
        using var robe = new SKPath();
        robe.MoveTo(128 - shoulder - 12, 256);
        robe.CubicTo(128 - shoulder - 8, 200, 128 - shoulder + 10, 182, 128 - 26, 170);
        robe.LineTo(128 + 26, 170);
        robe.CubicTo(128 + shoulder - 10, 182, 128 + shoulder + 8, 200, 128 + shoulder + 12, 256);
        robe.Close();
        using (var fill = Ink.Linear(new SKPoint(0, 170), new SKPoint(0, 256), Palette.Lighter(s.Robe, 0.2f), s.Robe, Palette.Darker(s.Robe, 0.45f)))
        {
            c.DrawPath(robe, fill);
        }

        // Neck, then the crossed collar of the inner robe and its trim.
        using (var neck = Ink.Fill(Palette.Darker(s.SkinColor, 0.08f)))
        {
            c.DrawRect(128 - 14, 140, 28, 36, neck);
        }

        using var collar = new SKPath();
        collar.MoveTo(128 - 30, 168);
        collar.LineTo(128 + 12, 236);
        collar.LineTo(128 + 30, 168);
        collar.LineTo(128 - 10, 236);
        collar.Close();
        using (var inner = Ink.Fill(s.Inner))
        {
            using var v = Ink.Polygon(new(128 - 30, 168), new(128, 214), new(128 + 30, 168), new(128 + 16, 166), new(128, 190), new(128 - 16, 166));
            c.DrawPath(v, inner);
        }

        using (var trim = Ink.Stroke(s.Trim, 5))
        {
            c.DrawLine(128 - 30, 168, 128 + 8, 240, trim);
            c.DrawLine(128 + 30, 168, 128 - 8, 240, trim);
        }

        using (var gold = Ink.Stroke(Palette.Gold, 1.5f))
        {
            c.DrawLine(128 - 34, 170, 128 + 4, 244, gold);
        }

        // Shoulder plates for the body and martial schools, a cloud pattern for the others.
        if (s.Look.School is 1 or 2)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                using var plate = new SKPath();
                var x = 128 + (side * (shoulder - 18));
                plate.AddOval(new SKRect(x - 30, 176, x + 30, 214));
                Ink.Gem(c, plate, Palette.Mix(Palette.GoldDark, s.Element, 0.3f));
            }
        }
        else
        {
            using var cloud = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(s.Robe, 0.5f), 0.55f), 2);
            for (var i = 0; i < 3; i++)
            {
                var x = 56 + (i * 72);
                c.DrawArc(new SKRect(x - 12, 222, x + 12, 244), 180, 180, false, cloud);
                c.DrawArc(new SKRect(x - 4, 228, x + 20, 250), 180, 180, false, cloud);
            }
        }
    }

    private static void Weapon(SKCanvas c, HeroStyle s, bool behind)
    {
        switch (s.Look.School)
        {
            case 3 when behind:
                // A sword slung over the shoulder, hilt up behind the head.
                c.Save();
                c.RotateDegrees(-32, 128, 128);
                using (var blade = Ink.Linear(new SKPoint(0, 10), new SKPoint(0, 250), Palette.Lighter(Palette.Mist, 0.5f), Palette.Mist))
                {
                    c.DrawRect(188, 40, 10, 210, blade);
                }

                using (var guard = Ink.Fill(Palette.Gold))
                {
                    c.DrawRoundRect(176, 34, 34, 8, 3, 3, guard);
                }

                using (var grip = Ink.Fill(s.Trim))
                {
                    c.DrawRect(188, 4, 10, 30, grip);
                }

                c.Restore();
                break;
            case 2 when behind:
                // A heavy staff across the back.
                using (var staff = Ink.Stroke(new SKColor(0x6E, 0x46, 0x28), 12))
                {
                    c.DrawLine(26, 60, 238, 210, staff);
                }

                using (var caps = Ink.Fill(Palette.Gold))
                {
                    c.DrawCircle(26, 60, 9, caps);
                }

                break;
            case 4 when !behind:
                // A floating jade flute with a glow.
                Ink.Glow(c, 210, 196, 34, Palette.JadeLight, 0.6f);
                c.Save();
                c.RotateDegrees(-40, 210, 196);
                using (var flute = Ink.Fill(Palette.Jade))
                {
                    c.DrawRoundRect(170, 190, 80, 10, 5, 5, flute);
                }

                using (var holes = Ink.Fill(Palette.JadeDark))
                {
                    for (var i = 0; i < 5; i++)
                    {
                        c.DrawCircle(186 + (i * 12), 195, 2, holes);
                    }
                }

                c.Restore();
                break;
            case 5 when !behind:
                // A talisman held up, its brush strokes glowing.
                Ink.Glow(c, 214, 186, 36, Palette.GoldLight, 0.6f);
                c.Save();
                c.RotateDegrees(12, 214, 186);
                using (var paper = Ink.Fill(new SKColor(0xF2, 0xD4, 0x5C)))
                {
                    c.DrawRect(200, 150, 28, 70, paper);
                }

                using (var brush = Ink.Stroke(Palette.Cinnabar, 2.5f))
                {
                    c.DrawLine(206, 160, 222, 160, brush);
                    c.DrawLine(214, 160, 214, 210, brush);
                    c.DrawLine(206, 186, 222, 196, brush);
                }

                c.Restore();
                break;
            case 1 when !behind:
                // Bracers and a fist wreathed in force.
                Ink.Glow(c, 220, 220, 40, s.Element, 0.7f);
                using (var fist = IconShapes.Oval(220, 222, 20, 18))
                {
                    Ink.Gem(c, fist, s.SkinColor);
                }

                using (var bracer = Ink.Fill(Palette.Mix(Palette.GoldDark, s.Element, 0.3f)))
                {
                    c.DrawRoundRect(206, 236, 30, 20, 4, 4, bracer);
                }

                break;
        }
    }

    private static void PaintStory(SKCanvas c, int model, HeroStyle s)
    {
        // Story characters wear plain grey-blue robes; every third one is a bearded elder.
        Ink.Glow(c, 128, 120, 120, Palette.Mist, 0.35f);
        var elder = model % 3 == 0;
        var plain = new HeroStyle(model, new HeroLook(3, 4));
        c.Save();
        c.Translate(128, 106);
        Faces.HairBack(c, plain);
        c.Restore();
        Bust(c, plain);
        c.Save();
        c.Translate(128, 106);
        Faces.Head(c, plain);
        if (elder)
        {
            using var beard = Ink.Fill(Palette.Paper);
            using var path = new SKPath();
            path.MoveTo(-22, 28);
            path.QuadTo(0, 110, 22, 28);
            path.QuadTo(0, 40, -22, 28);
            path.Close();
            c.DrawPath(path, beard);
            using var brows = Ink.Stroke(Palette.Paper, 4);
            c.DrawLine(-26, -12, -6, -14, brows);
            c.DrawLine(26, -12, 6, -14, brows);
        }

        c.Restore();
        _ = s;
    }
}
