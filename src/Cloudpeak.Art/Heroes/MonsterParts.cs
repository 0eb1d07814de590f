/*
 * Draws one named piece of a monster figure per call, in pixels local to a box of w by h. Paint
 * turns the model number and look into a few related colours, a beast type, a random stream and a
 * brush seed, then picks a helper by part name and type. The helpers share nothing but what they
 * are handed, and the class keeps no state between calls, so pieces can be painted in any order.
 * Inside a helper the order does matter: fills go down first, then detail, then the outline or
 * claws that must stay visible on top.
 */
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// The parts of a monster figure: a ragged mane, a head with burning eyes, a hunched and spined
/// body, long arms ending in hooked claws, thick clawed legs and a torn loincloth, in a dark hide
/// drawn towards the monster's element. Each beast type has a body of its own: the serpent stands
/// on scaled coils, the raven has wings for arms and talons, the wraith is a ragged shroud trailing
/// wisps, the skeleton is bare bone; ox demons carry a spiked club, the others gather demon fire in
/// a claw.
/// </summary>
internal static class MonsterParts
{
    /// <summary>
    /// Paints straight onto the given canvas and returns nothing. Some measures follow w and h, but
    /// many are fixed pixel offsets, so a part drawn in a much smaller or larger box changes its
    /// proportions instead of merely scaling.
    /// </summary>
    public static void Paint(SKCanvas c, int model, string part, int w, int h, HeroLook look)
    {
        // The stream is keyed by the model alone and starts afresh on each call, so an extra draw
        // added to one part cannot shift the shapes of another. Within a part the order of draws
        // does matter.
        var r = ArtRandom.For("monster", model);
        // The brush seed separates parts only by the length of their names: for model 2, "torso"
        // and "skirt" both get 74 + 5 = 79, while "arm" gets 77. Renaming a part to a name of
        // another length changes its brush texture.
        var seed = (ulong)(model * 37) + (ulong)part.Length;
        var col = Beasts.MonsterColour(model, look);
        // The hide, the ink line, the bone and the mist are all derived from the one monster
        // colour, which keeps separately painted pieces matching when they are put together.
        var hide = Palette.Mix(col, new SKColor(0x2A, 0x22, 0x2A), 0.55f);
        var inkLine = Palette.WithAlpha(Palette.Darker(hide, 0.75f), 0.95f);
        var type = Beasts.Variant(model);
        var bone = Palette.Mix(Palette.Paper, col, 0.15f);
        var mist = Palette.Mix(col, Palette.Mist, 0.35f);
        // There is no default case, so an unknown part name leaves the canvas untouched. Cases
        // with a type guard stand before the plain case of the same name, since the first match
        // wins and the compiler rejects a guarded case that the plain one already covers.
        switch (part)
        {
            case "shadow":
                Brush.GroundShadow(c, w / 2f, h / 2f, w * 0.44f, h * 0.36f, 0.65f);
                break;
            case "aura":
                Ink.Glow(c, w / 2f, h * 0.5f, w * 0.48f, Palette.Mix(col, Palette.CinnabarDark, 0.6f), 0.5f);
                for (var i = 0; i < 5; i++)
                {
                    // The five streaks stand at x = 40, 85, 130, 175 and 220 whatever w is, each
                    // rising from near the bottom to 0.3 of the height. Adding i to the seed gives
                    // each its own brush texture.
                    var x = 40 + (i * 45);
                    Brush.Stroke(c, [new(x, h - 60), new(x + 10, h * 0.55f), new(x - 6, h * 0.3f)], 8f, Palette.WithAlpha(Palette.Mix(col, Palette.CinnabarDark, 0.5f), 0.35f), Brush.Pressure.Leaf, 0.5f, seed + (ulong)i);
                }

                break;
            case "hairBack":
                // A ragged mane of brush strokes bristling out behind the head.
                var mane = new SKPoint[22][];
                for (var i = 0; i < mane.Length; i++)
                {
                    // The 22 here must equal the length of the mane array, or the strokes no
                    // longer close the circle evenly. One step is about 0.286 radians and two
                    // neighbours can drift together by at most 0.16, so the strokes keep their
                    // order around the head.
                    var a = (i * MathF.PI * 2 / 22) + r.Range(-0.08f, 0.08f);
                    // Long and short strokes alternate, about 60 to 70 pixels against 44 to 52,
                    // which gives the mane its ragged edge.
                    var len = (i % 2 == 0 ? 70 : 52) * r.Range(0.85f, 1f);
                    mane[i] = [new(w / 2f, h / 2f), new((w / 2f) + (MathF.Cos(a) * len), (h / 2f) + (MathF.Sin(a) * len))];
                }

                Brush.Strokes(c, mane, 16f, Palette.Darker(hide, 0.35f), new Brush.Pressure(1f, 0.3f, 0.02f), 0.4f, seed);

                break;
            case "head":
                Beasts.PaintHead(c, w / 2f, h * 0.51f, 0.48f, model, col);
                break;
            case "torso" when type == Skeleton:
                Ribcage(c, w, h, bone, seed);
                break;
            case "torso" when type == Wraith:
                Shroud(c, w, h, Palette.Darker(mist, 0.45f), seed, ref r);
                break;
            case "torso":
                // Skeletons and wraiths were taken by the guarded cases above, so they never reach
                // this branch or the markings. The markings come after the body because its wash
                // would otherwise cover them.
                if (type == Ox)
                {
                    OxTorso(c, w, h, hide, inkLine, seed);
                }
                else
                {
                    Torso(c, w, h, hide, inkLine, seed, ref r);
                }

                Markings(c, type, w, h, hide, seed);
                break;
            case "skirt":
                using (var loin = new SKPath())
                {
                    loin.MoveTo(18, 2);
                    loin.LineTo(w - 18, 2);
                    // Walks the torn hem from right to left in seven points. With w = 80 they fall
                    // at x = 70, 60 and so on to 10; even points hang to h - 4, odd ones are cut
                    // 20 to 28 pixels above the bottom.
                    for (var i = 0; i <= 6; i++)
                    {
                        var x = w - 10 - (i * (w - 20) / 6f);
                        loin.LineTo(x, i % 2 == 0 ? h - 4 : h - 20 - r.Range(0, 8));
                    }

                    loin.Close();
                    Brush.Wash(c, loin, Palette.Darker(hide, 0.2f), Palette.Darker(hide, 0.55f), 2, seed, 0.4f);
                    Brush.Contour(c, loin, inkLine, 1.6f, seed, 0.3f);
                }

                break;
            case "sash":
                // A torn strip of hide hanging from the belt.
                Brush.Stroke(c, [new(w / 2f, 2), new(w / 2f - 3, h * 0.5f), new(w / 2f + 2, h - 2)], 12f, Palette.Darker(hide, 0.4f), new Brush.Pressure(1f, 0.2f, 0.1f), 0.6f, seed);
                break;
            // The guard covers both names of the pattern, so an upper arm and a forearm of this
            // type go to the same helper, and only the forearm asks for claws.
            case "arm" or "forearm" when type == Skeleton:
                Bone(c, w, h, bone, seed, claws: part == "forearm");
                break;
            case "arm" or "forearm" when type == Raven:
                Wing(c, w, h, hide, inkLine, seed, tip: part == "forearm");
                break;
            case "arm" or "forearm" when type == Wraith:
                GhostSleeve(c, w, h, Palette.Darker(mist, 0.45f), seed, claws: part == "forearm");
                break;
            case "arm":
                Limb(c, w, h, hide, inkLine, seed, claws: false);
                break;
            case "forearm":
                Limb(c, w, h, hide, inkLine, seed, claws: true);
                break;
            // A skeleton's leg is the same bone as its forearm, with the claws standing for toes.
            case "leg" when type == Skeleton:
                Bone(c, w, h, bone, seed, claws: true);
                break;
            case "leg" when type == Wraith:
                Wisp(c, w, h, mist, seed);
                break;
            case "leg" when type == Raven:
                TalonLeg(c, w, h, seed);
                break;
            case "leg" when type == Serpent:
                Coil(c, w, h, hide, inkLine, seed);
                break;
            case "leg" when type == Ox:
                HoofLeg(c, w, h, hide, inkLine, seed);
                break;
            case "leg":
                Leg(c, w, h, hide, inkLine, seed);
                break;
            case "weapon":
                // The 1 tested here is the value of the Ox constant, so the ox alone gets the club
                // and any other type gets the fire.
                if (Beasts.Variant(model) == 1)
                {
                    Club(c, w, h, seed);
                }
                else
                {
                    // Demon fire gathered in the claw.
                    var fire = Palette.Mix(Palette.FromHue(r.Range(0, 40), 80, 100), col, 0.3f);
                    Ink.Glow(c, w / 2f, h * 0.74f, 20, fire, 0.9f);
                    // Three tongues start 6 pixels apart, spread to 8 and draw in to 4 at the tip,
                    // so the flame swells and then closes. They are painted after the glow to
                    // stand out against it.
                    for (var i = -1; i <= 1; i++)
                    {
                        Brush.Stroke(c, [new(w / 2f + (i * 6), h * 0.8f), new(w / 2f + (i * 8), h * 0.68f), new(w / 2f + (i * 4), h * 0.56f)], 7f, Palette.WithAlpha(Palette.Lighter(fire, 0.3f), 0.9f), new Brush.Pressure(0.8f, 0.2f, 0.02f));
                    }
                }

                break;
        }
    }

    // The beast types of Beasts.Variant, each with a body of its own under its head.
    private const int Ox = 1;
    /// <summary>
    /// These values have to agree with what Beasts.Variant returns. A type outside 1 to 5 is still
    /// drawn: it gets the plain Torso, Limb and Leg, no markings, and fire for a weapon.
    /// </summary>
    private const int Serpent = 2;
    private const int Wraith = 3;
    private const int Raven = 4;
    private const int Skeleton = 5;

    /// <summary>What sets a hide apart: scales and belly plates on serpents, feathers on ravens, a brass nose-ring chain across the ox's chest.</summary>
    private static void Markings(SKCanvas c, int type, int w, int h, SKColor hide, ulong seed)
    {
        var light = Palette.WithAlpha(Palette.Lighter(hide, 0.45f), 0.6f);
        switch (type)
        {
            case Serpent:
                // Five belly plates, each 9 pixels high on a pitch of 12, leave gaps of 3. Each is
                // 2 pixels narrower than the one above, from 28 down to 20, to follow the
                // narrowing waist.
                for (var i = 0; i < 5; i++)
                {
                    using var plate = new SKPath();
                    plate.AddRoundRect(new SKRect((w / 2f) - 14 + i, 34 + (i * 12), (w / 2f) + 14 - i, 43 + (i * 12)), 4, 4);
                    Brush.Wash(c, plate, Palette.Lighter(hide, 0.5f), Palette.Lighter(hide, 0.25f), 1, seed + (ulong)i, 0f);
                }

                for (var i = 0; i < 14; i++)
                {
                    // The integer division i / 7 gives the row and i % 7 the column. The second
                    // row is pushed 6 pixels right so its scales sit between those above: i = 8 is
                    // row 1, column 1, at x = 18 + 13 + 6 = 37 and y = 24 + 16 = 40.
                    var x = 18 + ((i % 7) * 13f) + ((i / 7) * 6);
                    var y = 24 + ((i / 7) * 16) + ((i % 2) * 4);
                    using var scale = Ink.Stroke(light, 1.4f);
                    // Skia measures angles clockwise from the right with y pointing down, so a
                    // sweep from 0 to 180 draws the lower half of the oval, the rounded edge of a
                    // scale.
                    c.DrawArc(new SKRect(x - 5, y - 4, x + 5, y + 4), 0, 180, false, scale);
                }

                break;
            case Raven:
                for (var i = 0; i < 12; i++)
                {
                    var x = 20 + ((i % 6) * 16f);
                    var y = 30 + ((i / 6) * 22f);
                    Brush.Stroke(c, [new(x, y), new(x + 2, y + 9), new(x - 1, y + 16)], 5f, Palette.WithAlpha(Palette.Darker(hide, 0.4f), 0.8f), Brush.Pressure.Leaf);
                }

                break;
            case Ox:
                using (var chain = Ink.Stroke(Palette.WithAlpha(Palette.GoldDark, 0.95f), 3f))
                {
                    // The oval starts above the top of the box and only its lower part, from 30 to
                    // 150 degrees, is drawn. What shows is a chain sagging to y = 56 at the middle
                    // of the chest.
                    c.DrawArc(new SKRect(16, -20, w - 16, 56), 30, 120, false, chain);
                }

                break;
        }
    }

    /// <summary>The bare ribcage of a risen skeleton: a spine, ribs and collarbones on the dark of the grave.</summary>
    private static void Ribcage(SKCanvas c, int w, int h, SKColor bone, ulong seed)
    {
        // The glow goes down first so that the pale bones are painted over it.
        Ink.Glow(c, w / 2f, h * 0.5f, w * 0.4f, Palette.WithAlpha(Palette.CinnabarDark, 0.8f), 0.5f);
        var shade = Palette.Darker(bone, 0.35f);
        Brush.Line(c, new SKPoint(w / 2f, 6), new SKPoint(w / 2f, h - 4), 9f, bone, Brush.Pressure.Even);
        for (var i = 0; i < 6; i++)
        {
            var y = 8 + (i * 6);
            Brush.Line(c, new SKPoint(w / 2f - 4, y), new SKPoint(w / 2f + 4, y), 2f, shade, Brush.Pressure.Even);
        }

        Brush.Stroke(c, [new(10, 14), new(w / 2f, 8), new(w - 10, 14)], 6f, bone, Brush.Pressure.Even);
        var ribs = new List<SKPoint[]>();
        for (var i = 0; i < 5; i++)
        {
            var y = 22 + (i * 11);
            // Each lower rib reaches 4 pixels less than the one above, from 44 down to 28. A rib
            // runs out from the spine to its full reach, then drops 10 pixels and curls in by 6.
            var reach = 44 - (i * 4);
            foreach (var side in new[] { -1f, 1f })
            {
                ribs.Add([new(w / 2f, y), new((w / 2f) + (side * reach), y + 4), new((w / 2f) + (side * (reach - 6)), y + 14)]);
            }
        }

        Brush.Strokes(c, ribs, 4.5f, bone, new Brush.Pressure(1f, 0.4f, 0.5f), 0.2f, seed);

        // This rectangle covers the spine alone, so the spine gets an ink outline and the ribs do
        // not.
        using var outline = new SKPath();
        outline.AddRect(new SKRect(w / 2f - 5, 6, w / 2f + 5, h - 4));
        Brush.Contour(c, outline, Palette.WithAlpha(Palette.Ink, 0.7f), 1.2f, seed);
    }

    /// <summary>A long bone with knobbed ends; the lower ones end in bony fingers or toes.</summary>
    private static void Bone(SKCanvas c, int w, int h, SKColor bone, ulong seed, bool claws)
    {
        // The shaft stops 20 pixels short of the bottom to leave room for the digits, or 6 short
        // for the lower knob. With h = 100 it ends at 80 or at 94.
        var end = claws ? h - 20 : h - 6;
        Brush.Line(c, new SKPoint(w / 2f, 6), new SKPoint(w / 2f, end), 8f, bone, Brush.Pressure.Even);
        Brush.Line(c, new SKPoint((w / 2f) + 2, 10), new SKPoint((w / 2f) + 2, end - 4), 1.5f, Palette.WithAlpha(Palette.Darker(bone, 0.4f), 0.8f), Brush.Pressure.Leaf);
        // The knobs are painted after the shaft so that they cover both of its ends.
        foreach (var y in new[] { 6f, end })
        {
            using var knob = IconShapes.Oval(w / 2f, y, 8, 6);
            Ink.Gem(c, knob, bone);
            Brush.Contour(c, knob, Palette.WithAlpha(Palette.Ink, 0.7f), 1f, seed);
        }

        if (claws)
        {
            for (var i = 0; i < 3; i++)
            {
                // The three digits share one root at the lower knob and fan out to 7 pixels either
                // side, then 10 at the tips; the middle one stays straight.
                var x = (w / 2f) + ((i - 1) * 7);
                Brush.Stroke(c, [new(w / 2f, end), new(x, end + 9), new(x + ((i - 1) * 3), h - 1)], 3.5f, bone, new Brush.Pressure(1f, 0.3f, 0.1f));
            }
        }
    }

    /// <summary>A wraith's body: a ragged shroud that thins to nothing at its torn hem.</summary>
    private static void Shroud(SKCanvas c, int w, int h, SKColor mist, ulong seed, ref ArtRandom r)
    {
        using var shroud = new SKPath();
        shroud.MoveTo(w / 2f, 4);
        shroud.CubicTo(w * 0.85f, 2, w - 4, 16, w - 6, 34);
        shroud.CubicTo(w - 4, 60, w - 8, h - 20, w - 10, h);
        // The loop starts at 1 because the curve before it already ended on point 0, at (w - 10,
        // h). The last point lands at (10, h), where the left side begins its way up as a mirror
        // of the right.
        for (var i = 1; i <= 6; i++)
        {
            var x = w - 10 - (i * (w - 20) / 6f);
            shroud.LineTo(x, i % 2 == 0 ? h : h - 14 - r.Range(0, 8));
        }

        shroud.CubicTo(8, h - 20, 4, 60, 6, 34);
        shroud.CubicTo(4, 16, w * 0.15f, 2, w / 2f, 4);
        shroud.Close();
        Brush.Wash(c, shroud, Palette.WithAlpha(Palette.Lighter(mist, 0.2f), 0.95f), Palette.WithAlpha(Palette.Darker(mist, 0.3f), 0.55f), 3, seed, 1f);
        for (var i = 0; i < 4; i++)
        {
            var x = 22 + (i * 25f);
            Brush.Stroke(c, [new(x, 20), new(x + 4, h * 0.5f), new(x - 2, h - 10)], 3f, Palette.WithAlpha(Palette.Darker(mist, 0.5f), 0.6f), Brush.Pressure.Leaf, 0.5f, seed + (ulong)i);
        }

        Brush.Contour(c, shroud, Palette.WithAlpha(Palette.Darker(mist, 0.7f), 0.8f), 1.6f, seed, 0.5f);
    }

    /// <summary>A wraith's long ragged sleeve; the lower one ends in grasping fingers of bone.</summary>
    private static void GhostSleeve(SKCanvas c, int w, int h, SKColor mist, ulong seed, bool claws)
    {
        // An upper sleeve fills the whole height of its box, while a lower one stops 22 pixels
        // short to leave room for the fingers.
        var end = claws ? h - 22 : h;
        using var sleeve = Ink.Polygon(new(3, 2), new(w - 3, 2), new(w, end), new(w * 0.66f, end - 8), new(w * 0.4f, end), new(2, end - 10));
        Brush.Wash(c, sleeve, Palette.WithAlpha(Palette.Lighter(mist, 0.15f), 0.9f), Palette.WithAlpha(Palette.Darker(mist, 0.3f), 0.6f), 2, seed, 0.8f);
        Brush.Contour(c, sleeve, Palette.WithAlpha(Palette.Darker(mist, 0.7f), 0.7f), 1.4f, seed, 0.4f);
        if (claws)
        {
            for (var i = 0; i < 4; i++)
            {
                var x = 8 + (i * ((w - 16) / 3f));
                // Subtracting 1.5 centres the four fingers, so their tips lean by -6, -2, 2 and 6
                // pixels and the hand spreads evenly.
                Brush.Stroke(c, [new(x, end - 6), new(x + ((i - 1.5f) * 2), h - 10), new(x + ((i - 1.5f) * 4), h - 1)], 3f, Palette.Mix(Palette.Paper, mist, 0.3f), new Brush.Pressure(1f, 0.3f, 0.05f));
            }
        }
    }

    /// <summary>A wisp where a wraith's leg would be: mist tapering down to nothing above the ground.</summary>
    private static void Wisp(SKCanvas c, int w, int h, SKColor mist, ulong seed)
    {
        // The wide stroke ends 24 pixels above the bottom and the lighter core below ends at 0.7
        // of the height, so the wisp never touches the ground.
        Brush.Stroke(c, [new(w / 2f, 0), new((w / 2f) + 6, h * 0.45f), new((w / 2f) - 4, h - 24)], w * 0.8f, Palette.WithAlpha(mist, 0.6f), new Brush.Pressure(1f, 0.1f, 0.02f), 0.4f, seed);
        Brush.Stroke(c, [new(w / 2f, 0), new((w / 2f) + 2, h * 0.4f), new(w / 2f, h * 0.7f)], w * 0.4f, Palette.WithAlpha(Palette.Lighter(mist, 0.3f), 0.5f), new Brush.Pressure(1f, 0.1f, 0.02f));
    }

    /// <summary>A raven demon's wing on its arm: coverts above, long flight feathers below, a hooked claw at the wrist.</summary>
    private static void Wing(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed, bool tip)
    {
        var feather = Palette.Darker(hide, 0.25f);
        var count = tip ? 5 : 4;
        for (var i = 0; i < count; i++)
        {
            // The cast to float keeps the feathers evenly spread when the width does not divide:
            // with w = 40 and four feathers the step is 32 / 3 = 10.67, where integers would give
            // 10.
            var x = 4 + (i * ((w - 8) / (float)(count - 1)));
            // On the wing tip the middle feather of five is longest and each step outward loses 10
            // pixels, making a fan. On the upper arm each feather is 6 shorter than the one to its
            // left, making a slope.
            var length = tip ? h - 6 - (MathF.Abs(i - 2) * 10) : h - 4 - (i * 6);
            var spine = new SKPoint[] { new(w / 2f, 4), new(x, length * 0.5f), new(x + ((i - 2) * 1.5f), length) };
            Brush.Stroke(c, spine, tip ? 11f : 12f, i % 2 == 0 ? feather : Palette.Darker(feather, 0.2f), new Brush.Pressure(0.6f, 0.5f, 0.15f), 0.4f, seed + (ulong)i);
            Brush.Line(c, spine[0], spine[2], 1f, Palette.WithAlpha(Palette.Lighter(hide, 0.4f), 0.6f), Brush.Pressure.Leaf);
        }

        if (tip)
        {
            Brush.Stroke(c, [new(w / 2f, 8), new((w / 2f) + 6, 16), new((w / 2f) + 4, 24)], 5f, Palette.Mix(Palette.Paper, Palette.Ink, 0.3f), new Brush.Pressure(1f, 0.2f, 0.02f));
        }

        _ = inkLine;
    }

    /// <summary>A bird's leg: a feathered thigh, a scaled yellow shank and three long talons.</summary>
    private static void TalonLeg(SKCanvas c, int w, int h, ulong seed)
    {
        var shank = new SKColor(0xC8, 0x9A, 0x3A);
        Brush.Stroke(c, [new(w / 2f, 0), new(w / 2f, h * 0.22f), new(w / 2f, h * 0.36f)], w * 0.9f, Palette.Ink, new Brush.Pressure(1f, 0.3f, 0.5f), 0.3f, seed);
        Brush.Line(c, new SKPoint(w / 2f, h * 0.3f), new SKPoint((w / 2f) + 2, h - 16), 9f, shank, Brush.Pressure.Even);
        for (var i = 0; i < 5; i++)
        {
            // The bands are spaced by a fixed 12 pixels while the shank scales with the height.
            // The last one ends at 0.4h + 50, so h must be at least 110 for it to stay above the
            // foot at h - 16.
            var y = (h * 0.4f) + (i * 12);
            Brush.Line(c, new SKPoint((w / 2f) - 4, y), new SKPoint((w / 2f) + 5, y + 2), 1.4f, Palette.Darker(shank, 0.4f), Brush.Pressure.Even);
        }

        for (var i = 0; i < 3; i++)
        {
            var x = (w / 2f) + ((i - 1) * 14);
            Brush.Stroke(c, [new((w / 2f) + 2, h - 16), new(x, h - 8), new(x + ((i - 1) * 5), h - 1)], 5f, Palette.Mix(Palette.Ink, shank, 0.2f), new Brush.Pressure(1f, 0.3f, 0.02f));
        }
    }

    /// <summary>Where a serpent demon's legs would be: the scaled coils of its tail, thick at the hip and tapering.</summary>
    private static void Coil(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed)
    {
        // The tail sways out and back as it thins, so the two coils weave instead of standing like legs.
        SKPoint[] spine = [new(w / 2f, 0), new(w * 0.8f, h * 0.3f), new(w * 0.25f, h * 0.65f), new(w * 0.7f, h - 6)];
        // One spine is stroked three times, each pass narrower: the dark body, a lighter stripe
        // along it and an ink thread. They must share the same points and go down in this order,
        // or the stripe and thread would leave the coil or vanish beneath it.
        Brush.Stroke(c, spine, w * 0.8f, Palette.Darker(hide, 0.1f), new Brush.Pressure(1f, 0.2f, 0.15f), 0f, seed);
        Brush.Stroke(c, spine, w * 0.35f, Palette.WithAlpha(Palette.Lighter(hide, 0.35f), 0.55f), new Brush.Pressure(1f, 0.2f, 0.1f), 0.3f, seed + 1);
        Brush.Stroke(c, spine, 2f, inkLine, Brush.Pressure.Leaf);
    }

    /// <summary>
    /// The gaunt body of the types that have no torso of their own. The outline is symmetrical,
    /// running clockwise from the neck, and its waist is only 0.28 of the width. Ribs and spines
    /// are painted over the wash, and the contour closes the work.
    /// </summary>
    private static void Torso(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed, ref ArtRandom r)
    {
        // Hunched: shoulders high and wide, the body narrowing hard to the waist.
        using var body = new SKPath();
        body.MoveTo(w / 2f, 10);
        body.CubicTo(w * 0.8f, 2, w - 2, 10, w - 4, 30);
        body.CubicTo(w - 10, 60, w * 0.72f, h - 10, w * 0.64f, h - 2);
        body.LineTo(w * 0.36f, h - 2);
        body.CubicTo(w * 0.28f, h - 10, 10, 60, 4, 30);
        body.CubicTo(2, 10, w * 0.2f, 2, w / 2f, 10);
        body.Close();
        Brush.Wash(c, body, Palette.Lighter(hide, 0.15f), Palette.Darker(hide, 0.4f), 3, seed, 0.6f);
        // Ribs and muscle in dry strokes.
        var rib = Palette.WithAlpha(Palette.Darker(hide, 0.6f), 0.75f);
        for (var i = 0; i < 4; i++)
        {
            var y = 42 + (i * 11);
            Brush.Stroke(c, [new(w / 2f - 6, y), new(w / 2f - 22 + (i * 2), y + 5), new(w / 2f - 30 + (i * 4), y + 12)], 3f, rib, Brush.Pressure.Leaf, 0.4f, seed + (ulong)i);
            // The right rib mirrors the left one, but its seed is offset by 10. The left side uses
            // seed to seed + 3 and the right seed + 10 to seed + 13, so no two ribs share a
            // texture.
            Brush.Stroke(c, [new(w / 2f + 6, y), new(w / 2f + 22 - (i * 2), y + 5), new(w / 2f + 30 - (i * 4), y + 12)], 3f, rib, Brush.Pressure.Leaf, 0.4f, seed + 10 + (ulong)i);
        }

        // Spines along the shoulders.
        for (var i = 0; i < 5; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = (w / 2f) + (side * (18 + (i * 9)));
                var y = 10 + (i * 3);
                // Each spine takes its own draw, left before right, so the sides differ in height
                // by up to 6 pixels. Swapping the two loops would hand the same lengths to other
                // spines.
                Brush.Line(c, new SKPoint(x, y + 6), new SKPoint(x + (side * 6), y - 12 - r.Range(0, 6)), 6f, Palette.Mix(Palette.Paper, hide, 0.5f), new Brush.Pressure(1f, 0.2f, 0.02f));
            }
        }

        Brush.Contour(c, body, inkLine, 2.2f, seed, 0.3f);
    }

    /// <summary>
    /// Draws both halves of a plain arm. The wrist is inset 9 pixels on each side, so w must be
    /// more than 18 or its edges would cross. The upper half runs to the full height; the clawed
    /// one ends 22 pixels short for the talons.
    /// </summary>
    private static void Limb(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed, bool claws)
    {
        using var limb = new SKPath();
        var end = claws ? h - 22 : h;
        // Knotted muscle: broad where it leaves the joint, drawn in tight to the wrist.
        limb.MoveTo(2, 4);
        limb.QuadTo(w / 2f, -4, w - 2, 4);
        limb.CubicTo(w + 1, end * 0.35f, w - 4, end * 0.6f, w - 9, end);
        limb.LineTo(9, end);
        limb.CubicTo(4, end * 0.6f, -1, end * 0.35f, 2, 4);
        limb.Close();
        Brush.Wash(c, limb, Palette.Lighter(hide, 0.1f), Palette.Darker(hide, 0.45f), 2, seed, 0.4f);
        Brush.Stroke(c, [new(w * 0.6f, 8), new(w * 0.7f, end * 0.5f), new(w * 0.55f, end - 6)], 2.5f, Palette.WithAlpha(Palette.Darker(hide, 0.6f), 0.7f), Brush.Pressure.Leaf);
        Brush.Contour(c, limb, inkLine, 1.8f, seed);
        if (claws)
        {
            // Hooked talons, ivory at the root and black at the point.
            for (var i = 0; i < 4; i++)
            {
                var x = 7 + (i * ((w - 14) / 3f));
                // The four talons lean by -6, -2, 2 and 6 pixels, the outer ones outward, and half
                // of the lean is already taken at the middle point, which bends them into hooks.
                var hook = (i - 1.5f) * 4f;
                Brush.Stroke(c, [new(x, end - 4), new(x + (hook * 0.5f), h - 10), new(x + hook, h - 1)], 6f, Palette.Mix(Palette.Paper, Palette.Ink, i % 2 == 0 ? 0.2f : 0.35f), new Brush.Pressure(1f, 0.15f, 0.02f));
            }
        }
    }

    /// <summary>
    /// The ox demon's body: a great hump of muscle behind the neck and a barrel that stays broad to
    /// the belt, shaggy hair on the hump and heavy slabs of chest, where the others are gaunt.
    /// </summary>
    private static void OxTorso(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed)
    {
        using var body = new SKPath();
        body.MoveTo(w / 2f, 3);
        body.CubicTo(w * 0.76f, 1, w - 4, 12, w - 4, 34);
        body.CubicTo(w - 3, 60, w * 0.86f, h - 12, w * 0.78f, h - 2);
        // The belt line is 0.56 of the width, twice that of the common torso, which is what keeps
        // this body a barrel.
        body.LineTo(w * 0.22f, h - 2);
        body.CubicTo(w * 0.14f, h - 12, 3, 60, 4, 34);
        body.CubicTo(4, 12, w * 0.24f, 1, w / 2f, 3);
        body.Close();
        Brush.Wash(c, body, Palette.Lighter(hide, 0.18f), Palette.Darker(hide, 0.45f), 3, seed, 0.6f);

        // The two slabs of the chest and the folds of the belly under them.
        var fold = Palette.WithAlpha(Palette.Darker(hide, 0.6f), 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            Brush.Stroke(c, [new(w / 2f, 34), new((w / 2f) + (side * 18), 46), new((w / 2f) + (side * 34), 40)], 3.4f, fold, Brush.Pressure.Leaf);
        }

        Brush.Strokes(c, [[new(w * 0.32f, 64), new(w / 2f, 70), new(w * 0.68f, 64)], [new(w * 0.34f, 78), new(w / 2f, 83), new(w * 0.66f, 78)]], 2.6f, fold, Brush.Pressure.Leaf, 0.4f, seed);

        // Shaggy hair over the hump, brushed back in short dry strokes.
        var hair = new List<SKPoint[]>();
        for (var i = 0; i < 9; i++)
        {
            var x = (w * 0.2f) + (i * w * 0.075f);
            // The middle tuft has a lift of 10 and the end ones 10 - 4 × 1.6 = 3.6. A larger lift
            // moves the points up, so the nine tufts follow the arch of the hump.
            var lift = 10f - (MathF.Abs(i - 4) * 1.6f);
            hair.Add([new(x, 16 - (lift * 0.3f)), new(x + 3, 8 - (lift * 0.5f)), new(x + 8, 12 - (lift * 0.4f))]);
        }

        Brush.Strokes(c, hair, 5f, Palette.Darker(hide, 0.5f), new Brush.Pressure(1f, 0.3f, 0.05f), 0.5f, seed + 1);
        Brush.Contour(c, body, inkLine, 2.6f, seed, 0.3f);
    }

    /// <summary>A thick column of a leg on a cloven hoof, for the ox.</summary>
    private static void HoofLeg(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed)
    {
        using var leg = new SKPath();
        leg.MoveTo(2, 0);
        leg.LineTo(w - 2, 0);
        // The leg ends at h - 18 and the hoof starts at h - 20, so the hoof, painted later,
        // overlaps it by 2 pixels and no gap shows at the ankle.
        leg.CubicTo(w, h * 0.4f, w - 2, h * 0.72f, w - 4, h - 18);
        leg.LineTo(4, h - 18);
        leg.CubicTo(2, h * 0.72f, 0, h * 0.4f, 2, 0);
        leg.Close();
        Brush.Wash(c, leg, Palette.Darker(hide, 0.1f), Palette.Darker(hide, 0.5f), 2, seed, 0.4f);
        Brush.Contour(c, leg, inkLine, 2f, seed);

        // The hoof: two dark halves split at the front, with a shine of horn.
        var horn = Palette.Mix(Palette.Ink, new SKColor(0x5A, 0x48, 0x3A), 0.4f);
        // The halves stop 1 pixel either side of the centre, leaving a cleft 2 pixels wide. The
        // box must be wider than 8 pixels for each half to have any width.
        foreach (var (left, right) in new[] { (3f, (w / 2f) - 1), ((w / 2f) + 1, w - 3f) })
        {
            using var half = new SKPath();
            half.AddRoundRect(new SKRect(left, h - 20, right, h - 1), 4, 4);
            Ink.Gem(c, half, horn, -1.6f);
        }
    }

    /// <summary>
    /// The default leg, for types without one of their own. It narrows to an ankle 8 pixels in from
    /// each side.
    /// </summary>
    private static void Leg(SKCanvas c, int w, int h, SKColor hide, SKColor inkLine, ulong seed)
    {
        using var leg = new SKPath();
        leg.MoveTo(3, 0);
        leg.LineTo(w - 3, 0);
        leg.CubicTo(w + 2, h * 0.4f, w - 6, h * 0.7f, w - 8, h - 14);
        leg.LineTo(8, h - 14);
        leg.CubicTo(6, h * 0.7f, -2, h * 0.4f, 3, 0);
        leg.Close();
        Brush.Wash(c, leg, Palette.Darker(hide, 0.1f), Palette.Darker(hide, 0.5f), 2, seed, 0.4f);
        Brush.Contour(c, leg, inkLine, 1.8f, seed);
        for (var i = 0; i < 3; i++)
        {
            var x = 8 + (i * ((w - 16) / 2f));
            // The claws begin 2 pixels inside the ankle so they look rooted in it. The outer two
            // spread by 7 pixels, which puts their tips at x = 1 and x = w - 1, just within the
            // box.
            Brush.Stroke(c, [new(x, h - 16), new(x + ((i - 1) * 4), h - 6), new(x + ((i - 1) * 7), h - 1)], 6f, Palette.Mix(Palette.Paper, Palette.Ink, 0.3f), new Brush.Pressure(1f, 0.15f, 0.02f));
        }
    }

    /// <summary>
    /// The club stands with its 8-pixel grip at the bottom and its thick end at the top of the box.
    /// </summary>
    private static void Club(SKCanvas c, int w, int h, ulong seed)
    {
        using var club = Ink.Polygon(new(w / 2f - 4, h - 4), new(w / 2f + 4, h - 4), new(w - 4, 10), new(4, 10));
        Brush.Wash(c, club, new SKColor(0x5A, 0x3A, 0x22), new SKColor(0x30, 0x1E, 0x10), 2, seed, 0.3f);
        Brush.Contour(c, club, Palette.WithAlpha(Palette.Ink, 0.9f), 1.6f, seed);
        for (var i = 0; i < 6; i++)
        {
            var left = i % 2 == 0;
            var y = 18 + (i * 14);
            // Even spikes sit on the left and odd ones on the right, moving in by 0.8 pixels per
            // step as the club tapers. For i = 0 the spike runs from x = 10 inside the wood to x =
            // 0, rising 4 pixels.
            var x = left ? 6 + (i * 0.8f) : w - 6 - (i * 0.8f);
            Brush.Line(c, new SKPoint(x + (left ? 4 : -4), y), new SKPoint(x + (left ? -6 : 6), y - 4), 5f, Palette.Mist, new Brush.Pressure(1f, 0.2f, 0.02f));
        }
    }
}
