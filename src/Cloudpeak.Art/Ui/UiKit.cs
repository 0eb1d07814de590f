/*
 * Holds a table from piece name to painter for the game's shared controls. Find looks a piece up
 * and returns a delegate bound to the sprite's name, so nothing is painted until the caller runs
 * it. Names lists the same table's keys, while KitAliases is a separate map that Find does not
 * consult, so an alias must be translated to its piece first. The painters keep no state between
 * calls; they vary by the colours and flags given in the table, and the round glyph buttons share
 * one base in Glyph.
 */
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The shared controls kit, "UI/&lt;piece&gt;": panels, buttons in their states, tabs, stars, the
/// notification dot, bars, small glyph buttons and the floating-number backings. Stretchable pieces
/// carry a nine-slice border.
/// </summary>
internal static class UiKit
{
    /// <summary>
    /// Adding an entry is enough to make a piece known to both Names and Find. Keys are
    /// case-sensitive, and since the entries use the indexer, a repeated key would silently replace
    /// the earlier painter instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Func<string, Sprite>> Pieces = new(StringComparer.Ordinal)
    {
        ["panel"] = n => Panel(n, false),
        ["panel_light"] = n => Panel(n, true),
        ["button_jade"] = n => Button(n, Palette.Jade, ButtonState.Normal),
        ["button_jade_pressed"] = n => Button(n, Palette.Jade, ButtonState.Pressed),
        ["button_red"] = n => Button(n, Palette.Cinnabar, ButtonState.Normal),
        ["button_red_pressed"] = n => Button(n, Palette.Cinnabar, ButtonState.Pressed),
        ["button_gold"] = n => Button(n, Palette.Gold, ButtonState.Normal),
        ["button_gold_pressed"] = n => Button(n, Palette.Gold, ButtonState.Pressed),
        ["button_disabled"] = n => Button(n, new SKColor(0x80, 0x80, 0x80), ButtonState.Disabled),
        ["button_lacquer"] = n => Button(n, Palette.LacquerLight, ButtonState.Normal),
        ["button_lacquer_pressed"] = n => Button(n, Palette.LacquerLight, ButtonState.Pressed),
        ["input"] = Input,
        ["title_plate"] = TitlePlate,
        ["tab_on"] = n => Tab(n, true),
        ["tab_off"] = n => Tab(n, false),
        ["star"] = n => Star(n, Palette.GoldLight, Palette.Gold),
        ["star_grey"] = n => Star(n, new SKColor(0x70, 0x70, 0x78), new SKColor(0x48, 0x48, 0x50)),
        ["star_gradient"] = n => Star(n, new SKColor(0xFF, 0x9A, 0xE8), new SKColor(0x7A, 0x8A, 0xFF)),
        ["dot"] = Dot,
        ["bar_bg"] = n => Bar(n, Palette.Ink, false),
        ["bar_hp"] = n => Bar(n, new SKColor(0x4C, 0xC8, 0x5A), true),
        ["bar_hp_enemy"] = n => Bar(n, Palette.Cinnabar, true),
        ["bar_fury"] = n => Bar(n, new SKColor(0xF0, 0xB0, 0x30), true),
        ["bar_exp"] = n => Bar(n, new SKColor(0x5A, 0xB0, 0xF0), true),
        ["close"] = Close,
        ["add"] = Add,
        ["check"] = Check,
        ["lock"] = Lock,
        ["cover"] = Cover,
        ["chip"] = Chip,
        ["arrow_left"] = n => Arrow(n, -1),
        ["arrow_right"] = n => Arrow(n, 1),
        ["speech"] = Speech,
        ["mask"] = Mask,
        ["title_bar"] = TitleBar,
        ["bottom_bar"] = BottomBar,
        ["res_bar"] = ResourceBar,
        ["toast"] = Toast,
        ["divider"] = Divider,
        ["float_crit"] = n => FloatBacking(n, Palette.Cinnabar, true),
        ["float_damage"] = n => FloatBacking(n, Palette.CinnabarDark, false),
        ["float_heal"] = n => FloatBacking(n, new SKColor(0x40, 0xD0, 0x70), false),
        ["float_dodge"] = n => FloatBacking(n, Palette.Mist, false),
        ["lineup_mark"] = LineupMark,
    };

    /// <summary>The names the shared view kit of the game uses, drawn by the pieces above.</summary>
    public static readonly IReadOnlyDictionary<string, string> KitAliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["panel_bg"] = "panel",
        ["title_bg"] = "title_plate",
        ["btn_jade"] = "button_jade",
        ["btn_lacquer"] = "button_lacquer",
        ["btn_close"] = "close",
        ["tips_bg"] = "toast",
        ["input_bg"] = "input",
        ["tab_on"] = "tab_on",
        ["tab_off"] = "tab_off",
        ["red_point"] = "dot",
        ["star"] = "star",
    };

    /// <summary>
    /// Pressed changes the geometry of a button, while Disabled keeps the normal shape and changes
    /// only the colours.
    /// </summary>
    private enum ButtonState
    {
        Normal,
        Pressed,
        Disabled,
    }

    /// <summary>
    /// Lists pieces only; an alias such as "panel_bg" does not appear here.
    /// </summary>
    public static IEnumerable<string> Names => Pieces.Keys;

    /// <summary>
    /// The first argument names the resulting sprite and the second selects the painter, so one
    /// piece can be drawn under several names. An unknown piece gives null, which callers have to
    /// handle.
    /// </summary>
    public static Func<Sprite>? Find(string name, string piece) => Pieces.TryGetValue(piece, out var draw) ? () => draw(name) : null;

    private static Sprite Input(string name) => Render.Sprite(name, 120, 56, c =>
    {
        // A field sunk into the lacquer: darker inside, a fine gold line, an inner shadow at the top.
        var rect = new SKRect(2, 2, 118, 54);
        using (var fill = Ink.Linear(new SKPoint(0, 2), new SKPoint(0, 54), Palette.Ink, new SKColor(0x1A, 0x1C, 0x22)))
        {
            c.DrawRoundRect(rect, 10, 10, fill);
        }

        // The shadow fades out at y 14, before its strip ends at 16, so the strip's lower edge
        // leaves no visible line.
        using (var shadow = Ink.Linear(new SKPoint(0, 2), new SKPoint(0, 14), new SKColor(0, 0, 0, 120), new SKColor(0, 0, 0, 0)))
        {
            c.DrawRoundRect(new SKRect(3, 3, 117, 16), 9, 9, shadow);
        }

        using var rim = Ink.Stroke(Palette.Mix(Palette.GoldDark, Palette.LacquerLight, 0.3f), 2);
        c.DrawRoundRect(rect, 10, 10, rim);
    }, new SpriteBorder(16, 16, 16, 16));

    private static Sprite TitlePlate(string name) => Render.Sprite(name, 240, 64, c =>
    {
        // The plaque behind a view's title: a cinnabar-lacquer band with gold ends.
        using var path = new SKPath();
        // A six-sided outline: the points at x 4 and 236 stand 10 px out from the straight top and
        // bottom edges.
        path.MoveTo(14, 6);
        path.LineTo(226, 6);
        path.LineTo(236, 32);
        path.LineTo(226, 58);
        path.LineTo(14, 58);
        path.LineTo(4, 32);
        path.Close();
        using (var fill = Ink.Linear(new SKPoint(0, 6), new SKPoint(0, 58), Palette.Mix(Palette.LacquerRed, Palette.Cinnabar, 0.35f), Palette.LacquerRed))
        {
            c.DrawPath(path, fill);
        }

        using (var rim = Ink.Stroke(Palette.Gold, 2.5f))
        {
            c.DrawPath(path, rim);
        }

        using var orn = Ink.Fill(Palette.GoldLight);
        // The star ends at x 22 and its twin begins at 218, so both stay inside the 30 px side
        // borders and keep their shape when the plaque is widened.
        c.DrawPath(Ink.Star(16, 32, 6, 2.5f, 4, 0), orn);
        c.DrawPath(Ink.Star(224, 32, 6, 2.5f, 4, 0), orn);
    }, new SpriteBorder(30, 16, 30, 16));

    private static Sprite Panel(string name, bool paper) => Render.Sprite(name, 160, 160, c =>
    {
        var rect = new SKRect(0, 0, 160, 160);
        // Both variants share size, corner radius and border, so a view can swap one for the other
        // without a change of layout. The dark one relies on LacquerPlate's own body colours.
        if (paper)
        {
            Ink.LacquerPlate(c, rect, 14, Palette.GoldDark, Palette.Paper, Palette.PaperDark);
        }
        else
        {
            Ink.LacquerPlate(c, rect, 14, Palette.Gold);
        }

        using var corner = Ink.Stroke(Palette.WithAlpha(Palette.GoldLight, 0.8f), 2);
        // The last two values point inwards from each corner, so one set of lines serves all four.
        // From (148, 12) with direction -1 the bracket runs to x 132. It ends 28 px from the edge,
        // within the 40 px border.
        foreach (var (x, y, sx, sy) in new[] { (12f, 12f, 1f, 1f), (148f, 12f, -1f, 1f), (12f, 148f, 1f, -1f), (148f, 148f, -1f, -1f) })
        {
            c.DrawLine(x, y + (sy * 16), x, y, corner);
            c.DrawLine(x, y, x + (sx * 16), y, corner);
            // Drawn with the stroke paint, so this is a small ring and not a filled dot.
            c.DrawCircle(x + (sx * 6), y + (sy * 6), 2, corner);
        }
    }, new SpriteBorder(40, 40, 40, 40));

    private static Sprite Button(string name, SKColor colour, ButtonState state) => Render.Sprite(name, 200, 72, c =>
    {
        var pressed = state == ButtonState.Pressed;
        // The disabled state ignores the colour passed in and uses a fixed grey.
        var body = state == ButtonState.Disabled ? new SKColor(0x6A, 0x6A, 0x70) : colour;
        // An unpressed face spans y 4 to 64 above a ledge that ends at 70; a pressed one spans 8
        // to 70. The foot stays at 70 in both, so swapping the sprites makes the face sink without
        // moving the button.
        var rect = new SKRect(4, pressed ? 8 : 4, 196, pressed ? 70 : 64);
        if (!pressed)
        {
            // Painted before the face, which then hides all but the lowest 6 px. A pressed button
            // has no ledge, as its face already reaches down there.
            using var ledge = Ink.Fill(Palette.Darker(body, 0.55f));
            c.DrawRoundRect(new SKRect(4, 10, 196, 70), 18, 18, ledge);
        }

        using (var fill = Ink.Linear(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), Palette.Lighter(body, pressed ? 0.05f : 0.25f), body, Palette.Darker(body, 0.25f)))
        {
            c.DrawRoundRect(rect, 18, 18, fill);
        }

        using (var rim = Ink.Stroke(state == ButtonState.Disabled ? new SKColor(0x90, 0x90, 0x98) : Palette.GoldLight, 2.5f))
        {
            // Pulled in by 1.5 px so that half of the 2.5 px stroke stays within the face instead
            // of spilling over its edge.
            c.DrawRoundRect(SKRect.Inflate(rect, -1.5f, -1.5f), 17, 17, rim);
        }

        // Placed relative to the face, so the highlight moves down with it when pressed, and it is
        // also fainter then.
        using var shine = Ink.Fill(new SKColor(255, 255, 255, pressed ? (byte)20 : (byte)50));
        c.DrawRoundRect(new SKRect(rect.Left + 10, rect.Top + 5, rect.Right - 10, rect.Top + 20), 8, 8, shine);
    }, new SpriteBorder(30, 24, 30, 24));

    private static Sprite Tab(string name, bool on) => Render.Sprite(name, 150, 64, c =>
    {
        using var path = new SKPath();
        // Only the top corners are rounded, within 18 px of the edges, which the borders of 22 and
        // 20 cover. The foot is square, so 8 px is enough there.
        path.MoveTo(4, 62);
        path.LineTo(4, 18);
        path.QuadTo(4, 4, 18, 4);
        path.LineTo(132, 4);
        path.QuadTo(146, 4, 146, 18);
        path.LineTo(146, 62);
        path.Close();
        var top = on ? Palette.Lighter(Palette.Jade, 0.1f) : Palette.LacquerLight;
        var bottom = on ? Palette.JadeDark : Palette.Ink;
        using (var fill = Ink.Linear(new SKPoint(0, 4), new SKPoint(0, 62), top, bottom))
        {
            c.DrawPath(path, fill);
        }

        using var rim = Ink.Stroke(on ? Palette.GoldLight : Palette.WithAlpha(Palette.Gold, 0.5f), 2);
        c.DrawPath(path, rim);
        if (on)
        {
            using var mark = Ink.Fill(Palette.GoldLight);
            c.DrawPath(Ink.Star(75, 10, 5, 2, 4, 0), mark);
        }
    }, new SpriteBorder(22, 20, 22, 8));

    private static Sprite Star(string name, SKColor light, SKColor dark) => Render.Sprite(name, 36, 36, c =>
    {
        // A five-pointed star of radius 16 reaches 16 px up but only about 13 down, so its centre
        // sits at 19, just below the middle of the 36 px tile.
        using var star = Ink.Star(18, 19, 16, 7, 5);
        using (var fill = Ink.Linear(new SKPoint(0, 3), new SKPoint(0, 34), light, dark))
        {
            c.DrawPath(star, fill);
        }

        // Taken from the darker of the two colours, so the grey and gradient stars get a matching
        // outline without a further argument.
        using var rim = Ink.Stroke(Palette.Darker(dark, 0.45f), 1.5f);
        c.DrawPath(star, rim);
        using var shine = Ink.Fill(new SKColor(255, 255, 255, 110));
        c.DrawCircle(14, 13, 2.5f, shine);
    });

    private static Sprite Dot(string name) => Render.Sprite(name, 28, 28, c =>
    {
        using var ring = Ink.Fill(Palette.Paper);
        // A full disc, not a ring: the red gem of radius 10 painted over it leaves 2 px of paper
        // showing.
        c.DrawCircle(14, 14, 12, ring);
        using var dot = IconShapes.Circle(14, 14, 10);
        Ink.Gem(c, dot, new SKColor(0xE8, 0x30, 0x24));
    });

    private static Sprite Bar(string name, SKColor colour, bool fill) => Render.Sprite(name, 200, 24, c =>
    {
        // The 11 px rounding ends 12 px from each side, exactly the side border, so only the
        // straight middle stretches.
        var rect = new SKRect(1, 1, 199, 23);
        // The empty trough uses fixed colours and ignores the one passed in. Returning here ends
        // only the painting; the border still applies.
        if (!fill)
        {
            using var bg = Ink.Fill(new SKColor(0x0A, 0x0A, 0x0E, 230));
            c.DrawRoundRect(rect, 11, 11, bg);
            using var rim = Ink.Stroke(Palette.GoldDark, 2);
            c.DrawRoundRect(rect, 11, 11, rim);
            return;
        }

        using (var body = Ink.Linear(new SKPoint(0, 1), new SKPoint(0, 23), Palette.Lighter(colour, 0.35f), colour, Palette.Darker(colour, 0.35f)))
        {
            // Two px smaller on each side than the trough, so the fill begins at x 3. The trough's
            // rim covers 0 to 2 and stays visible when a fill is laid over it.
            c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 9, 9, body);
        }

        using var gloss = Ink.Fill(new SKColor(255, 255, 255, 60));
        c.DrawRoundRect(new SKRect(8, 4, 192, 10), 3, 3, gloss);
    }, new SpriteBorder(12, 0, 12, 0));

    /// <summary>
    /// Draws the gem disc and its rim, then lets the callback paint on top. The callback works in
    /// sprite pixels and nothing is scaled, so its coordinates must suit the size passed: the
    /// centre is 28 for a 56 px glyph and 24 for a 48 px one.
    /// </summary>
    private static Sprite Glyph(string name, int size, Action<SKCanvas> glyph, SKColor disc) => Render.Sprite(name, size, size, c =>
    {
        var r = size / 2f;
        using (var plate = IconShapes.Circle(r, r, r - 3))
        {
            Ink.Gem(c, plate, disc);
        }

        using (var rim = Ink.Stroke(Palette.GoldLight, 2))
        {
            c.DrawCircle(r, r, r - 3, rim);
        }

        glyph(c);
    });

    private static Sprite Close(string name) => Glyph(name, 56, c =>
    {
        using var x = Ink.Stroke(Palette.Paper, 5);
        c.DrawLine(19, 19, 37, 37, x);
        c.DrawLine(37, 19, 19, 37, x);
    }, Palette.CinnabarDark);

    private static Sprite Add(string name) => Render.Sprite(name, 96, 96, c =>
    {
        using var slot = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.7f), 3);
        // The dash belongs to this paint alone, which is why the plus below, with its own paint,
        // comes out solid.
        slot.PathEffect = SKPathEffect.CreateDash([10, 6], 0);
        // This overload takes x, y, width and height, so the outline spans 6 to 90 on both axes,
        // unlike the SKRect calls, which take edges.
        c.DrawRoundRect(6, 6, 84, 84, 12, 12, slot);
        Ink.Glow(c, 48, 48, 30, Palette.JadeLight, 0.35f);
        using var plus = Ink.Stroke(Palette.JadeLight, 7);
        c.DrawLine(48, 30, 48, 66, plus);
        c.DrawLine(30, 48, 66, 48, plus);
    });

    private static Sprite Check(string name) => Glyph(name, 48, c =>
    {
        using var tick = Ink.Stroke(Palette.Paper, 5);
        // Both strokes meet at (21, 32); move that point in both lines or the tick comes apart.
        c.DrawLine(14, 25, 21, 32, tick);
        c.DrawLine(21, 32, 34, 16, tick);
    }, Palette.Jade);

    private static Sprite Lock(string name) => Glyph(name, 48, c =>
    {
        using var shackle = Ink.Stroke(Palette.Paper, 4);
        // Angles run clockwise from the right, so starting at 180 and sweeping 180 draws only the
        // upper half of the oval, which forms the bow of the lock.
        c.DrawArc(new SKRect(16, 10, 32, 28), 180, 180, false, shackle);
        using var body = Ink.Fill(Palette.Paper);
        c.DrawRoundRect(13, 21, 22, 16, 3, 3, body);
        using var hole = Ink.Fill(Palette.Ink);
        c.DrawCircle(24, 28, 2.5f, hole);
    }, Palette.LacquerLight);

    private static Sprite Cover(string name) => Render.Sprite(name, 96, 96, c =>
    {
        // Translucent throughout, with alpha rising from 170 to 220, so what lies beneath still
        // shows faintly.
        using var veil = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, 96), new SKColor(0x0A, 0x0A, 0x10, 170), new SKColor(0x0A, 0x0A, 0x10, 220));
        c.DrawRoundRect(2, 2, 92, 92, 10, 10, veil);
        using var mark = Ink.Stroke(Palette.WithAlpha(Palette.Mist, 0.6f), 4);
        // The arc, the short stem and the dot below together make a question mark.
        c.DrawArc(new SKRect(34, 26, 62, 52), 200, 230, false, mark);
        c.DrawLine(48, 54, 48, 60, mark);
        using var dot = Ink.Fill(Palette.WithAlpha(Palette.Mist, 0.6f));
        c.DrawCircle(48, 70, 3, dot);
    });

    private static Sprite Chip(string name) => Render.Sprite(name, 32, 32, c =>
    {
        using var shard = Ink.Polygon(new(4, 6), new(26, 2), new(30, 16), new(22, 30), new(6, 26));
        Ink.Gem(c, shard, new SKColor(0xB0, 0x80, 0xF0));
        using var crack = Ink.Stroke(Palette.Paper, 1.5f);
        c.DrawLine(10, 10, 18, 18, crack);
        c.DrawLine(18, 18, 16, 26, crack);
    });

    private static Sprite Arrow(string name, int dir) => Glyph(name, 48, c =>
    {
        using var arrow = Ink.Fill(Palette.Paper);
        // Only the sign of dir counts, and zero would point left. The two triangles mirror each
        // other about x 24: 19 becomes 29 and 33 becomes 15.
        using var path = dir > 0 ? Ink.Polygon(new(19, 14), new(33, 24), new(19, 34)) : Ink.Polygon(new(29, 14), new(15, 24), new(29, 34));
        c.DrawPath(path, arrow);
    }, Palette.JadeDark);

    private static Sprite Speech(string name) => Render.Sprite(name, 120, 90, c =>
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(4, 4, 116, 70), 18, 18);
        // Starts a second contour for the tail. It is never closed, but a fill closes it
        // implicitly.
        bubble.MoveTo(30, 68);
        bubble.LineTo(24, 86);
        bubble.LineTo(48, 68);
        using (var fill = Ink.Fill(Palette.Paper))
        {
            c.DrawPath(bubble, fill);
        }

        using var rim = Ink.Stroke(Palette.GoldDark, 2);
        // Follows the rounded box and not the whole path, so the tail carries no outline. The
        // bottom border of 26 starts at y 64, which keeps the tail's height fixed when the bubble
        // grows.
        c.DrawRoundRect(4, 4, 112, 66, 18, 18, rim);
    }, new SpriteBorder(24, 20, 24, 26));

    private static Sprite Mask(string name) => Render.Sprite(name, 64, 64, c =>
    {
        // A dimming veil, darker at the edges, stretched over whatever it hides.
        using var veil = Ink.Radial(new SKPoint(32, 32), 46, new SKColor(0x10, 0x14, 0x1C, 140), new SKColor(0x06, 0x06, 0x0A, 210));
        c.DrawRect(0, 0, 64, 64, veil);
        // A constant seed, so the haze is the same on each draw.
        var r = new ArtRandom(0x3A5C);
        for (var i = 0; i < 6; i++)
        {
            // The generator goes in by reference and Cloud may advance it, so reordering these
            // calls or adding a draw changes the clouds that follow.
            Ink.Cloud(c, r.Range(0, 64), r.Range(0, 64), r.Range(10, 18), Palette.Mist, 0.06f, ref r);
        }
    });

    private static Sprite TitleBar(string name) => Render.Sprite(name, 750, 100, c =>
    {
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, 100), Palette.LacquerRed, Palette.Ink))
        {
            // Stops at 96, leaving the last 4 rows transparent below the gold line.
            c.DrawRect(0, 0, 750, 96, fill);
        }

        using var gold = Ink.Stroke(Palette.Gold, 3);
        c.DrawLine(0, 94, 750, 94, gold);
        using var fine = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.5f), 1);
        c.DrawLine(0, 88, 750, 88, fine);
        // Seeded with a constant, so the scrolls fall in the same places each time.
        var r = new ArtRandom(0x7171);
        for (var i = 0; i < 8; i++)
        {
            using var scroll = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.12f), 2);
            var x = r.Range(20, 730);
            // Sweeps 270 degrees, leaving a quarter open so the oval reads as a scroll. With x
            // near 20 or 730 part of it falls outside the canvas and is cut off.
            c.DrawArc(new SKRect(x - 30, 20, x + 30, 70), 180, 270, false, scroll);
        }
    }, new SpriteBorder(40, 0, 40, 10));

    private static Sprite BottomBar(string name) => Render.Sprite(name, 750, 130, c =>
    {
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, 130), Palette.LacquerLight, Palette.Ink))
        {
            // Begins at y 8 to leave clear room above the bar, into which the upper half of the
            // centre star rises.
            c.DrawRect(0, 8, 750, 122, fill);
        }

        using var gold = Ink.Stroke(Palette.Gold, 3);
        // The 3 px stroke spans 7.5 to 10.5 and so covers the fill's top edge. The top border of
        // 12 keeps its thickness when the bar is stretched.
        c.DrawLine(0, 9, 750, 9, gold);
        using var orn = Ink.Fill(Palette.Gold);
        c.DrawPath(Ink.Star(375, 9, 9, 3, 4, 0), orn);
    }, new SpriteBorder(40, 12, 40, 0));

    private static Sprite ResourceBar(string name) => Render.Sprite(name, 220, 52, c =>
    {
        // The bar starts 20 px in, leaving clear space at the left. With 18 px rounding its curves
        // end at 38 from the left and 22 from the right, hence the unequal borders of 40 and 24.
        var rect = new SKRect(20, 8, 216, 44);
        using (var fill = Ink.Fill(new SKColor(0x08, 0x08, 0x0C, 190)))
        {
            c.DrawRoundRect(rect, 18, 18, fill);
        }

        using var rim = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.8f), 2);
        c.DrawRoundRect(rect, 18, 18, rim);
    }, new SpriteBorder(40, 0, 24, 0));

    private static Sprite Toast(string name) => Render.Sprite(name, 300, 50, c =>
    {
        // The two inner stops are equal, so the band stays even in the middle and fades only
        // towards the sides.
        using var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(300, 0), new SKColor(0x0A, 0x0A, 0x0E, 0), new SKColor(0x0A, 0x0A, 0x0E, 220), new SKColor(0x0A, 0x0A, 0x0E, 220), new SKColor(0x0A, 0x0A, 0x0E, 0));
        c.DrawRect(0, 2, 300, 46, fill);
        // The ends are gold at zero alpha rather than plain transparent, so the line fades without
        // shifting in hue. The gradient runs only along x, which lets one paint serve both lines.
        using var line = Ink.Linear(new SKPoint(0, 0), new SKPoint(300, 0), Palette.Gold.WithAlpha(0), Palette.Gold, Palette.Gold.WithAlpha(0));
        c.DrawRect(0, 2, 300, 2, line);
        c.DrawRect(0, 46, 300, 2, line);
    }, new SpriteBorder(60, 0, 60, 0));

    private static Sprite Divider(string name) => Render.Sprite(name, 600, 16, c =>
    {
        using var line = Ink.Linear(new SKPoint(0, 0), new SKPoint(600, 0), Palette.Gold.WithAlpha(0), Palette.Gold, Palette.Gold.WithAlpha(0));
        // Two px high from y 7, so its middle is y 8, where the star is centred.
        c.DrawRect(0, 7, 600, 2, line);
        using var gem = Ink.Fill(Palette.GoldLight);
        c.DrawPath(Ink.Star(300, 8, 7, 3, 4, 0), gem);
    }, new SpriteBorder(100, 0, 100, 0));

    private static Sprite FloatBacking(string name, SKColor colour, bool burst) => Render.Sprite(name, 200, 80, c =>
    {
        // Either radius exceeds the 40 px from the centre to the top and bottom, so the light runs
        // to those edges instead of ending in a full circle. A burst is both wider and stronger.
        Ink.Glow(c, 100, 40, burst ? 70 : 56, colour, burst ? 0.7f : 0.45f);
        using var rays = Ink.Fill(Palette.WithAlpha(Palette.Lighter(colour, 0.4f), burst ? 0.6f : 0.3f));
        // A burst has 8 longer, sharper rays, turned by 10; the calmer backing has 6 shorter ones.
        c.DrawPath(burst ? Ink.Star(100, 40, 56, 18, 8, 10) : Ink.Star(100, 40, 44, 20, 6, 0), rays);
        using var streak = Ink.Linear(new SKPoint(20, 0), new SKPoint(180, 0), colour.WithAlpha(0), Palette.WithAlpha(Palette.Lighter(colour, 0.6f), 0.7f), colour.WithAlpha(0));
        // Spans x 20 to 180 exactly like its gradient, so both ends finish at zero alpha with no
        // hard edge.
        c.DrawRect(20, 38, 160, 4, streak);
    });

    private static Sprite LineupMark(string name) => Render.Sprite(name, 48, 48, c =>
    {
        // The fourth point, (24, 34), lies 10 px above the lower corners and cuts the notch of a
        // swallow-tailed banner.
        using var flag = Ink.Polygon(new(6, 4), new(42, 4), new(42, 44), new(24, 34), new(6, 44));
        Ink.Gem(c, flag, Palette.Cinnabar);
        using var rim = Ink.Stroke(Palette.GoldLight, 2);
        c.DrawPath(flag, rim);
        using var sword = Ink.Stroke(Palette.Paper, 3);
        // The long vertical is the blade and the short line across it at y 14 the guard, so the
        // sword points down.
        c.DrawLine(24, 10, 24, 26, sword);
        c.DrawLine(18, 14, 30, 14, sword);
    });
}
