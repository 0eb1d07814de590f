/*
 * Decodes an image file once into a flat RGBA array, which the indexer reads pixel by pixel. The
 * region search goes through that indexer and leaves the choice of colours to the caller's
 * predicate.
 */
using StbImageSharp;

namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>A PNG screenshot's pixels, with the questions render tests ask of them.</summary>
internal sealed class Screenshot
{
    private readonly byte[] rgba;

    public Screenshot(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Width = image.Width;
        Height = image.Height;
        rgba = image.Data;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows are stored top to bottom at four bytes a pixel: in a 450-wide image, x 2, y 1
            // starts at byte 1808. Alpha is skipped.
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>The bounding box and count of pixels in a region that pass <paramref name="ink"/>.</summary>
    public (int Count, int Left, int Top, int Right, int Bottom) Ink(int left, int top, int right, int bottom, Func<(byte R, byte G, byte B), bool> ink)
    {
        // When nothing matches, these starting values are returned as they are, so check the count
        // before using the box.
        int count = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        // The region is clipped to the image and excludes its right and bottom edges, whereas the
        // returned box includes its outermost matching pixels.
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
            {
                if (ink(this[x, y]))
                {
                    count++;
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        return (count, minX, minY, maxX, maxY);
    }
}
