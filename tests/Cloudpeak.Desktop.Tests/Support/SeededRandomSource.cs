using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>A seeded random source, so that a journey's draws and battles replay the same way every run.</summary>
internal sealed class SeededRandomSource(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max) => (float)(min + ((max - min) * random.NextDouble()));
}
