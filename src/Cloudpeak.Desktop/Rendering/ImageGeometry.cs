using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Microsoft.Xna.Framework;
using DesignRect = Cloudpeak.Engine.SceneGraph.Rect;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>The pieces of texture and rectangle that nine-slice and filled images are drawn from.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Fills <paramref name="pieces"/> (nine long) with the (source, destination) pairs, rows from
    /// the top. Corners keep their pixel size (one pixel a design unit) and shrink together only
    /// when the rectangle is smaller than the two borders. Fills a caller's buffer, so a frame of
    /// nine-slices allocates nothing.
    /// </summary>
    public static void NineSlice(SpriteBorder border, DesignRect rect, int textureWidth, int textureHeight, Span<(Rectangle Source, DesignRect Piece)> pieces)
    {
        float left = border.Left, right = border.Right, top = border.Top, bottom = border.Bottom;
        var shrinkX = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        var shrinkY = top + bottom > rect.Height ? rect.Height / (top + bottom) : 1f;
        Span<float> xs = [rect.X, rect.X + (left * shrinkX), rect.XMax - (right * shrinkX), rect.XMax];
        Span<float> ys = [rect.YMax, rect.YMax - (top * shrinkY), rect.Y + (bottom * shrinkY), rect.Y];
        Span<int> us = [0, border.Left, textureWidth - border.Right, textureWidth];
        Span<int> vs = [0, border.Top, textureHeight - border.Bottom, textureHeight];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                pieces[(row * 3) + column] = (
                    new Rectangle(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]),
                    new DesignRect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]));
            }
        }
    }

    /// <summary>The drawn part of a bar: from the left (horizontal) or from the bottom (vertical).</summary>
    public static DesignRect FilledRect(DesignRect rect, FillMethod method, float amount) =>
        method == FillMethod.Horizontal
            ? rect with { Width = rect.Width * amount }
            : rect with { Height = rect.Height * amount };

    /// <summary>The part of the texture matching <see cref="FilledRect"/> (texture rows run top down).</summary>
    public static Rectangle FilledSource(int textureWidth, int textureHeight, FillMethod method, float amount)
    {
        if (method == FillMethod.Horizontal)
        {
            return new Rectangle(0, 0, Math.Max(1, (int)MathF.Round(textureWidth * amount)), textureHeight);
        }

        var rows = Math.Max(1, (int)MathF.Round(textureHeight * amount));
        return new Rectangle(0, textureHeight - rows, textureWidth, rows);
    }

    /// <summary>The largest rectangle of the sprite's shape centred in <paramref name="rect"/>.</summary>
    public static DesignRect FitAspect(DesignRect rect, int width, int height)
    {
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new DesignRect(rect.X + ((rect.Width - w) / 2f), rect.Y + ((rect.Height - h) / 2f), w, h);
    }
}
