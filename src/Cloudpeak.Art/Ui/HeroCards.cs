/*
 * Paints the lacquer-and-gold grounds that hero screens lay behind their content. Each painter
 * first turns its number into a base colour, through Tier or the quality palette, and then hands
 * Render.Sprite a name, a size in pixels and a callback that captures that colour. Inside a
 * callback the order of drawing matters, because rims and ornaments must land on top of the fill.
 * A nine-slice border is passed where the sprite is meant to stretch, while the round slot has
 * none.
 */
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The card grounds of the hero screens, numbered by the frame number of a star colour
/// (1 = red and above, 3 = orange, 2 = the rest): battle cards, lineup seats, roster rows, name
/// banners and the round slots of the production buildings; plus entry tags by quality.
/// </summary>
internal static class HeroCards
{
    /// <summary>
    /// Does not check its input: 2, 0 and 7 all fall to the blue arm. A caller that must reject
    /// such numbers has to ask IsFrame first.
    /// </summary>
    public static SKColor Tier(int frame) => frame switch
    {
        1 => Palette.Cinnabar,
        3 => new SKColor(0xFF, 0xA8, 0x30),
        _ => new SKColor(0x6A, 0x8F, 0xD8),
    };

    public static bool IsFrame(int frame) => frame is >= 1 and <= 3;

    /// <summary>Card ground (battle card, lineup seat, roster row), nine-sliced.</summary>
    public static Sprite Card(string name, int frame, int width, int height)
    {
        var tier = Tier(frame);
        return Render.Sprite(name, width, height, c =>
        {
            var rect = new SKRect(0, 0, width, height);
            Ink.LacquerPlate(c, rect, 12, frame == 1 ? Palette.GoldLight : Palette.Mix(tier, Palette.Gold, 0.4f), Palette.Mix(Palette.LacquerLight, tier, 0.35f), Palette.Mix(Palette.Ink, tier, 0.12f));
            Ink.Glow(c, width / 2f, height * 0.42f, width * 0.55f, tier, 0.35f);
            using var cloud = Ink.Stroke(Palette.WithAlpha(tier, 0.35f), 1.5f);
            for (var i = 0; i < 3; i++)
            {
                // Centres one cloud in each third of the width: a card 120 wide gets them at 20,
                // 60 and 100.
                var x = (width * (i + 0.5f)) / 3;
                c.DrawArc(new SKRect(x - 10, height - 22, x + 10, height - 8), 180, 180, false, cloud);
            }

            using var corner = Ink.Fill(frame == 1 ? Palette.GoldLight : Palette.Gold);
            // Centred 8 px in with a radius of 5, the stars end 13 px from the edges, inside the
            // 18 px border, so stretching leaves them undistorted.
            foreach (var (x, y) in new[] { (8f, 8f), (width - 8f, 8f), (8f, height - 8f), (width - 8f, height - 8f) })
            {
                c.DrawPath(Ink.Star(x, y, 5, 2, 4, 0), corner);
            }
        }, new SpriteBorder(18, 18, 18, 18));
    }

    public static Sprite NameBanner(string name, int frame)
    {
        var tier = Tier(frame);
        // The pointed ends take up the outer 20 px on each side, so the side borders of 24 leave
        // only straight edges in the part that stretches.
        return Render.Sprite(name, 220, 48, c =>
        {
            using var path = new SKPath();
            path.MoveTo(4, 24);
            path.LineTo(20, 4);
            path.LineTo(200, 4);
            path.LineTo(216, 24);
            path.LineTo(200, 44);
            path.LineTo(20, 44);
            path.Close();
            using (var fill = Ink.Linear(new SKPoint(0, 4), new SKPoint(0, 44), Palette.Lighter(tier, 0.1f), Palette.Darker(tier, 0.45f)))
            {
                c.DrawPath(path, fill);
            }

            using var rim = Ink.Stroke(Palette.GoldLight, 2);
            c.DrawPath(path, rim);
        }, new SpriteBorder(24, 0, 24, 0));
    }

    public static Sprite Slot(string name, int frame)
    {
        var tier = Tier(frame);
        return Render.Sprite(name, 128, 128, c =>
        {
            // The light sits 8 px above the disc's centre. The farthest edge is then 68 px away,
            // still within the gradient's 70.
            using (var disc = Ink.Radial(new SKPoint(64, 56), 70, Palette.Mix(Palette.LacquerLight, tier, 0.45f), Palette.Mix(Palette.Ink, tier, 0.15f)))
            {
                c.DrawCircle(64, 64, 60, disc);
            }

            using var rim = Ink.Stroke(Palette.Mix(tier, Palette.GoldLight, 0.4f), 4);
            // Radius 59 with a stroke of 4 covers 57 to 61, which hides the disc's edge at 60.
            c.DrawCircle(64, 64, 59, rim);
            using var inner = Ink.Stroke(Palette.WithAlpha(Palette.Gold, 0.5f), 1.5f);
            c.DrawCircle(64, 64, 52, inner);
        });
    }

    public static Sprite EntryTag(string name, int color)
    {
        var q = Palette.Quality(color);
        return Render.Sprite(name, 120, 36, c =>
        {
            var rect = new SKRect(2, 2, 118, 34);
            using (var fill = Ink.Linear(new SKPoint(0, 2), new SKPoint(0, 34), Palette.Mix(Palette.LacquerLight, q, 0.55f), Palette.Mix(Palette.Ink, q, 0.3f)))
            {
                c.DrawRoundRect(rect, 16, 16, fill);
            }

            using var rim = Ink.Stroke(q, 2);
            if (color >= 6)
            {
                // The four highest qualities wear the rainbow rim of their frames.
                rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(120, 0), [new SKColor(0xFF, 0x60, 0x50), Palette.GoldLight, new SKColor(0x70, 0xE0, 0xFF), new SKColor(0xD0, 0x80, 0xFF)], null, SKShaderTileMode.Clamp);
                // Width grows from 2.1 at quality 6 to 3.9 at 9. Half of 3.9 just fits the 2 px
                // margin around the tag; a wider stroke would be cut off.
                rim.StrokeWidth = 1.5f + ((color - 5) * 0.6f);
            }

            c.DrawRoundRect(rect, 16, 16, rim);
        }, new SpriteBorder(18, 0, 18, 0));
    }
}
