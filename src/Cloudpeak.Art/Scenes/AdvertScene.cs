using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The layers of the stand-in advert, a short ink scene: "Advert/sky" (dawn sky, sun and the far
/// peaks), "Advert/peaks" (the near cliffs and pines, wider than the frame so they can slide
/// for parallax), "Advert/mist" (a band of mist to drift across) and "Advert/crane_0" to
/// "Advert/crane_3" (a red-crowned crane in flight, its wingbeat in four frames).
/// </summary>
internal static class AdvertScene
{
    public const int Width = 680;
    public const int Height = 560;
    public const int PeaksWidth = 900;
    public const int CraneFrames = 4;

    public static readonly string[] Names =
    [
        "sky", "peaks", "mist", .. Enumerable.Range(0, CraneFrames).Select(k => $"crane_{k}"),
    ];

    private static readonly SKColor SkyTop = new(0x6E, 0x86, 0x92);
    private static readonly SKColor SkyFoot = new(0xF2, 0xE2, 0xC8);
    private static readonly SKColor Far = new(0x8E, 0x9E, 0xA8);
    private static readonly SKColor Near = new(0x1E, 0x2A, 0x2E);
    private static readonly SKColor Haze = new(0xF0, 0xEA, 0xDC);

    public static Func<Sprite>? Find(string name, string piece) => piece switch
    {
        "sky" => () => Render.Sprite(name, Width, Height, Sky),
        "peaks" => () => Render.Sprite(name, PeaksWidth, Height, Peaks),
        "mist" => () => Render.Sprite(name, 520, 120, Mist),
        _ when piece.StartsWith("crane_", StringComparison.Ordinal) && int.TryParse(piece.AsSpan(6), out var k) && k is >= 0 and < CraneFrames && piece.Length == 7
            => () => Render.Sprite(name, 200, 140, c => Crane(c, k)),
        _ => null,
    };

    private static void Sky(SKCanvas c)
    {
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, Height * 0.75f), SkyTop, SkyFoot))
        {
            c.DrawRect(0, 0, Width, Height, sky);
        }

        Ink.Glow(c, Width * 0.7f, Height * 0.26f, 170, new SKColor(0xFF, 0xD8, 0x9A), 0.5f);
        using (var sun = Ink.Fill(new SKColor(0xF6, 0x9A, 0x6A, 0xE0)))
        {
            c.DrawCircle(Width * 0.7f, Height * 0.26f, 38, sun);
        }

        // Far ranges, each paler and mistier than the one before it.
        var r = new ArtRandom(0xAD5);
        for (var i = 0; i < 3; i++)
        {
            var t = i / 2f;
            var colour = Palette.Mix(Far, Palette.Mix(Far, Near, 0.4f), t);
            Ink.Ridge(c, Width, (Height * 0.5f) + (i * 46), 150 - (i * 30), Height, colour, Palette.Mix(colour, Haze, 0.7f), ref r, 0.9f);
            Ink.MistBand(c, Width, (Height * 0.56f) + (i * 46), 90, Haze, 0.6f);
        }

        Brush.Grain(c, new SKRect(0, 0, Width, Height), 0.05f, 0xAD5);
    }

    private static void Peaks(SKCanvas c)
    {
        var r = new ArtRandom(0xAD6);
        // Two cliffs rising at the sides, a gap of mist between them for the crane to cross.
        foreach (var (x, top, lean) in new[] { (90f, Height * 0.28f, 1f), (PeaksWidth - 150f, Height * 0.4f, -1f) })
        {
            using var cliff = new SKPath();
            cliff.MoveTo(x - 170, Height);
            cliff.CubicTo(x - 150, Height * 0.7f, x - 80 - (lean * 30), top + 80, x - (lean * 10), top);
            cliff.CubicTo(x + 30, top - 10, x + 60, top + 40, x + 70, top + 90);
            cliff.CubicTo(x + 110, Height * 0.68f, x + 150, Height * 0.8f, x + 190, Height);
            cliff.Close();
            Brush.Wash(c, cliff, Palette.Mix(Near, Far, 0.35f), Near, 3, (ulong)x, 0.6f);
            Brush.Contour(c, cliff, Palette.WithAlpha(Palette.Ink, 0.8f), 3f, (ulong)x, 0.5f);

            // Cun strokes: dry brush down the rock face.
            for (var i = 0; i < 7; i++)
            {
                var sx = x - 60 + r.Range(0, 120);
                var sy = top + 40 + r.Range(0, 140);
                Brush.Stroke(c, [new(sx, sy), new(sx - (lean * 8), sy + 40), new(sx - (lean * 4), sy + 90)], 5f, Palette.WithAlpha(Palette.Ink, 0.45f), Brush.Pressure.Taper, 0.7f, (ulong)(i + 3));
            }

            Pine(c, x - (lean * 4), top + 6, lean);
        }

        Ink.Ridge(c, PeaksWidth, Height * 0.93f, 60, Height, Palette.Darker(Near, 0.2f), Palette.Ink, ref r, 0.8f);
        Ink.MistBand(c, PeaksWidth, Height * 0.8f, 120, Haze, 0.45f);
    }

    private static void Pine(SKCanvas c, float x, float y, float lean)
    {
        Brush.Stroke(c, [new(x, y), new(x + (lean * 16), y - 26), new(x + (lean * 40), y - 40)], 7f, Palette.Ink, Brush.Pressure.Taper, 0.3f, 11);
        for (var i = 0; i < 3; i++)
        {
            var px = x + (lean * (18 + (i * 14)));
            var py = y - 28 - (i * 8);
            using var needles = Ink.Blurred(Palette.WithAlpha(Palette.Mix(Palette.Ink, Palette.JadeDark, 0.35f), 0.92f), 1.2f);
            c.DrawOval(px, py, 30 - (i * 6), 9, needles);
        }
    }

    private static void Mist(SKCanvas c)
    {
        var r = new ArtRandom(0xAD7);
        // Puffs kept well inside the sprite, so the blur fades out before its edges.
        for (var i = 0; i < 3; i++)
        {
            Ink.Cloud(c, 170 + (i * 90), 60 + r.Range(-6, 6), 52, Haze, 0.6f, ref r);
        }
    }

    /// <summary>The crane seen from the side, flying right: wings from fully up (0) to fully down (2) and back.</summary>
    private static void Crane(SKCanvas c, int frame)
    {
        var beat = new[] { -1f, -0.2f, 1f, 0.2f }[frame];
        var body = new SKPoint(96, 72);
        // Far wing first, a shade lighter, then the body, neck and legs, then the near wing.
        Wing(c, body, beat * 0.8f, Palette.Darker(Palette.Paper, 0.12f), 0.85f);
        using (var torso = new SKPath())
        {
            torso.AddOval(new SKRect(body.X - 34, body.Y - 12, body.X + 30, body.Y + 12));
            Brush.Wash(c, torso, Palette.Paper, Palette.Darker(Palette.Paper, 0.15f), 2, 5, 0f);
            Brush.Contour(c, torso, Palette.WithAlpha(Palette.Ink, 0.7f), 1.2f, 5);
        }

        // Neck stretched ahead, black, to the head with its red crown and long beak.
        Brush.Stroke(c, [new(body.X + 24, body.Y - 4), new(body.X + 48, body.Y - 12), new(body.X + 72, body.Y - 14)], 7f, Palette.Ink, new Brush.Pressure(1f, 0.5f, 0.7f), 0f, 6);
        using (var head = Ink.Fill(Palette.Paper))
        {
            c.DrawCircle(body.X + 76, body.Y - 15, 5.5f, head);
        }

        using (var crown = Ink.Fill(Palette.Cinnabar))
        {
            c.DrawCircle(body.X + 77, body.Y - 19, 3f, crown);
        }

        Brush.Line(c, new SKPoint(body.X + 80, body.Y - 15), new SKPoint(body.X + 100, body.Y - 12), 2.6f, Palette.Mix(Palette.GoldDark, Palette.Ink, 0.4f), Brush.Pressure.Taper);
        // Legs trailing behind, and the black tail plumes.
        Brush.Line(c, new SKPoint(body.X - 28, body.Y + 4), new SKPoint(body.X - 92, body.Y + 14), 2.2f, Palette.Ink, Brush.Pressure.Even);
        Brush.Stroke(c, [new(body.X - 30, body.Y - 2), new(body.X - 44, body.Y + 2), new(body.X - 52, body.Y + 8)], 9f, Palette.Ink, Brush.Pressure.Taper, 0.4f, 7);
        Wing(c, body, beat, Palette.Paper, 1f);
    }

    private static void Wing(SKCanvas c, SKPoint root, float beat, SKColor colour, float alpha)
    {
        // beat -1 lifts the wing high, 1 sweeps it below the body.
        // Between the strokes the wing reaches back along the body, foreshortened.
        var tipY = root.Y + (beat * 58);
        var tipX = root.X - 18 - ((1f - MathF.Abs(beat)) * 44);
        using var wing = new SKPath();
        wing.MoveTo(root.X - 18, root.Y - 2);
        wing.CubicTo(root.X - 4, root.Y + (beat * 20), root.X + 8, tipY - (beat * 8), tipX + 14, tipY);
        wing.CubicTo(tipX - 10, tipY + (beat * -4), root.X - 40, root.Y + (beat * 30), root.X - 30, root.Y + 4);
        wing.Close();
        Brush.Wash(c, wing, Palette.WithAlpha(colour, alpha), Palette.WithAlpha(Palette.Darker(colour, 0.1f), alpha), 2, 8, 0f);
        // The black flight feathers at the trailing edge.
        Brush.Stroke(c, [new(root.X - 30, root.Y + 4), new(tipX - 4, (root.Y + tipY) / 2f + (beat * 6)), new(tipX + 12, tipY)], 8f, Palette.WithAlpha(Palette.Ink, alpha * 0.9f), Brush.Pressure.Taper, 0.5f, 9);
        Brush.Contour(c, wing, Palette.WithAlpha(Palette.Ink, 0.6f * alpha), 1f, 8);
    }
}
