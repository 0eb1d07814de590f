using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Quality tiles "Textures/color0".."color9" (96 x 96, drawn behind a goods icon) in the colours of
/// the quality table. The four highest qualities carry a moving sheen: "Textures/colorEffect1_k"
/// (for 彩色 to 幻神) and "Textures/colorEffect2_k" (臻神), k = 0..SheenFrames-1, played in a loop.
/// </summary>
internal static class QualityFrames
{
    public const int Size = 96;
    public const int SheenFrames = 6;
    private const int Inset = 14;

    public static Sprite Draw(string name, int color, float sheenPhase = -1f) =>
        Render.Sprite(name, Size, Size, c => Paint(c, color, sheenPhase), new SpriteBorder(Inset, Inset, Inset, Inset));

    /// <summary>A sheen frame: set 1 shows the 幻神 tile, set 2 the 臻神 tile.</summary>
    public static Sprite DrawSheen(string name, int set, int frame) =>
        Draw(name, set == 2 ? 9 : 8, (frame + 0.5f) / SheenFrames);

    public static void Paint(SKCanvas c, int color, float sheenPhase)
    {
        var q = Palette.Quality(color);
        var rect = new SKRect(2, 2, Size - 2, Size - 2);
        using (var fill = Ink.Radial(new SKPoint(48, 40), 70, Palette.Mix(Palette.LacquerLight, q, 0.32f), Palette.Mix(Palette.Lacquer, q, 0.14f), Palette.Ink))
        {
            c.DrawRoundRect(rect, 10, 10, fill);
        }

        if (color >= 6)
        {
            Rainbow(c, rect, color);
        }
        else
        {
            using var rim = Ink.Stroke(q, color >= 4 ? 3.5f : 3f);
            c.DrawRoundRect(SKRect.Inflate(rect, -1.5f, -1.5f), 9, 9, rim);
        }

        using (var inner = Ink.Stroke(Palette.WithAlpha(q, 0.35f), 1))
        {
            c.DrawRoundRect(SKRect.Inflate(rect, -6, -6), 6, 6, inner);
        }

        if (color >= 3)
        {
            Corners(c, color >= 5 ? Palette.GoldLight : Palette.Lighter(q, 0.3f), color >= 8);
        }

        if (sheenPhase >= 0f)
        {
            Sheen(c, rect, sheenPhase);
        }
        else if (color is 6 or 7)
        {
            Sheen(c, rect, color == 6 ? 0.3f : 0.6f);
        }
    }

    private static void Rainbow(SKCanvas c, SKRect rect, int color)
    {
        SKColor[] colors = color switch
        {
            6 => [new(0xFF, 0x50, 0x50), new(0xFF, 0xC0, 0x40), new(0x60, 0xE0, 0x80), new(0x50, 0xB0, 0xFF), new(0xD0, 0x70, 0xFF), new(0xFF, 0x50, 0x50)],
            7 => [new(0xFF, 0x70, 0xC0), new(0x80, 0xE0, 0xFF), new(0xFF, 0xF0, 0x90), new(0xB0, 0x80, 0xFF), new(0xFF, 0x70, 0xC0)],
            8 => [Palette.GoldLight, new(0xFF, 0x60, 0x40), Palette.Gold, new(0xFF, 0xF4, 0xC0), Palette.GoldLight],
            _ => [new(0xFF, 0xFF, 0xFF), Palette.GoldLight, new(0xFF, 0x80, 0x60), new(0xC0, 0xF0, 0xFF), new(0xFF, 0xFF, 0xFF)],
        };
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = color >= 8 ? 5f : 4f,
            Shader = SKShader.CreateSweepGradient(new SKPoint(rect.MidX, rect.MidY), colors, null),
        };
        c.DrawRoundRect(SKRect.Inflate(rect, -2f, -2f), 9, 9, rim);
        using var glow = Ink.Stroke(Palette.WithAlpha(Palette.Quality(color), 0.5f), 8);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawRoundRect(SKRect.Inflate(rect, -4f, -4f), 8, 8, glow);
    }

    private static void Corners(SKCanvas c, SKColor color, bool ornate)
    {
        using var paint = Ink.Fill(color);
        foreach (var (x, y, sx, sy) in new[] { (4f, 4f, 1f, 1f), (92f, 4f, -1f, 1f), (4f, 92f, 1f, -1f), (92f, 92f, -1f, -1f) })
        {
            using var path = Ink.Polygon(new(x, y), new(x + (sx * (ornate ? 20 : 14)), y), new(x, y + (sy * (ornate ? 20 : 14))));
            c.DrawPath(path, paint);
            if (ornate)
            {
                c.DrawCircle(x + (sx * 12), y + (sy * 12), 2.5f, paint);
            }
        }
    }

    /// <summary>A soft diagonal band of light that crosses the tile as the phase runs from 0 to 1.</summary>
    private static void Sheen(SKCanvas c, SKRect rect, float phase)
    {
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(rect, 10, 10);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        var x = -30 + (phase * 156);
        c.RotateDegrees(25, 48, 48);
        using var band = Ink.Linear(new SKPoint(x - 22, 0), new SKPoint(x + 22, 0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
        c.DrawRect(x - 22, -40, 44, Size + 80, band);
        c.Restore();
    }
}
