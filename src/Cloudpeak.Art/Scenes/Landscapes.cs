/*
 * Paints full-screen scenes in layers from far to near: sky, ridges, landmarks or ground, then
 * clouds, mist or a darkened border. Story and Login share Paint and differ in mood, seed and
 * landmarks, while Battle and MapGround combine Sky and Ridges with ground of their own, and Main
 * is a flat panel without scenery. One ArtRandom is created per picture and passed by ref, so
 * helpers draw from a single running sequence. Adding, removing or reordering a draw therefore
 * shifts whatever is placed after it, even in parts that were not edited.
 */
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Full-screen ink-wash scenes at the 750 x 1334 design size: story backgrounds ("TaskBg/&lt;n&gt;"),
/// the battle ground ("Bg/battle"), the login and main backdrops ("Bg/login", "Bg/main") and the
/// sect map's ground ("Map/ground"). Layers of ridges fade into mist from far to near.
/// </summary>
internal static class Landscapes
{
    /// <summary>
    /// Positions are mostly fractions of Width and Height, but sizes such as ridge heights, torches
    /// and tile gaps are plain pixels, so a new design size needs those revisited.
    /// </summary>
    public const int Width = 750;
    public const int Height = 1334;

    /// <summary>
    /// Far and Near are the two ends that Ridges blends between; Mist tints haze, clouds and water.
    /// Moon does more than pick the disc: it also makes Sky scatter stars.
    /// </summary>
    private sealed record Mood(string Name, SKColor SkyTop, SKColor SkyBottom, SKColor Far, SKColor Near, SKColor Mist, SKColor Light, bool Moon);

    /// <summary>
    /// The order matters, since entries are fetched by index: Story cycles through them, Login
    /// takes 0, MapGround 1 and Battle 3. Name is not read here.
    /// </summary>
    private static readonly Mood[] Moods =
    [
        new("dawn", new SKColor(0x5E, 0x6E, 0x8C), new SKColor(0xF0, 0xD2, 0xB4), new SKColor(0x9A, 0x9C, 0xB0), new SKColor(0x22, 0x2A, 0x34), new SKColor(0xF4, 0xE4, 0xD4), new SKColor(0xFF, 0xD8, 0x9A), false),
        new("jade", new SKColor(0x7E, 0xA8, 0xA4), new SKColor(0xE8, 0xEE, 0xE2), new SKColor(0x8E, 0xB0, 0xA6), new SKColor(0x1E, 0x3A, 0x36), new SKColor(0xF0, 0xF4, 0xEE), new SKColor(0xFF, 0xF6, 0xDA), false),
        new("dusk", new SKColor(0x4A, 0x2E, 0x40), new SKColor(0xE8, 0x9A, 0x6A), new SKColor(0x8A, 0x5E, 0x66), new SKColor(0x24, 0x16, 0x1C), new SKColor(0xF0, 0xC4, 0xA4), new SKColor(0xFF, 0xB0, 0x6A), false),
        new("night", new SKColor(0x0C, 0x12, 0x26), new SKColor(0x34, 0x44, 0x6A), new SKColor(0x3A, 0x4A, 0x6C), new SKColor(0x0A, 0x0E, 0x18), new SKColor(0x8A, 0x9C, 0xC0), new SKColor(0xF4, 0xF0, 0xD8), true),
        new("snow", new SKColor(0xA8, 0xB4, 0xC0), new SKColor(0xF2, 0xF2, 0xEE), new SKColor(0xC4, 0xCC, 0xD4), new SKColor(0x4A, 0x54, 0x60), new SKColor(0xFA, 0xFA, 0xF8), new SKColor(0xFF, 0xFF, 0xF4), false),
    ];

    /// <summary>
    /// The number n fixes the seed, the mood and the landmarks. n = 3 gives dusk with pavilion and
    /// waterfall, n = 4 night with neither, n = 6 dawn with the waterfall alone; the combination
    /// repeats after 30.
    /// </summary>
    public static Sprite Story(string name, int n) => Render.Sprite(name, Width, Height, c =>
    {
        var r = ArtRandom.For("taskbg", n);
        // Numbering starts at 1. With n = 0 the remainder is -1, which is outside the array and
        // throws.
        var mood = Moods[(n - 1) % Moods.Length];
        Paint(c, mood, ref r, pavilion: n % 2 == 1, waterfall: n % 3 == 0, pines: true);
    });

    public static Sprite Login(string name) => Render.Sprite(name, Width, Height, c =>
    {
        var r = new ArtRandom(0x10C1);
        Paint(c, Moods[0], ref r, pavilion: true, waterfall: true, pines: true);
        Vignette(c);
    });

    public static Sprite Main(string name) => Render.Sprite(name, Width, Height, c =>
    {
        // A quiet lacquer ground with faint cloud scrolls, for panels that fill the screen.
        using (var ground = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, Height), Palette.LacquerLight, Palette.Lacquer, Palette.Ink))
        {
            c.DrawRect(0, 0, Width, Height, ground);
        }

        var r = new ArtRandom(0x3A1);
        for (var i = 0; i < 14; i++)
        {
            // Arguments are evaluated left to right, so each scroll takes its x, y and size from
            // the sequence in that order.
            CloudScroll(c, r.Range(40, Width - 40), r.Range(60, Height - 60), r.Range(30, 70), Palette.WithAlpha(Palette.Gold, 0.08f));
        }

        Vignette(c);
    });

    public static Sprite Battle(string name) => Render.Sprite(name, Width, Height, c =>
    {
        var r = new ArtRandom(0xBA77);
        // The with expression makes a changed copy, so the violet mist stays in this scene and the
        // shared night entry is untouched.
        var mood = Moods[3] with { Mist = new SKColor(0x7A, 0x6A, 0x9A) };
        Sky(c, mood, ref r, Height * 0.55f);
        Ridges(c, mood, ref r, Height * 0.22f, Height * 0.5f, 4);

        // The fighting ground: a wide stone terrace with a formation circle cut into it.
        using (var terrace = Ink.Linear(new SKPoint(0, Height * 0.5f), new SKPoint(0, Height), new SKColor(0x3A, 0x36, 0x40), new SKColor(0x1A, 0x18, 0x20)))
        {
            // Has to follow the ridges, because it covers what they paint in the lower half of the
            // screen.
            c.DrawRect(0, Height * 0.5f, Width, Height * 0.5f, terrace);
        }

        using (var tiles = Ink.Stroke(new SKColor(0, 0, 0, 70), 2))
        {
            // Squaring i widens the gaps towards the viewer: 5, 15, 25 and so on. The last line is
            // at 667 + 605 = 1272; a thirteenth would fall below the screen.
            for (var i = 0; i < 12; i++)
            {
                var y = (Height * 0.5f) + (i * i * 5f);
                c.DrawLine(0, y, Width, y, tiles);
            }

            // Spacing grows from 30 at the terrace edge to 140 at the bottom, so the lines point
            // to one vanishing point at mid-width, about 182 above the edge. Their outer ends run
            // off the canvas.
            for (var i = -8; i <= 8; i++)
            {
                c.DrawLine((Width / 2f) + (i * 30), Height * 0.5f, (Width / 2f) + (i * 140), Height, tiles);
            }
        }

        FormationCircle(c, Width / 2f, Height * 0.7f, 300, 110, Palette.WithAlpha(Palette.Gold, 0.45f));
        foreach (var x in new[] { 70f, Width - 70f })
        {
            Torch(c, x, Height * 0.56f);
        }

        // Laid over the line where ridges meet terrace, to soften that hard edge.
        Ink.MistBand(c, Width, Height * 0.5f, 120, mood.Mist, 0.5f);
        Vignette(c);
    });

    public static Sprite MapGround(string name) => Render.Sprite(name, Width, Height, c =>
    {
        var r = new ArtRandom(0x5EC7);
        var mood = Moods[1];
        Sky(c, mood, ref r, Height * 0.3f);
        Ridges(c, mood, ref r, Height * 0.08f, Height * 0.28f, 3);

        // Terraces stepping down the mountain: the sect's places stand on these.
        var terraces = new[] { 0.3f, 0.45f, 0.6f, 0.75f, 0.9f };
        // Terraces are painted top to bottom so that a nearer one covers the foot of the one
        // behind. They lie about 200 apart, and the colour moves towards the mood's Near in steps
        // of 0.12.
        for (var i = 0; i < terraces.Length; i++)
        {
            var y = Height * terraces[i];
            var top = Palette.Mix(new SKColor(0x6E, 0x8E, 0x78), mood.Near, i * 0.12f);
            Ink.Ridge(c, Width, y, 40 + (i * 6), y + 220, top, Palette.Darker(top, 0.35f), ref r, 0.35f);
            using var grass = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(top, 0.3f), 0.5f), 2);
            for (var k = 0; k < 30; k++)
            {
                var gx = r.Range(0, Width);
                var gy = y + r.Range(20, 120);
                // A blade grows upwards from (gx, gy), 6 to 12 tall and leaning up to 4 either
                // way. It costs four draws, so changing the count of 30 moves the later terraces
                // and clouds as well.
                c.DrawLine(gx, gy, gx + r.Range(-4, 4), gy - r.Range(6, 12), grass);
            }

            Ink.MistBand(c, Width, y + 150, 80, mood.Mist, 0.35f);
        }

        // A stone path winds down between the terraces.
        using (var path = new SKPath())
        {
            path.MoveTo(Width * 0.5f, Height * 0.28f);
            path.CubicTo(Width * 0.2f, Height * 0.42f, Width * 0.8f, Height * 0.55f, Width * 0.45f, Height * 0.68f);
            // The curve arrives at the join along (-0.35, 0.13) and leaves along (-0.25, 0.10),
            // nearly the same direction, so no kink shows. Moving either neighbouring control
            // point can break that.
            path.CubicTo(Width * 0.2f, Height * 0.78f, Width * 0.7f, Height * 0.9f, Width * 0.5f, Height);
            using var stone = Ink.Stroke(new SKColor(0xC8, 0xBC, 0xA0, 200), 26);
            c.DrawPath(path, stone);
            using var edge = Ink.Stroke(new SKColor(0x5A, 0x50, 0x40, 120), 2);
            // The dashes, 14 on and 10 off, follow the same path as the 26-wide stone stroke and
            // so run along its middle.
            edge.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            c.DrawPath(path, edge);
        }

        for (var i = 0; i < 6; i++)
        {
            Ink.Cloud(c, r.Range(0, Width), r.Range(Height * 0.25f, Height * 0.95f), r.Range(60, 120), mood.Mist, 0.35f, ref r);
        }
    });

    /// <summary>
    /// Order gives the depth: landmarks stand before the ridges, and the cliff and pines before the
    /// landmarks. The vignette goes last so that it darkens the finished picture.
    /// </summary>
    private static void Paint(SKCanvas c, Mood mood, ref ArtRandom r, bool pavilion, bool waterfall, bool pines)
    {
        Sky(c, mood, ref r, Height * 0.7f);
        Ridges(c, mood, ref r, Height * 0.3f, Height * 0.78f, 5);
        // Both landmark branches draw from r only when taken, so switching a flag also changes the
        // cliff, pines and clouds that follow.
        if (waterfall)
        {
            Waterfall(c, Width * r.Range(0.25f, 0.7f), Height * 0.42f, Height * 0.64f, mood);
        }

        if (pavilion)
        {
            Pavilion(c, Width * r.Range(0.2f, 0.8f), Height * 0.5f, 0.8f, mood.Near);
        }

        // The near cliff at the foot of the screen, dark enough for dialogue text to sit on.
        Ink.Ridge(c, Width, Height * 0.86f, 90, Height, Palette.Darker(mood.Near, 0.2f), Palette.Ink, ref r, 0.8f);
        if (pines)
        {
            // The two x ranges keep the pines to the sides and the middle open. The right one is
            // smaller and set higher, which makes it look further away.
            Pine(c, Width * r.Range(0.05f, 0.3f), Height * 0.86f, 1.3f, Palette.Darker(mood.Near, 0.3f), ref r);
            Pine(c, Width * r.Range(0.7f, 0.95f), Height * 0.84f, 1f, Palette.Darker(mood.Near, 0.3f), ref r);
        }

        for (var i = 0; i < 4; i++)
        {
            Ink.Cloud(c, r.Range(0, Width), r.Range(Height * 0.3f, Height * 0.8f), r.Range(80, 160), mood.Mist, 0.35f, ref r);
        }

        Vignette(c);
    }

    private static void Sky(SKCanvas c, Mood mood, ref ArtRandom r, float horizon)
    {
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, horizon), mood.SkyTop, mood.SkyBottom))
        {
            c.DrawRect(0, 0, Width, Height, sky);
        }

        // The position is drawn before anything else in the scene. Stars then use three draws for
        // each of 80 points, so a moonlit mood leaves the sequence 240 draws further on than a
        // sunlit one.
        var sx = Width * r.Range(0.2f, 0.8f);
        var sy = Height * r.Range(0.1f, 0.2f);
        Ink.Glow(c, sx, sy, 200, mood.Light, 0.45f);
        using (var disc = Ink.Fill(Palette.WithAlpha(mood.Light, mood.Moon ? 0.95f : 0.75f)))
        {
            c.DrawCircle(sx, sy, mood.Moon ? 52 : 62, disc);
        }

        if (mood.Moon)
        {
            using var stars = Ink.Fill(new SKColor(0xFF, 0xFF, 0xF0, 200));
            for (var i = 0; i < 80; i++)
            {
                c.DrawCircle(r.Range(0, Width), r.Range(0, horizon * 0.6f), r.Range(0.6f, 1.8f), stars);
            }
        }
    }

    private static void Ridges(SKCanvas c, Mood mood, ref ArtRandom r, float top, float bottom, int layers)
    {
        for (var i = 0; i < layers; i++)
        {
            // Runs from 0 for the farthest layer to 1 for the nearest. Math.Max avoids dividing by
            // zero with a single layer, which then sits at top in the Far colour.
            var t = i / (float)Math.Max(layers - 1, 1);
            var baseY = top + ((bottom - top) * t);
            var colour = Palette.Mix(mood.Far, mood.Near, t);
            Ink.Ridge(c, Width, baseY, 260 - (t * 150), Height, colour, Palette.Mix(colour, mood.Mist, 0.6f), ref r, 1f - (t * 0.3f));
            // Mist follows each ridge before the next is painted, so the nearer ridge stands out
            // against the haze at the foot of the one behind.
            Ink.MistBand(c, Width, baseY + 60, 180, mood.Mist, 0.55f);
        }
    }

    private static void Pine(SKCanvas c, float x, float y, float scale, SKColor colour, ref ArtRandom r)
    {
        using var trunk = Ink.Stroke(Palette.Darker(colour, 0.2f), 9 * scale);
        using var trunkPath = new SKPath();
        trunkPath.MoveTo(x, y);
        trunkPath.CubicTo(x + (30 * scale), y - (80 * scale), x - (30 * scale), y - (140 * scale), x + (10 * scale), y - (220 * scale));
        c.DrawPath(trunkPath, trunk);
        using var needles = Ink.Fill(Palette.WithAlpha(colour, 0.95f));
        for (var i = 0; i < 5; i++)
        {
            var by = y - ((70 + (i * 34)) * scale);
            var bx = x + (r.Range(-20, 20) * scale);
            var len = (90 - (i * 12)) * scale;
            var dir = i % 2 == 0 ? 1 : -1;
            // Clumps alternate right and left and get shorter towards the top. Offset by 0.5 and
            // with a radius of 0.7 of len, each reaches back across its anchor: len = 90 covers bx
            // - 18 to bx + 108.
            c.DrawOval(bx + (dir * len * 0.5f), by, len * 0.7f, 14 * scale, needles);
        }
    }

    private static void Pavilion(SKCanvas c, float x, float y, float scale, SKColor colour)
    {
        c.Save();
        // Translating before scaling keeps x and y in screen pixels while the shapes below use
        // local units, with the foot at 0 and up negative. Save and Restore keep this from
        // affecting later layers.
        c.Translate(x, y);
        c.Scale(scale);
        using var fill = Ink.Fill(Palette.Darker(colour, 0.1f));
        c.DrawRect(-30, -40, 6, 40, fill);
        c.DrawRect(24, -40, 6, 40, fill);
        Buildings.Roof(c, 0, -40, 90, 28, colour);
        // The lower ridge is at -40 - 28 = -68, so eaves at -66 overlap it by 2 and close the gap.
        Buildings.Roof(c, 0, -66, 56, 22, colour);
        c.Restore();
    }

    private static void Waterfall(SKCanvas c, float x, float top, float bottom, Mood mood)
    {
        using var water = Ink.Linear(new SKPoint(0, top), new SKPoint(0, bottom), Palette.WithAlpha(mood.Mist, 0.2f), Palette.WithAlpha(mood.Mist, 0.85f), Palette.WithAlpha(mood.Mist, 0.3f));
        using var path = new SKPath();
        // The stream widens from 20 at the top to 52 at the foot, where the glow stands in as
        // spray.
        path.MoveTo(x - 10, top);
        path.LineTo(x + 10, top);
        path.LineTo(x + 26, bottom);
        path.LineTo(x - 26, bottom);
        path.Close();
        c.DrawPath(path, water);
        Ink.Glow(c, x, bottom, 80, mood.Mist, 0.5f);
    }

    private static void FormationCircle(SKCanvas c, float cx, float cy, float rx, float ry, SKColor colour)
    {
        using var line = Ink.Stroke(colour, 3);
        c.DrawOval(cx, cy, rx, ry, line);
        c.DrawOval(cx, cy, rx * 0.75f, ry * 0.75f, line);
        c.DrawOval(cx, cy, rx * 0.3f, ry * 0.3f, line);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Scaling cosine by rx and sine by ry puts both ends on the flattened rings at 0.3 and
            // 0.75. For i = 2 the spoke runs from cy + 33 to cy + 82.5 when ry is 110.
            c.DrawLine(cx + (MathF.Cos(a) * rx * 0.3f), cy + (MathF.Sin(a) * ry * 0.3f), cx + (MathF.Cos(a) * rx * 0.75f), cy + (MathF.Sin(a) * ry * 0.75f), line);
        }

        Ink.Glow(c, cx, cy, rx * 0.5f, colour, 0.25f);
    }

    private static void Torch(SKCanvas c, float x, float y)
    {
        using var post = Ink.Fill(new SKColor(0x30, 0x24, 0x20));
        c.DrawRect(x - 6, y, 12, 90, post);
        Ink.Glow(c, x, y - 10, 70, new SKColor(0xFF, 0x9A, 0x40), 0.7f);
        using var flame = Ink.Fill(new SKColor(0xFF, 0xD0, 0x70));
        // The flame follows its glow to stay bright, and reaches 4 below the post's top so the two
        // join.
        c.DrawOval(x, y - 12, 8, 16, flame);
    }

    private static void CloudScroll(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var line = Ink.Stroke(colour, 3);
        // All three arcs meet at (x, y): the outer left curl ends there, and the inner curl and
        // the right curl start there. Changing one start angle or sweep breaks the continuous
        // line.
        c.DrawArc(new SKRect(x - size, y - (size / 2), x, y + (size / 2)), 90, 270, false, line);
        c.DrawArc(new SKRect(x - (size / 2), y - (size / 4), x, y + (size / 4)), 0, 270, false, line);
        c.DrawArc(new SKRect(x, y - (size / 2), x + size, y + (size / 2)), 180, 270, false, line);
    }

    private static void Vignette(SKCanvas c)
    {
        // The radius of about 1000 is longer than the 765 from centre to corner, so even the
        // corners stay short of the last colour's full strength.
        using var paint = Ink.Radial(new SKPoint(Width / 2f, Height / 2f), Height * 0.75f, SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 110));
        c.DrawRect(0, 0, Width, Height, paint);
    }
}
