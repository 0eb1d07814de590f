/*
 * Draws short hit-effect animations straight from the sprite's name, with no table of effects.
 * Find checks and splits the name and returns a deferred call to Draw, or null when the name does
 * not fit. Draw derives colour, shape and progress from the effect text and the frame number, so
 * frames can be made separately and in any order and still belong together.
 */
using System.Text.RegularExpressions;
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Hit effects "Effect/&lt;name&gt;" as short frame animations: "Effect/hit-red-3" is the first
/// frame and "Effect/hit-red-3_k" (k = 0..Frames-1) every frame. The colour word names the tint
/// (red, blue, green, gold, white, earth, yellow, outer, purple); the number picks the shape
/// (slash, burst, ring, sparks, claws). Any other well-formed name gets a burst of its own colour.
/// </summary>
internal static partial class Effects
{
    public const int Frames = 6;
    public const int Size = 192;

    /// <summary>
    /// Group 1 is the effect, group 2 an optional one-digit frame: "hit-red-3_4" gives "hit-red-3"
    /// and 4.
    /// </summary>
    [GeneratedRegex("^([a-z][a-z0-9]*(?:-[a-z0-9]+)*)(?:_([0-9]))?$")]
    private static partial Regex EffectName();

    /// <summary>
    /// The rest argument is the name without its "Effect/" prefix, as the pattern admits no slash.
    /// Nothing is drawn until the returned function runs.
    /// </summary>
    public static Func<Sprite>? Find(string name, string rest)
    {
        var m = EffectName().Match(rest);
        if (!m.Success || rest.Length > 40)
        {
            return null;
        }

        var effect = m.Groups[1].Value;
        var frame = m.Groups[2].Success ? int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        // The pattern lets digits up to 9 through, so frames 6 to 9 are turned away here.
        return frame < Frames ? () => Draw(name, effect, frame) : null;
    }

    public static Sprite Draw(string name, string effect, int frame) => Render.Sprite(name, Size, Size, c =>
    {
        var parts = effect.Split('-');
        var colour = Tint(parts.Length > 1 ? parts[1] : effect);
        // The number counts when there are at least three parts: "hit-red-3" has style 3, while
        // "hit-red" takes a style from 1 to 5 from its hash. A number too big for int also falls
        // back to the hash.
        var style = parts.Length > 2 && int.TryParse(parts[^1], out var s) ? s : (int)(ArtRandom.Hash(effect) % 5) + 1;
        // Samples the middle of each frame's time slot, from about 0.08 to 0.92.
        var t = (frame + 0.5f) / Frames;
        // Falls slowly at first, then faster; the last frame still keeps about a third of its
        // strength.
        var fade = 1f - (t * t * 0.8f);
        c.Translate(Size / 2f, Size / 2f);
        Ink.Glow(c, 0, 0, 40 + (60 * t), colour, 0.8f * fade);
        // Styles repeat after five, so 7 draws the same burst as 2. Style 0 gives -1, which lands
        // in the default case.
        switch ((style - 1) % 5)
        {
            case 0:
                // A crescent slash sweeping across.
                using (var slash = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(colour, 0.5f), fade), 14 * fade + 2))
                {
                    c.DrawArc(new SKRect(-70, -70, 70, 70), 200 + (t * 40), 80 + (t * 40), false, slash);
                }

                break;
            case 1:
                // A star burst that opens and fades.
                using (var burst = Ink.Fill(Palette.WithAlpha(Palette.Lighter(colour, 0.4f), fade)))
                {
                    c.DrawPath(Ink.Star(0, 0, 30 + (60 * t), 8 + (10 * t), 8, t * 30), burst);
                }

                break;
            case 2:
                // A ring of force spreading out.
                using (var ring = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(colour, 0.3f), fade), 10 * fade + 2))
                {
                    c.DrawCircle(0, 0, 20 + (70 * t), ring);
                }

                break;
            case 3:
                // Sparks flying out.
                var r = new ArtRandom(ArtRandom.Hash(effect));
                using (var spark = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(colour, 0.6f), fade), 4))
                {
                    for (var i = 0; i < 12; i++)
                    {
                        var a = r.Range(0, MathF.PI * 2);
                        var d0 = 10 + (70 * t);
                        var d1 = d0 + 18;
                        c.DrawLine(MathF.Cos(a) * d0, MathF.Sin(a) * d0, MathF.Cos(a) * d1, MathF.Sin(a) * d1, spark);
                    }
                }

                break;
            default:
                // Three claw marks raking down.
                using (var claw = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(colour, 0.5f), fade), 8 * fade + 2))
                {
                    for (var i = -1; i <= 1; i++)
                    {
                        // The marks reach full length at t = 0.625, so frames 4 and 5 show them
                        // complete.
                        c.DrawLine((i * 24) - 30, -60, (i * 24) + (30 * t), -60 + (120 * Math.Min(1f, t * 1.6f)), claw);
                    }
                }

                break;
        }

        Ink.Twinkle(c, 0, 0, 24 * fade, Palette.WithAlpha(SKColors.White, fade));
    });

    /// <summary>
    /// An unknown word picks its own hue through a generator made from the word, so the frames of
    /// one effect share a colour.
    /// </summary>
    private static SKColor Tint(string word) => word switch
    {
        "red" => new SKColor(0xFF, 0x50, 0x3A),
        "blue" => new SKColor(0x4A, 0xA8, 0xFF),
        "green" => new SKColor(0x5A, 0xE0, 0x70),
        "gold" => Palette.Gold,
        "white" => new SKColor(0xF0, 0xF4, 0xFF),
        "earth" => new SKColor(0xC8, 0x90, 0x50),
        "yellow" => new SKColor(0xFF, 0xE0, 0x50),
        "outer" => new SKColor(0xC0, 0x80, 0xFF),
        "purple" => new SKColor(0xB0, 0x60, 0xF0),
        _ => Palette.FromHue(ArtRandom.For(word).Range(0, 360), 70, 100),
    };
}
