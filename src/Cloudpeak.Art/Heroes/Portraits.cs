/*
 * Paints a character's picture by sorting its model number into monster, story character or hero.
 * Monsters are a glow and a head from Beasts; the other two are layered from back hair, bust and
 * head, with HeroStyle supplying colours and features. Heroes also get an aura and, unless the
 * caller declines it, a weapon that is drawn partly behind and partly in front depending on
 * school. Story characters have their style replaced by one for their role. Faces draws about its
 * own origin and Bust in canvas coordinates, so the canvas is moved and restored around each Faces
 * call.
 */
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

    /// <summary>
    /// The three ranges leave gaps, such as 200 and 400 to 1999. Paint tests only for monsters and
    /// story characters, so a number in a gap is painted as a hero.
    /// </summary>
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
            // The model number also seeds the head, and the glow behind it is mixed with dark
            // cinnabar to set monsters apart from heroes.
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

        // From here the order is back to front: aura, slung weapon, back hair, bust, head, held
        // prop. Weapon is called twice, and each school it knows draws in just one of the two
        // passes.
        Aura(c, style);
        if (withWeapon)
        {
            Weapon(c, style, behind: true);
        }

        // Moves the origin to the head's place for Faces, then restores it, because Bust works in
        // canvas coordinates and would otherwise shift by (128, 106). The same move is repeated
        // for the head, which must cover the collar and neck.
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
        // Folds any seed into the hero range 1 to 199: 199 gives 1, and -5 gives 6. Taking the
        // remainder before Math.Abs matters, since Math.Abs throws on int.MinValue. Both uses must
        // fold alike so the look belongs to the same model.
        var style = new HeroStyle(Math.Abs(seed % 199) + 1, HeroLook.Derived(Math.Abs(seed % 199) + 1));
        c.Save();
        c.Translate(cx, cy);
        // A scale of 1 gives a head half the size of the one in the full portrait, where Faces
        // draws unscaled.
        c.Scale(scale * 0.5f);
        // Only the shoulders take the tint. They go over the back hair and under the head.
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
        // This arc has radius 100 about the ring's own centre, so it sits just outside it. A
        // positive model starts it between 200 and 259 degrees, for example 5 * 13 % 60 = 5 gives
        // 205; with a 100 degree sweep it still crosses the top at 270.
        c.DrawArc(new SKRect(28, 12, 228, 212), 200 + (s.Model * 13 % 60), 100, false, ring2);
    }

    private static void Bust(SKCanvas c, HeroStyle s)
    {
        // The half-width sets both the robe's outline and the place of the shoulder plates. At 104
        // the hem runs from x = 12 to 244, at 88 from 28 to 228.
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
            // Reaches y = 176, six below the robe's top edge at 170, so no gap shows between them.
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
            // A V-shaped band whose inner notch ends at y = 190. It is drawn after the neck so
            // that it covers the neck's square lower corners.
            using var v = Ink.Polygon(new(128 - 30, 168), new(128, 214), new(128 + 30, 168), new(128 + 16, 166), new(128, 190), new(128 - 16, 166));
            c.DrawPath(v, inner);
        }

        using (var trim = Ink.Stroke(s.Trim, 5))
        {
            // The two lines cross near y = 225, below the point of the V, and the second lies on
            // top as the overlapping side.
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
            // Runs for -1 and then 1, one plate a side, centred 18 in from the shoulder: x = 42
            // and 214 on a broad figure, 58 and 198 on a narrow one.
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
                // Centres at 56, 128 and 200. Each cloud is two upper half-arcs, the second set 8
                // right and 6 down.
                var x = 56 + (i * 72);
                c.DrawArc(new SKRect(x - 12, 222, x + 12, 244), 180, 180, false, cloud);
                c.DrawArc(new SKRect(x - 4, 228, x + 20, 250), 180, 180, false, cloud);
            }
        }
    }

    // Props stay inside the halo ring (radius 92 about (128, 112)) or behind the bust.
    private static void Weapon(SKCanvas c, HeroStyle s, bool behind)
    {
        // The guards on behind decide which pass draws a school's prop. A school other than 1 to 5
        // matches no case and gets none.
        switch (s.Look.School)
        {
            case 3 when behind:
                // A jian slung behind the shoulder, its hilt rising inside the ring.
                c.Save();
                // The sword is laid out upright and turned about its hilt. Turning clockwise
                // swings the blade down to the left, so its tip at (184, 262) lands near (70,
                // 227), behind the bust. The guard, grip and tassel must come before Restore to
                // turn with it.
                c.RotateDegrees(34, 184, 58);
                using (var blade = Ink.Polygon(new(179, 84), new(189, 84), new(189, 250), new(184, 262), new(179, 250)))
                {
                    using var steel = Ink.Linear(new SKPoint(178, 0), new SKPoint(190, 0), Palette.Lighter(Palette.Mist, 0.6f), Palette.Mist, Palette.Darker(Palette.Mist, 0.3f));
                    c.DrawPath(blade, steel);
                    Brush.Contour(c, blade, Palette.WithAlpha(Palette.Ink, 0.6f), 1f, 3);
                }

                using (var guard = new SKPath())
                {
                    guard.AddRoundRect(new SKRect(168, 76, 200, 86), 3, 3);
                    Brush.GoldLeaf(c, guard, 0.8f);
                }

                Brush.Line(c, new SKPoint(184, 76), new SKPoint(184, 48), 9f, s.Trim, Brush.Pressure.Even);
                IconShapes.Orb(c, 184, 44, 5, Palette.Gold);
                Brush.Stroke(c, [new(184, 40), new(176, 48), new(172, 66)], 4f, Palette.Cinnabar, new Brush.Pressure(0.6f, 0.3f, 0.2f));
                c.Restore();
                break;
            case 2 when behind:
                // A heavy staff across the back, capped in gold.
                Brush.Line(c, new SKPoint(58, 70), new SKPoint(238, 220), 12f, new SKColor(0x6E, 0x46, 0x28), Brush.Pressure.Even);
                // A thin highlight about 4 units above the staff's centre line, which keeps it
                // within the 12-unit width.
                Brush.Line(c, new SKPoint(60, 66), new SKPoint(236, 214), 2f, Palette.WithAlpha(new SKColor(0xB0, 0x84, 0x56), 0.7f), Brush.Pressure.Leaf);
                using (var cap = IconShapes.Oval(58, 70, 9, 9))
                {
                    Brush.GoldLeaf(c, cap, 0.8f);
                }

                break;
            case 4 when !behind:
                // A jade flute floating by the shoulder, glowing with the tune.
                Ink.Glow(c, 186, 170, 30, Palette.JadeLight, 0.6f);
                c.Save();
                // The pivot is the flute's own centre, so it tilts in place over its glow. The
                // holes are drawn before Restore to stay lined up along it.
                c.RotateDegrees(-40, 186, 170);
                using (var flute = new SKPath())
                {
                    flute.AddRoundRect(new SKRect(156, 165, 216, 175), 5, 5);
                    IconShapes.Painted(c, flute, Palette.Jade, 4, 1.2f, 0.4f);
                }

                using (var holes = Ink.Fill(Palette.JadeDark))
                {
                    for (var i = 0; i < 5; i++)
                    {
                        c.DrawCircle(168 + (i * 10), 170, 1.8f, holes);
                    }
                }

                c.Restore();
                break;
            case 5 when !behind:
                // A talisman held up, its brush strokes alight.
                Ink.Glow(c, 188, 168, 32, Palette.GoldLight, 0.6f);
                c.Save();
                // The pivot is the middle of the paper, and the brush strokes share the turned
                // canvas, so they keep inside its edges.
                c.RotateDegrees(12, 188, 168);
                using (var paper = new SKPath())
                {
                    paper.AddRect(new SKRect(176, 140, 200, 196));
                    Brush.Wash(c, paper, new SKColor(0xF6, 0xDE, 0x78), new SKColor(0xE2, 0xC0, 0x50), 2, 5, 0.4f);
                }

                Brush.Line(c, new SKPoint(181, 149), new SKPoint(195, 149), 2.4f, Palette.Cinnabar);
                Brush.Stroke(c, [new(188, 149), new(187, 168), new(189, 188)], 2.6f, Palette.Cinnabar, Brush.Pressure.Taper);
                Brush.Line(c, new SKPoint(181, 170), new SKPoint(195, 178), 2.2f, Palette.Cinnabar);
                c.Restore();
                break;
            case 1 when !behind:
                // A fist raised before the chest, wreathed in force.
                FigureParts.ForceOrb(c, 182, 176, s.Element);
                using (var fist = IconShapes.Oval(182, 178, 15, 13))
                {
                    Ink.Gem(c, fist, s.SkinColor);
                    Brush.Contour(c, fist, Palette.WithAlpha(Palette.Darker(s.SkinColor, 0.5f), 0.8f), 1.2f, 2);
                }

                // Starts at y = 188, overlapping the bottom of the fist at 191, and is drawn last
                // so the wrist joins without a gap.
                using (var bracer = new SKPath())
                {
                    bracer.AddRoundRect(new SKRect(170, 188, 194, 202), 4, 4);
                    Ink.Gem(c, bracer, Palette.Mix(Palette.GoldDark, s.Element, 0.3f));
                }

                break;
        }
    }

    /// <summary>The roles story characters are dressed for, in turn by model number.</summary>
    private enum Role
    {
        /// <summary>
        /// StoryStyle casts a remainder of 8 to this type, so the order and the count are fixed by
        /// it. Moving or adding a role changes the dress of existing characters.
        /// </summary>
        SectMaster,
        Elder,
        Disciple,
        Villager,
        Merchant,
        Wanderer,
        Official,
        Fairy,
    }

    /// <summary>A story character's look: the robe, hair and hat of their role over a face of their own.</summary>
    public static HeroStyle StoryStyle(int model)
    {
        // Roles repeat every eight models: 2000 is a SectMaster, 2008 is again, and 2013 gives 13
        // % 8 = 5, a Wanderer. Below 2000 the remainder can be negative, which falls to the last
        // arm.
        var role = (Role)((model - 2000) % 8);
        // The look is the same for every story model, so differences between two faces of one role
        // come from the model number.
        var born = new HeroStyle(model, new HeroLook(3, 4));
        // A Fairy is always feminine and an Official never; the rest keep what they were born
        // with. This is settled before the switch because several arms choose hair, beard or scar
        // by it, and it lets Official set a beard without checking.
        var feminine = role == Role.Fairy || (role != Role.Official && born.Feminine);
        var style = born with { Feminine = feminine };
        // Whatever an arm does not set carries over from the born style. Math.Max(style.Age, 1)
        // lifts an age of 0 to 1 and leaves a higher one alone. The last arm is the one that
        // serves Fairy.
        return role switch
        {
            Role.SectMaster => style with { Robe = new SKColor(0x4A, 0x2E, 0x5C), Inner = Palette.Paper, Trim = Palette.Gold, HairStyle = 0, Age = Math.Max(style.Age, 1) },
            Role.Elder => style with { Robe = new SKColor(0x8A, 0x90, 0x94), Inner = Palette.Paper, Trim = Palette.Jade, HairStyle = feminine ? 1 : 0, Age = 2, Beard = feminine ? 0 : 2, HairColor = Palette.Mix(Palette.Mist, Palette.Paper, 0.6f) },
            Role.Disciple => style with { Robe = new SKColor(0xD8, 0xE2, 0xE6), Inner = new SKColor(0x7E, 0xA8, 0xC8), Trim = new SKColor(0x3C, 0x6E, 0x9A), Age = 0, Beard = 0 },
            Role.Villager => style with { Robe = new SKColor(0x7A, 0x5E, 0x42), Inner = new SKColor(0xC8, 0xB8, 0x98), Trim = new SKColor(0x4E, 0x3A, 0x28), Hat = Headwear.Headscarf, Scar = 0 },
            Role.Merchant => style with { Robe = new SKColor(0x8E, 0x26, 0x22), Inner = new SKColor(0xF0, 0xD8, 0x9A), Trim = Palette.Gold, HairStyle = 2, Beard = feminine ? 0 : 1, Smile = 1f },
            Role.Wanderer => style with { Robe = new SKColor(0x2C, 0x30, 0x36), Inner = new SKColor(0x9A, 0x9E, 0xA4), Trim = Palette.Cinnabar, Hat = Headwear.BambooHat, Scar = feminine ? 0 : 2 },
            Role.Official => style with { Robe = new SKColor(0x6A, 0x1E, 0x1E), Inner = Palette.Paper, Trim = Palette.Ink, Hat = Headwear.OfficialCap, Beard = 1, Age = Math.Max(style.Age, 1), Smile = -0.4f },
            _ => style with { Robe = new SKColor(0xE6, 0xC4, 0xCC), Inner = Palette.Paper, Trim = Palette.JadeLight, HairStyle = 1, Age = 0, Beard = 0 },
        };
    }

    private static void PaintStory(SKCanvas c, int model, HeroStyle s)
    {
        // Dressing goes through the public StoryStyle, so a caller using that method for the same
        // model gets the clothes and face shown here.
        var style = StoryStyle(model);
        // The glow is tinted by the role's robe rather than an element, and no ring or weapon is
        // added. The layers that follow keep the hero order of back hair, bust, head.
        Ink.Glow(c, 128, 120, 120, Palette.Mix(Palette.Mist, style.Robe, 0.3f), 0.35f);
        c.Save();
        c.Translate(128, 106);
        Faces.HairBack(c, style);
        c.Restore();
        Bust(c, style);
        c.Save();
        c.Translate(128, 106);
        Faces.Head(c, style);
        c.Restore();
        _ = s;
    }
}
