using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The brushes of the house style: soft glows, ink-wash ridges, mist bands, lacquer plates with a
/// gold rim, and gem-like shading. Generators combine these rather than painting from scratch, which
/// is what keeps icons, portraits and scenes looking like one game.
/// </summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.5f), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKColor color, float sigma)
    {
        var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(sigma, 0.1f));
        return paint;
    }

    /// <summary>A round glow that fades to nothing at its radius.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color, float strength = 1f)
    {
        // The falloff is one alpha mask, scaled and tinted by the paint. Skia blits that about three
        // times faster than it evaluates a three-stop radial gradient, and glows are everywhere.
        // The falloff is smooth enough that the nearest mask pixel is as good as a filtered one.
        using var paint = new SKPaint { Color = Palette.WithAlpha(color, strength) };
        canvas.DrawImage(GlowMask.Value, new SKRect(x - radius, y - radius, x + radius, y + radius), new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    private static readonly Lazy<SKImage> GlowMask = new(() =>
    {
        const int size = 512;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var falloff = Radial(new SKPoint(size / 2f, size / 2f), size / 2f, SKColors.White, SKColors.White.WithAlpha(89), SKColors.White.WithAlpha(0));
        surface.Canvas.DrawCircle(size / 2f, size / 2f, size / 2f, falloff);
        return surface.Snapshot().ToRasterImage(true);
    });

    /// <summary>
    /// One ink-wash ridge line across the width: a jagged crest from layered value noise, filled down
    /// to the bottom with a wash that fades from the crest colour into the mist below.
    /// </summary>
    public static void Ridge(SKCanvas canvas, float width, float baseY, float amplitude, float bottom, SKColor top, SKColor foot, ref ArtRandom random, float roughness = 1f)
    {
        using var path = new SKPath();
        path.MoveTo(0, bottom);
        var peaks = RidgeHeights(width, amplitude, roughness, ref random);
        var minY = baseY;
        for (var i = 0; i < peaks.Length; i++)
        {
            var x = width * i / (peaks.Length - 1);
            var y = baseY - peaks[i];
            minY = Math.Min(minY, y);
            path.LineTo(x, y);
        }

        path.LineTo(width, bottom);
        path.Close();
        using var paint = Linear(new SKPoint(0, minY), new SKPoint(0, bottom), top, foot);
        canvas.DrawPath(path, paint);

        // A darker brush along the crest gives the dry-brush edge of ink on paper.
        using var crest = new SKPath();
        for (var i = 0; i < peaks.Length; i++)
        {
            var x = width * i / (peaks.Length - 1);
            var y = baseY - peaks[i];
            if (i == 0)
            {
                crest.MoveTo(x, y);
            }
            else
            {
                crest.LineTo(x, y);
            }
        }

        using var edge = Stroke(Palette.Darker(top, 0.25f).WithAlpha((byte)(top.Alpha * 0.6f)), 2f);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1f);
        canvas.DrawPath(crest, edge);
    }

    private static float[] RidgeHeights(float width, float amplitude, float roughness, ref ArtRandom random)
    {
        var count = Math.Max(8, (int)(width / 6));
        var heights = new float[count];
        var octaves = new[] { (Step: count / 3, Weight: 1f), (Step: count / 9, Weight: 0.45f * roughness), (Step: Math.Max(2, count / 30), Weight: 0.18f * roughness) };
        foreach (var (step, weight) in octaves)
        {
            var s = Math.Max(step, 1);
            var knots = new float[(count / s) + 3];
            for (var k = 0; k < knots.Length; k++)
            {
                knots[k] = random.Next();
            }

            for (var i = 0; i < count; i++)
            {
                var f = (float)i / s;
                var k = (int)f;
                var u = f - k;
                u = u * u * (3 - (2 * u));
                heights[i] += (knots[k] + ((knots[k + 1] - knots[k]) * u)) * weight;
            }
        }

        var max = heights.Max();
        for (var i = 0; i < count; i++)
        {
            heights[i] = heights[i] / Math.Max(max, 0.001f) * amplitude;
        }

        return heights;
    }

    /// <summary>A soft horizontal band of mist.</summary>
    public static void MistBand(SKCanvas canvas, float width, float y, float height, SKColor color, float alpha)
    {
        using var paint = Linear(new SKPoint(0, y - (height / 2)), new SKPoint(0, y + (height / 2)), color.WithAlpha(0), Palette.WithAlpha(color, alpha), color.WithAlpha(0));
        canvas.DrawRect(0, y - (height / 2), width, height, paint);
    }

    /// <summary>A drifting cloud of overlapping soft puffs.</summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float size, SKColor color, float alpha, ref ArtRandom random)
    {
        using var paint = Blurred(Palette.WithAlpha(color, alpha), size * 0.18f);
        var puffs = 5 + random.Int(0, 4);
        for (var i = 0; i < puffs; i++)
        {
            var px = x + random.Range(-size, size);
            var py = y + random.Range(-size * 0.18f, size * 0.12f);
            var r = size * random.Range(0.25f, 0.5f);
            canvas.DrawOval(px, py, r * 1.6f, r * 0.7f, paint);
        }
    }

    /// <summary>A dark lacquer plate with a gold rim and a fine inner line.</summary>
    public static void LacquerPlate(SKCanvas canvas, SKRect rect, float radius, SKColor rim, SKColor? fillTop = null, SKColor? fillBottom = null)
    {
        using (var shadow = Blurred(new SKColor(0, 0, 0, 120), 3f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(rect, -1, -1), radius, radius, shadow);
        }

        using (var fill = Linear(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), fillTop ?? Palette.LacquerLight, fillBottom ?? Palette.Ink))
        {
            canvas.DrawRoundRect(SKRect.Inflate(rect, -2, -2), radius, radius, fill);
        }

        using (var rimPaint = Stroke(rim, 2.5f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(rect, -3, -3), radius, radius, rimPaint);
        }

        using var inner = Stroke(Palette.WithAlpha(rim, 0.35f), 1f);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -7, -7), Math.Max(radius - 4, 1), Math.Max(radius - 4, 1), inner);
    }

    /// <summary>Shades a filled path like polished stone: a body gradient, a rim and a highlight.</summary>
    public static void Gem(SKCanvas canvas, SKPath path, SKColor color, float lightAngle = -0.8f)
    {
        var b = path.Bounds;
        var cx = b.MidX + (MathF.Cos(lightAngle) * b.Width * 0.25f);
        var cy = b.MidY + (MathF.Sin(lightAngle) * b.Height * 0.3f);
        using (var body = Radial(new SKPoint(cx, cy), Math.Max(b.Width, b.Height) * 0.8f, Palette.Lighter(color, 0.45f), color, Palette.Darker(color, 0.55f)))
        {
            canvas.DrawPath(path, body);
        }

        using (var rim = Stroke(Palette.Darker(color, 0.6f), Math.Max(1.2f, b.Width / 40f)))
        {
            canvas.DrawPath(path, rim);
        }

        // The shine is a blurred oval; where it lies wholly inside the shape, as it mostly does,
        // a gradient spot of the same size and softness needs neither the clip nor the blur.
        var (centre, rx, ry, sigma) = (new SKPoint(b.Left + (b.Width * 0.34f), b.Top + (b.Height * 0.26f)), b.Width * 0.16f, b.Height * 0.09f, Math.Max(1f, b.Width / 22f));
        var reach = rx + (2f * sigma);
        var squash = (ry + (2f * sigma)) / reach;
        if (path.Contains(centre.X - reach, centre.Y) && path.Contains(centre.X + reach, centre.Y) && path.Contains(centre.X, centre.Y - (reach * squash)) && path.Contains(centre.X, centre.Y + (reach * squash)))
        {
            Shine(canvas, centre, rx, ry, sigma, reach);
            return;
        }

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shine = Blurred(new SKColor(255, 255, 255, 150), sigma))
        {
            canvas.DrawOval(centre.X, centre.Y, rx, ry, shine);
        }

        canvas.Restore();
    }

    /// <summary>
    /// A blurred white oval drawn as a gradient spot: flat at the peak the blur leaves at its
    /// centre (the blur spreads it, so it is dimmer than the oval), half as bright at the
    /// oval's own edge and gone at the reach of the blur.
    /// </summary>
    private static void Shine(SKCanvas canvas, SKPoint centre, float rx, float ry, float sigma, float reach)
    {
        var size = rx;
        var peak = (byte)(112f * (1f - MathF.Exp(-(rx * ry) / (2f * sigma * sigma))));
        var inner = Math.Max(0f, (size - sigma) / reach);
        using var shine = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                centre,
                reach,
                [new SKColor(255, 255, 255, peak), new SKColor(255, 255, 255, peak), new SKColor(255, 255, 255, (byte)(peak / 2)), SKColors.White.WithAlpha(0)],
                [0f, inner, Math.Max(inner, size / reach), 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.Save();
        canvas.Scale(1f, (ry + (2f * sigma)) / (rx + (2f * sigma)), centre.X, centre.Y);
        canvas.DrawCircle(centre, reach, shine);
        canvas.Restore();
    }

    /// <summary>
    /// <see cref="Gem"/> for a disc, as beads and pearls are drawn by the hundred: the highlight is
    /// a soft spot that stays inside the disc by itself, so it needs neither a clip nor a blur.
    /// </summary>
    public static void GemDisc(SKCanvas canvas, float cx, float cy, float r, SKColor color, float lightAngle = -0.8f)
    {
        var d = 2f * r;
        var light = new SKPoint(cx + (MathF.Cos(lightAngle) * d * 0.25f), cy + (MathF.Sin(lightAngle) * d * 0.3f));
        // The rim as a darker disc under the body: the same ring as a stroke, for a cheaper fill.
        var rim = Math.Max(1.2f, d / 40f) / 2f;
        using (var edge = Fill(Palette.Darker(color, 0.6f)))
        {
            canvas.DrawCircle(cx, cy, r + rim, edge);
        }

        using (var body = Radial(light, d * 0.8f, Palette.Lighter(color, 0.45f), color, Palette.Darker(color, 0.55f)))
        {
            canvas.DrawCircle(cx, cy, r - rim, body);
        }

        // The shine spot, held inside the disc's edge.
        var (rx, ry, sigma) = (d * 0.16f, d * 0.09f, Math.Max(1f, d / 22f));
        var spot = new SKPoint(cx - (d * 0.16f), cy - (d * 0.24f));
        var reach = Math.Min(rx + (2f * sigma), r - SKPoint.Distance(spot, new SKPoint(cx, cy)));
        if (reach > 0.3f)
        {
            Shine(canvas, spot, rx, ry, sigma, reach);
        }
    }

    /// <summary>A small four-pointed twinkle.</summary>
    public static void Twinkle(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - size);
        path.QuadTo(x, y, x + size, y);
        path.QuadTo(x, y, x, y + size);
        path.QuadTo(x, y, x - size, y);
        path.QuadTo(x, y, x, y - size);
        path.Close();
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>A regular star with the given number of points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotation + (i * 180f / points)) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return Polygon(pts);
    }
}
