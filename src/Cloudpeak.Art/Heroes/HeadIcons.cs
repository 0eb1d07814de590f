using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>Head icons "GoodIcon/&lt;model&gt;", 96 x 96: the portrait's head in a jade ring.</summary>
internal static class HeadIcons
{
    public static Sprite Draw(string name, int model, HeroLook look) => Render.Sprite(name, GoodIcons.Size, GoodIcons.Size, c =>
    {
        var col = Portraits.IsMonster(model) ? Palette.CinnabarDark : Palette.Element(look.Element);
        using (var disc = IconShapes.Circle(48, 48, 44))
        {
            using var fill = Ink.Radial(new SKPoint(48, 40), 50, Palette.Mix(Palette.LacquerLight, col, 0.5f), Palette.Ink);
            c.DrawPath(disc, fill);
            c.Save();
            c.ClipPath(disc, SKClipOperation.Intersect, true);
            // The portrait's face sits at (128, 106); show it at about 0.55 scale.
            c.Translate(48 - (128 * 0.55f), 52 - (106 * 0.55f));
            c.Scale(0.55f);
            Portraits.Paint(c, model, look, withWeapon: false);
            c.Restore();
        }

        using var rim = Ink.Stroke(Palette.Gold, 3);
        c.DrawCircle(48, 48, 44, rim);
    });
}
