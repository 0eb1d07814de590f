using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>Shared pieces of goods icons, drawn in a 96 x 96 box.</summary>
internal static class IconShapes
{
    /// <summary>The soft light every goods icon sits in, so icons read on any frame colour.</summary>
    public static void Backlight(SKCanvas c, SKColor color, float strength = 0.55f) => Ink.Glow(c, 48, 50, 44, color, Math.Min(strength, 0.4f));

    /// <summary>A shape painted in the house manner: a graded wash, then a brushed ink contour.</summary>
    public static void Painted(SKCanvas c, SKPath path, SKColor color, ulong seed, float inkWidth = 1.8f, float light = 0.3f)
    {
        Brush.Wash(c, path, Palette.Lighter(color, light), Palette.Darker(color, 0.35f), 2, seed, 0.6f);
        Brush.Contour(c, path, Palette.WithAlpha(Palette.Darker(color, 0.75f), 0.9f), inkWidth, seed);
    }

    public static void GroundShadow(SKCanvas c, float y = 84, float width = 56)
    {
        using var paint = Ink.Blurred(new SKColor(0, 0, 0, 110), 4f);
        c.DrawOval(48, y, width / 2, 6, paint);
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A polished bead: <see cref="Ink.Gem"/> shading, laid out for a disc.</summary>
    public static void Orb(SKCanvas c, float cx, float cy, float r, SKColor color) => Ink.GemDisc(c, cx, cy, r, color);

    /// <summary>A hexagonal crystal standing on its base, tilted by angle degrees.</summary>
    public static void Crystal(SKCanvas c, float x, float baseY, float width, float height, float angle, SKColor color)
    {
        c.Save();
        c.RotateDegrees(angle, x, baseY);
        var w = width / 2;
        using (var body = Ink.Polygon(new(x - w, baseY), new(x - w, baseY - (height * 0.7f)), new(x, baseY - height), new(x + w, baseY - (height * 0.7f)), new(x + w, baseY)))
        {
            Ink.Gem(c, body, color, -1.6f);
        }

        using (var facet = Ink.Polygon(new(x, baseY - height), new(x + w, baseY - (height * 0.7f)), new(x + w, baseY), new(x, baseY)))
        using (var shade = Ink.Fill(new SKColor(0, 0, 0, 55)))
        {
            c.DrawPath(facet, shade);
        }

        using var line = Ink.Stroke(Palette.Lighter(color, 0.6f).WithAlpha(170), 1.2f);
        c.DrawLine(x, baseY - height + 2, x, baseY - 2, line);
        c.Restore();
    }

    /// <summary>A leaf from base to tip, bulging to one side.</summary>
    public static void Leaf(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor color)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var nx = -dy / len * width;
        var ny = dx / len * width;
        var mid = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        using var path = new SKPath();
        path.MoveTo(from);
        path.QuadTo(mid.X + nx, mid.Y + ny, to.X, to.Y);
        path.QuadTo(mid.X - nx, mid.Y - ny, from.X, from.Y);
        path.Close();
        using (var paint = Ink.Linear(from, to, Palette.Darker(color, 0.3f), color, Palette.Lighter(color, 0.25f)))
        {
            c.DrawPath(path, paint);
        }

        using var vein = Ink.Stroke(Palette.Darker(color, 0.45f), 1.1f);
        c.DrawLine(from, to, vein);
    }

    /// <summary>A rounded plate with a rim, used for boxes, tablets and cards.</summary>
    public static void Plate(SKCanvas c, SKRect r, float radius, SKColor color, SKColor rim)
    {
        using (var fill = Ink.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), Palette.Lighter(color, 0.25f), color, Palette.Darker(color, 0.4f)))
        {
            c.DrawRoundRect(r, radius, radius, fill);
        }

        using var stroke = Ink.Stroke(rim, 2f);
        c.DrawRoundRect(r, radius, radius, stroke);
    }

    /// <summary>
    /// A row of tiny beads at the foot of an icon that spells its number in base four, so that two
    /// icons of one kind can always be told apart even when their other features happen to agree.
    /// </summary>
    public static void Tally(SKCanvas c, int n, SKColor color)
    {
        var digits = new List<int>();
        var v = Math.Max(n, 1);
        while (v > 0 && digits.Count < 6)
        {
            digits.Add(v % 4);
            v /= 4;
        }

        var x0 = 48 - ((digits.Count - 1) * 4.5f);
        for (var i = 0; i < digits.Count; i++)
        {
            var d = digits[digits.Count - 1 - i];
            using var paint = Ink.Fill(d == 0 ? Palette.WithAlpha(color, 0.35f) : Palette.Lighter(color, d * 0.18f));
            var r = 1.3f + (d * 0.45f);
            c.DrawCircle(x0 + (i * 9), 91, r, paint);
        }
    }
}
