/*
 * Paints the helmet, robe, sword and boots onto a canvas that GoodIcons.Paint has already scaled,
 * and sometimes leaned; the boots answer to the kind "trousers". Each method is a separate entry
 * point that keeps no state and works from its IconPaint, whose tier comes from IconTiers.Of and
 * so lies between 1 and 10. Coordinates are plain numbers in a 96 x 96 box with its middle at x =
 * 48, and parts meet only because those numbers agree. Later calls paint over earlier ones, so the
 * order of the blocks is the layering from back to front.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>The four equipment parts: helmet, robe, sword and boots, each gaining pieces as the tier rises.</summary>
internal static class GearIcons
{
    /// <summary>A war cap: cheek guards (2), a spike finial (3), a plume (4), phoenix wings (6), horns (8).</summary>
    public static void Helmet(SKCanvas c, IconPaint p)
    {
        Brush.GroundShadow(c, 48, 86, 32, 5);
        var metal = p.Col;
        // Wings and cheek guards come before the dome and band so that their inner ends get
        // covered; a wing root at (72, 52) lies inside the dome. Side takes the values -1 and 1,
        // which mirrors each point about x = 48.
        if (p.Tier >= 6)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Wings sweep up from the temples.
                Brush.Stroke(c, [new(48 + (side * 24), 52), new(48 + (side * 38), 36), new(48 + (side * 44), 16)], 12f, Palette.Lighter(metal, 0.2f), new Brush.Pressure(1f, 0.2f, 0.05f));
                Brush.Stroke(c, [new(48 + (side * 24), 58), new(48 + (side * 36), 48), new(48 + (side * 44), 36)], 8f, metal, new Brush.Pressure(1f, 0.2f, 0.05f));
            }
        }

        if (p.Tier >= 8)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Brush.Stroke(c, [new(48 + (side * 14), 34), new(48 + (side * 24), 18), new(48 + (side * 18), 4)], 7f, Palette.GoldLight, new Brush.Pressure(1f, 0.2f, 0.03f));
            }
        }

        if (p.Tier >= 2)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                using var guard = Ink.Polygon(new(48 + (side * 20), 58), new(48 + (side * 31), 60), new(48 + (side * 29), 82), new(48 + (side * 18), 78));
                // Adding 2 turns side into 1 or 3, so the cast to ulong gets no negative number
                // and neither guard shares the dome's seed.
                IconShapes.Painted(c, guard, Palette.Darker(metal, 0.2f), p.Seed + (ulong)(side + 2));
            }
        }

        using (var dome = new SKPath())
        {
            // A cubic curve stops short of its control points: the crown peaks at y = (64 + 3 * 26
            // + 3 * 26 + 64) / 8 = 35.5, not 26. The spike and horns have fixed positions and do
            // not follow if this outline moves.
            dome.MoveTo(20, 64);
            dome.CubicTo(18, 26, 78, 26, 76, 64);
            dome.Close();
            IconShapes.Painted(c, dome, metal, p.Seed, 2f);
        }

        using (var band = new SKPath())
        {
            band.AddRoundRect(new SKRect(16, 57, 80, 68), 4, 4);
            // Taking the remainder first keeps the value between 0 and 996, so the cast to int
            // loses nothing.
            Brush.GoldLeaf(c, band, 1f, (int)(p.Seed % 997));
        }

        IconShapes.Orb(c, 48, 62, 4.5f, Palette.Jade);
        if (p.Tier >= 3)
        {
            using var spike = Ink.Polygon(new(44, 34), new(52, 34), new(48, 14));
            Brush.GoldLeaf(c, spike, 1f);
        }

        // The plume starts at (48, 20), on the spike, so this threshold must not drop below the
        // spike's own tier of 3.
        if (p.Tier >= 4)
        {
            // A cinnabar plume streams back from the finial.
            Brush.Stroke(c, [new(48, 20), new(58, 12), new(72, 14), new(82, 24)], 9f, Palette.Cinnabar, new Brush.Pressure(1f, 0.25f, 0.05f), 0.4f, p.Seed);
        }
    }

    /// <summary>A cultivator's robe: sleeves widen (3), a gold collar (4), a cloud collar on the shoulders (6), streaming sash ribbons (8).</summary>
    public static void Robe(SKCanvas c, IconPaint p)
    {
        var cloth = p.Col;
        // One number moves each cuff both out and down: the right cuff corner is (84, 56) at tiers
        // 1 and 2, and (87, 62) from tier 3.
        var sleeve = p.Tier >= 3 ? 14f : 8f;
        // Painted before the robe, which then covers the upper ends of the ribbons at y = 56.
        if (p.Tier >= 8)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Brush.Stroke(c, [new(48 + (side * 12), 56), new(48 + (side * 30), 72), new(48 + (side * 26), 86), new(48 + (side * 42), 92)], 6f, Palette.WithAlpha(Palette.GoldLight, 0.95f), new Brush.Pressure(1f, 0.3f, 0.1f));
            }
        }

        using var robe = new SKPath();
        // The outline runs clockwise from the left of the neck. Each left point mirrors a right
        // one, their x values adding up to 96, so change them in pairs.
        robe.MoveTo(36, 16);
        robe.LineTo(60, 16);
        robe.LineTo(82 + (sleeve * 0.3f), 32);
        robe.LineTo(80 + (sleeve * 0.5f), 48 + sleeve);
        robe.LineTo(68, 46);
        robe.LineTo(74, 88);
        robe.LineTo(22, 88);
        robe.LineTo(28, 46);
        robe.LineTo(16 - (sleeve * 0.5f), 48 + sleeve);
        robe.LineTo(14 - (sleeve * 0.3f), 32);
        robe.Close();
        IconShapes.Painted(c, robe, cloth, p.Seed, 2f);
        // The crossed collar of a hanfu robe, then the sash.
        Brush.Line(c, new SKPoint(40, 16), new SKPoint(58, 58), p.Tier >= 4 ? 4f : 2.5f, p.Tier >= 4 ? Palette.Gold : Palette.Paper, Brush.Pressure.Even);
        Brush.Line(c, new SKPoint(56, 16), new SKPoint(44, 36), p.Tier >= 4 ? 4f : 2.5f, p.Tier >= 4 ? Palette.Gold : Palette.Paper, Brush.Pressure.Even);
        // At y = 56 the robe spans about x = 26.6 to 69.4, so the sash reaches from edge to edge.
        // It comes after the collar bands to cover the longer one, which ends at y = 58.
        Brush.Line(c, new SKPoint(27, 56), new SKPoint(70, 56), 7f, Palette.Darker(cloth, 0.45f), Brush.Pressure.Even);
        if (p.Tier >= 6)
        {
            // Yunjian: a four-lobed cloud collar over the shoulders.
            using var collar = new SKPath();
            collar.MoveTo(26, 26);
            collar.CubicTo(22, 10, 40, 6, 48, 14);
            collar.CubicTo(56, 6, 74, 10, 70, 26);
            collar.CubicTo(64, 38, 54, 34, 48, 40);
            collar.CubicTo(42, 34, 32, 38, 26, 26);
            collar.Close();
            IconShapes.Painted(c, collar, Palette.Mix(Palette.Gold, cloth, 0.25f), p.Seed + 9, 1.6f, 0.4f);
        }

        using var cloud = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(cloth, 0.5f), 0.7f), 1.4f);
        // Integer division gives one row at tiers 1-2, two at 3-5, three at 6-8 and four at 9-10.
        // The fourth sits at y = 86, just above the hem at 88, so a fifth would fall off the
        // cloth.
        for (var i = 0; i < 1 + (p.Tier / 3); i++)
        {
            var y = 68 + (i * 6);
            c.DrawArc(new SKRect(30, y - 4, 42, y + 4), 180, 180, false, cloud);
            c.DrawArc(new SKRect(54, y - 4, 66, y + 4), 180, 180, false, cloud);
        }
    }

    /// <summary>A jian held at a slant: longer each tier, a ring pommel (4), a sword tassel (6), a broad blade (8).</summary>
    public static void Weapon(SKCanvas c, IconPaint p)
    {
        var blade = Palette.Mix(new SKColor(0xD8, 0xE2, 0xE6), p.Col, 0.18f);
        c.Save();
        // The sword is laid out upright and this turn slants it, so everything up to Restore uses
        // upright coordinates.
        c.RotateDegrees(45, 48, 48);
        var length = 48 + (p.Tier * 2.4f);
        var half = p.Tier >= 8 ? 6.5f : 4.5f;
        // The blade's foot stays put under the guard while the tip climbs from y = 21.6 at tier 1
        // to 0 at tier 10, which leaves no room for more length.
        var tip = 72 - length;
        using (var b = Ink.Polygon(new(48 - half, tip + 10), new(48, tip), new(48 + half, tip + 10), new(48 + half, 70), new(48 - half, 70)))
        {
            Ink.Gem(c, b, blade);
            Brush.Contour(c, b, Palette.WithAlpha(Palette.Ink, 0.8f), 1.2f, p.Seed);
        }

        Brush.Line(c, new SKPoint(48, tip + 6), new SKPoint(48, 68), 1.2f, Palette.WithAlpha(Palette.Lighter(blade, 0.6f), 0.9f), Brush.Pressure.Taper);
        var guard = 10 + (p.Tier * 1.3f);
        using (var g = new SKPath())
        {
            g.MoveTo(48 - guard, 68);
            g.QuadTo(48, 64, 48 + guard, 68);
            g.QuadTo(48 + guard - 2, 76, 48, 76);
            g.QuadTo(48 - guard + 2, 76, 48 - guard, 68);
            g.Close();
            Brush.GoldLeaf(c, g, 1f, (int)(p.Seed % 997));
        }

        Brush.Line(c, new SKPoint(48, 76), new SKPoint(48, 90), 6f, Palette.Darker(p.Col, 0.45f), Brush.Pressure.Even);
        if (p.Tier >= 4)
        {
            using var ring = Ink.Stroke(Palette.Gold, 2.4f);
            c.DrawCircle(48, 94, 4, ring);
        }
        else
        {
            IconShapes.Orb(c, 48, 92, 3, Palette.Gold);
        }

        c.Restore();
        // Drawn after Restore, so these points are in unturned coordinates. The 45 degree turn
        // carries the ring's centre from (48, 94) to about (15.5, 80.5), which is where the tassel
        // begins; a new angle or pommel position means new numbers here.
        if (p.Tier >= 6)
        {
            // The sword tassel hangs from the pommel.
            Brush.Stroke(c, [new(18, 80), new(14, 88), new(18, 94)], 6f, Palette.Cinnabar, new Brush.Pressure(0.6f, 0.3f, 0.2f));
            Brush.Stroke(c, [new(20, 80), new(24, 90), new(22, 95)], 5f, Palette.CinnabarDark, new Brush.Pressure(0.6f, 0.3f, 0.2f));
        }
    }

    /// <summary>A pair of boots: taller each tier, cloud toes (3), greaves (5), winged ankles (7).</summary>
    public static void Boots(SKCanvas c, IconPaint p)
    {
        var cloth = p.Col;
        Brush.GroundShadow(c, 48, 86, 36, 5);
        var top = 34 - (p.Tier * 1.6f);
        for (var side = 0; side < 2; side++)
        {
            // Both boots point right and stand 32 apart. The first one's toe reaches at least x =
            // 52, past the second one's heel at 50, so the second is painted over it.
            var x = side == 0 ? 18 : 50;
            using var boot = new SKPath();
            boot.MoveTo(x + 4, top);
            boot.LineTo(x + 22, top);
            boot.LineTo(x + 22, 66);
            if (p.Tier >= 3)
            {
                // The cloud toe curls up at the tip.
                boot.QuadTo(x + 36, 66, x + 34, 76);
                boot.QuadTo(x + 40, 72, x + 38, 82);
            }
            else
            {
                boot.QuadTo(x + 34, 70, x + 34, 82);
            }

            boot.LineTo(x, 82);
            boot.Close();
            IconShapes.Painted(c, boot, cloth, p.Seed + (ulong)side, 1.8f);
            Brush.Line(c, new SKPoint(x + 2, top + 8), new SKPoint(x + 22, top + 8), 2.5f, Palette.Gold, Brush.Pressure.Even);
            Brush.Line(c, new SKPoint(x, 82), new SKPoint(x + 36, 82), 4f, Palette.Ink, Brush.Pressure.Even);
            if (p.Tier >= 5)
            {
                using var greave = new SKPath();
                greave.AddRoundRect(new SKRect(x + 2, top + 12, x + 24, top + 30), 4, 4);
                Brush.GoldLeaf(c, greave, 1f);
            }

            if (p.Tier >= 7)
            {
                // Wings grow only from the outer sides, the left edge of the first boot and the
                // right edge of the second, so they do not cross between the boots.
                var wx = side == 0 ? x : x + 22;
                var dir = side == 0 ? -1 : 1;
                Brush.Stroke(c, [new(wx, 56), new(wx + (dir * 10), 46), new(wx + (dir * 14), 34)], 8f, Palette.Lighter(Palette.JadeLight, 0.2f), new Brush.Pressure(1f, 0.2f, 0.05f));
            }
        }
    }
}
