using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Title plates "Title/&lt;id&gt;", 240 x 80: a lacquered plaque whose metal, gems and wings rise
/// with the id, so later titles look grander. The title's name is set over it as text.
/// </summary>
internal static class TitlePlates
{
    public static Sprite Draw(string name, int id) => Render.Sprite(name, 240, 80, c =>
    {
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
            IconShapes.Orb(c, 120 + ((i - (tier / 2f)) * 18), 14, 5, accent);
        }

        Ink.Twinkle(c, 196, 20, 6 + tier, SKColors.White);
    });
}
