using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>A seeded random source, or one that replays a fixed script of values.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;
    private readonly Queue<double> script = new();

    public SeededRandom(int seed = 1234)
    {
        random = new Random(seed);
    }

    /// <summary>Queues values in [0, 1] to be used, in order, before the seeded sequence.</summary>
    public void Script(params double[] unitValues)
    {
        foreach (var value in unitValues)
        {
            script.Enqueue(value);
        }
    }

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        var unit = script.Count > 0 ? Math.Min(script.Dequeue(), 0.999999999) : random.NextDouble();
        return min + (int)Math.Floor(unit * (maxExclusive - (long)min));
    }

    public float Range(float min, float max)
    {
        var unit = script.Count > 0 ? script.Dequeue() : random.NextDouble();
        return (float)(min + ((max - min) * unit));
    }
}
