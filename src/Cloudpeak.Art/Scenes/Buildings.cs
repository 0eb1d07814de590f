/*
 * Paints small pictures of buildings in code, from literal coordinates and without random numbers.
 * Draw lays the ground first, then hands the canvas to one painter chosen by the place key; the
 * painters share Roof, Walls and Steps and do the rest straight on the canvas. Later shapes cover
 * earlier ones, so the order of statements in a painter is its depth order, and moving a line can
 * hide or expose a part. No state is kept between calls, as the static fields hold just colours
 * and keys. Landscapes also calls Roof, under a scaled canvas, so a change to its outline shows
 * there too.
 */
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The eight places of the sect map, 260 x 260 each on a transparent ground, standing on a patch
/// of terrace: "Map/hall", "Map/tower", "Map/mine", "Map/herb", "Map/demon", "Map/alchemy",
/// "Map/refining", "Map/affairs".
/// </summary>
internal static class Buildings
{
    /// <summary>
    /// The painters' coordinates are literals laid out for 260 and centred on x = 130, so changing
    /// this value alone resizes the canvas without moving or scaling what is drawn on it.
    /// </summary>
    public const int Size = 260;

    /// <summary>
    /// These keys must match the cases in Draw. "affairs" has no case of its own and is reached
    /// through the default branch, so a key added here without a case there is painted as the
    /// affairs pavilion.
    /// </summary>
    public static readonly string[] Places = ["hall", "tower", "mine", "herb", "demon", "alchemy", "refining", "affairs"];

    private static readonly SKColor Tile = new(0x2E, 0x4A, 0x52);
    private static readonly SKColor Pillar = new(0xA8, 0x32, 0x26);
    private static readonly SKColor Wall = new(0xE6, 0xDC, 0xC4);

    /// <summary>
    /// The place is matched exactly, case included, and a key that fits no case gets the affairs
    /// picture instead of an exception. The name is handed on to Render.Sprite and has no say in
    /// what is painted.
    /// </summary>
    public static Sprite Draw(string name, string place) => Render.Sprite(name, Size, Size, c =>
    {
        // Comes before the switch because the buildings overlap the terrace and have to cover it.
        // The demon place gets violet earth, the others green.
        Ground(c, place == "demon" ? new SKColor(0x4A, 0x36, 0x52) : new SKColor(0x6E, 0x8A, 0x6A));
        switch (place)
        {
            case "hall": Hall(c); break;
            case "tower": Tower(c); break;
            case "mine": Mine(c); break;
            case "herb": Herb(c); break;
            case "demon": Demon(c); break;
            case "alchemy": Alchemy(c); break;
            case "refining": Refining(c); break;
            default: Affairs(c); break;
        }
    });

    /// <summary>A curved roof with upturned eaves, centred on cx with its lower edge at y.</summary>
    public static void Roof(SKCanvas c, float cx, float y, float half, float height, SKColor colour)
    {
        // The outline leaves the left eave tip, follows the lower edge to the right tip, climbs to
        // the ridge and returns. The tips reach 10 beyond half and 8 above y: with cx = 130 and
        // half = 104 they lie at x = 16 and 244, so callers must leave that margin.
        using var path = new SKPath();
        path.MoveTo(cx - half - 10, y - 8);
        path.QuadTo(cx - half + 6, y + 2, cx - half + 14, y);
        path.LineTo(cx + half - 14, y);
        path.QuadTo(cx + half - 6, y + 2, cx + half + 10, y - 8);
        path.QuadTo(cx + (half * 0.6f), y - (height * 0.6f), cx + (half * 0.3f), y - height);
        path.LineTo(cx - (half * 0.3f), y - height);
        path.QuadTo(cx - (half * 0.6f), y - (height * 0.6f), cx - half - 10, y - 8);
        path.Close();
        using (var fill = Ink.Linear(new SKPoint(0, y - height), new SKPoint(0, y), Palette.Lighter(colour, 0.15f), Palette.Darker(colour, 0.35f)))
        {
            c.DrawPath(path, fill);
        }

        using var ridge = Ink.Stroke(Palette.Gold, 2.5f);
        c.DrawLine(cx - (half * 0.3f), y - height, cx + (half * 0.3f), y - height, ridge);
        using var lines = Ink.Stroke(Palette.WithAlpha(Palette.Darker(colour, 0.5f), 0.6f), 1.2f);
        // Seven seams fan out from the ridge. The fraction t is applied both to the narrow ridge
        // and to the wide lower edge, so i = 4 drops straight down at cx and the rest lean
        // outwards. 0 and 8 are left out because they would run beside the slopes.
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            c.DrawLine(cx - (half * 0.3f) + (half * 0.6f * t), y - height + 2, cx - half + (2 * half * t), y - 2, lines);
        }
    }

    private static void Ground(SKCanvas c, SKColor grass)
    {
        using (var shadow = Ink.Blurred(new SKColor(0, 0, 0, 90), 8))
        {
            c.DrawOval(130, 226, 112, 26, shadow);
        }

        using var patch = Ink.Radial(new SKPoint(130, 216), 120, Palette.Lighter(grass, 0.15f), grass, Palette.Darker(grass, 0.3f));
        c.DrawOval(130, 218, 112, 30, patch);
        using var rim = Ink.Stroke(Palette.Darker(grass, 0.45f), 2);
        // The rectangle is the bounding box of the patch oval, 130 ± 112 by 218 ± 30. Skia
        // measures angles clockwise from the right, so 10 to 170 degrees strokes only the near,
        // lower edge.
        c.DrawArc(new SKRect(18, 188, 242, 248), 10, 160, false, rim);
    }

    private static void Walls(SKCanvas c, float left, float top, float right, float bottom)
    {
        using var wall = Ink.Linear(new SKPoint(0, top), new SKPoint(0, bottom), Wall, Palette.Darker(Wall, 0.2f));
        c.DrawRect(left, top, right - left, bottom - top, wall);
        using var pillar = Ink.Fill(Pillar);
        // Posts stand roughly 34 or more apart, with at least two bays on narrow walls. A width of
        // 160 gives 4 bays; 64 would give 1 and is raised to 2, which also keeps the division
        // below away from zero.
        var count = Math.Max(2, (int)((right - left) / 34));
        // The inclusive bound sets a post on both ends, one more than there are bays. Each post is
        // centred on its x, so the outer two stick out 4 beyond left and right.
        for (var i = 0; i <= count; i++)
        {
            var x = left + ((right - left) * i / count);
            c.DrawRect(x - 4, top, 8, bottom - top, pillar);
        }
    }

    private static void Steps(SKCanvas c, float cx, float y, float half)
    {
        using var stone = Ink.Fill(new SKColor(0xB8, 0xAE, 0x98));
        using var edge = Ink.Stroke(new SKColor(0x70, 0x66, 0x56), 1);
        // Each lower step is 8 wider on both sides and 6 further down, so the flight fills y to y
        // + 18. Callers pass the foot of the building as y.
        for (var i = 0; i < 3; i++)
        {
            var w = half + (i * 8);
            c.DrawRect(cx - w, y + (i * 6), w * 2, 6, stone);
            c.DrawRect(cx - w, y + (i * 6), w * 2, 6, edge);
        }
    }

    /// <summary>
    /// Built from the ground up. The upper walls (82 to 108) must follow the lower roof, whose
    /// ridge at 98 they hide, and the door must follow the lower walls to cover the post that falls
    /// at x = 130.
    /// </summary>
    private static void Hall(SKCanvas c)
    {
        Steps(c, 130, 198, 80);
        Walls(c, 50, 130, 210, 198);
        using (var door = Ink.Fill(new SKColor(0x5A, 0x20, 0x18)))
        {
            c.DrawRoundRect(112, 150, 36, 48, 4, 4, door);
        }

        Roof(c, 130, 132, 104, 34, Tile);
        Walls(c, 76, 82, 184, 108);
        Roof(c, 130, 86, 78, 34, Tile);
        using (var plaque = Ink.Fill(Palette.GoldDark))
        {
            c.DrawRect(114, 88, 32, 16, plaque);
        }

        using var rim = Ink.Stroke(Palette.GoldLight, 1.5f);
        c.DrawRect(114, 88, 32, 16, rim);
        Ink.Glow(c, 130, 40, 40, Palette.GoldLight, 0.35f);
    }

    private static void Tower(SKCanvas c)
    {
        // Storeys go from bottom to top, 30 apart and 5 narrower per side. A roof's ridge ends at
        // y - 36 while the next walls come down to y - 30, so each new storey hides the ridge
        // beneath it.
        for (var i = 0; i < 6; i++)
        {
            var y = 206 - (i * 30);
            var half = 46 - (i * 5);
            Walls(c, 130 - (half * 0.7f), y - 22, 130 + (half * 0.7f), y);
            Roof(c, 130, y - 20, half, 16, Palette.JadeDark);
        }

        using (var spire = Ink.Stroke(Palette.Gold, 4))
        {
            // The top storey has y = 56, which puts its eaves at 36 and its ridge at 20. The spire
            // therefore starts at the eaves and shows 10 above the ridge.
            c.DrawLine(130, 36, 130, 10, spire);
        }

        IconShapes.Orb(c, 130, 12, 7, Palette.GoldLight);
        Ink.Glow(c, 130, 14, 30, Palette.JadeLight, 0.5f);
    }

    private static void Mine(SKCanvas c)
    {
        using (var rock = new SKPath())
        {
            rock.MoveTo(24, 214);
            rock.CubicTo(30, 120, 80, 60, 140, 64);
            rock.CubicTo(210, 70, 236, 140, 236, 214);
            rock.Close();
            Ink.Gem(c, rock, new SKColor(0x6A, 0x64, 0x5E));
        }

        using (var cave = Ink.Fill(new SKColor(0x14, 0x12, 0x18)))
        {
            using var mouth = new SKPath();
            mouth.MoveTo(96, 214);
            // The curve does not reach its control points: its top is at 0.25 x 214 + 0.75 x 140 =
            // 158.5, which leaves room for the cross beam at 152.
            mouth.CubicTo(96, 140, 164, 140, 164, 214);
            mouth.Close();
            c.DrawPath(mouth, cave);
        }

        // Painted after the dark mouth so that it lights the cave, and before the beams so that
        // the timber stays in front of the light.
        Ink.Glow(c, 130, 190, 40, new SKColor(0x80, 0xE0, 0xF0), 0.6f);
        using (var beams = Ink.Stroke(new SKColor(0x7A, 0x52, 0x30), 8))
        {
            c.DrawLine(98, 214, 102, 150, beams);
            c.DrawLine(162, 214, 158, 150, beams);
            c.DrawLine(96, 152, 164, 152, beams);
        }

        foreach (var (x, y, a) in new[] { (60f, 150f, -20f), (190f, 140f, 25f), (208f, 190f, 10f), (48f, 196f, -10f) })
        {
            IconShapes.Crystal(c, x, y, 14, 34, a, new SKColor(0x8E, 0xD8, 0xF0));
        }

        using var cart = Ink.Fill(new SKColor(0x4A, 0x3A, 0x2E));
        c.DrawRect(172, 196, 40, 18, cart);
        IconShapes.Crystal(c, 186, 198, 10, 16, -10, new SKColor(0x8E, 0xD8, 0xF0));
        IconShapes.Crystal(c, 200, 198, 10, 20, 10, new SKColor(0xA8, 0xE8, 0xFF));
    }

    private static void Herb(SKCanvas c)
    {
        // Three terraced beds of glowing herbs with a thatched hut behind.
        Walls(c, 150, 96, 214, 132);
        Roof(c, 182, 98, 44, 26, new SKColor(0x8A, 0x6A, 0x3A));
        // Rows run from back to front. Leaves rise to y - 12 while the bed behind ends at y - 8,
        // so they overlap it slightly and have to be painted after it.
        for (var row = 0; row < 3; row++)
        {
            var y = 150 + (row * 24);
            using var bed = Ink.Fill(new SKColor(0x5A, 0x44, 0x2E));
            // The left edge moves in by 6 and the width drops by 12 per row, which keeps the beds
            // centred on x = 130.
            c.DrawRoundRect(30 + (row * 6), y, 200 - (row * 12), 16, 6, 6, bed);
            for (var k = 0; k < 8; k++)
            {
                var x = 44 + (row * 6) + (k * 23);
                IconShapes.Leaf(c, new SKPoint(x, y + 6), new SKPoint(x - 7, y - 10), 4, new SKColor(0x5C, 0xC0, 0x62));
                IconShapes.Leaf(c, new SKPoint(x, y + 6), new SKPoint(x + 7, y - 12), 4, new SKColor(0x7C, 0xD8, 0x72));
                // Adding the row shifts the lit plants along from bed to bed: k = 0, 3, 6 in the
                // first, 2, 5 in the second and 1, 4, 7 in the third.
                if ((k + row) % 3 == 0)
                {
                    Ink.Glow(c, x, y - 12, 8, new SKColor(0xF0, 0x9A, 0xE0), 0.9f);
                }
            }
        }
    }

    private static void Demon(SKCanvas c)
    {
        // A gate of black stone around a swirling violet rift.
        Ink.Glow(c, 130, 130, 110, new SKColor(0x9A, 0x40, 0xE0), 0.55f);
        using (var rift = Ink.Radial(new SKPoint(130, 140), 60, new SKColor(0xF0, 0xC0, 0xFF), new SKColor(0x70, 0x20, 0xA0), new SKColor(0x20, 0x08, 0x30)))
        {
            c.DrawOval(130, 146, 46, 62, rift);
        }

        using (var swirl = Ink.Stroke(new SKColor(0xE0, 0xA0, 0xFF, 160), 3))
        {
            for (var i = 0; i < 3; i++)
            {
                // The three arcs shrink around the rift's own centre (130, 146), and starting each
                // 70 degrees later is what makes them read as a spiral.
                c.DrawArc(new SKRect(96 + (i * 10), 96 + (i * 14), 164 - (i * 10), 196 - (i * 14)), (i * 70) + 20, 220, false, swirl);
            }
        }

        // The posts come after the rift because its oval spans x = 84 to 176 and runs 4 under each
        // of them; the stone trims its sides.
        using var stone = Ink.Fill(new SKColor(0x24, 0x1E, 0x2A));
        c.DrawRect(66, 70, 22, 146, stone);
        c.DrawRect(172, 70, 22, 146, stone);
        using (var lintel = new SKPath())
        {
            lintel.MoveTo(44, 66);
            lintel.QuadTo(130, 40, 216, 66);
            lintel.LineTo(210, 82);
            lintel.QuadTo(130, 60, 50, 82);
            lintel.Close();
            c.DrawPath(lintel, stone);
        }

        using var runes = Ink.Fill(new SKColor(0xD0, 0x60, 0xFF));
        for (var i = 0; i < 4; i++)
        {
            c.DrawCircle(77, 100 + (i * 28), 3, runes);
            c.DrawCircle(183, 100 + (i * 28), 3, runes);
        }
    }

    private static void Alchemy(SKCanvas c)
    {
        // A great bronze cauldron on a fire, smoke curling up.
        Ink.Glow(c, 130, 200, 60, new SKColor(0xFF, 0x8A, 0x30), 0.7f);
        using (var body = new SKPath())
        {
            body.MoveTo(66, 110);
            body.LineTo(194, 110);
            body.QuadTo(196, 196, 130, 198);
            body.QuadTo(64, 196, 66, 110);
            body.Close();
            Ink.Gem(c, body, new SKColor(0x5A, 0x8A, 0x72));
        }

        using (var rim = Ink.Fill(new SKColor(0x3E, 0x66, 0x56)))
        {
            // Wider than the body and painted over its flat top edge at 110, so the rim hides that
            // seam.
            c.DrawRoundRect(58, 100, 144, 16, 6, 6, rim);
        }

        using (var legs = Ink.Stroke(new SKColor(0x3E, 0x66, 0x56), 10))
        {
            c.DrawLine(90, 188, 82, 218, legs);
            c.DrawLine(170, 188, 178, 218, legs);
        }

        using (var band = Ink.Stroke(Palette.Gold, 3))
        {
            c.DrawArc(new SKRect(80, 120, 180, 180), 20, 140, false, band);
        }

        using var smoke = Ink.Blurred(new SKColor(0xF0, 0xF0, 0xF0, 120), 6);
        // The puffs sway left and right as they rise, and their centres are closer than the sum of
        // their radii, so they merge into one plume.
        c.DrawCircle(120, 80, 18, smoke);
        c.DrawCircle(142, 56, 22, smoke);
        c.DrawCircle(126, 28, 16, smoke);
    }

    private static void Refining(SKCanvas c)
    {
        // A forge: brick furnace with a glowing mouth, an anvil and a sword on it.
        using (var furnace = Ink.Fill(new SKColor(0x7A, 0x40, 0x30)))
        {
            c.DrawRoundRect(120, 70, 100, 140, 10, 10, furnace);
        }

        using (var bricks = Ink.Stroke(new SKColor(0x4A, 0x24, 0x1A), 1.5f))
        {
            for (var row = 0; row < 8; row++)
            {
                c.DrawLine(120, 86 + (row * 16), 220, 86 + (row * 16), bricks);
            }
        }

        Ink.Glow(c, 170, 170, 50, new SKColor(0xFF, 0x9A, 0x30), 0.9f);
        using (var mouth = Ink.Fill(new SKColor(0xFF, 0xC0, 0x50)))
        {
            c.DrawRoundRect(148, 150, 44, 36, 14, 14, mouth);
        }

        using (var chimney = Ink.Fill(new SKColor(0x5A, 0x30, 0x24)))
        {
            // Reaches 4 below the furnace top at 70, so no gap shows at the furnace's rounded
            // block.
            c.DrawRect(156, 30, 28, 44, chimney);
        }

        using var anvil = Ink.Fill(new SKColor(0x3A, 0x3C, 0x44));
        using var top = Ink.Polygon(new(40, 168), new(120, 168), new(108, 180), new(52, 180));
        c.DrawPath(top, anvil);
        c.DrawRect(66, 180, 28, 30, anvil);
        using var blade = Ink.Stroke(new SKColor(0xFF, 0xD8, 0x90), 4);
        c.DrawLine(44, 164, 112, 160, blade);
        Ink.Twinkle(c, 80, 150, 8, new SKColor(0xFF, 0xE0, 0x90));
    }

    private static void Affairs(SKCanvas c)
    {
        // The affairs hall: an open pavilion with hanging lanterns and a notice board.
        Steps(c, 130, 198, 70);
        using (var floor = Ink.Fill(new SKColor(0x8A, 0x6A, 0x4A)))
        {
            c.DrawRect(60, 188, 140, 10, floor);
        }

        // Separate pillars are used instead of Walls, which would fill the pavilion in. They start
        // at 112, just under the roof edge at 114 painted next, and end 2 inside the floor.
        using (var pillar = Ink.Fill(Pillar))
        {
            foreach (var x in new[] { 66f, 104f, 156f, 194f })
            {
                c.DrawRect(x - 4, 112, 8, 78, pillar);
            }
        }

        Roof(c, 130, 114, 90, 40, new SKColor(0x6A, 0x3A, 0x2E));
        using (var board = Ink.Fill(new SKColor(0xC8, 0xA8, 0x78)))
        {
            // Fills the gap between the inner pillars exactly: their faces are at 104 + 4 and 156
            // - 4.
            c.DrawRect(108, 134, 44, 40, board);
        }

        using (var notes = Ink.Stroke(Palette.Ink, 1.5f))
        {
            for (var i = 0; i < 4; i++)
            {
                c.DrawLine(114, 142 + (i * 8), 146, 142 + (i * 8), notes);
            }
        }

        foreach (var x in new[] { 80f, 180f })
        {
            Ink.Glow(c, x, 134, 20, new SKColor(0xFF, 0x70, 0x40), 0.7f);
            using var lantern = Ink.Fill(Palette.Cinnabar);
            c.DrawOval(x, 134, 10, 13, lantern);
            using var cap = Ink.Fill(Palette.Gold);
            c.DrawRect(x - 6, 120, 12, 4, cap);
        }
    }
}
