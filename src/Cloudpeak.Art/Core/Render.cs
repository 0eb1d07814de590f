using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>Runs a drawing onto a fresh transparent bitmap and hands it over as an engine sprite.</summary>
internal static class Render
{
    public static Sprite Sprite(string name, int width, int height, Action<SKCanvas> draw, SpriteBorder border = default)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        return new Sprite(name, width, height, bitmap.GetPixelSpan().ToArray(), border);
    }

    /// <summary>The sprite's pixels as a Skia image, for sheets and for drawing one sprite into another.</summary>
    public static SKImage ToImage(Sprite sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, sprite.Rgba, sprite.Width * 4);
    }
}
