namespace Cloudpeak.Engine.Resources;

/// <summary>A short sound or a music loop: 16-bit signed mono PCM.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, int sampleRate, short[] samples, bool loops)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Loops = loops;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public short[] Samples { get; }

    public bool Loops { get; }

    public double DurationSeconds => (double)Samples.Length / SampleRate;
}
