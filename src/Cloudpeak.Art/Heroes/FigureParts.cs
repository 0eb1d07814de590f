using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The sprites of a rigged figure, "Model/&lt;NNN&gt;/&lt;part&gt;": shadow, aura, hair, head,
/// torso, robe skirt, sash, arm, forearm, leg, weapon, and the ink veil of the die clip, drawn with
/// the brush kit in the hero's own colours (monsters: <see cref="MonsterParts"/>). Their sizes and
/// pivots are fixed here and used by <see cref="FigureRigs"/>.
/// </summary>
internal static class FigureParts
{
    /// <summary>Pixels per design unit of a part sprite.</summary>
    public const int Detail = 2;

    public static readonly string[] Names = ["shadow", "aura", "hairBack", "head", "torso", "skirt", "sash", "arm", "forearm", "leg", "weapon", "veil"];

    /// <summary>
    /// Pixels per design unit of the die clip's veil: it only plays in battle, where figures are
    /// drawn at under half their size, and it is soft ink that fades as it drifts.
    /// </summary>
    private const float VeilDetail = 0.5f;

    /// <summary>How much of the full-size face a figure's head is drawn at: some six heads to the figure.</summary>
    private const float HeadScale = 60f / 128f;

    public static (int Width, int Height) SizeOf(string part, bool monster) => (monster, part) switch
    {
        (_, "veil") => (300, 370),
        (true, "shadow") => (240, 50),
        (true, "aura") => (260, 300),
        (true, "hairBack") => (150, 150),
        (true, "head") => (120, 124),
        (true, "torso") => (120, 100),
        (true, "skirt") => (100, 64),
        (true, "sash") => (22, 74),
        (true, "arm") => (34, 74),
        (true, "forearm") => (40, 86),
        (true, "leg") => (44, 122),
        (true, "weapon") => (40, 150),
        (false, "shadow") => (200, 44),
        (false, "aura") => (240, 300),
        (false, "hairBack") => (66, 94),
        (false, "head") => (60, 70),
        (false, "torso") => (72, 104),
        (false, "skirt") => (100, 144),
        (false, "sash") => (18, 80),
        (false, "arm") => (26, 66),
        (false, "forearm") => (36, 70),
        (false, "leg") => (26, 152),
        (false, "weapon") => (34, 150),
        _ => (0, 0),
    };

    /// <summary>Where each part hangs from its bone, as a share of its width and of its height from the top.</summary>
    public static (float X, float Y) PivotOf(string part, bool monster) => part switch
    {
        "veil" => (0.5f, 350f / 370f),
        "shadow" or "aura" => (0.5f, 0.5f),
        "hairBack" => monster ? (0.5f, 0.5f) : (0.497f, 0.349f),
        "head" => monster ? (0.5f, 0.51f) : (0.5f, 0.536f),
        "torso" => (0.5f, 0.96f),
        "skirt" => (0.5f, monster ? 0.04f : 0.02f),
        "sash" => (0.5f, 0.02f),
        "arm" => (0.5f, 0.06f),
        "forearm" => (0.5f, 0.05f),
        "leg" => (0.5f, 0f),
        "weapon" => (0.5f, monster ? 0.78f : 0.8f),
        _ => (0.5f, 0.5f),
    };

    /// <param name="sprites">Where the veil finds the figure's other parts, already drawn.</param>
    public static Sprite Draw(string name, int model, string part, HeroLook look, Func<string, Sprite> sprites)
    {
        var monster = Portraits.IsMonster(model);
        var (w, h) = SizeOf(part, monster);
        if (part == "veil")
        {
            return Render.Sprite(name, (int)(w * VeilDetail), (int)(h * VeilDetail), c => Veil(c, model, monster, sprites));
        }

        // Drawn at twice their size in units: figures are shown large on the hero and reward
        // screens, and the extra pixels keep their edges crisp there.
        return Render.Sprite(name, w * Detail, h * Detail, c =>
        {
            c.Scale(Detail);
            if (monster)
            {
                MonsterParts.Paint(c, model, part, w, h, look);
            }
            else
            {
                Hero(c, new HeroStyle(model, look), part, w, h);
            }
        });
    }

    private static void Hero(SKCanvas c, HeroStyle s, string part, int w, int h)
    {
        var seed = (ulong)(s.Model * 31) + (ulong)part.Length;
        switch (part)
        {
            case "shadow":
                Brush.GroundShadow(c, w / 2f, h / 2f, w * 0.42f, h * 0.34f, 0.55f);
                break;
            case "aura":
                Ink.Glow(c, w / 2f, h * 0.46f, w * 0.48f, s.Element, 0.4f);
                Ink.Glow(c, w / 2f, h * 0.3f, w * 0.3f, Palette.Lighter(s.Element, 0.3f), 0.25f);
                break;
            case "hairBack":
                c.Scale(HeadScale);
                c.Translate(70, 70);
                Faces.HairBack(c, s);
                break;
            case "head":
                c.Scale(HeadScale);
                c.Translate(64, 80);
                Faces.Head(c, s);
                break;
            case "torso":
                Torso(c, s, w, h, seed);
                break;
            case "skirt":
                Skirt(c, s, w, h, seed);
                break;
            case "sash":
                Brush.Stroke(c, [new(w / 2f, 2), new(w / 2f + 3, h * 0.45f), new(w / 2f - 2, h - 4)], 9f, s.Trim, new Brush.Pressure(1f, 0.3f, 0.35f), 0.3f, seed);
                Brush.Line(c, new SKPoint(w / 2f, 4), new SKPoint(w / 2f + 1, h * 0.6f), 2f, Palette.WithAlpha(Palette.Lighter(s.Trim, 0.5f), 0.7f), Brush.Pressure.Leaf);
                IconShapes.Orb(c, w / 2f, 6, 4, Palette.Jade);
                break;
            case "arm":
                Sleeve(c, s, w, h, false, seed);
                break;
            case "forearm":
                Sleeve(c, s, w, h, true, seed);
                break;
            case "leg":
                Leg(c, s, w, h, seed);
                break;
            case "weapon":
                HeroWeapon(c, s, w, h, seed);
                break;
        }
    }

    private static void Torso(SKCanvas c, HeroStyle s, int w, int h, ulong seed)
    {
        var broad = s.Look.School is 1 or 2 && !s.Feminine;
        var shoulder = broad ? 2f : 6f;
        using var body = new SKPath();
        body.MoveTo(w / 2f - 9, 6);
        body.CubicTo(shoulder + 6, 8, shoulder, 14, shoulder, 24);
        body.CubicTo(shoulder + 4, 50, 12, 70, 13, h - 2);
        body.LineTo(w - 13, h - 2);
        body.CubicTo(w - 12, 70, w - shoulder - 4, 50, w - shoulder, 24);
        body.CubicTo(w - shoulder, 14, w - shoulder - 6, 8, w / 2f + 9, 6);
        body.Close();
        Brush.Wash(c, body, Palette.Lighter(s.Robe, 0.2f), Palette.Darker(s.Robe, 0.3f), 3, seed, 0.5f);
        using (var neck = Ink.Fill(Palette.Darker(s.SkinColor, 0.1f)))
        {
            c.DrawRect(w / 2f - 6, 0, 12, 12, neck);
        }

        // The crossed collar of a hanfu robe: inner robe in the V, trim laid with the brush.
        using (var inner = Ink.Polygon(new(w / 2f - 12, 6), new(w / 2f + 2, 44), new(w / 2f + 12, 6)))
        using (var paint = Ink.Fill(s.Inner))
        {
            c.DrawPath(inner, paint);
        }

        Brush.Line(c, new SKPoint(w / 2f - 13, 6), new SKPoint(w / 2f + 8, 50), 4.5f, s.Trim, Brush.Pressure.Even);
        Brush.Line(c, new SKPoint(w / 2f + 13, 6), new SKPoint(w / 2f - 2, 32), 4.5f, s.Trim, Brush.Pressure.Even);
        // Folds of cloth at the chest and the sash at the waist.
        var fold = Palette.WithAlpha(Palette.Darker(s.Robe, 0.5f), 0.55f);
        Brush.Stroke(c, [new(16, 30), new(20, 52), new(18, 72)], 2f, fold, Brush.Pressure.Leaf);
        Brush.Stroke(c, [new(w - 16, 30), new(w - 20, 52), new(w - 18, 72)], 2f, fold, Brush.Pressure.Leaf);
        using (var belt = new SKPath())
        {
            belt.AddRoundRect(new SKRect(12, h - 20, w - 12, h - 8), 3, 3);
            Brush.Wash(c, belt, Palette.Lighter(s.Trim, 0.1f), Palette.Darker(s.Trim, 0.3f), 1, seed + 1, 0f);
        }

        IconShapes.Orb(c, w / 2f, h - 14, 4.5f, Palette.Jade);
        if (broad)
        {
            for (var side = 0; side < 2; side++)
            {
                using var plate = IconShapes.Oval(side == 0 ? 10 : w - 10, 22, 11, 9);
                Ink.Gem(c, plate, Palette.Mix(Palette.GoldDark, s.Element, 0.3f));
                Brush.Contour(c, plate, Palette.WithAlpha(Palette.Ink, 0.7f), 1.2f, seed + (ulong)side);
            }
        }

        Brush.Contour(c, body, Palette.WithAlpha(Palette.Darker(s.Robe, 0.7f), 0.9f), 1.8f, seed);
    }

    private static void Skirt(SKCanvas c, HeroStyle s, int w, int h, ulong seed)
    {
        // The robe falls from the belt and flares to a hem that moves like cloth.
        using var skirt = new SKPath();
        skirt.MoveTo(28, 2);
        skirt.LineTo(w - 28, 2);
        skirt.CubicTo(w - 20, h * 0.4f, w - 6, h * 0.7f, w - 3, h - 10);
        skirt.QuadTo(w * 0.75f, h - 2, w / 2f, h - 6);
        skirt.QuadTo(w * 0.25f, h - 2, 3, h - 10);
        skirt.CubicTo(6, h * 0.7f, 20, h * 0.4f, 28, 2);
        skirt.Close();
        Brush.Wash(c, skirt, Palette.Darker(s.Robe, 0.05f), Palette.Darker(s.Robe, 0.45f), 3, seed, 0.5f);
        using (var front = Ink.Polygon(new(w / 2f - 8, 4), new(w / 2f + 8, 4), new(w / 2f + 14, h - 8), new(w / 2f - 14, h - 8)))
        {
            Brush.Wash(c, front, s.Inner, Palette.Darker(s.Inner, 0.2f), 2, seed + 1, 0f);
        }

        Brush.Line(c, new SKPoint(w / 2f - 8, 4), new SKPoint(w / 2f - 14, h - 8), 3f, s.Trim, Brush.Pressure.Even);
        Brush.Line(c, new SKPoint(w / 2f + 8, 4), new SKPoint(w / 2f + 14, h - 8), 3f, s.Trim, Brush.Pressure.Even);
        var fold = Palette.WithAlpha(Palette.Darker(s.Robe, 0.55f), 0.5f);
        foreach (var x in new[] { 20f, 32f, w - 32f, w - 20f })
        {
            Brush.Stroke(c, [new(x + ((x - (w / 2f)) * 0.05f), 20), new(x + ((x - (w / 2f)) * 0.25f), h * 0.6f), new(x + ((x - (w / 2f)) * 0.4f), h - 14)], 2.2f, fold, Brush.Pressure.Leaf);
        }

        using var hem = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.9f), 2);
        c.DrawArc(new SKRect(3, h - 26, w - 3, h - 2), 25, 130, false, hem);
        Brush.Contour(c, skirt, Palette.WithAlpha(Palette.Darker(s.Robe, 0.7f), 0.9f), 1.8f, seed);
    }

    private static void Sleeve(SKCanvas c, HeroStyle s, int w, int h, bool lower, ulong seed)
    {
        using var sleeve = new SKPath();
        if (lower)
        {
            // The wide hanging sleeve of a cultivator's robe, the hand just showing from it.
            sleeve.MoveTo(8, 0);
            sleeve.LineTo(w - 8, 0);
            sleeve.CubicTo(w - 4, 24, w, 40, w - 1, h - 20);
            sleeve.QuadTo(w / 2f, h - 12, 1, h - 20);
            sleeve.CubicTo(0, 40, 4, 24, 8, 0);
            sleeve.Close();
        }
        else
        {
            sleeve.MoveTo(3, 2);
            sleeve.QuadTo(w / 2f, -2, w - 3, 2);
            sleeve.LineTo(w - 4, h);
            sleeve.LineTo(4, h);
            sleeve.Close();
        }

        if (lower)
        {
            Hand(c, s, w / 2f, h, seed + 3);
        }

        Brush.Wash(c, sleeve, Palette.Lighter(s.Robe, 0.12f), Palette.Darker(s.Robe, 0.35f), 2, seed, 0.4f);
        var fold = Palette.WithAlpha(Palette.Darker(s.Robe, 0.55f), 0.55f);
        Brush.Stroke(c, [new(w * 0.35f, 6), new(w * 0.3f, h * 0.5f), new(w * 0.25f, h - (lower ? 26 : 6))], 1.8f, fold, Brush.Pressure.Leaf);
        if (lower)
        {
            Brush.Line(c, new SKPoint(2, h - 21), new SKPoint(w - 2, h - 21), 3.5f, s.Trim, Brush.Pressure.Even);
        }

        Brush.Contour(c, sleeve, Palette.WithAlpha(Palette.Darker(s.Robe, 0.7f), 0.9f), 1.5f, seed);
    }

    /// <summary>
    /// A loose fist seen from the front, its wrist inside the sleeve: the four fingers curled in a
    /// row with the creases between them, and the thumb laid across them.
    /// </summary>
    private static void Hand(SKCanvas c, HeroStyle s, float cx, int h, ulong seed)
    {
        using var fist = new SKPath();
        fist.MoveTo(cx - 5f, h - 18);
        fist.LineTo(cx + 5f, h - 18);
        fist.CubicTo(cx + 7f, h - 13, cx + 7.5f, h - 6, cx + 5.5f, h - 2.5f);
        fist.QuadTo(cx, h - 0.5f, cx - 5.5f, h - 2.5f);
        fist.CubicTo(cx - 7.5f, h - 6, cx - 7f, h - 13, cx - 5f, h - 18);
        fist.Close();
        using (var skin = Ink.Radial(new SKPoint(cx - 2, h - 11), 10, Palette.Lighter(s.SkinColor, 0.15f), s.SkinColor, Palette.Darker(s.SkinColor, 0.2f)))
        {
            c.DrawPath(fist, skin);
        }

        var crease = Palette.WithAlpha(Palette.Darker(s.SkinColor, 0.45f), 0.75f);
        foreach (var x in new[] { -2.6f, 0f, 2.6f })
        {
            Brush.Line(c, new SKPoint(cx + x, h - 7f), new SKPoint(cx + (x * 1.05f), h - 2.5f), 0.9f, crease, Brush.Pressure.Leaf);
        }

        // The thumb folds over the middle of the fingers, its tip towards the other hand.
        Brush.Stroke(c, [new(cx - 5.5f, h - 11), new(cx - 1.5f, h - 9), new(cx + 2.5f, h - 9.5f)], 3.4f, Palette.Lighter(s.SkinColor, 0.08f), new Brush.Pressure(1f, 0.3f, 0.45f));
        Brush.Stroke(c, [new(cx - 5.5f, h - 9.2f), new(cx - 1.5f, h - 7.4f), new(cx + 3f, h - 7.8f)], 1.2f, crease, new Brush.Pressure(0.6f, 0.5f, 0.2f));
        Brush.Contour(c, fist, Palette.WithAlpha(Palette.Darker(s.SkinColor, 0.5f), 0.8f), 1f, seed);
    }

    private static void Leg(SKCanvas c, HeroStyle s, int w, int h, ulong seed)
    {
        using var trouser = new SKPath();
        trouser.AddRoundRect(new SKRect(5, 0, w - 5, h - 20), 5, 5);
        Brush.Wash(c, trouser, Palette.Darker(s.Inner, 0.3f), Palette.Darker(s.Inner, 0.5f), 1, seed, 0f);
        using var boot = new SKPath();
        boot.MoveTo(4, h - 30);
        boot.LineTo(w - 4, h - 30);
        boot.LineTo(w - 3, h - 6);
        boot.QuadTo(w / 2f, h + 1, 2, h - 4);
        boot.Close();
        Brush.Wash(c, boot, Palette.Darker(s.Robe, 0.45f), Palette.Darker(s.Robe, 0.7f), 1, seed + 1, 0f);
        Brush.Line(c, new SKPoint(4, h - 29), new SKPoint(w - 4, h - 29), 2.5f, s.Trim, Brush.Pressure.Even);
        Brush.Contour(c, boot, Palette.WithAlpha(Palette.Ink, 0.85f), 1.4f, seed);
    }

    private static void HeroWeapon(SKCanvas c, HeroStyle s, int w, int h, ulong seed)
    {
        var cx = w / 2f;
        var grip = h * 0.8f;
        switch (s.Look.School)
        {
            case 3:
                // A jian: the hand holds the grip at the pivot, the blade runs away from it.
                using (var b = Ink.Polygon(new(cx - 3.5f, 16), new(cx, 4), new(cx + 3.5f, 16), new(cx + 3.5f, grip - 12), new(cx - 3.5f, grip - 12)))
                {
                    using var blade = Ink.Linear(new SKPoint(cx - 4, 0), new SKPoint(cx + 4, 0), Palette.Lighter(Palette.Mist, 0.6f), Palette.Mist, Palette.Darker(Palette.Mist, 0.3f));
                    c.DrawPath(b, blade);
                    Brush.Contour(c, b, Palette.WithAlpha(Palette.Ink, 0.6f), 0.8f, seed);
                }

                Brush.Line(c, new SKPoint(cx, 12), new SKPoint(cx, grip - 14), 0.8f, Palette.WithAlpha(SKColors.White, 0.8f), Brush.Pressure.Taper);
                using (var guard = new SKPath())
                {
                    guard.AddRoundRect(new SKRect(cx - 12, grip - 13, cx + 12, grip - 7), 3, 3);
                    Brush.GoldLeaf(c, guard, 0.6f);
                }

                Brush.Line(c, new SKPoint(cx, grip - 7), new SKPoint(cx, grip + 14), 6f, s.Trim, Brush.Pressure.Even);
                IconShapes.Orb(c, cx, grip + 16, 3, Palette.Gold);
                Brush.Stroke(c, [new(cx, grip + 18), new(cx - 4, grip + 24), new(cx - 2, h - 2)], 4f, Palette.Cinnabar, new Brush.Pressure(0.6f, 0.3f, 0.2f));
                break;
            case 2:
                // A long staff held at its middle.
                Brush.Line(c, new SKPoint(cx, 4), new SKPoint(cx, h - 4), 7f, new SKColor(0x6E, 0x46, 0x28), Brush.Pressure.Even);
                Brush.Line(c, new SKPoint(cx - 2, 8), new SKPoint(cx - 2, h - 8), 1.5f, Palette.WithAlpha(Palette.Lighter(new SKColor(0x6E, 0x46, 0x28), 0.4f), 0.8f), Brush.Pressure.Leaf);
                foreach (var y in new[] { 4f, h - 16f })
                {
                    using var cap = new SKPath();
                    cap.AddRoundRect(new SKRect(cx - 5, y, cx + 5, y + 12), 3, 3);
                    Brush.GoldLeaf(c, cap, 0.6f);
                }

                break;
            case 4:
                // A jade flute, glowing with the tune.
                Ink.Glow(c, cx, grip - 30, 20, Palette.JadeLight, 0.6f);
                using (var flute = new SKPath())
                {
                    flute.AddRoundRect(new SKRect(cx - 4.5f, grip - 70, cx + 4.5f, grip + 8), 4, 4);
                    IconShapes.Painted(c, flute, Palette.Jade, seed, 1.2f, 0.4f);
                }

                using (var holes = Ink.Fill(Palette.JadeDark))
                {
                    for (var i = 0; i < 5; i++)
                    {
                        c.DrawCircle(cx, grip - 62 + (i * 11), 1.6f, holes);
                    }
                }

                break;
            case 5:
                // A talisman held up between the fingers, its brush strokes alight.
                Ink.Glow(c, cx, grip - 30, 22, Palette.GoldLight, 0.6f);
                using (var paper = new SKPath())
                {
                    paper.AddRect(new SKRect(cx - 10, grip - 62, cx + 10, grip + 2));
                    Brush.Wash(c, paper, new SKColor(0xF6, 0xDE, 0x78), new SKColor(0xE2, 0xC0, 0x50), 2, seed, 0.4f);
                }

                Brush.Line(c, new SKPoint(cx - 6, grip - 54), new SKPoint(cx + 6, grip - 54), 2.4f, Palette.Cinnabar);
                Brush.Stroke(c, [new(cx, grip - 54), new(cx - 1, grip - 30), new(cx + 1, grip - 6)], 2.6f, Palette.Cinnabar, Brush.Pressure.Taper, 0.3f, seed);
                Brush.Line(c, new SKPoint(cx - 6, grip - 34), new SKPoint(cx + 6, grip - 28), 2.2f, Palette.Cinnabar);
                break;
            default:
                // Martial artists fight bare-handed: a fist wreathed in force.
                ForceOrb(c, cx, grip, s.Element);
                break;
        }
    }

    /// <summary>A swirl of force around an empty hand, for fighters without a weapon.</summary>
    internal static void ForceOrb(SKCanvas c, float x, float y, SKColor colour)
    {
        Ink.Glow(c, x, y, 18, colour, 0.8f);
        var spine = new SKPoint[10];
        for (var i = 0; i < spine.Length; i++)
        {
            var a = i / 9f * MathF.PI * 1.7f;
            var r = 13f - (i * 0.6f);
            spine[i] = new SKPoint(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r));
        }

        Brush.Stroke(c, spine, 4f, Palette.WithAlpha(Palette.Lighter(colour, 0.5f), 0.9f), Brush.Pressure.Leaf);
        Ink.Twinkle(c, x + 6, y - 8, 4, SKColors.White);
    }

    /// <summary>
    /// The die clip's veil: the figure's slumped pose painted in ink, one shape for the whole body,
    /// bleeding a little at its edge, so the figure turns to ink at once instead of part by part.
    /// </summary>
    private static void Veil(SKCanvas c, int model, bool monster, Func<string, Sprite> sprites)
    {
        var prefix = $"Model/{model:D3}";
        var rig = FigureRigs.Build($"{prefix}/act_SkeletonData", prefix, monster);
        var player = new FigurePlayer(rig);
        player.Play("die");
        player.Tick(FigureRigs.DissolveAt);
        var (w, h) = SizeOf("veil", monster);
        var feet = new SKPoint(w / 2f, h * PivotOf("veil", monster).Y);

        // The silhouette, on a surface of its own, then ink poured into it.
        var (pw, ph) = ((int)(w * VeilDetail), (int)(h * VeilDetail));
        using var surface = SKSurface.Create(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        var shape = surface.Canvas;
        shape.Clear(SKColors.Transparent);
        shape.Scale(VeilDetail);
        for (var i = 0; i < rig.Parts.Count; i++)
        {
            var part = rig.Parts[i];
            if (part.Name is "veil" or "aura" or "shadow")
            {
                continue;
            }

            var pose = player.PartWorld(i);
            using var image = Render.ToImage(sprites(part.Sprite));
            shape.Save();
            shape.Translate(feet.X + pose.X, feet.Y - pose.Y);
            shape.RotateDegrees(-pose.Rotation);
            shape.Scale(pose.Scale);
            shape.DrawImage(image, new SKRect(-part.Width * part.PivotX, -part.Height * part.PivotY, part.Width * (1 - part.PivotX), part.Height * (1 - part.PivotY)), new SKSamplingOptions(SKFilterMode.Linear));
            shape.Restore();
        }

        var ink = monster ? Palette.Mix(Palette.Ink, Palette.CinnabarDark, 0.35f) : Palette.Mix(Palette.Ink, Palette.JadeDark, 0.25f);
        using (var pour = new SKPaint { BlendMode = SKBlendMode.SrcIn, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [Palette.Lighter(ink, 0.3f), ink, Palette.Darker(ink, 0.3f)], null, SKShaderTileMode.Clamp) })
        {
            shape.DrawRect(0, 0, w, h, pour);
        }

        c.Scale(VeilDetail);

        using var silhouette = surface.Snapshot();

        // The ink bleeds past the outline into the air around it, then the body of ink itself.
        // The bleed is soft anyway, so it is blurred at a quarter of the size in units and laid back over it.
        using (var small = SKSurface.Create(new SKImageInfo(w / 4, h / 4, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            using (var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(1.25f, 1.25f) })
            {
                small.Canvas.Clear(SKColors.Transparent);
                small.Canvas.DrawImage(silhouette, new SKRect(0, 0, w / 4f, h / 4f), new SKSamplingOptions(SKFilterMode.Linear), blur);
            }

            using var soft = small.Snapshot();
            using var bleed = new SKPaint { Color = SKColors.White.WithAlpha(150) };
            c.DrawImage(soft, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear), bleed);
        }

        c.DrawImage(silhouette, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear));

        Brush.Grain(c, new SKRect(0, 0, w, h), 0.2f, model);
    }
}
