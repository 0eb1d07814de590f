using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Desktop.Tests.Art;

internal static class ArtAssert
{
    /// <summary>A real drawing: not the placeholder, and more than a blank or one-colour bitmap.</summary>
    public static void Drawn(Sprite sprite)
    {
        Assert.False(sprite.IsPlaceholder, $"'{sprite.Name}' came back as the placeholder");
        var opaque = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < sprite.Rgba.Length; i += 4)
        {
            if (sprite.Rgba[i + 3] > 16)
            {
                opaque++;
                colours.Add((sprite.Rgba[i] >> 4) | ((sprite.Rgba[i + 1] >> 4) << 4) | ((sprite.Rgba[i + 2] >> 4) << 8));
            }
        }

        var pixels = sprite.Width * sprite.Height;
        Assert.True(opaque > pixels / 20, $"'{sprite.Name}' is nearly empty ({opaque} of {pixels} pixels visible)");
        Assert.True(colours.Count > 3, $"'{sprite.Name}' is nearly flat ({colours.Count} colours)");
    }

    /// <summary>The share of pixels whose colour differs clearly between two equal-sized sprites.</summary>
    public static double Difference(Sprite a, Sprite b) => Difference(a, b, stopAt: 1.0);

    /// <summary>As <see cref="Difference(Sprite, Sprite)"/>, but stops counting once the share reaches stopAt.</summary>
    public static double Difference(Sprite a, Sprite b, double stopAt)
    {
        var enough = (int)Math.Ceiling(stopAt * a.Width * a.Height);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            var d = 0;
            for (var k = 0; k < 4; k++)
            {
                d = Math.Max(d, Math.Abs(a.Rgba[i + k] - b.Rgba[i + k]));
            }

            if (d > 24 && ++differing >= enough)
            {
                break;
            }
        }

        return differing / (double)(a.Width * a.Height);
    }
}
