using System.Text.RegularExpressions;
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Goods icons, "GoodIcon/&lt;kind&gt;_&lt;n&gt;": the kind picks the object, n varies its
/// colour, shape and ornaments. A well-formed name of a kind we do not know still gets a proper
/// pouch icon; a malformed one has no generator.
/// </summary>
internal static partial class GoodIcons
{
    public const int Size = 96;

    public static readonly string[] Kinds =
    [
        "money", "stone", "drug", "ware", "card", "chip", "hero", "material", "ore", "pill", "helmet", "robe",
        "weapon", "trousers", "pet", "artifact", "gift", "choice", "ticket", "treasure", "speed", "book", "misc",
    ];

    [GeneratedRegex("^([a-z][A-Za-z]*)_([1-9][0-9]{0,8})$")]
    private static partial Regex IconName();

    /// <summary>Splits "weapon_12" into its kind and number; false for anything else.</summary>
    public static bool TryParse(string icon, out string kind, out int n)
    {
        var m = IconName().Match(icon);
        kind = m.Success ? m.Groups[1].Value : string.Empty;
        n = m.Success ? int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        return m.Success;
    }

    public static Sprite Draw(string name, string kind, int n) => Render.Sprite(name, Size, Size, c => Paint(c, kind, n));

    public static void Paint(SKCanvas c, string kind, int n)
    {
        var r = ArtRandom.For(kind, n);
        var hue = r.Range(0f, 360f);
        var (_, lean, size) = Spread(n);
        c.Save();
        c.RotateDegrees((lean - 0.5f) * 28f, 48, 52);
        c.Scale(0.84f + (size * 0.16f), 0.84f + (size * 0.16f), 48, 56);
        switch (kind)
        {
            case "money": Money(c, n, ref r); break;
            case "stone": Stone(c, n, ref r); break;
            case "drug": Herb(c, n, ref r); break;
            case "ware": DemonCore(c, n, ref r); break;
            case "card": Card(c, n, ref r); break;
            case "chip": Chip(c, n, ref r); break;
            case "hero": HeroToken(c, n, ref r); break;
            case "material": Material(c, n, ref r); break;
            case "ore": Ore(c, n, ref r); break;
            case "pill": Pill(c, n, ref r); break;
            case "helmet": Helmet(c, n, ref r); break;
            case "robe": Robe(c, n, ref r); break;
            case "weapon": Weapon(c, n, ref r); break;
            case "trousers": Boots(c, n, ref r); break;
            case "pet": PetHead(c, n, ref r); break;
            case "artifact": Artifact(c, n, ref r); break;
            case "gift": Gift(c, n, ref r, false); break;
            case "choice": Gift(c, n, ref r, true); break;
            case "ticket": Ticket(c, n, ref r); break;
            case "treasure": Treasure(c, n, ref r); break;
            case "speed": Speed(c, n, ref r); break;
            case "book": Book(c, n, ref r); break;
            default: Pouch(c, Palette.FromHue(hue, 45, 70), ref r); break;
        }

        c.Restore();
    }

    // The hue of a goods icon wanders within its kind's range by the name's own random stream, and
    // the whole drawing leans a little by it too, so no two numbers of a kind come out alike.
    // Three features of an icon follow the number through a low-discrepancy sequence (R3), so
    // numbers near each other land far apart in hue, lean or size: the hue within the kind's range,
    // the lean of the whole drawing and its size.
    private static SKColor VariedHue(int n, float baseHue, float spread, ref ArtRandom r, float s = 70, float v = 88) =>
        Palette.FromHue(baseHue + ((Spread(n).Hue - 0.5f) * Math.Max(spread, 90)) + r.Range(-3, 3), s, v);

    private static (float Hue, float Lean, float Size) Spread(int n)
    {
        const double a1 = 0.8191725133961645;
        const double a2 = 0.6710436067037893;
        const double a3 = 0.5497004779019703;
        return ((float)((0.5 + (a1 * n)) % 1.0), (float)((0.5 + (a2 * n)) % 1.0), (float)((0.5 + (a3 * n)) % 1.0));
    }

    private static void Money(SKCanvas c, int n, ref ArtRandom r)
    {
        var jade = VariedHue(n, 165, 110, ref r, r.Range(40, 70), r.Range(70, 92));
        IconShapes.Backlight(c, Palette.JadeLight, 0.45f);
        IconShapes.GroundShadow(c);
        var pieces = 1 + (n % 3);
        for (var i = pieces - 1; i >= 0; i--)
        {
            var y = 62 - (i * 13) + r.Range(-3, 3);
            var x = 48 + ((i % 2 == 0 ? 1 : -1) * i * 4) + r.Range(-7, 7);
            // A jade ingot: a boat-shaped body with a raised round crown.
            using var body = new SKPath();
            body.MoveTo(x - 30, y - 8);
            body.QuadTo(x, y - 2, x + 30, y - 8);
            body.QuadTo(x + 26, y + 16, x, y + 16);
            body.QuadTo(x - 26, y + 16, x - 30, y - 8);
            body.Close();
            Ink.Gem(c, body, jade);
            IconShapes.Orb(c, x, y - 8, 12, Palette.Lighter(jade, 0.1f));
        }

        Ink.Twinkle(c, 70, 24, 6, Palette.GoldLight);
    }

    private static void Stone(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 195, 60, ref r, 45, 95);
        IconShapes.Backlight(c, col, 0.6f);
        IconShapes.GroundShadow(c);
        var count = 3 + (n % 3);
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var x = 24 + (t * 48) + r.Range(-3, 3);
            var h = 34 + ((1 - (MathF.Abs(t - 0.5f) * 2)) * 34) + r.Range(-5, 5);
            Crystal(c, x, 82, 13 + r.Range(0, 6), h, (t - 0.5f) * 50, Palette.Mix(col, Palette.Mist, r.Range(0, 0.3f)));
        }

        Ink.Twinkle(c, 34, 26, 5, SKColors.White);
    }

    private static void Crystal(SKCanvas c, float x, float baseY, float w, float h, float angle, SKColor col) =>
        IconShapes.Crystal(c, x, baseY, w, h, angle, col);

    private static void Herb(SKCanvas c, int n, ref ArtRandom r)
    {
        var leaf = VariedHue(n, 110, 50, ref r, 65, 75);
        var flower = VariedHue(n * 3, 330, 120, ref r, 50, 95);
        IconShapes.Backlight(c, leaf, 0.45f);
        IconShapes.GroundShadow(c);
        if (n % 2 == 0)
        {
            // Lingzhi: a glossy fan-shaped cap on a short stem.
            using (var stem = Ink.Stroke(new SKColor(0x8A, 0x5A, 0x30), 7))
            {
                c.DrawLine(48, 84, 48, 52, stem);
            }

            var cap = Palette.Mix(new SKColor(0xB4, 0x52, 0x2C), flower, 0.3f);
            using var path = new SKPath();
            path.MoveTo(14, 52);
            path.CubicTo(18, 18, 78, 18, 82, 52);
            path.QuadTo(48, 62, 14, 52);
            path.Close();
            Ink.Gem(c, path, cap);
            using var rings = Ink.Stroke(Palette.Lighter(cap, 0.45f).WithAlpha(150), 1.4f);
            for (var i = 1; i <= 3; i++)
            {
                c.DrawArc(new SKRect(14 + (i * 7), 24 + (i * 7), 82 - (i * 7), 80 - (i * 7)), 200, 140, false, rings);
            }
        }
        else
        {
            var leaves = 4 + (n % 4);
            for (var i = 0; i < leaves; i++)
            {
                var a = (-160 + (i * 140f / (leaves - 1)) + r.Range(-8, 8)) * MathF.PI / 180;
                var len = r.Range(26, 36);
                IconShapes.Leaf(c, new SKPoint(48, 80), new SKPoint(48 + (MathF.Cos(a) * len), 80 + (MathF.Sin(a) * len)), 7, leaf);
            }

            using (var stalk = Ink.Stroke(Palette.Darker(leaf, 0.3f), 2.5f))
            {
                c.DrawLine(48, 80, 48, 30, stalk);
            }

            Ink.Glow(c, 48, 26, 16, flower, 0.8f);
            var petals = 5 + (n % 3);
            for (var i = 0; i < petals; i++)
            {
                var a = i * MathF.PI * 2 / petals;
                IconShapes.Orb(c, 48 + (MathF.Cos(a) * 8), 26 + (MathF.Sin(a) * 8), 6, flower);
            }

            IconShapes.Orb(c, 48, 26, 4, Palette.GoldLight);
        }
    }

    private static void DemonCore(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 320, 90, ref r, 75, 80);
        IconShapes.Backlight(c, col, 0.7f);
        IconShapes.Orb(c, 48, 50, 26, col);
        c.Save();
        using (var clip = IconShapes.Circle(48, 50, 26))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        // A swirl of demon fire caught inside the core.
        using var swirl = Ink.Stroke(Palette.Lighter(col, 0.55f).WithAlpha(190), 3.5f);
        using var path = new SKPath();
        var turns = 1.4f + ((n % 4) * 0.25f);
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var a = (t * turns * MathF.PI * 2) + (n * 0.7f);
            var rr = 3 + (t * 20);
            var p = new SKPoint(48 + (MathF.Cos(a) * rr), 50 + (MathF.Sin(a) * rr));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        c.DrawPath(path, swirl);
        c.Restore();
        var eye = n % 3 == 0;
        if (eye)
        {
            using var slit = Ink.Fill(new SKColor(20, 0, 10, 220));
            c.DrawOval(48, 50, 3, 10, slit);
        }

        Ink.Twinkle(c, 66, 30, 5, SKColors.White);
    }

    private static void Card(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 40, 60, ref r, 60, 85);
        IconShapes.Backlight(c, Palette.GoldLight, 0.4f);
        c.Save();
        c.RotateDegrees(-12 + r.Range(-3, 3), 48, 50);
        IconShapes.Plate(c, new SKRect(16, 26, 80, 72), 8, col, Palette.GoldDark);
        using (var band = Ink.Fill(Palette.Darker(col, 0.35f)))
        {
            c.DrawRect(16, 36, 64, 8, band);
        }

        using (var seal = Ink.Fill(Palette.Cinnabar))
        {
            c.DrawRoundRect(56, 50, 16, 16, 3, 3, seal);
        }

        using var mark = Ink.Stroke(Palette.Paper, 2);
        c.DrawLine(60, 54, 68, 62, mark);
        c.DrawLine(68, 54, 60, 62, mark);
        for (var i = 0; i < 1 + (n % 3); i++)
        {
            IconShapes.Orb(c, 26 + (i * 9), 58, 3.5f, Palette.GoldLight);
        }

        c.Restore();
    }

    private static void Chip(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 270, 120, ref r, 55, 85);
        IconShapes.Backlight(c, col, 0.55f);
        // A torn shard of a hero's portrait scroll.
        using var shard = Ink.Polygon(new(24, 20), new(70, 14), new(80, 46), new(66, 54), new(74, 80), new(30, 84), new(18, 56), new(28, 44));
        using (var paper = Ink.Linear(new SKPoint(20, 14), new SKPoint(80, 84), Palette.Paper, Palette.PaperDark))
        {
            c.DrawPath(shard, paper);
        }

        c.Save();
        c.ClipPath(shard, SKClipOperation.Intersect, true);
        Portraits.PaintMiniHead(c, 48, 56, 0.8f, n, col);
        c.Restore();
        using var edge = Ink.Stroke(Palette.GoldDark, 2);
        c.DrawPath(shard, edge);
    }

    private static void HeroToken(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 200, 300, ref r, 50, 80);
        IconShapes.Backlight(c, col, 0.5f);
        using (var disc = IconShapes.Circle(48, 48, 38))
        {
            Ink.Gem(c, disc, Palette.Darker(col, 0.4f));
        }

        c.Save();
        using (var clip = IconShapes.Circle(48, 48, 34))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        Portraits.PaintMiniHead(c, 48, 58, 0.95f, n, col);
        c.Restore();
        using var rim = Ink.Stroke(Palette.Gold, 3);
        c.DrawCircle(48, 48, 36, rim);
    }

    private static void Material(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 30, 200, ref r, 45, 80);
        IconShapes.Backlight(c, col, 0.4f);
        IconShapes.GroundShadow(c);
        switch (n % 4)
        {
            case 0:
                // A bolt of spirit silk.
                using (var roll = Ink.Linear(new SKPoint(20, 0), new SKPoint(76, 0), Palette.Darker(col, 0.3f), Palette.Lighter(col, 0.3f), Palette.Darker(col, 0.4f)))
                {
                    c.DrawRoundRect(20, 30, 56, 40, 6, 6, roll);
                }

                using (var end = Ink.Fill(Palette.Lighter(col, 0.4f)))
                {
                    c.DrawOval(76, 50, 7, 20, end);
                }

                using (var band = Ink.Fill(Palette.Gold))
                {
                    c.DrawRect(44, 30, 8, 40, band);
                }

                break;
            case 1:
                // A curved beast horn.
                using (var horn = new SKPath())
                {
                    horn.MoveTo(20, 78);
                    horn.CubicTo(22, 40, 50, 18, 80, 16);
                    horn.CubicTo(60, 30, 44, 52, 40, 82);
                    horn.Close();
                    Ink.Gem(c, horn, Palette.Mix(Palette.Paper, col, 0.35f));
                }

                using (var rings = Ink.Stroke(Palette.Darker(col, 0.3f), 2))
                {
                    for (var i = 0; i < 4; i++)
                    {
                        c.DrawLine(24 + (i * 6), 66 - (i * 11), 38 + (i * 7), 72 - (i * 12), rings);
                    }
                }

                break;
            case 2:
                // A spirit feather.
                IconShapes.Leaf(c, new SKPoint(24, 82), new SKPoint(72, 16), 14, col);
                using (var quill = Ink.Stroke(Palette.Paper, 2))
                {
                    c.DrawLine(20, 88, 72, 16, quill);
                }

                break;
            default:
                // A scale of a spirit beast.
                using (var scale = new SKPath())
                {
                    scale.MoveTo(48, 16);
                    scale.CubicTo(84, 24, 82, 66, 48, 84);
                    scale.CubicTo(14, 66, 12, 24, 48, 16);
                    scale.Close();
                    Ink.Gem(c, scale, col);
                }

                using (var ridges = Ink.Stroke(Palette.Lighter(col, 0.4f).WithAlpha(160), 1.5f))
                {
                    for (var i = 0; i < 3; i++)
                    {
                        c.DrawArc(new SKRect(28 + (i * 5), 30 + (i * 10), 68 - (i * 5), 70 + (i * 6)), 200, 140, false, ridges);
                    }
                }

                break;
        }
    }

    private static void Ore(SKCanvas c, int n, ref ArtRandom r)
    {
        var metal = VariedHue(n, 35, 260, ref r, 35, 80);
        IconShapes.Backlight(c, metal, 0.4f);
        IconShapes.GroundShadow(c);
        var pts = new SKPoint[7 + (n % 3)];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (i * MathF.PI * 2 / pts.Length) + r.Range(-0.2f, 0.2f);
            var rr = r.Range(22, 34);
            pts[i] = new SKPoint(48 + (MathF.Cos(a) * rr), 54 + (MathF.Sin(a) * rr * 0.8f));
        }

        using (var rock = Ink.Polygon(pts))
        {
            Ink.Gem(c, rock, new SKColor(0x5A, 0x55, 0x52));
        }

        for (var i = 0; i < 3 + (n % 3); i++)
        {
            var x = 48 + r.Range(-16, 16);
            var y = 54 + r.Range(-14, 12);
            IconShapes.Crystal(c, x, y + 6, 7, 14, r.Range(-30, 30), metal);
        }
    }

    private static void Pill(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 20, 340, ref r, 65, 92);
        IconShapes.Backlight(c, col, 0.65f);
        // A pill resting in a small porcelain dish.
        using (var dish = Ink.Linear(new SKPoint(0, 64), new SKPoint(0, 84), Palette.Paper, Palette.PaperDark))
        {
            c.DrawOval(48, 72, 32, 10, dish);
        }

        using (var dishRim = Ink.Stroke(Palette.JadeDark, 2))
        {
            c.DrawOval(48, 70, 30, 8, dishRim);
        }

        var count = 1 + (n % 3);
        for (var i = 0; i < count; i++)
        {
            var x = count == 1 ? 48 : 36 + (i * 24f / (count - 1));
            var y = count == 1 ? 48 : 56 - ((i % 2) * 10);
            var rad = count == 1 ? 20 : 12;
            IconShapes.Orb(c, x, y, rad, col);
            using var ring = Ink.Stroke(Palette.Lighter(col, 0.5f).WithAlpha(160), 1.3f);
            c.DrawOval(x, y, rad * 0.95f, rad * 0.35f, ring);
        }

        Ink.Twinkle(c, 70, 24, 6, Palette.GoldLight);
    }

    private static void Helmet(SKCanvas c, int n, ref ArtRandom r)
    {
        var metal = VariedHue(n, 45, 120, ref r, 40, 80);
        IconShapes.Backlight(c, metal, 0.4f);
        IconShapes.GroundShadow(c);

        // Cheek guards hang either side of the dome.
        for (var side = -1; side <= 1; side += 2)
        {
            using var guard = Ink.Polygon(new(48 + (side * 22), 56), new(48 + (side * 32), 58), new(48 + (side * 30), 80), new(48 + (side * 20), 76));
            Ink.Gem(c, guard, Palette.Darker(metal, 0.2f));
        }

        using (var dome = new SKPath())
        {
            dome.MoveTo(20, 62);
            dome.CubicTo(18, 26, 78, 26, 76, 62);
            dome.Close();
            Ink.Gem(c, dome, metal);
        }

        // A raised ridge over the crown and a brow band with a gem.
        using (var ridge = Ink.Stroke(Palette.Lighter(metal, 0.35f), 3))
        {
            c.DrawArc(new SKRect(40, 30, 56, 64), 180, 180, false, ridge);
            c.DrawLine(48, 30, 48, 56, ridge);
        }

        using (var band = Ink.Linear(new SKPoint(0, 56), new SKPoint(0, 66), Palette.GoldLight, Palette.GoldDark))
        {
            c.DrawRoundRect(16, 56, 64, 10, 4, 4, band);
        }

        IconShapes.Orb(c, 48, 61, 5, Palette.FromHue(r.Range(0, 360), 60, 90));

        // The crest: a red tassel, a jade finial or a pair of horns.
        switch (n % 3)
        {
            case 0:
                using (var stem = Ink.Stroke(Palette.GoldDark, 3))
                {
                    c.DrawLine(48, 32, 48, 22, stem);
                }

                using (var tassel = Ink.Fill(Palette.Cinnabar))
                {
                    using var plume = new SKPath();
                    plume.MoveTo(48, 22);
                    plume.CubicTo(36, 18, 34, 6, 44, 4);
                    plume.CubicTo(50, 10, 62, 8, 60, 18);
                    plume.Close();
                    c.DrawPath(plume, tassel);
                }

                break;
            case 1:
                IconShapes.Orb(c, 48, 26, 7, Palette.Jade);
                using (var spike = Ink.Fill(Palette.Gold))
                {
                    using var tip = Ink.Polygon(new(45, 20), new(51, 20), new(48, 8));
                    c.DrawPath(tip, spike);
                }

                break;
            default:
                using (var horn = Ink.Stroke(Palette.Gold, 4))
                {
                    c.DrawArc(new SKRect(14, 10, 40, 44), 140, 100, false, horn);
                    c.DrawArc(new SKRect(56, 10, 82, 44), 300, 100, false, horn);
                }

                break;
        }
    }

    private static void Robe(SKCanvas c, int n, ref ArtRandom r)
    {
        var cloth = VariedHue(n, 200, 300, ref r, 50, 70);
        IconShapes.Backlight(c, cloth, 0.35f);
        using var robe = new SKPath();
        robe.MoveTo(36, 14);
        robe.LineTo(60, 14);
        robe.LineTo(88, 30);
        robe.LineTo(80, 44);
        robe.LineTo(68, 38);
        robe.LineTo(72, 86);
        robe.LineTo(24, 86);
        robe.LineTo(28, 38);
        robe.LineTo(16, 44);
        robe.LineTo(8, 30);
        robe.Close();
        using (var fill = Ink.Linear(new SKPoint(0, 14), new SKPoint(0, 86), Palette.Lighter(cloth, 0.2f), Palette.Darker(cloth, 0.35f)))
        {
            c.DrawPath(robe, fill);
        }

        using (var trim = Ink.Stroke(Palette.Gold, 2.5f))
        {
            c.DrawPath(robe, trim);
            c.DrawLine(40, 14, 56, 56, trim);
            c.DrawLine(56, 14, 44, 34, trim);
        }

        using (var sash = Ink.Fill(Palette.FromHue(r.Range(0, 360), 55, 70)))
        {
            c.DrawRect(26, 52, 46, 7, sash);
        }

        using var cloud = Ink.Stroke(Palette.Lighter(cloth, 0.45f).WithAlpha(170), 1.6f);
        for (var i = 0; i < 1 + (n % 3); i++)
        {
            var y = 68 + (i * 6);
            c.DrawArc(new SKRect(30, y - 4, 42, y + 4), 180, 180, false, cloud);
            c.DrawArc(new SKRect(54, y - 4, 66, y + 4), 180, 180, false, cloud);
        }
    }

    private static void Weapon(SKCanvas c, int n, ref ArtRandom r)
    {
        var accent = VariedHue(n, 0, 360, ref r, 65, 85);
        var blade = Palette.Mix(Palette.FromHue(r.Range(180, 230), 18, 95), accent, 0.15f);
        IconShapes.Backlight(c, accent, 0.45f);
        c.Save();
        c.RotateDegrees(45, 48, 48);
        switch (n % 4)
        {
            case 0:
            case 1:
                // A straight jian: long blade, guard, wrapped grip and tassel.
                var len = n % 4 == 0 ? 62 : 54;
                using (var b = Ink.Polygon(new(44, 80 - len - 8), new(48, 80 - len - 16), new(52, 80 - len - 8), new(52, 70), new(44, 70)))
                {
                    Ink.Gem(c, b, blade);
                }

                using (var ridge = Ink.Stroke(Palette.Lighter(blade, 0.5f), 1))
                {
                    c.DrawLine(48, 80 - len - 12, 48, 68, ridge);
                }

                using (var guard = Ink.Fill(Palette.Gold))
                {
                    c.DrawRoundRect(36, 70, 24, 6, 3, 3, guard);
                }

                using (var grip = Ink.Fill(Palette.Darker(accent, 0.4f)))
                {
                    c.DrawRect(45, 76, 6, 14, grip);
                }

                IconShapes.Orb(c, 48, 92, 3, Palette.Gold);
                break;
            case 2:
                // A spear with a leaf head and red tassel.
                using (var shaft = Ink.Stroke(new SKColor(0x7A, 0x4E, 0x2C), 4))
                {
                    c.DrawLine(48, 24, 48, 94, shaft);
                }

                IconShapes.Leaf(c, new SKPoint(48, 28), new SKPoint(48, 2), 6, blade);
                using (var tassel = Ink.Fill(Palette.Cinnabar))
                {
                    c.DrawOval(48, 32, 6, 4, tassel);
                }

                break;
            default:
                // A sabre with a curved back.
                using (var saber = new SKPath())
                {
                    saber.MoveTo(44, 70);
                    saber.LineTo(44, 18);
                    saber.QuadTo(60, 8, 56, 34);
                    saber.LineTo(52, 70);
                    saber.Close();
                    Ink.Gem(c, saber, blade);
                }

                using (var guard = Ink.Fill(Palette.Gold))
                {
                    c.DrawOval(48, 72, 10, 4, guard);
                }

                using (var grip = Ink.Fill(Palette.Darker(accent, 0.3f)))
                {
                    c.DrawRect(45, 75, 6, 16, grip);
                }

                break;
        }

        c.Restore();
        Ink.Glow(c, 30, 28, 12, accent, 0.6f);
    }

    private static void Boots(SKCanvas c, int n, ref ArtRandom r)
    {
        var cloth = VariedHue(n, 30, 260, ref r, 45, 70);
        IconShapes.Backlight(c, cloth, 0.35f);
        IconShapes.GroundShadow(c, 86, 70);
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? 20 : 50;
            using var boot = new SKPath();
            boot.MoveTo(x + 4, 16);
            boot.LineTo(x + 22, 16);
            boot.LineTo(x + 22, 66);
            boot.QuadTo(x + 34, 70, x + 34, 82);
            boot.LineTo(x, 82);
            boot.Close();
            using (var fill = Ink.Linear(new SKPoint(0, 16), new SKPoint(0, 82), Palette.Lighter(cloth, 0.2f), Palette.Darker(cloth, 0.4f)))
            {
                c.DrawPath(boot, fill);
            }

            using var trim = Ink.Stroke(Palette.Gold, 2);
            c.DrawPath(boot, trim);
            c.DrawLine(x + 4, 24, x + 22, 24, trim);
            using var sole = Ink.Fill(Palette.Ink);
            c.DrawRect(x, 80, 34, 4, sole);
        }

        for (var i = 0; i < 1 + (n % 3); i++)
        {
            Ink.Twinkle(c, 30 + (i * 18), 44, 4, Palette.WithAlpha(Palette.GoldLight, 0.9f));
        }
    }

    private static void PetHead(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 30, 320, ref r, 40, 90);
        IconShapes.Backlight(c, col, 0.5f);
        Beasts.PaintHead(c, 48, 52, 0.36f, n, col, pet: true);
    }

    private static void Artifact(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 45, 300, ref r, 55, 88);
        IconShapes.Backlight(c, col, 0.6f);
        Artifacts.Paint(c, 48, 50, 0.36f, n, col);
    }

    private static void Gift(SKCanvas c, int n, ref ArtRandom r, bool choice)
    {
        var col = choice ? VariedHue(n, 270, 80, ref r, 55, 70) : VariedHue(n, 0, 50, ref r, 70, 78);
        IconShapes.Backlight(c, Palette.GoldLight, 0.45f);
        IconShapes.GroundShadow(c, 86, 64);
        IconShapes.Plate(c, new SKRect(18, 40, 78, 84), 5, col, Palette.GoldDark);
        IconShapes.Plate(c, new SKRect(14, 30, 82, 44), 4, Palette.Lighter(col, 0.1f), Palette.GoldDark);
        using (var ribbon = Ink.Fill(Palette.Gold))
        {
            c.DrawRect(44, 30, 8, 54, ribbon);
        }

        if (choice)
        {
            // A choice box carries a jade disc in place of a bow.
            IconShapes.Orb(c, 48, 62, 12, Palette.Jade);
            using var mark = Ink.Stroke(Palette.Paper, 2.5f);
            c.DrawLine(42, 62, 47, 67, mark);
            c.DrawLine(47, 67, 55, 57, mark);
        }

        using var bow = Ink.Fill(Palette.GoldLight);
        c.DrawOval(38, 24, 10, 6, bow);
        c.DrawOval(58, 24, 10, 6, bow);
        IconShapes.Orb(c, 48, 26, 5, Palette.Gold);
        for (var i = 0; i < n % 4; i++)
        {
            Ink.Twinkle(c, 20 + (i * 20), 16 + ((i % 2) * 6), 4, Palette.GoldLight);
        }
    }

    private static void Ticket(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 48, 40, ref r, 55, 95);
        IconShapes.Backlight(c, Palette.GoldLight, 0.4f);
        c.Save();
        c.RotateDegrees(-8 + r.Range(-4, 4), 48, 48);
        // A yellow talisman paper with red brush strokes.
        using (var paper = Ink.Linear(new SKPoint(0, 10), new SKPoint(0, 88), Palette.Lighter(col, 0.2f), col))
        {
            c.DrawRect(30, 10, 36, 78, paper);
        }

        using var brush = Ink.Stroke(Palette.Cinnabar, 3);
        c.DrawLine(40, 20, 56, 20, brush);
        c.DrawLine(48, 20, 48, 44, brush);
        var strokes = 2 + (n % 4);
        for (var i = 0; i < strokes; i++)
        {
            var y = 48 + (i * 8);
            c.DrawLine(38 + r.Range(0, 4), y, 58 - r.Range(0, 4), y + r.Range(-2, 2), brush);
        }

        using (var seal = Ink.Stroke(Palette.CinnabarDark, 2))
        {
            c.DrawCircle(48, 32, 6, seal);
        }

        c.Restore();
    }

    private static void Treasure(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 40, 80, ref r, 55, 85);
        IconShapes.Backlight(c, Palette.GoldLight, 0.6f);
        IconShapes.GroundShadow(c, 84, 60);
        if (n % 2 == 0)
        {
            // A bronze ding cauldron.
            using var body = new SKPath();
            body.MoveTo(20, 40);
            body.LineTo(76, 40);
            body.QuadTo(76, 72, 48, 74);
            body.QuadTo(20, 72, 20, 40);
            body.Close();
            Ink.Gem(c, body, Palette.Mix(new SKColor(0x4E, 0x8A, 0x72), col, 0.3f));
            using var legs = Ink.Stroke(new SKColor(0x3E, 0x6A, 0x5A), 5);
            c.DrawLine(30, 68, 26, 84, legs);
            c.DrawLine(66, 68, 70, 84, legs);
            c.DrawLine(48, 74, 48, 86, legs);
            using var ears = Ink.Stroke(Palette.Gold, 4);
            c.DrawArc(new SKRect(24, 24, 38, 44), 180, 180, false, ears);
            c.DrawArc(new SKRect(58, 24, 72, 44), 180, 180, false, ears);
        }
        else
        {
            // A ruyi sceptre.
            using (var handle = Ink.Stroke(col, 7))
            {
                c.DrawLine(30, 82, 62, 34, handle);
            }

            using var head = new SKPath();
            head.MoveTo(56, 38);
            head.CubicTo(50, 12, 90, 10, 80, 34);
            head.CubicTo(76, 42, 64, 44, 56, 38);
            head.Close();
            Ink.Gem(c, head, col);
            IconShapes.Orb(c, 70, 28, 5, Palette.Jade);
        }

        for (var i = 0; i < 1 + (n % 3); i++)
        {
            Ink.Twinkle(c, 22 + (i * 26), 22 + ((i % 2) * 8), 5, SKColors.White);
        }
    }

    private static void Speed(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 190, 140, ref r, 55, 90);
        IconShapes.Backlight(c, col, 0.5f);
        // An hourglass of flowing spirit sand with a swirl of wind.
        using (var frame = Ink.Fill(Palette.GoldDark))
        {
            c.DrawRoundRect(24, 12, 48, 8, 3, 3, frame);
            c.DrawRoundRect(24, 76, 48, 8, 3, 3, frame);
        }

        using var glass = new SKPath();
        glass.MoveTo(30, 20);
        glass.LineTo(66, 20);
        glass.QuadTo(66, 40, 50, 48);
        glass.QuadTo(66, 56, 66, 76);
        glass.LineTo(30, 76);
        glass.QuadTo(30, 56, 46, 48);
        glass.QuadTo(30, 40, 30, 20);
        glass.Close();
        using (var g = Ink.Fill(new SKColor(200, 230, 240, 90)))
        {
            c.DrawPath(glass, g);
        }

        using (var sand = Ink.Fill(col))
        {
            var level = 0.3f + ((n % 5) * 0.1f);
            c.DrawOval(48, 70, 14 * level + 6, 5, sand);
            c.DrawRect(47, 46, 2, 24, sand);
            c.DrawOval(48, 30, 12 * (1 - level) + 4, 4, sand);
        }

        using var outline = Ink.Stroke(Palette.Mist, 1.5f);
        c.DrawPath(glass, outline);
        using var wind = Ink.Stroke(Palette.WithAlpha(Palette.JadeLight, 0.8f), 2.5f);
        c.DrawArc(new SKRect(8, 30, 40, 62), 100, 160, false, wind);
        c.DrawArc(new SKRect(56, 34, 88, 66), 280, 160, false, wind);
    }

    private static void Book(SKCanvas c, int n, ref ArtRandom r)
    {
        var col = VariedHue(n, 200, 300, ref r, 45, 60);
        IconShapes.Backlight(c, Palette.JadeLight, 0.4f);
        IconShapes.GroundShadow(c, 84, 64);
        c.Save();
        c.RotateDegrees(-6 + r.Range(-4, 4), 48, 50);
        IconShapes.Plate(c, new SKRect(22, 16, 74, 82), 3, col, Palette.Darker(col, 0.5f));
        using (var pages = Ink.Fill(Palette.Paper))
        {
            c.DrawRect(74, 20, 4, 60, pages);
        }

        using (var label = Ink.Fill(Palette.Paper))
        {
            c.DrawRect(50, 24, 14, 42, label);
        }

        using (var text = Ink.Stroke(Palette.Ink, 1.6f))
        {
            for (var i = 0; i < 3 + (n % 3); i++)
            {
                c.DrawLine(53, 29 + (i * 7), 61, 29 + (i * 7), text);
            }
        }

        using var stitch = Ink.Stroke(Palette.Gold, 1.5f);
        for (var i = 0; i < 4; i++)
        {
            c.DrawLine(22, 24 + (i * 16), 30, 24 + (i * 16), stitch);
        }

        c.Restore();
    }

    private static void Pouch(SKCanvas c, SKColor col, ref ArtRandom r)
    {
        IconShapes.Backlight(c, col, 0.4f);
        IconShapes.GroundShadow(c, 84, 58);
        // A drawstring spirit pouch: the catch-all for goods of no particular kind.
        using var bag = new SKPath();
        bag.MoveTo(38, 30);
        bag.CubicTo(10, 44, 14, 84, 48, 84);
        bag.CubicTo(82, 84, 86, 44, 58, 30);
        bag.Close();
        Ink.Gem(c, bag, col);
        using (var neck = Ink.Fill(Palette.Darker(col, 0.3f)))
        {
            c.DrawOval(48, 28, 14, 7, neck);
        }

        using (var cord = Ink.Stroke(Palette.Gold, 3))
        {
            c.DrawLine(36, 32, 60, 32, cord);
        }

        IconShapes.Orb(c, 48, 60, 8, Palette.FromHue(r.Range(0, 360), 50, 90));
    }
}
