namespace Cloudpeak.Art;

/// <summary>Small additive and plucked-string voices mixed into a float buffer.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating through a delay line that
    /// softens each pass. Brightness near 1 keeps the metallic zither ring; lower is mellower.
    /// An optional bend slides the pitch up after the attack, as a player pressing the string does.
    /// </summary>
    public static void Pluck(float[] mix, int start, float frequency, float seconds, float gain, float brightness, ref ArtRandom random, float bendCents = 0f, bool wrap = false)
    {
        var length = Math.Max(2, (int)MathF.Round(Rate / frequency));
        var line = new float[length];
        for (var i = 0; i < length; i++)
        {
            line[i] = random.Range(-1f, 1f);
        }

        // Soften the initial burst so the attack is bright but not harsh.
        for (var i = 1; i < length; i++)
        {
            line[i] = (line[i] * 0.55f) + (line[i - 1] * 0.45f);
        }

        var total = (int)(seconds * Rate);
        var voice = new float[total];
        var keep = 0.994f + (Math.Clamp(brightness, 0f, 1f) * 0.0055f);
        var at = 0;
        for (var n = 0; n < total; n++)
        {
            var next = (at + 1) % length;
            voice[n] = line[at];
            line[at] = keep * 0.5f * (line[at] + line[next]);
            at = next;
        }

        // The bend reads the string faster after the attack, as a player pressing it down does.
        var position = 0f;
        for (var n = 0; n < total; n++)
        {
            var rate = bendCents == 0f ? 1f : MathF.Pow(2f, bendCents * Math.Clamp((n - (Rate * 0.15f)) / (Rate * 0.3f), 0f, 1f) / 1200f);
            var i = (int)position;
            if (i + 1 >= total)
            {
                break;
            }

            var frac = position - i;
            var sample = voice[i] + ((voice[i + 1] - voice[i]) * frac);
            position += rate;
            var env = Math.Min(1f, n / 20f) * Math.Min(1f, (total - n) / (Rate * 0.2f));
            var index = start + n;
            if (wrap)
            {
                index %= mix.Length;
            }
            else if (index >= mix.Length)
            {
                break;
            }

            mix[index] += sample * gain * env;
        }
    }

    /// <summary>A struck bell or chime: a few inharmonic partials with exponential decay.</summary>
    public static void Bell(float[] mix, int start, float frequency, float seconds, float gain)
    {
        var partials = new (float Ratio, float Amp, float Decay)[] { (1f, 1f, 2.2f), (2.01f, 0.45f, 3.5f), (3.02f, 0.25f, 5f), (4.24f, 0.12f, 7f) };
        var total = (int)(seconds * Rate);
        for (var n = 0; n < total && start + n < mix.Length; n++)
        {
            var t = n / (float)Rate;
            var sample = 0f;
            foreach (var (ratio, amp, decay) in partials)
            {
                sample += amp * MathF.Sin(2 * MathF.PI * frequency * ratio * t) * MathF.Exp(-decay * t / seconds * 3f);
            }

            var attack = Math.Min(1f, n / 40f);
            mix[start + n] += sample * gain * attack;
        }
    }

    /// <summary>A soft sine voice with a slow swell, for drones and pads.</summary>
    public static void Pad(float[] mix, int start, float frequency, float seconds, float gain, float attack, float release, bool wrap = false)
    {
        var total = (int)(seconds * Rate);
        for (var n = 0; n < total; n++)
        {
            var t = n / (float)Rate;
            var env = Math.Min(1f, t / attack) * Math.Min(1f, (seconds - t) / release);
            var vibrato = 1f + (0.002f * MathF.Sin(2 * MathF.PI * 4.5f * t));
            var sample = MathF.Sin(2 * MathF.PI * frequency * vibrato * t) + (0.3f * MathF.Sin(4 * MathF.PI * frequency * t));
            var index = start + n;
            if (wrap)
            {
                index %= mix.Length;
            }
            else if (index >= mix.Length)
            {
                break;
            }

            mix[index] += sample * gain * Math.Max(env, 0f);
        }
    }

    /// <summary>Frequency of a note given in semitones from A4.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Scales the mix to a comfortable peak and rounds it to 16-bit samples.</summary>
    public static short[] ToPcm(float[] mix, float peak = 0.8f)
    {
        var max = 0.0001f;
        foreach (var v in mix)
        {
            max = Math.Max(max, Math.Abs(v));
        }

        var scale = peak / max * short.MaxValue;
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(mix[i] * scale, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
