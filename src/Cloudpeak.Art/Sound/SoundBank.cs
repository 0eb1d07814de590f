/*
 * Synthesises the game's sounds in code instead of loading recordings. Create picks a composer by
 * name; the composer mixes voices into a float buffer, mostly through Synth, and Synth.ToPcm
 * scales the result to 16-bit samples. Pitches are semitones from A4, and times are sample counts
 * at Synth.Rate. The random generators have fixed seeds, so the order of the draws is part of each
 * sound.
 */
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Art;

/// <summary>
/// The game's sounds, made on request: "Sound/bg" (the music loop), "Sound/success", "Sound/tap",
/// "Sound/hit", "Sound/heal" and "Sound/levelup". Null for any other name.
/// </summary>
internal static class SoundBank
{
    /// <summary>
    /// Has to stay in step with the switch in Create, which does not read this list.
    /// </summary>
    public static readonly string[] Names = ["Sound/bg", "Sound/success", "Sound/tap", "Sound/hit", "Sound/heal", "Sound/levelup"];

    /// <summary>D major pentatonic (D E F# A B) in semitones from A4, two octaves from D4.</summary>
    private static readonly int[] Scale = [-7, -5, -3, 0, 2, 5, 7, 9, 12, 14];

    /// <summary>
    /// Renders the samples anew on each call, the 32-second loop included, so a caller that wants a
    /// sound repeatedly should keep the clip.
    /// </summary>
    public static SoundClip? Create(string name) => name switch
    {
        "Sound/bg" => new SoundClip(name, Synth.Rate, Music(), loops: true),
        "Sound/success" => new SoundClip(name, Synth.Rate, Success(), loops: false),
        "Sound/tap" => new SoundClip(name, Synth.Rate, Tap(), loops: false),
        "Sound/hit" => new SoundClip(name, Synth.Rate, Hit(), loops: false),
        "Sound/heal" => new SoundClip(name, Synth.Rate, Heal(), loops: false),
        "Sound/levelup" => new SoundClip(name, Synth.Rate, LevelUp(), loops: false),
        _ => null,
    };

    /// <summary>
    /// 32 s at 60 beats a minute: zither phrases over a drone on D and A. Every voice that rings past
    /// the end is folded back onto the start, so the loop joins without a seam or a click.
    /// </summary>
    private static short[] Music()
    {
        const float seconds = 32f;
        var mix = new float[(int)(seconds * Synth.Rate)];
        var r = new ArtRandom(0xC10D9EA4UL);
        for (var bar = 0; bar < 8; bar++)
        {
            // Three bars in four stand on -19, which is D3, and the voice 7 semitones higher adds
            // A3; bars 3 and 7 move the root to -3.
            var root = bar % 4 == 3 ? -3 : -19;
            // Pads last 5.5 s but start 4 s apart, so neighbours cross-fade. The last starts at 28
            // s and ends at 33.5 s, which puts its final 1.5 s over the loop's opening.
            Synth.Pad(mix, bar * 4 * Synth.Rate, Synth.Note(root), 5.5f, 0.05f, 1.5f, 2f, wrap: true);
            Synth.Pad(mix, bar * 4 * Synth.Rate, Synth.Note(root + 7), 5.5f, 0.03f, 1.5f, 2f, wrap: true);
        }

        // An index into Scale, not a pitch: 3 is A4. It carries over from beat to beat, rests
        // included, so the melody moves in small steps.
        var degree = 3;
        for (var beat = 0; beat < 32; beat++)
        {
            // Phrases of four beats: three notes walking the scale, then a held note or a rest.
            var inPhrase = beat % 4;
            // The generator is consulted on the fourth beat alone, as && stops early. Adding,
            // dropping or moving a draw changes the notes that follow, and Pluck draws from the
            // same generator too.
            if (inPhrase == 3 && r.Chance(0.6f))
            {
                continue;
            }

            degree = Math.Clamp(degree + r.Int(-2, 3), 0, Scale.Length - 1);
            var start = beat * Synth.Rate;
            // 200 cents is a whole tone, and 0 means no bend.
            var bend = inPhrase == 2 && r.Chance(0.35f) ? 200f : 0f;
            Synth.Pluck(mix, start, Synth.Note(Scale[degree]), 3.5f, 0.5f, 0.75f, ref r, bend, wrap: true);
            if (r.Chance(0.3f))
            {
                // Two scale steps above the melody, half a second later; near the top the clamp
                // holds it at the last entry, so degree 8 gives 9 and not 10.
                var grace = Math.Clamp(degree + 2, 0, Scale.Length - 1);
                Synth.Pluck(mix, start + (Synth.Rate / 2), Synth.Note(Scale[grace]), 2.5f, 0.3f, 0.7f, ref r, wrap: true);
            }

            if (inPhrase == 0)
            {
                Synth.Pluck(mix, start, Synth.Note(Scale[0] - 12), 4f, 0.35f, 0.5f, ref r, wrap: true);
            }
        }

        return Synth.ToPcm(mix, 0.6f);
    }

    private static short[] Success()
    {
        var mix = new float[(int)(0.9f * Synth.Rate)];
        int[] notes = [2, 9, 14];
        for (var i = 0; i < notes.Length; i++)
        {
            // Bells enter a twelfth of a second apart. The third would ring to about 0.97 s, so
            // Bell cuts it at the 0.9 s buffer's end.
            Synth.Bell(mix, i * Synth.Rate / 12, Synth.Note(notes[i] + 12), 0.8f, 0.4f);
        }

        return Synth.ToPcm(mix);
    }

    private static short[] Tap()
    {
        var mix = new float[(int)(0.07f * Synth.Rate)];
        var r = new ArtRandom(7);
        for (var n = 0; n < mix.Length; n++)
        {
            var t = n / (float)Synth.Rate;
            // At 0.07 s the envelope is down to about 0.002, so the sound stops without a click.
            var env = MathF.Exp(-t * 90f);
            mix[n] = env * ((0.8f * MathF.Sin(2 * MathF.PI * 1250f * t)) + (0.25f * r.Range(-1f, 1f) * MathF.Exp(-t * 300f)));
        }

        return Synth.ToPcm(mix, 0.5f);
    }

    private static short[] Hit()
    {
        var mix = new float[(int)(0.3f * Synth.Rate)];
        var r = new ArtRandom(11);
        var phase = 0f;
        var noise = 0f;
        for (var n = 0; n < mix.Length; n++)
        {
            var t = n / (float)Synth.Rate;
            var f = 50f + (140f * MathF.Exp(-t * 25f));
            // Phase is summed sample by sample because the pitch falls from 190 Hz towards 50;
            // computing sin(2πft) with a changing f would bend the sweep out of shape.
            phase += 2 * MathF.PI * f / Synth.Rate;
            // A one-pole low-pass: keeping 0.6 of the last value dulls the noise into a thud.
            noise = (noise * 0.6f) + (r.Range(-1f, 1f) * 0.4f);
            mix[n] = (MathF.Sin(phase) * MathF.Exp(-t * 12f)) + (noise * 0.8f * MathF.Exp(-t * 40f));
        }

        return Synth.ToPcm(mix, 0.85f);
    }

    private static short[] Heal()
    {
        var mix = new float[(int)(0.8f * Synth.Rate)];
        int[] notes = [2, 5, 9, 14, 17];
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note is a pad with a faint bell an octave above it, starting a fourteenth of a
            // second after the one before.
            Synth.Pad(mix, i * Synth.Rate / 14, Synth.Note(notes[i] + 12), 0.55f, 0.12f, 0.05f, 0.35f);
            Synth.Bell(mix, i * Synth.Rate / 14, Synth.Note(notes[i] + 24), 0.4f, 0.05f);
        }

        return Synth.ToPcm(mix, 0.6f);
    }

    private static short[] LevelUp()
    {
        var mix = new float[(int)(1.4f * Synth.Rate)];
        var r = new ArtRandom(23);
        for (var i = 0; i < Scale.Length; i++)
        {
            Synth.Pluck(mix, i * Synth.Rate / 22, Synth.Note(Scale[i]), 1f, 0.35f, 0.8f, ref r);
        }

        // The run's last pluck starts at about 0.41 s, and the chord follows at 0.5 s; its 0.9 s
        // bells end exactly with the 1.4 s buffer.
        var chord = Synth.Rate / 2;
        foreach (var note in new[] { 2, 9, 14, 18 })
        {
            Synth.Bell(mix, chord, Synth.Note(note + 12), 0.9f, 0.25f);
        }

        return Synth.ToPcm(mix);
    }
}
