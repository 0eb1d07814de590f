/*
 * Draws each spirit beast twice over: Picture paints the whole animal on one canvas, while Build
 * describes a jointed figure whose pieces Part paints one at a time. Build asks for sprites called
 * name/aura, name/tail and so on, and Part must draw each at the size Build gives it. Both routes
 * share Colour, Body, Tail and Beasts.PaintHead with the same n, which keeps the still and the
 * moving figure alike.
 */
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Spirit beasts, "Pet/&lt;icon&gt;": a floating head-and-body figure with a swishing tail, and a
/// 256 x 256 picture of the same beast under the same name for screens that show a still.
/// </summary>
internal static class PetRigs
{
    /// <summary>
    /// A name added here also needs an entry in Build and a case in Part, whose fallback would
    /// otherwise draw it as a head.
    /// </summary>
    public static readonly string[] Parts = ["aura", "tail", "body", "head"];

    public static SKColor Colour(int n) => Palette.FromHue(ArtRandom.For("pet", n).Range(0, 360), 40, 92);

    public static FigureRig Build(string name, int n)
    {
        // The second value is the parent's index in this array. Head and tail hang from the body
        // and follow its moves; the aura hangs from the root, so the body's lift in "skill" leaves
        // it in place.
        FigureBone[] bones =
        [
            new("root", -1, 0f, 0f),
            new("body", 0, 0f, 90f),
            new("head", 1, 0f, 50f),
            new("tail", 1, -40f, -10f, 30f),
            new("aura", 0, 0f, 110f),
        ];
        // The second value is a bone index, so reordering the bones means renumbering here and in
        // the clip tracks. The tail's 1 and 0.5 match its root at (90, 20) in the 90 x 40 drawing.
        FigurePart[] parts =
        [
            new("aura", 4, $"{name}/aura", 0f, 0f, 220f, 220f),
            new("tail", 3, $"{name}/tail", 0f, 0f, 90f, 40f, 1f, 0.5f),
            new("body", 1, $"{name}/body", 0f, 0f, 110f, 80f),
            new("head", 2, $"{name}/head", 0f, 10f, 120f, 120f),
        ];
        static BoneTrack T(int bone, params BoneKey[] keys) => new(bone, keys);
        // Idle tracks end on the values they start with, so the loop closes without a jump. "die"
        // alone finishes away from the rest pose, at alpha 0.
        FigureClip[] clips =
        [
            new("idle", 2.6f, true,
            [
                T(1, new BoneKey(0f), new BoneKey(1.3f, Y: 10f), new BoneKey(2.6f)),
                T(2, new BoneKey(0f, Rotation: -3f), new BoneKey(1.3f, Rotation: 3f), new BoneKey(2.6f, Rotation: -3f)),
                T(3, new BoneKey(0f, Rotation: -12f), new BoneKey(1.3f, Rotation: 14f), new BoneKey(2.6f, Rotation: -12f)),
                T(4, new BoneKey(0f, Alpha: 0.7f), new BoneKey(1.3f, Scale: 1.08f, Alpha: 1f), new BoneKey(2.6f, Alpha: 0.7f)),
            ]),
            new("attack", 0.7f, false, [T(1, new BoneKey(0f), new BoneKey(0.25f, X: -10f), new BoneKey(0.38f, X: 30f, Easing: KeyEasing.Linear), new BoneKey(0.7f)), T(2, new BoneKey(0f), new BoneKey(0.38f, Scale: 1.12f), new BoneKey(0.7f))]),
            new("skill", 1.1f, false, [T(4, new BoneKey(0f), new BoneKey(0.5f, Scale: 1.6f, Alpha: 1f), new BoneKey(1.1f)), T(1, new BoneKey(0f), new BoneKey(0.5f, Y: 24f), new BoneKey(1.1f))]),
            new("hit", 0.4f, false, [T(1, new BoneKey(0f), new BoneKey(0.08f, X: -16f, Easing: KeyEasing.Linear), new BoneKey(0.4f)), T(0, new BoneKey(0f), new BoneKey(0.06f, Alpha: 0.55f, Easing: KeyEasing.Linear), new BoneKey(0.2f))]),
            new("die", 1f, false, [T(0, new BoneKey(0f), new BoneKey(1f, Y: -30f, Scale: 0.7f, Alpha: 0f))]),
        ];
        return new FigureRig(name, bones, parts, clips);
    }

    public static Sprite Picture(string name, int n) => Render.Sprite(name, 256, 256, c =>
    {
        var col = Colour(n);
        Ink.Glow(c, 128, 128, 124, col, 0.5f);
        c.Save();
        c.Translate(128, 150);
        c.Scale(0.9f);
        Tail(c, col, 0f);
        Body(c, col);
        c.Restore();
        // Painted after Restore, so the head's position and size are in plain canvas units,
        // untouched by the 0.9 scale.
        Beasts.PaintHead(c, 128, 110, 0.5f, n, col, pet: true);
    });

    public static Sprite Part(string name, int n, string part)
    {
        var col = Colour(n);
        var d = FigureParts.Detail;
        // Multiplies the pixel size by Detail and scales the canvas to match, so the drawing code
        // keeps Build's units.
        Sprite Sharp(int w, int h, Action<SKCanvas> draw) => Render.Sprite(name, w * d, h * d, c =>
        {
            c.Scale(d);
            draw(c);
        });

        return part switch
        {
            "aura" => Sharp(220, 220, c => Ink.Glow(c, 110, 110, 108, col, 0.5f)),
            "tail" => Sharp(90, 40, c =>
            {
                // The tail runs left from its root at x = 0 to -88, so the origin goes to the
                // right edge and the tip lands at x = 2.
                c.Translate(90, 20);
                Tail(c, col, 0f);
            }),
            "body" => Sharp(110, 80, c =>
            {
                c.Translate(55, 40);
                Body(c, col);
            }),
            _ => Sharp(120, 120, c => Beasts.PaintHead(c, 60, 64, 0.48f, n, col, pet: true)),
        };
    }

    private static void Body(SKCanvas c, SKColor col)
    {
        using var body = IconShapes.Oval(0, 0, 50, 34);
        Ink.Gem(c, body, Palette.Darker(col, 0.1f));
        using var cloud = Ink.Stroke(Palette.WithAlpha(Palette.Lighter(col, 0.5f), 0.7f), 3);
        c.DrawArc(new SKRect(-40, 10, -10, 40), 180, 180, false, cloud);
        c.DrawArc(new SKRect(10, 10, 40, 40), 180, 180, false, cloud);
    }

    private static void Tail(SKCanvas c, SKColor col, float sway)
    {
        using var tail = new SKPath();
        tail.MoveTo(0, -8);
        tail.CubicTo(-30, -30 + sway, -60, 10, -88, -14);
        tail.CubicTo(-60, 20, -30, 16, 0, 8);
        tail.Close();
        Ink.Gem(c, tail, Palette.Lighter(col, 0.1f));
    }
}
