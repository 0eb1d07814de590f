/*
 * Paints nine kinds of goods, from tokens to jars, onto a canvas that GoodIcons.Paint has already
 * scaled and perhaps leaned; Pouch also serves unknown kinds, with the tier forced to 1. The
 * methods do not call one another and share no state: each turns the tier, 1 to 10, into sizes,
 * counts and extra parts. Token, Pill and Book change to a different object at certain tiers, and
 * the latter two return early once a lower one is done. Parts are layered by call order, and many
 * overlap on purpose to hide a joint. Small offsets added to the seed give parts of one icon
 * different seeds.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The sect's goods: jade tokens and command plaques, pills, brocade pouches, caskets, talismans,
/// the alchemy furnace, incense, bamboo slips and thread-bound books, and spirit jars.
/// </summary>
internal static class ItemIcons
{
    /// <summary>A jade token on a cord (1-4), then a gilt command plaque with a beast finial (5-10).</summary>
    public static void Token(SKCanvas c, IconPaint p)
    {
        // The foot is fixed and the top climbs: top is 34.4 at tier 1, 28 at tier 5 and 20 at tier
        // 10. Nearly everything below is placed from top, so it moves along.
        var height = 50 + (p.Tier * 1.6f);
        var top = 86 - height;
        if (p.Tier <= 4)
        {
            // The cord runs 6 below the token's top edge and is painted first, so the token covers
            // its end.
            Brush.Line(c, new SKPoint(48, 6), new SKPoint(48, top + 6), 2.5f, Palette.Cinnabar, Brush.Pressure.Even);
            using var token = new SKPath();
            token.MoveTo(28, 84);
            token.LineTo(28, top + 18);
            token.QuadTo(28, top, 48, top);
            token.QuadTo(68, top, 68, top + 18);
            token.LineTo(68, 84);
            token.Close();
            IconShapes.Painted(c, token, p.Col, p.Seed, 2f, 0.4f);
            if (p.Tier >= 3)
            {
                using var inner = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(p.Col, 0.5f), 0.8f), 1.4f);
                // The arguments are x, y, width and height. The height works out as 64 - top, so
                // the lower edge stays at y = 78, 6 above the token's foot, whatever the tier.
                c.DrawRoundRect(33, top + 14, 30, 84 - top - 20, 4, 4, inner);
            }

            // This sits in the branch for tiers up to 4, so only tier 4 has the lugs.
            if (p.Tier >= 4)
            {
                // Cloud lugs either side of the shoulders.
                Brush.Stroke(c, [new(28, top + 22), new(20, top + 18), new(22, top + 10)], 6f, p.Col, Brush.Pressure.Leaf);
                Brush.Stroke(c, [new(68, top + 22), new(76, top + 18), new(74, top + 10)], 6f, p.Col, Brush.Pressure.Leaf);
            }
        }
        else
        {
            using var plaque = new SKPath();
            plaque.AddRoundRect(new SKRect(24, top + 14, 72, 86), 4, 4);
            IconShapes.Painted(c, plaque, Palette.Mix(Palette.LacquerRed, p.Col, 0.25f), p.Seed, 2f, 0.25f);
            using var rim = new SKPath();
            rim.AddRoundRect(new SKRect(24, top + 14, 72, 86), 4, 4);
            // The inner rectangle winds against the outer one. Under the path's default winding
            // fill the two cancel in the middle, which leaves a gilt frame 5 wide; wound the same
            // way, the gold would cover the plaque's face.
            rim.AddRoundRect(new SKRect(29, top + 19, 67, 81), 3, 3, SKPathDirection.CounterClockwise);
            Brush.GoldLeaf(c, rim, 0.8f, (int)(p.Seed % 997));
            // The finial: a beast's head arch, wider at higher tiers.
            var w = 18 + (p.Tier - 5) * 2f;
            // The half width w goes from 18 at tier 5 to 28 at tier 10, where the arch spans x =
            // 20 to 76 and overhangs the plaque. The curve peaks at top + 1, well below its
            // control points at top - 4, and its base overlaps the plaque by 2.
            using var finial = new SKPath();
            finial.MoveTo(48 - w, top + 16);
            finial.CubicTo(48 - w, top - 4, 48 + w, top - 4, 48 + w, top + 16);
            finial.Close();
            Brush.GoldLeaf(c, finial, 1f);
            IconShapes.Orb(c, 48, top + 8, 4, Palette.Jade);
        }

        // A carved order character in brushed strokes.
        var ink = p.Tier <= 4 ? Palette.WithAlpha(Palette.Darker(p.Col, 0.6f), 0.85f) : Palette.GoldLight;
        // The character is centred 6 below the middle of the body, clear of the finial. At tier 10
        // mid is 59, so the upright runs from y = 43 to 73, inside the frame's opening of 39 to
        // 81.
        var mid = (top + 86) / 2f + 6;
        Brush.Line(c, new SKPoint(38, mid - 10), new SKPoint(58, mid - 10), 3.2f, ink);
        Brush.Line(c, new SKPoint(48, mid - 16), new SKPoint(48, mid + 14), 3.4f, ink);
        Brush.Line(c, new SKPoint(40, mid + 2), new SKPoint(56, mid + 4), 3f, ink);
    }

    /// <summary>Pills in a dish (1-3), a celadon bottle (4-6), then a gourd (7-10) with a pill floating over it at 9.</summary>
    public static void Pill(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 32, 5);
        if (p.Tier <= 3)
        {
            using (var dish = IconShapes.Oval(48, 74, 32, 10))
            {
                IconShapes.Painted(c, dish, Palette.Paper, p.Seed, 1.4f, 0.1f);
            }

            // The count of pills equals the tier. Two stand at x = 34 and 62, three at 34, 48 and
            // 62, with the second raised by 10. A single pill takes its own branch, since the
            // spacing divides by the tier less one and would give 0 / 0, not a number.
            for (var i = 0; i < p.Tier; i++)
            {
                var x = p.Tier == 1 ? 48 : 34 + (i * 28f / (p.Tier - 1));
                var y = 62 - ((i % 2) * 10) - (p.Tier == 1 ? 6 : 0);
                IconShapes.Orb(c, x, y, p.Tier == 1 ? 17 : 12, p.Col);
            }

            return;
        }

        if (p.Tier <= 6)
        {
            // The belly is 20, 23 or 26 at tiers 4 to 6. These are inputs to control points, not
            // the real width: halfway along its side curve the bottle is 21 from the centre at
            // tier 4 and 25.5 at tier 6.
            var belly = 20 + ((p.Tier - 4) * 3);
            using var bottle = new SKPath();
            bottle.MoveTo(42, 22);
            bottle.LineTo(54, 22);
            bottle.LineTo(54, 36);
            bottle.CubicTo(48 + belly + 8, 42, 48 + belly + 6, 86, 48, 86);
            bottle.CubicTo(48 - belly - 6, 86, 48 - belly - 8, 42, 42, 36);
            bottle.Close();
            IconShapes.Painted(c, bottle, new SKColor(0x9C, 0xC8, 0xB4), p.Seed, 1.8f, 0.4f);
            using (var label = new SKPath())
            {
                label.AddRect(new SKRect(40, 52, 56, 74));
                Brush.Wash(c, label, Palette.Paper, Palette.PaperDark, 1, p.Seed, 0f);
            }

            Brush.Line(c, new SKPoint(48, 56), new SKPoint(48, 70), 2.5f, Palette.Cinnabar);
            // The stopper, in the pill's own colour.
            using var stopper = new SKPath();
            // The stopper reaches down to y = 24, past the bottle's mouth at 22, and is painted
            // later so that it covers the opening.
            stopper.AddRoundRect(new SKRect(39, 12, 57, 24), 4, 4);
            IconShapes.Painted(c, stopper, p.Col, p.Seed + 3);
            // Higher tiers never enter this branch, so the gilt neck band belongs to tier 6 alone.
            if (p.Tier >= 6)
            {
                using var band = new SKPath();
                band.AddRect(new SKRect(40, 34, 56, 39));
                Brush.GoldLeaf(c, band, 0.6f);
            }

            return;
        }

        // A calabash gourd with a cord at its waist.
        using var gourd = new SKPath();
        // The two circles overlap between y = 42 and 50. Both wind the same way, so the overlap
        // stays filled, and the cord at y = 48 lies across it.
        gourd.AddCircle(48, 64, 22);
        gourd.AddCircle(48, 36, 14);
        IconShapes.Painted(c, gourd, Palette.Mix(new SKColor(0xC8, 0x92, 0x3C), p.Col, 0.25f), p.Seed, 2f, 0.35f);
        Brush.Line(c, new SKPoint(36, 48), new SKPoint(60, 48), 4f, Palette.Cinnabar, Brush.Pressure.Even);
        using (var stem = new SKPath())
        {
            stem.AddRoundRect(new SKRect(44, 16, 52, 24), 2, 2);
            IconShapes.Painted(c, stem, new SKColor(0x6E, 0x44, 0x26), p.Seed + 5);
        }

        if (p.Tier >= 9)
        {
            Ink.Glow(c, 70, 18, 12, p.Col, 0.9f);
            IconShapes.Orb(c, 70, 18, 7, p.Col);
        }
    }

    /// <summary>A brocade pouch: a wider belly each tier, a bow (3), a jade pendant (4), cloud embroidery (6).</summary>
    public static void Pouch(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 32, 5);
        // Belly feeds the control points, so the pouch is narrower than the number suggests:
        // halfway down its side curve it is 23.9 from the centre at tier 1 and 32 at tier 10.
        var belly = 26 + (p.Tier * 1.2f);
        using var bag = new SKPath();
        bag.MoveTo(38, 30);
        bag.CubicTo(48 - belly - 6, 40, 48 - belly, 86, 48, 86);
        bag.CubicTo(48 + belly, 86, 48 + belly + 6, 40, 58, 30);
        bag.Close();
        IconShapes.Painted(c, bag, p.Col, p.Seed, 2f);
        if (p.Tier >= 6)
        {
            using var cloud = Ink.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.85f), 1.6f);
            c.DrawArc(new SKRect(34, 56, 48, 68), 180, 270, false, cloud);
            c.DrawArc(new SKRect(48, 60, 62, 72), 270, 270, false, cloud);
        }

        // The gathered neck and the drawstring.
        using (var neck = IconShapes.Oval(48, 28, 13, 7))
        {
            IconShapes.Painted(c, neck, Palette.Darker(p.Col, 0.25f), p.Seed + 1);
        }

        Brush.Line(c, new SKPoint(34, 32), new SKPoint(62, 32), 3f, Palette.Gold, Brush.Pressure.Even);
        if (p.Tier >= 3)
        {
            Brush.Stroke(c, [new(48, 30), new(34, 18), new(30, 26), new(46, 32)], 5f, Palette.GoldLight, Brush.Pressure.Leaf);
            Brush.Stroke(c, [new(50, 30), new(62, 18), new(66, 26), new(50, 32)], 5f, Palette.GoldLight, Brush.Pressure.Leaf);
        }

        // This has to follow the bag: at tier 10 the bag's left side reaches x = 16, the centre
        // line of the pendant, and would otherwise cover it.
        if (p.Tier >= 4)
        {
            Brush.Line(c, new SKPoint(30, 40), new SKPoint(18, 66), 2f, Palette.Cinnabar, Brush.Pressure.Even);
            using var bi = new SKPath();
            bi.AddCircle(16, 72, 8);
            // The inner circle winds the other way, so the default winding fill leaves a hole of
            // radius 3 in the disc.
            bi.AddCircle(16, 72, 3, SKPathDirection.CounterClockwise);
            IconShapes.Painted(c, bi, Palette.Jade, p.Seed + 2, 1.2f, 0.4f);
        }
    }

    /// <summary>A lacquer casket, a choice of goods: its lid opens wider and more pearls show as the tier rises.</summary>
    public static void Casket(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 36, 5);
        // The left end of the lid rises by the full lift and the right end by only 0.3 of it, as
        // if hinged on the right. At tier 10 lift is 26, so the lower corners are at y = 20 on the
        // left and 38.2 on the right.
        var lift = 4 + (p.Tier * 2.2f);
        using (var lid = new SKPath())
        {
            lid.MoveTo(16, 46 - lift);
            lid.LineTo(80, 46 - (lift * 0.3f));
            lid.LineTo(80, 36 - (lift * 0.3f));
            lid.QuadTo(48, 24 - lift, 16, 36 - lift);
            lid.Close();
            IconShapes.Painted(c, lid, Palette.Darker(p.Col, 0.1f), p.Seed + 1, 1.8f);
        }

        // Integer division gives one pearl at tiers 1-2, two at 3-5, three at 6-8 and four at
        // 9-10. They stay centred on x = 48, so four stand at 28.5, 41.5, 54.5 and 67.5.
        var pearls = 1 + (p.Tier / 3);
        for (var i = 0; i < pearls; i++)
        {
            var x = 48 + ((i - ((pearls - 1) / 2f)) * 13);
            Ink.Glow(c, x, 46, 10, Palette.JadeLight, 0.7f);
            IconShapes.Orb(c, x, 48, 6, i % 2 == 0 ? Palette.JadeLight : Palette.GoldLight);
        }

        // Lid, pearls, box is the required order: each pearl reaches down to y = 54, and the box,
        // whose edge is at 50, must cover the lower part so that the pearls seem to lie inside.
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(18, 50, 78, 84), 4, 4);
        IconShapes.Painted(c, box, p.Col, p.Seed, 2f);
        using var band = new SKPath();
        band.AddRect(new SKRect(18, 56, 78, 60));
        Brush.GoldLeaf(c, band, 0.6f);
        using var latch = new SKPath();
        latch.AddRoundRect(new SKRect(42, 56, 54, 68), 2, 2);
        Brush.GoldLeaf(c, latch, 0.8f);
    }

    /// <summary>Yellow talisman papers brushed in cinnabar: one (1-3), two crossed (4-6), three fanned (7-10).</summary>
    public static void Talisman(SKCanvas c, IconPaint p)
    {
        var sheets = p.Tier >= 7 ? 3 : p.Tier >= 4 ? 2 : 1;
        // The length steps through 62, 69 and 76 and starts again at 62 whenever a sheet is added,
        // at tiers 4 and 7; tier 10 is also 62.
        var length = 62 + (((p.Tier - 1) % 3) * 7);
        for (var i = 0; i < sheets; i++)
        {
            // Two sheets turn by -11 and 11 degrees, three by -22, 0 and 22. The pivot near the
            // foot makes them fan out, and Save and Restore around each sheet keep the turns from
            // adding up.
            var angle = sheets == 1 ? -6f : (i - ((sheets - 1) / 2f)) * 22f;
            c.Save();
            c.RotateDegrees(angle, 48, 86);
            var top = 88 - length;
            using var paper = new SKPath();
            paper.AddRect(new SKRect(34, top, 62, 88));
            Brush.Wash(c, paper, Palette.Lighter(p.Col, 0.25f), p.Col, 2, p.Seed + (ulong)i, 0.4f);
            // Each sheet gets its own random stream, made from the seed and its index, so its
            // strokes differ from its neighbours' yet repeat on a redraw. Adding or moving a Range
            // call shifts the values of the strokes after it.
            var r = p.Random(i);
            Brush.Line(c, new SKPoint(40, top + 8), new SKPoint(56, top + 8), 3f, Palette.Cinnabar);
            Brush.Stroke(c, [new(48, top + 8), new(46 + r.Range(-2, 2), top + (length * 0.45f)), new(50, top + length - 8)], 3.4f, Palette.Cinnabar, Brush.Pressure.Taper, 0.3f, p.Seed + (ulong)i);
            // There are two to four strokes, 9 apart. The fullest case, tier 2 for example, has
            // top = 19 and its last stroke near y = 66, just above the seal ring, which starts at
            // 69.
            for (var k = 0; k < 2 + (p.Tier % 3); k++)
            {
                var y = top + 20 + (k * 9);
                Brush.Line(c, new SKPoint(38 + r.Range(0, 3), y), new SKPoint(58 - r.Range(0, 3), y + r.Range(-2, 2)), 2.4f, Palette.Cinnabar);
            }

            using (var seal = Ink.Stroke(Palette.CinnabarDark, 1.6f))
            {
                c.DrawCircle(48, top + length - 14, 5, seal);
            }

            c.Restore();
        }
    }

    /// <summary>An alchemy furnace: a bronze ding on three legs with a lid; fire under it (4), smoke curling from it (6), a taller lid each tier.</summary>
    public static void Furnace(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 88, 34, 5);
        var bronze = Palette.Mix(new SKColor(0x4E, 0x7A, 0x66), p.Col, 0.3f);
        // The flames' tips reach y = 72 and the legs begin at y = 70, both behind the bronze body,
        // so these two blocks must stay ahead of it.
        if (p.Tier >= 4)
        {
            for (var i = -1; i <= 1; i++)
            {
                Brush.Stroke(c, [new(48 + (i * 10), 88), new(48 + (i * 12), 80), new(48 + (i * 8), 72)], 9f, Palette.WithAlpha(Palette.CinnabarLight, 0.95f), new Brush.Pressure(0.8f, 0.2f, 0.02f));
            }
        }

        foreach (var (from, to) in new[] { (new SKPoint(30, 70), new SKPoint(24, 88)), (new SKPoint(66, 70), new SKPoint(72, 88)) })
        {
            Brush.Line(c, from, to, 6f, Palette.Darker(bronze, 0.3f), new Brush.Pressure(1f, 0.3f, 0.6f));
        }

        using (var ears = Ink.Stroke(Palette.Gold, 4))
        {
            c.DrawArc(new SKRect(20, 30, 34, 50), 180, 180, false, ears);
            c.DrawArc(new SKRect(62, 30, 76, 50), 180, 180, false, ears);
        }

        using (var body = new SKPath())
        {
            body.MoveTo(18, 46);
            body.LineTo(78, 46);
            body.QuadTo(80, 76, 48, 78);
            body.QuadTo(16, 76, 18, 46);
            body.Close();
            IconShapes.Painted(c, body, bronze, p.Seed, 2.2f, 0.25f);
        }

        using (var pattern = Ink.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.7f), 1.3f))
        {
            for (var i = 0; i < 3; i++)
            {
                c.DrawArc(new SKRect(26 + (i * 16), 54, 38 + (i * 16), 66), 180, 270, false, pattern);
            }
        }

        // The lid's curve rises only half way to its control point, so it peaks at 46 - 1.1 * lid:
        // 37.9 at tier 1 and 24 at tier 10. The knob is placed from the same number, so it stays
        // seated on the peak at each tier.
        var lid = 6 + (p.Tier * 1.4f);
        using (var cover = new SKPath())
        {
            cover.MoveTo(22, 46);
            cover.QuadTo(48, 46 - (lid * 2.2f), 74, 46);
            cover.Close();
            IconShapes.Painted(c, cover, Palette.Lighter(bronze, 0.1f), p.Seed + 1, 1.8f);
        }

        using (var knob = IconShapes.Circle(48, 46 - lid - 3, 4 + (p.Tier * 0.3f)))
        {
            Brush.GoldLeaf(c, knob, 1f);
        }

        if (p.Tier >= 6)
        {
            // The smoke starts 3 above the knob's centre, within the knob, and its other points
            // are fixed.
            Brush.Stroke(c, [new(48, 46 - lid - 6), new(56, 20), new(44, 12), new(54, 2)], 6f, Palette.WithAlpha(Palette.Mist, 0.8f), Brush.Pressure.Leaf, 0.5f, p.Seed);
        }
    }

    /// <summary>An incense burner: a stick more every third tier, its smoke telling the time.</summary>
    public static void Incense(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 30, 5);
        // One stick at tiers 1-3, two at 4-6, three at 7-9 and four at tier 10. They stand 9 apart
        // about x = 48, and the outer ones lean outwards.
        var sticks = 1 + ((p.Tier - 1) / 3);
        var height = 30 + (p.Tier * 2f);
        for (var i = 0; i < sticks; i++)
        {
            var x = 48 + ((i - ((sticks - 1) / 2f)) * 9);
            Brush.Line(c, new SKPoint(x, 62), new SKPoint(x + ((i - ((sticks - 1) / 2f)) * 3), 62 - height), 2.4f, Palette.CinnabarDark, Brush.Pressure.Even);
            Ink.Glow(c, x, 62 - height, 4, Palette.CinnabarLight, 1f);
            Brush.Stroke(c, [new(x, 60 - height), new(x + 6, 50 - height), new(x - 2, 42 - height), new(x + 4, 34 - height)], 4f, Palette.WithAlpha(p.Col, 0.85f), Brush.Pressure.Leaf, 0.4f, p.Seed + (ulong)i);
        }

        using var bowl = new SKPath();
        bowl.MoveTo(24, 62);
        bowl.LineTo(72, 62);
        bowl.QuadTo(70, 82, 48, 82);
        bowl.QuadTo(26, 82, 24, 62);
        bowl.Close();
        IconShapes.Painted(c, bowl, new SKColor(0x6A, 0x5A, 0x44), p.Seed, 2f, 0.25f);
        using var rim = new SKPath();
        // The rim covers y = 58 to 64 and is painted after the sticks, so it hides their feet at y
        // = 62.
        rim.AddRoundRect(new SKRect(20, 58, 76, 64), 3, 3);
        Brush.GoldLeaf(c, rim, 0.8f);
        foreach (var x in new[] { 32f, 64f })
        {
            // The offset has the sign of x - 48, so the feet splay outwards: 32 goes to 28 and 64
            // goes to 68.
            Brush.Line(c, new SKPoint(x, 80), new SKPoint(x + ((x - 48) * 0.25f), 88), 4f, new SKColor(0x4A, 0x3E, 0x30), Brush.Pressure.Even);
        }
    }

    /// <summary>Bound bamboo slips (1-4, a slip more each tier), then thread-bound books piled one to three (5-10).</summary>
    public static void Book(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 36, 5);
        if (p.Tier <= 4)
        {
            // Six to nine slips, each 6 wide in a step of 7, so the mat is 42 to 63 wide and left
            // keeps it centred.
            var slips = 5 + p.Tier;
            var width = slips * 7f;
            var left = 48 - (width / 2);
            var bamboo = Palette.Mix(new SKColor(0xC8, 0xB0, 0x70), p.Col, 0.12f);
            for (var i = 0; i < slips; i++)
            {
                var x = left + (i * 7);
                // The middle slips hang up to 4 lower than the end ones. The cast to float
                // matters: integer division would give 0 for each slip but the last. With at least
                // six slips the divisor is never zero.
                var dip = MathF.Sin(i / (float)(slips - 1) * MathF.PI) * 4;
                using var slip = new SKPath();
                slip.AddRoundRect(new SKRect(x, 20 + dip, x + 6, 82 + dip), 1.5f, 1.5f);
                Brush.Wash(c, slip, Palette.Lighter(bamboo, 0.2f), Palette.Darker(bamboo, 0.2f), 1, p.Seed + (ulong)i, 0f);
                using var edge = Ink.Stroke(Palette.WithAlpha(Palette.Darker(bamboo, 0.6f), 0.8f), 0.8f);
                c.DrawPath(slip, edge);
                for (var k = 0; k < 4; k++)
                {
                    Brush.Line(c, new SKPoint(x + 3, 30 + dip + (k * 10)), new SKPoint(x + 3, 35 + dip + (k * 10)), 2f, Palette.WithAlpha(Palette.Ink, 0.8f));
                }
            }

            // The cords go on after the slips so that they cross in front of them.
            foreach (var y in new[] { 28f, 72f })
            {
                Brush.Line(c, new SKPoint(left - 2, y), new SKPoint(left + width + 2, y + 2), 2f, Palette.Cinnabar, Brush.Pressure.Even);
            }

            return;
        }

        var books = p.Tier >= 9 ? 3 : p.Tier >= 7 ? 2 : 1;
        for (var i = 0; i < books; i++)
        {
            var y = 84 - (i * 14);
            // A lone book shows its whole cover, 60 high at tier 5 and 64 at tier 6. In a pile
            // each book is 12 thick against a step of 14, which leaves a gap of 2.
            var h = books == 1 ? 60 + ((p.Tier - 5) * 4) : 12f;
            var cover = Palette.Mix(p.Col, Palette.Ink, 0.1f * i);
            using var book = new SKPath();
            // Books are painted from the bottom up, each narrower than the one below: x = 18 to
            // 78, then 22 to 76, then 26 to 74.
            book.AddRoundRect(new SKRect(18 + (i * 4), y - h, 78 - (i * 2), y), 2, 2);
            IconShapes.Painted(c, book, cover, p.Seed + (ulong)i, 1.6f);
            // Stitches along the spine, the mark of a thread-bound book.
            for (var k = 0; k < 4; k++)
            {
                // A stitch sits in the middle of each quarter of the height, so the four stay
                // evenly spread on thick and thin books alike.
                var sy = y - h + ((k + 0.5f) * h / 4);
                Brush.Line(c, new SKPoint(18 + (i * 4), sy), new SKPoint(26 + (i * 4), sy), 1.6f, Palette.Paper, Brush.Pressure.Even);
            }

            if (i == books - 1)
            {
                using var label = new SKPath();
                label.AddRect(new SKRect(54, y - h + 6, 66, y - h + Math.Min(h - 6, 44)));
                Brush.Wash(c, label, Palette.Paper, Palette.PaperDark, 1, p.Seed, 0f);
                Brush.Line(c, new SKPoint(60, y - h + 10), new SKPoint(60, y - h + Math.Min(h - 10, 40)), 2.2f, Palette.Ink);
            }
        }
    }

    /// <summary>A lidded spirit jar: taller each tier, handles from the third, a gilt lid from the sixth.</summary>
    public static void Jar(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 30, 5);
        // The foot stays at y = 86 while the shoulder climbs from 38.5 at tier 1 to 25 at tier 10;
        // the handles, mouth and lid are placed from it.
        var shoulder = 40 - (p.Tier * 1.5f);
        if (p.Tier >= 3)
        {
            using var handles = Ink.Stroke(Palette.Darker(p.Col, 0.4f), 4);
            // Skia measures angles clockwise from the right, so 90 with a sweep of 180 draws the
            // left half of the circle, and 270 on the next call draws the right half.
            c.DrawArc(new SKRect(16, shoulder + 4, 32, shoulder + 20), 90, 180, false, handles);
            c.DrawArc(new SKRect(64, shoulder + 4, 80, shoulder + 20), 270, 180, false, handles);
        }

        using var jar = new SKPath();
        jar.MoveTo(38, shoulder - 6);
        jar.LineTo(58, shoulder - 6);
        jar.CubicTo(80, shoulder, 78, 86, 48, 86);
        jar.CubicTo(18, 86, 16, shoulder, 38, shoulder - 6);
        jar.Close();
        IconShapes.Painted(c, jar, p.Col, p.Seed, 2f, 0.35f);
        using var lid = new SKPath();
        // The lid is 2 wider than the mouth on each side and overlaps it by 2, so painting it
        // after the jar closes the opening.
        lid.AddRoundRect(new SKRect(36, shoulder - 14, 60, shoulder - 4), 4, 4);
        if (p.Tier >= 6)
        {
            Brush.GoldLeaf(c, lid, 1f);
        }
        else
        {
            IconShapes.Painted(c, lid, Palette.Darker(p.Col, 0.3f), p.Seed + 1);
        }

        Brush.Line(c, new SKPoint(30, 60), new SKPoint(66, 62), 2f, Palette.WithAlpha(Palette.Lighter(p.Col, 0.5f), 0.8f), Brush.Pressure.Leaf);
    }
}
