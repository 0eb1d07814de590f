using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Platform;

/// <summary>The game's random numbers from <see cref="System.Random"/>; main thread only, like the game.</summary>
internal sealed class SystemRandomSource : IRandomSource
{
    // 2^24 steps: as fine as a float's mantissa, and the top step lands exactly on max.
    private const int RealSteps = 1 << 24;

    private readonly Random random;

    public SystemRandomSource(Random? random = null)
    {
        this.random = random ?? new Random();
    }

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max)
    {
        var unit = random.Next(0, RealSteps + 1) / (double)RealSteps;
        return (float)(min + ((max - min) * unit));
    }
}
