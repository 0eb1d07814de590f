using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Quality tiles "Textures/color0".."color9" (96 x 96, drawn behind a goods icon) in the colours of
/// the quality table. The four highest qualities carry a moving sheen: "Textures/colorEffect1_k"
/// (for 彩色 to 幻神) and "Textures/colorEffect2_k" (臻神), k = 0..SheenFrames-1, played in a loop.
/// </summary>
internal static class QualityFrames
{
    public const int Size = 96;
    public const int SheenFrames = 6;
    private const int Inset = 14;

    public static Sprite Draw(string name, int color, float sheenPhase = -1f) =>
        Render.Sprite(name, Size, Size, c => Paint(c, color, sheenPhase), new SpriteBorder(Inset, Inset, Inset, Inset));

    /// <summary>A sheen frame: set 1 shows the 幻神 tile, set 2 the 臻神 tile.</summary>
    public static Sprite DrawSheen(string name, int set, int frame) =>
        Draw(name, set == 2 ? 9 : 8, (frame + 0.5f) / SheenFrames);

    public static void Paint(SKCanvas c, int color, float sheenPhase)
    {
        var q = Palette.Quality(color);
        var rect = new SKRect(2, 2, Size - 2, Size - 2);
        var ground = Grounds[Math.Clamp(color, 0, 9)];
        using (var fill = Ink.Radial(new SKPoint(48, 40), 70, Palette.Mix(Palette.LacquerLight, ground, 0.45f), Palette.Mix(Palette.Lacquer, ground, 0.25f), Palette.Ink))
        {
            c.DrawRoundRect(rect, 10, 10, fill);
        }

        Brush.Grain(c, rect, 0.12f, color + 11);
        switch (color)
        {
            case <= 0:
                Rim(c, 1.5f, 2.5f, Palette.Mist);
                break;
            case 1:
                Rim(c, 1.5f, 3f, q);
                Corners((x, y, sx, sy) => Dot(c, x, y, sx, sy, q));
                break;
            case 2:
                Rim(c, 1.5f, 3f, q);
                Rim(c, 6.5f, 1.2f, Palette.WithAlpha(q, 0.8f));
                break;
            case 3:
                Rim(c, 1.5f, 3f, q);
                Rim(c, 6.5f, 1f, Palette.WithAlpha(q, 0.5f));
                Corners((x, y, sx, sy) => Curl(c, x, y, sx, sy, Palette.Lighter(q, 0.3f)));
                break;
            case 4:
                Rim(c, 1.8f, 4f, q);
                Corners((x, y, sx, sy) => Triangle(c, x, y, sx, sy, 13));
                break;
            case 5:
                Rim(c, 1.8f, 3.5f, q);
                Rim(c, 6.5f, 1.2f, Palette.WithAlpha(Palette.GoldLight, 0.7f));
                Corners((x, y, sx, sy) => Bracket(c, x, y, sx, sy));
                break;
            case 6:
                Iridescent(c, 2f, 4f, Spectrum6);
                Corners((x, y, sx, sy) => Curl(c, x, y, sx, sy, Palette.GoldLight));
                break;
            case 7:
                Iridescent(c, 2f, 3.5f, Spectrum7);
                Iridescent(c, 7f, 1.6f, Spectrum7);
                Corners((x, y, sx, sy) => Pearl(c, x, y, sx, sy));
                break;
            case 8:
                GoldRim(c, 5f);
                Rim(c, 8.5f, 1.2f, Palette.WithAlpha(Palette.JadeLight, 0.8f));
                Corners((x, y, sx, sy) => Ruyi(c, x, y, sx, sy));
                break;
            default:
                Flames(c);
                GoldRim(c, 5.5f);
                Rim(c, 9f, 1.4f, Palette.WithAlpha(Palette.CinnabarLight, 0.9f));
                Corners((x, y, sx, sy) => Ruyi(c, x, y, sx, sy));
                Brush.Seal(c, 84, 84, 9, 9);
                break;
        }

        if (sheenPhase >= 0f)
        {
            Sheen(c, rect, sheenPhase);
        }
    }

    // Each quality has its own lacquer: grey ink, then the colour of its rim; the four highest go
    // jade, violet, bronze and cinnabar so they are told apart before the ornament is read.
    private static readonly SKColor[] Grounds =
    [
        new(0x40, 0x44, 0x48), new(0x2C, 0x6A, 0x40), new(0x2A, 0x5E, 0x78), new(0x5E, 0x3A, 0x66), new(0x76, 0x52, 0x20),
        new(0x70, 0x22, 0x1C), new(0x22, 0x5A, 0x56), new(0x4A, 0x2E, 0x6E), new(0x6E, 0x4E, 0x1C), new(0x7E, 0x1E, 0x16),
    ];

    private static readonly SKColor[] Spectrum6 = [Palette.JadeLight, new(0x7C, 0xC8, 0xEA), new(0xC8, 0xA0, 0xE8), Palette.GoldLight, Palette.JadeLight];

    private static readonly SKColor[] Spectrum7 = [new(0xF0, 0x9C, 0xC8), new(0x9C, 0xDC, 0xF0), Palette.GoldLight, new(0xB8, 0x9C, 0xF0), new(0xF0, 0x9C, 0xC8)];

    private static SKRect Inside(float inset) => new(2 + inset, 2 + inset, Size - 2 - inset, Size - 2 - inset);

    private static void Rim(SKCanvas c, float inset, float width, SKColor color)
    {
        using var rim = Ink.Stroke(color, width);
        c.DrawRoundRect(Inside(inset), Math.Max(9 - inset, 2), Math.Max(9 - inset, 2), rim);
    }

    private static void Iridescent(SKCanvas c, float inset, float width, SKColor[] colors)
    {
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Shader = SKShader.CreateSweepGradient(new SKPoint(48, 48), colors, null),
        };
        c.DrawRoundRect(Inside(inset), Math.Max(9 - inset, 2), Math.Max(9 - inset, 2), rim);
    }

    private static void GoldRim(SKCanvas c, float width)
    {
        using var ring = new SKPath();
        ring.AddRoundRect(Inside(0.5f), 9, 9);
        ring.AddRoundRect(Inside(0.5f + width), 6, 6, SKPathDirection.CounterClockwise);
        Brush.GoldLeaf(c, ring, 0.8f, 7);
    }

    /// <summary>Runs an ornament in each corner, mirrored: (corner x, corner y, x direction, y direction).</summary>
    private static void Corners(Action<float, float, float, float> ornament)
    {
        foreach (var (x, y, sx, sy) in new[] { (4f, 4f, 1f, 1f), (92f, 4f, -1f, 1f), (4f, 92f, 1f, -1f), (92f, 92f, -1f, -1f) })
        {
            ornament(x, y, sx, sy);
        }
    }

    private static void Dot(SKCanvas c, float x, float y, float sx, float sy, SKColor color)
    {
        using var dot = Ink.Fill(color);
        c.DrawCircle(x + (sx * 7), y + (sy * 7), 2.2f, dot);
    }

    private static void Triangle(SKCanvas c, float x, float y, float sx, float sy, float size)
    {
        using var path = Ink.Polygon(new(x, y), new(x + (sx * size), y), new(x, y + (sy * size)));
        Brush.GoldLeaf(c, path, 0.6f);
    }

    /// <summary>An L-shaped gilt bracket hugging the corner.</summary>
    private static void Bracket(SKCanvas c, float x, float y, float sx, float sy)
    {
        using var path = Ink.Polygon(
            new(x + sx, y + sy), new(x + (sx * 13), y + sy), new(x + (sx * 13), y + (sy * 4)),
            new(x + (sx * 4), y + (sy * 4)), new(x + (sx * 4), y + (sy * 13)), new(x + sx, y + (sy * 13)));
        Brush.GoldLeaf(c, path, 0.6f);
    }

    /// <summary>A small cloud curl tucked into the corner.</summary>
    private static void Curl(SKCanvas c, float x, float y, float sx, float sy, SKColor color)
    {
        using var curl = Ink.Stroke(color, 2f);
        var (ax, bx) = (x + (sx * 3), x + (sx * 11));
        var (ay, by) = (y + (sy * 3), y + (sy * 11));
        c.DrawArc(new SKRect(Math.Min(ax, bx), Math.Min(ay, by), Math.Max(ax, bx), Math.Max(ay, by)), 0, 300, false, curl);
    }

    private static void Pearl(SKCanvas c, float x, float y, float sx, float sy)
    {
        Ink.Glow(c, x + (sx * 7), y + (sy * 7), 7, Palette.Mist, 0.6f);
        IconShapes.Orb(c, x + (sx * 7), y + (sy * 7), 3.6f, Palette.Paper);
    }

    /// <summary>A ruyi head: the lobed cloud of good fortune, in gold leaf with a jade boss.</summary>
    private static void Ruyi(SKCanvas c, float x, float y, float sx, float sy)
    {
        using var path = new SKPath();
        path.MoveTo(x, y);
        path.LineTo(x + (sx * 15), y);
        path.QuadTo(x + (sx * 15), y + (sy * 6), x + (sx * 9), y + (sy * 7));
        path.QuadTo(x + (sx * 8), y + (sy * 8), x + (sx * 7), y + (sy * 9));
        path.QuadTo(x + (sx * 6), y + (sy * 15), x, y + (sy * 15));
        path.Close();
        Brush.GoldLeaf(c, path, 0.7f);
        IconShapes.Orb(c, x + (sx * 5), y + (sy * 5), 2.4f, Palette.Jade);
    }

    /// <summary>Spirit fire licking up the inside of the foot of the rim, for the highest quality.</summary>
    private static void Flames(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 10 + (i * 15.2f);
            var h = 9 + ((i % 2) * 5);
            Brush.Stroke(c, [new(x, 92), new(x + 2, 92 - (h / 2)), new(x - 1, 92 - h)], 7f, Palette.WithAlpha(Palette.CinnabarLight, 0.85f), new Brush.Pressure(0.8f, 0.2f, 0.02f));
        }
    }

    /// <summary>A soft diagonal band of light that crosses the tile as the phase runs from 0 to 1.</summary>
    private static void Sheen(SKCanvas c, SKRect rect, float phase)
    {
        // The light runs along the rim only, so it never washes out the icon drawn over the tile.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(rect, 10, 10);
            clip.AddRoundRect(SKRect.Inflate(rect, -12, -12), 4, 4, SKPathDirection.CounterClockwise);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        var x = -30 + (phase * 156);
        c.RotateDegrees(25, 48, 48);
        var light = Palette.Lighter(Palette.GoldLight, 0.5f);
        using var band = Ink.Linear(new SKPoint(x - 22, 0), new SKPoint(x + 22, 0), light.WithAlpha(0), light.WithAlpha(170), light.WithAlpha(0));
        c.DrawRect(x - 22, -40, 44, Size + 80, band);
        c.Restore();
    }
}
