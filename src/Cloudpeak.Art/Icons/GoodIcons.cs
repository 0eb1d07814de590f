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
        var seed = ArtRandom.Hash(kind) ^ (ulong)n;
        if (kind is "hero" or "chip")
        {
            // These name the nth hero, not a tier: the hero's face, a lean and a size tell them apart.
            var (lean, size) = LeanAndSize(n);
            c.RotateDegrees((lean - 0.5f) * 28f, 48, 52);
            c.Scale(0.84f + (size * 0.16f), 0.84f + (size * 0.16f), 48, 56);
            if (kind == "hero")
            {
                HeroToken(c, n, ref r);
            }
            else
            {
                Chip(c, n, ref r);
            }

            Brush.Grain(c, new SKRect(0, 0, Size, Size), 0.14f, (int)(seed % 997));
            return;
        }

        var tier = IconTiers.Of(n);
        var accent = Accent(kind, n, ref r);
        if (n > 10)
        {
            accent = Palette.ShiftHue(accent, ((n - 1) / 10) * 41f);
        }

        IconShapes.Backlight(c, accent, 0.3f);
        IconTiers.Behind(c, tier, accent, seed);
        c.Save();
        // Past the tenth tier the ladder starts again; a small lean keeps those apart from the first round.
        var round = (Math.Max(n, 1) - 1) / 10;
        if (round > 0)
        {
            c.RotateDegrees(round % 2 == 1 ? 9f : -9f, 48, 56);
        }

        var scale = IconTiers.Scale(tier);
        c.Scale(scale, scale, 48, 56);
        var p = new IconPaint(tier, n, accent, seed);
        switch (kind)
        {
            case "money": NatureIcons.Money(c, p); break;
            case "stone": NatureIcons.Stone(c, p); break;
            case "drug": NatureIcons.Herb(c, p); break;
            case "ware": NatureIcons.DemonCore(c, p); break;
            case "ore": NatureIcons.Ore(c, p); break;
            case "material": NatureIcons.Material(c, p); break;
            case "helmet": GearIcons.Helmet(c, p); break;
            case "robe": GearIcons.Robe(c, p); break;
            case "weapon": GearIcons.Weapon(c, p); break;
            case "trousers": GearIcons.Boots(c, p); break;
            case "card": ItemIcons.Token(c, p); break;
            case "pill": ItemIcons.Pill(c, p); break;
            case "gift": ItemIcons.Pouch(c, p); break;
            case "choice": ItemIcons.Casket(c, p); break;
            case "ticket": ItemIcons.Talisman(c, p); break;
            case "treasure": ItemIcons.Furnace(c, p); break;
            case "speed": ItemIcons.Incense(c, p); break;
            case "book": ItemIcons.Book(c, p); break;
            case "misc": ItemIcons.Jar(c, p); break;
            case "pet": PetHead(c, n, accent); break;
            case "artifact": Artifacts.Paint(c, 48, 50, 0.36f, n, accent); break;
            default: ItemIcons.Pouch(c, p with { Tier = 1 }); break;
        }

        c.Restore();
        IconTiers.Front(c, tier, accent, seed);
        Brush.Grain(c, new SKRect(0, 0, Size, Size), 0.16f, (int)(seed % 997));
    }

    /// <summary>The colour of a goods icon: each kind keeps its own range, the number moves within it.</summary>
    private static SKColor Accent(string kind, int n, ref ArtRandom r) => kind switch
    {
        "money" => VariedHue(n, 160, 60, ref r, 45, 80),
        "stone" => VariedHue(n, 190, 60, ref r, 40, 92),
        "drug" => VariedHue(n, 110, 50, ref r, 55, 70),
        "ware" => VariedHue(n, 330, 90, ref r, 70, 85),
        "ore" => VariedHue(n, 35, 200, ref r, 35, 75),
        "material" => VariedHue(n, 30, 200, ref r, 40, 78),
        "helmet" => VariedHue(n, 40, 120, ref r, 40, 78),
        "robe" => VariedHue(n, 200, 300, ref r, 45, 66),
        "weapon" => VariedHue(n, 0, 360, ref r, 55, 82),
        "trousers" => VariedHue(n, 30, 260, ref r, 40, 64),
        "card" => VariedHue(n, 150, 90, ref r, 40, 78),
        "pill" => VariedHue(n, 20, 340, ref r, 60, 90),
        "gift" => VariedHue(n, 355, 60, ref r, 65, 72),
        "choice" => VariedHue(n, 270, 80, ref r, 50, 66),
        "ticket" => VariedHue(n, 48, 30, ref r, 55, 92),
        "treasure" => VariedHue(n, 160, 80, ref r, 35, 62),
        "speed" => VariedHue(n, 190, 140, ref r, 45, 85),
        "book" => VariedHue(n, 200, 300, ref r, 40, 58),
        "pet" => VariedHue(n, 30, 320, ref r, 40, 90),
        "artifact" => VariedHue(n, 45, 300, ref r, 55, 88),
        _ => VariedHue(n, 40, 360, ref r, 45, 70),
    };

    // The hue wanders within the kind's range by a low-discrepancy sequence (R1), so numbers near
    // each other land far apart in hue, plus a touch of the name's own random stream.
    private static SKColor VariedHue(int n, float baseHue, float spread, ref ArtRandom r, float s = 70, float v = 88)
    {
        const double golden = 0.8191725133961645;
        var hue = (float)((0.5 + (golden * n)) % 1.0);
        return Palette.FromHue(baseHue + ((hue - 0.5f) * Math.Max(spread, 90)) + r.Range(-3, 3), s, v);
    }

    // Two features of a hero token follow the number through a low-discrepancy sequence (R2), so
    // numbers near each other land far apart in lean and size.
    private static (float Lean, float Size) LeanAndSize(int n) =>
        ((float)((0.5 + (0.6710436067037893 * n)) % 1.0), (float)((0.5 + (0.5497004779019703 * n)) % 1.0));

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

    private static void PetHead(SKCanvas c, int n, SKColor col) => Beasts.PaintHead(c, 48, 52, 0.36f, n, col, pet: true);

}
