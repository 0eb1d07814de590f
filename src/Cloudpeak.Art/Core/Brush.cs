using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The brush and paper kit: strokes that swell under pressure and taper to a point, dry-brush
/// streaks, ink that pools at its edges and bleeds a little into the paper, washes laid in graded
/// layers, rice-paper grain, gold leaf and a vermilion seal. Icons, figures, portraits and scenes
/// draw with these so that everything looks painted by one hand.
/// </summary>
internal static class Brush
{
    /// <summary>How a stroke's width runs from its start (0) to its end (1).</summary>
    public readonly record struct Pressure(float Start = 0.35f, float Peak = 0.3f, float End = 0.05f)
    {
        /// <summary>Pressed down at the start and lifted off to a point: the usual stroke.</summary>
        public static readonly Pressure Taper = new(0.55f, 0.25f, 0.04f);

        /// <summary>Lifted at both ends: a leaf, a brow, a hair line.</summary>
        public static readonly Pressure Leaf = new(0.05f, 0.5f, 0.05f);

        /// <summary>Even along its length: a rim or a cord.</summary>
        public static readonly Pressure Even = new(1f, 0.5f, 1f);

        public float At(float t)
        {
            var rise = t < Peak ? Smooth(t / Math.Max(Peak, 0.001f)) : 1f;
            var fall = t > Peak ? Smooth((1f - t) / Math.Max(1f - Peak, 0.001f)) : 1f;
            var head = Start + ((1f - Start) * rise);
            var tail = End + ((1f - End) * fall);
            return Math.Min(head, tail);
        }

        private static float Smooth(float x)
        {
            x = Math.Clamp(x, 0f, 1f);
            return x * x * (3f - (2f * x));
        }
    }

    /// <summary>
    /// One brush stroke through the given points (a smooth curve through all of them), its width
    /// following the pressure. Dryness above zero breaks the tail into hair-line streaks.
    /// </summary>
    public static void Stroke(SKCanvas c, ReadOnlySpan<SKPoint> spine, float width, SKColor color, Pressure pressure = default, float dryness = 0f, ulong seed = 1)
    {
        if (spine.Length < 2 || width <= 0f)
        {
            return;
        }

        var stroke = new Laid(Sample(spine, Math.Clamp((int)(Length(spine) / 4f), 8, 48)), width, pressure == default ? Pressure.Taper : pressure);
        using var outline = new SKPath();
        AddRibbon(outline, stroke);
        Paint(c, outline, [stroke], color, dryness, seed);
    }

    /// <summary>
    /// Several strokes of one colour and pressure laid as one: filled, and dried, in a single pass,
    /// as a bristling mane or a row of wisps is far cheaper painted together than stroke by stroke.
    /// </summary>
    public static void Strokes(SKCanvas c, IEnumerable<SKPoint[]> spines, float width, SKColor color, Pressure pressure = default, float dryness = 0f, ulong seed = 1)
    {
        using var outline = new SKPath();
        var strokes = new List<Laid>();
        foreach (var spine in spines)
        {
            if (spine.Length < 2)
            {
                continue;
            }

            var stroke = new Laid(Sample(spine, Math.Clamp((int)(Length(spine) / 4f), 8, 48)), width, pressure == default ? Pressure.Taper : pressure);
            AddRibbon(outline, stroke);
            strokes.Add(stroke);
        }

        if (strokes.Count > 0 && width > 0f)
        {
            Paint(c, outline, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(strokes), color, dryness, seed);
        }
    }

    /// <summary>A stroke already sampled along its centre line, with its width and pressure.</summary>
    private readonly record struct Laid((SKPoint Point, SKPoint Normal)[] Centre, float Width, Pressure Pressure);

    /// <summary>
    /// Fills the outline of one or more strokes in one pass. Dry brush runs out of ink towards each
    /// stroke's tail and leaves paper showing in streaks, cut from a layer that covers the strokes only.
    /// </summary>
    private static void Paint(SKCanvas c, SKPath outline, ReadOnlySpan<Laid> strokes, SKColor color, float dryness, ulong seed)
    {
        using var paint = Ink.Fill(color);
        if (dryness <= 0f)
        {
            c.DrawPath(outline, paint);
            return;
        }

        var bounds = outline.Bounds;
        bounds.Inflate(2f, 2f);
        c.SaveLayer(bounds, null);
        c.DrawPath(outline, paint);

        // Each hair-line gap is a thin ribbon of its own; gaps of about the same strength are cut
        // together, so a dry stroke costs a few fills however many hairs it has.
        var random = new ArtRandom(seed);
        var gaps = new SKPath[GapStrengths];
        for (var g = 0; g < gaps.Length; g++)
        {
            gaps[g] = new SKPath();
        }

        foreach (var (centre, width, pressure) in strokes)
        {
            var hairs = 3 + (int)(dryness * 6);
            for (var h = 0; h < hairs; h++)
            {
                var offset = random.Range(-0.45f, 0.45f);
                var from = random.Range(0.25f, 0.75f) * (1f - (dryness * 0.5f));
                var half = random.Range(0.5f, 1.3f) * Math.Max(width / 10f, 0.6f) / 2f;
                var strength = random.Range(0.5f, 1f);
                var first = (int)(from * (centre.Length - 1));
                if (centre.Length - first < 2)
                {
                    continue;
                }

                var gap = new SKPoint[(centre.Length - first) * 2];
                for (var i = first; i < centre.Length; i++)
                {
                    var (p, n, t) = (centre[i].Point, centre[i].Normal, i / (float)(centre.Length - 1));
                    var w = width * pressure.At(t) * offset;
                    var k = i - first;
                    gap[k] = new SKPoint(p.X + (n.X * (w + half)), p.Y + (n.Y * (w + half)));
                    gap[gap.Length - 1 - k] = new SKPoint(p.X + (n.X * (w - half)), p.Y + (n.Y * (w - half)));
                }

                gaps[Math.Min((int)((strength - 0.5f) * 2f * GapStrengths), GapStrengths - 1)].AddPoly(gap, close: true);
            }
        }

        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut };
        for (var g = 0; g < gaps.Length; g++)
        {
            cut.Color = SKColors.Black.WithAlpha((byte)((0.5f + ((g + 0.5f) / (2f * GapStrengths))) * 255));
            c.DrawPath(gaps[g], cut);
            gaps[g].Dispose();
        }

        c.Restore();
    }

    /// <summary>How many strengths the hair-line gaps of a dry stroke are sorted into.</summary>
    private const int GapStrengths = 4;

    /// <summary>The same stroke through two points.</summary>
    public static void Line(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor color, Pressure pressure = default, float dryness = 0f, ulong seed = 1) =>
        Stroke(c, [from, to], width, color, pressure, dryness, seed);

    /// <summary>
    /// An ink contour round a shape, laid as two or three overlapping strokes that swell and thin
    /// like a brush outline instead of an even pen line.
    /// </summary>
    public static void Contour(SKCanvas c, SKPath path, SKColor color, float width, ulong seed = 1, float dryness = 0f)
    {
        // Every stroke of the outline goes into one path, filled (and dried) once.
        using var measure = new SKPathMeasure(path, false);
        using var outline = new SKPath();
        var strokes = new List<Laid>();
        var random = new ArtRandom(seed);
        do
        {
            var length = measure.Length;
            if (length < 2f)
            {
                continue;
            }

            var count = length > 120f ? 3 : 2;
            var start = random.Range(0f, length);
            for (var s = 0; s < count; s++)
            {
                var from = start + (s * length / count);
                var span = (length / count) * 1.18f;
                var points = new SKPoint[Math.Clamp((int)(span / 5f), 4, 32)];
                for (var i = 0; i < points.Length; i++)
                {
                    var d = (from + (span * i / (points.Length - 1))) % length;
                    measure.GetPosition(d, out var p);
                    points[i] = p;
                }

                var stroke = new Laid(Sample(points, Math.Clamp((int)(Length(points) / 4f), 8, 48)), width * random.Range(0.8f, 1.2f), new Pressure(0.2f, random.Range(0.25f, 0.55f), 0.12f));
                random.NextULong();
                AddRibbon(outline, stroke);
                strokes.Add(stroke);
            }
        }
        while (measure.NextContour());

        if (strokes.Count > 0)
        {
            Paint(c, outline, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(strokes), color, dryness, seed);
        }
    }

    /// <summary>
    /// A wash in graded layers: the shape is filled several times with a thin, slightly shifted
    /// glaze from the top colour to the bottom one, its edge pools darker where the ink dried, and
    /// a faint halo bleeds past it into the paper.
    /// </summary>
    public static void Wash(SKCanvas c, SKPath path, SKColor top, SKColor bottom, int layers = 3, ulong seed = 1, float bleed = 1f)
    {
        var b = path.Bounds;
        var random = new ArtRandom(seed);
        if (bleed > 0f)
        {
            using var halo = Ink.Blurred(Palette.WithAlpha(Palette.Mix(top, bottom, 0.5f), 0.22f * bleed), Math.Max(1f, b.Width / 40f) * bleed);
            c.DrawPath(path, halo);
        }

        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        for (var k = 0; k < layers; k++)
        {
            // Each glaze starts lower and sits a little off the last: the layers stay visible as soft bands.
            var shift = random.Range(-0.06f, 0.06f) * b.Width;
            var startY = b.Top + (b.Height * (k / (float)(layers + 1)));
            var alpha = k == 0 ? 1f : 0.35f;
            using var glaze = Ink.Linear(
                new SKPoint(b.MidX + shift, startY),
                new SKPoint(b.MidX - shift, b.Bottom),
                Palette.WithAlpha(k == 0 ? top : Palette.Mix(top, bottom, 0.35f), alpha),
                Palette.WithAlpha(bottom, alpha));
            if (k == 0)
            {
                c.DrawRect(b, glaze);
            }
            else
            {
                c.DrawRect(new SKRect(b.Left - 2, startY, b.Right + 2, b.Bottom + 2), glaze);
            }
        }

        // Pigment gathers at the rim of a drying wash.
        using var pool = Ink.Stroke(Palette.WithAlpha(Palette.Darker(bottom, 0.35f), 0.55f), Math.Max(1.5f, b.Width / 22f));
        pool.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.8f, b.Width / 45f));
        c.DrawPath(path, pool);
        c.Restore();
    }

    // Noise is costly to compute per pixel, so each kind is drawn once into a seamless tile that
    // every sprite then repeats from its own offset.
    // Rice-paper fibres: the noise's red channel becomes the alpha of a faint brown-black ink.
    private static readonly Lazy<SKImage> GrainTile = new(() => NoiseTile(
        SKShader.CreatePerlinNoiseTurbulence(0.045f, 0.35f, 2, 7, new SKSizeI(256, 256)),
        256,
        SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0.06f,
            0, 0, 0, 0, 0.05f,
            0, 0, 0, 0, 0.04f,
            1f, 0, 0, 0, 0,
        ])));

    private static readonly Lazy<SKImage> FleckTile = new(() => NoiseTile(SKShader.CreatePerlinNoiseFractalNoise(0.35f, 0.35f, 1, 11, new SKSizeI(128, 128)), 128, null));

    private static SKImage NoiseTile(SKShader noise, int size, SKColorFilter? filter)
    {
        using (noise)
        using (filter)
        using (var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul)))
        using (var paint = new SKPaint { Shader = noise, ColorFilter = filter })
        {
            surface.Canvas.DrawRect(0, 0, size, size, paint);
            return surface.Snapshot().ToRasterImage(true);
        }
    }

    private static SKShader Tile(SKImage tile, int seed)
    {
        var offset = SKMatrix.CreateTranslation((seed * 37) % tile.Width, (seed * 91) % tile.Height);
        return tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, offset);
    }

    /// <summary>Rice-paper grain over what is already drawn in the rectangle (transparent pixels stay transparent).</summary>
    public static void Grain(SKCanvas c, SKRect rect, float strength = 0.18f, int seed = 1)
    {
        // The tile is already a darkening ink whose alpha follows the fibres; strength scales it.
        // It is laid as plain image copies from the seed's offset, which Skia blits far faster
        // than it samples a repeating shader.
        var tile = GrainTile.Value;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Clamp(strength * 1.6f * 255f, 0f, 255f)), BlendMode = SKBlendMode.SrcATop };
        var (w, h) = (tile.Width, tile.Height);
        var startX = ((seed * 37) % w) - (MathF.Ceiling((((seed * 37) % w) - rect.Left) / w) * w);
        var startY = ((seed * 91) % h) - (MathF.Ceiling((((seed * 91) % h) - rect.Top) / h) * h);
        for (var y = startY; y < rect.Bottom; y += h)
        {
            for (var x = startX; x < rect.Right; x += w)
            {
                var piece = SKRect.Intersect(new SKRect(x, y, x + w, y + h), rect);
                if (!piece.IsEmpty)
                {
                    c.DrawImage(tile, new SKRect(piece.Left - x, piece.Top - y, piece.Right - x, piece.Bottom - y), piece, paint);
                }
            }
        }
    }

    /// <summary>Gold leaf laid over a shape: a warm metal gradient, flecks where the leaf cracked, a dark edge.</summary>
    public static void GoldLeaf(SKCanvas c, SKPath path, float edge = 1.2f, int seed = 1)
    {
        var b = path.Bounds;
        using (var leaf = Ink.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.Gold))
        {
            c.DrawPath(path, leaf);
        }

        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var noise = Tile(FleckTile.Value, seed))
        using (var flecks = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0.35f,
            0, 0, 0, 0, 0.22f,
            0, 0, 0, 0, 0.06f,
            1.2f, 0, 0, 0, -0.62f,
        ]))
        using (var paint = new SKPaint { Shader = noise, ColorFilter = flecks })
        {
            c.DrawRect(b, paint);
        }

        c.Restore();
        if (edge > 0f)
        {
            using var rim = Ink.Stroke(Palette.WithAlpha(Palette.GoldDark, 0.9f), edge);
            c.DrawPath(path, rim);
        }
    }

    /// <summary>
    /// A vermilion seal: a rough-edged square of cinnabar with pale carved strokes, the maker's mark
    /// a painting is signed with. The strokes follow the seed, so each seal reads as its own name.
    /// </summary>
    public static void Seal(SKCanvas c, float cx, float cy, float size, ulong seed = 1)
    {
        var random = new ArtRandom(seed);
        var h = size / 2f;
        using var square = new SKPath();
        square.MoveTo(cx - h + random.Range(0, 1), cy - h);
        square.LineTo(cx + h, cy - h + random.Range(0, 1));
        square.LineTo(cx + h - random.Range(0, 1), cy + h);
        square.LineTo(cx - h, cy + h - random.Range(0, 1));
        square.Close();
        using (var ink = Ink.Fill(Palette.Cinnabar))
        {
            ink.PathEffect = SKPathEffect.CreateDiscrete(Math.Max(size / 6f, 1f), Math.Max(size / 40f, 0.4f), (uint)(seed & 0xFFFF));
            c.DrawPath(square, ink);
        }

        // Two columns of carved strokes, like a two-character name cut in relief.
        using var carve = Ink.Stroke(Palette.WithAlpha(Palette.Paper, 0.9f), Math.Max(size / 11f, 0.8f));
        carve.StrokeCap = SKStrokeCap.Square;
        var inner = h * 0.7f;
        for (var col = 0; col < 2; col++)
        {
            var x0 = cx - inner + (col * inner * 1.1f);
            var strokes = 2 + random.Int(0, 3);
            for (var s = 0; s < strokes; s++)
            {
                var y = cy - inner + ((s + 0.5f) * (2 * inner / strokes));
                if (random.Chance(0.5f))
                {
                    c.DrawLine(x0, y, x0 + (inner * 0.8f), y, carve);
                }
                else
                {
                    c.DrawLine(x0 + (inner * 0.4f), y - (inner / strokes), x0 + (inner * 0.4f), y + (inner / strokes), carve);
                }
            }
        }
    }

    /// <summary>A soft ground shadow: ink soaked into the paper under a standing thing.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.45f)
    {
        // Dense ink under the feet thinning into a cooler wash, as a shadow laid on damp paper.
        var wash = Palette.Mix(Palette.Ink, Palette.Mist, 0.35f);
        using var paint = Ink.Radial(new SKPoint(cx, cy), rx, Palette.WithAlpha(Palette.Ink, alpha), Palette.WithAlpha(wash, alpha * 0.45f), wash.WithAlpha(0));
        c.Save();
        c.Scale(1f, ry / rx, cx, cy);
        c.DrawCircle(cx, cy, rx, paint);
        c.Restore();
    }

    private static float Length(ReadOnlySpan<SKPoint> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            length += SKPoint.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>Points along a Catmull-Rom curve through the spine, with their unit normals.</summary>
    private static (SKPoint Point, SKPoint Normal)[] Sample(ReadOnlySpan<SKPoint> spine, int count)
    {
        var points = new SKPoint[count];
        var segments = spine.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var f = i / (float)(count - 1) * segments;
            var k = Math.Min((int)f, segments - 1);
            var u = f - k;
            var p0 = spine[Math.Max(k - 1, 0)];
            var p1 = spine[k];
            var p2 = spine[k + 1];
            var p3 = spine[Math.Min(k + 2, spine.Length - 1)];
            points[i] = CatmullRom(p0, p1, p2, p3, u);
        }

        var result = new (SKPoint, SKPoint)[count];
        for (var i = 0; i < count; i++)
        {
            var a = points[Math.Max(i - 1, 0)];
            var b = points[Math.Min(i + 1, count - 1)];
            var dx = b.X - a.X;
            var dy = b.Y - a.Y;
            var len = MathF.Max(MathF.Sqrt((dx * dx) + (dy * dy)), 0.0001f);
            result[i] = (points[i], new SKPoint(-dy / len, dx / len));
        }

        return result;
    }

    private static SKPoint CatmullRom(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        float Axis(float a, float b, float c, float d) => 0.5f * ((2 * b) + ((-a + c) * t) + (((2 * a) - (5 * b) + (4 * c) - d) * t2) + ((-a + (3 * b) - (3 * c) + d) * t3));
        return new SKPoint(Axis(p0.X, p1.X, p2.X, p3.X), Axis(p0.Y, p1.Y, p2.Y, p3.Y));
    }

    private static void AddRibbon(SKPath path, Laid stroke)
    {
        // One side out, the other back, handed to Skia in one call.
        var (centre, width, pressure) = stroke;
        var n = centre.Length;
        var outline = new SKPoint[n * 2];
        for (var i = 0; i < n; i++)
        {
            var (p, nrm) = (centre[i].Point, centre[i].Normal);
            var w = width * 0.5f * pressure.At(i / (float)(n - 1));
            outline[i] = new SKPoint(p.X + (nrm.X * w), p.Y + (nrm.Y * w));
            outline[(2 * n) - 1 - i] = new SKPoint(p.X - (nrm.X * w), p.Y - (nrm.Y * w));
        }

        path.AddPoly(outline, close: true);
    }
}
