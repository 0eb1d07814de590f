using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>What an icon painter needs: the tier (1-10), the goods number, its colour and its seed.</summary>
internal readonly record struct IconPaint(int Tier, int N, SKColor Col, ulong Seed)
{
    public ArtRandom Random(int salt = 0) => new(Seed ^ ((ulong)(salt + 1) * 0x9E3779B97F4A7C15UL));

    /// <summary>An ink darker than the colour, for contours.</summary>
    public SKColor InkOf(SKColor c) => Palette.WithAlpha(Palette.Darker(c, 0.75f), 0.92f);
}
