/*
 * Builds a title plaque whose whole look follows from the title's id. The id sets a tier from
 * plain to grand, the tier picks the metal, the wings and the number of gems, and the id also
 * picks an accent hue. Painting runs from back to front: wings, plate, rims, gems, twinkle and
 * last the name, which Letter shrinks to fit the plate.
 */
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Title plates "Title/&lt;id&gt;", 240 x 80: a lacquered plaque whose metal, gems and wings rise
/// with the id, so later titles look grander, and the title's name lettered in gold when the
/// game's font and title table were given.
/// </summary>
internal static class TitlePlates
{
    public static Sprite Draw(string name, int id, ArtLettering? lettering = null) => Render.Sprite(name, 240, 80, c =>
    {
        // Integer division groups ids in threes: 1 to 3 give tier 0, 4 to 6 give 1, 7 to 9 give 2,
        // and 10 upwards stays at 3.
        var tier = Math.Min((id - 1) / 3, 3);
        var r = ArtRandom.For("title", id);
        var metal = tier switch
        {
            0 => new SKColor(0xB8, 0xC4, 0xCC),
            1 => Palette.Jade,
            2 => Palette.Gold,
            _ => new SKColor(0xE8, 0x6A, 0xE0),
        };
        var accent = Palette.FromHue((id * 67) + r.Range(0, 20), 60, 90);
        if (tier >= 1)
        {
            // Cloud wings either side.
            for (var side = -1; side <= 1; side += 2)
            {
                using var wing = new SKPath();
                var x = 120 + (side * 96);
                // The wing's root at x 40 or 200 lies inside the plate, which spans 36 to 204, so
                // the plate must be painted afterwards to cover the join.
                wing.MoveTo(120 + (side * 80), 24);
                wing.QuadTo(x + (side * 26), 10, x + (side * 20), 40);
                wing.QuadTo(x + (side * 26), 70, 120 + (side * 80), 56);
                wing.Close();
                Ink.Gem(c, wing, Palette.Mix(metal, accent, 0.3f));
            }
        }

        var rect = new SKRect(36, 14, 204, 66);
        using (var plate = new SKPath())
        {
            plate.AddRoundRect(rect, 10, 10);
            Ink.Gem(c, plate, Palette.Mix(Palette.LacquerRed, accent, 0.25f));
        }

        using (var rim = Ink.Stroke(metal, 3))
        {
            c.DrawRoundRect(rect, 10, 10, rim);
        }

        using (var inner = Ink.Stroke(Palette.WithAlpha(metal, 0.5f), 1))
        {
            c.DrawRoundRect(SKRect.Inflate(rect, -6, -6), 6, 6, inner);
        }

        for (var i = 0; i <= tier; i++)
        {
            // Dividing by 2f keeps the row centred for odd tiers: tier 3 gives x 93, 111, 129 and
            // 147. Integer division would push it to the right.
            IconShapes.Orb(c, 120 + ((i - (tier / 2f)) * 18), 14, 5, accent);
        }

        Ink.Twinkle(c, 196, 20, 6 + tier, SKColors.White);
        // Without a typeface, or with no name for this id, the plaque is left blank.
        if (lettering?.Typeface is { } face && lettering.TitleNames.TryGetValue(id, out var title))
        {
            Letter(c, face, title, rect, metal);
        }
    });

    private static void Letter(SKCanvas c, SKTypeface face, string title, SKRect rect, SKColor metal)
    {
        using var font = new SKFont(face, 30) { Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(title);
        // The plate is 168 wide, so a name may take 144. One measuring 180 at size 30 drops to
        // size 24, and is measured again because centring needs the new width.
        if (width > rect.Width - 24)
        {
            font.Size *= (rect.Width - 24) / width;
            width = font.MeasureText(title);
        }

        var x = rect.MidX - (width / 2);
        // DrawText takes the baseline, not the middle, so y is lowered by about a third of the
        // size.
        var y = rect.MidY + (font.Size * 0.36f);
        // The outline goes first; the gold then covers its inner half and leaves about 2 px
        // showing around each letter.
        using (var outline = new SKPaint { Color = new SKColor(0x20, 0x0C, 0x08), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round })
        {
            c.DrawText(title, x, y, font, outline);
        }

        using var gold = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - font.Size), new SKPoint(0, y), [Palette.GoldLight, Palette.Mix(Palette.Gold, metal, 0.2f)], null, SKShaderTileMode.Clamp) };
        c.DrawText(title, x, y, font, gold);
    }
}
