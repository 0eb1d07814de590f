using System.Collections.Concurrent;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// Stands in for the art provider on the view kit's own sprites (panels, buttons, dots, stars)
/// while it has no drawing of them: a simple nine-sliced rim-and-fill, a disc or a star in the kit's
/// colours, so a screen never shows the missing-art checker. Every other name, and every kit name
/// the art does draw, comes from the art unchanged.
/// </summary>
public sealed class KitSprites : ISpriteSource
{
    private readonly ISpriteSource art;
    private readonly ConcurrentDictionary<string, Sprite> drawn = new();

    public KitSprites(ISpriteSource art)
    {
        this.art = art;
    }

    public Sprite GetSprite(string name)
    {
        var sprite = art.GetSprite(name);
        if (!sprite.IsPlaceholder || !ViewKit.SpriteNames.Contains(name))
        {
            return sprite;
        }

        return drawn.GetOrAdd(name, Draw);
    }

    /// <summary>The stand-in drawing of a kit sprite.</summary>
    public static Sprite Draw(string name) => name switch
    {
        ViewKit.PanelSprite => Frame(name, Color.FromHex("1C1F25"), Color.FromHex("B08A3E"), 3),
        ViewKit.TitleSprite => Frame(name, Color.FromHex("5A3F18"), Color.FromHex("D9B15A"), 2),
        ViewKit.JadeButtonSprite => Frame(name, Color.FromHex("3FA48A"), Color.FromHex("8EDCC0"), 2),
        ViewKit.LacquerButtonSprite => Frame(name, Color.FromHex("2B3038"), Color.FromHex("6B6250"), 2),
        ViewKit.ToastSprite => Frame(name, Color.FromHex("121418").WithAlpha(0.9f), Color.FromHex("866226").WithAlpha(0.9f), 1),
        ViewKit.InputSprite => Frame(name, Color.FromHex("121418").WithAlpha(0.8f), Color.FromHex("6B6250"), 2),
        ViewKit.TabOnSprite => Frame(name, Color.FromHex("1B5E50"), Color.FromHex("D9B15A"), 2),
        ViewKit.TabOffSprite => Frame(name, Color.FromHex("2B3038"), Color.FromHex("4A4538"), 2),
        ViewKit.RedPointSprite => Shape(name, 32, Color.FromHex("E0392B"), (x, y) => (x * x) + (y * y) <= 1f),
        ViewKit.CloseButtonSprite => Shape(name, 64, Color.FromHex("C8412E"), (x, y) => (x * x) + (y * y) <= 1f && !OnCross(x, y)),
        ViewKit.StarSprite => Shape(name, 48, Color.FromHex("F0C95C"), InStar),
        _ => PlaceholderSpriteSource.Create(name),
    };

    // A 24-pixel square: a rim of the given width around the fill, sliced so the rim keeps its size.
    private static Sprite Frame(string name, Color fill, Color rim, int rimWidth)
    {
        const int size = 24;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                var color = edge < rimWidth ? rim : edge == rimWidth ? Mix(rim, fill, 0.5f) : fill;

                // A faint light along the top keeps flat panels from looking like holes.
                if (edge >= rimWidth && y < size / 3)
                {
                    color = Mix(color, Color.White, 0.05f * (1f - (y / (size / 3f))));
                }

                Put(rgba, (y * size) + x, color, 1f);
            }
        }

        var border = rimWidth + 4;
        return new Sprite(name, size, size, rgba, new SpriteBorder(border, border, border, border));
    }

    // A shape inside the unit square [-1, 1]², four samples a pixel for soft edges.
    private static Sprite Shape(string name, int size, Color color, Func<float, float, bool> inside)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var hits = 0;
                for (var s = 0; s < 4; s++)
                {
                    var u = (((x + 0.25f + (0.5f * (s % 2))) / size) * 2f) - 1f;
                    var v = 1f - (((y + 0.25f + (0.5f * (s / 2))) / size) * 2f);
                    if (inside(u * 1.04f, v * 1.04f))
                    {
                        hits++;
                    }
                }

                Put(rgba, (y * size) + x, color, hits / 4f);
            }
        }

        return new Sprite(name, size, size, rgba);
    }

    private static bool OnCross(float x, float y) =>
        MathF.Abs(x) < 0.45f && MathF.Abs(y) < 0.45f && (MathF.Abs(x - y) < 0.13f || MathF.Abs(x + y) < 0.13f);

    private static bool InStar(float x, float y)
    {
        // Five points, inner radius 0.45 of the outer: inside when the point is left of every edge walked in order.
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 1f : 0.45f;
            points[i] = (MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        var crossings = 0;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
            {
                crossings++;
            }
        }

        return crossings % 2 == 1;
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    // Sprites hold premultiplied colour.
    private static void Put(byte[] rgba, int pixel, Color color, float coverage)
    {
        var alpha = color.A * coverage;
        rgba[(pixel * 4) + 0] = ToByte(color.R * alpha);
        rgba[(pixel * 4) + 1] = ToByte(color.G * alpha);
        rgba[(pixel * 4) + 2] = ToByte(color.B * alpha);
        rgba[(pixel * 4) + 3] = ToByte(alpha);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
