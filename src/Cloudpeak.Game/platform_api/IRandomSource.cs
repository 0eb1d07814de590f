namespace Cloudpeak.Game.PlatformApi;

/// <summary>The one uniform random source; tests seed it to replay a battle or a draw.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, maxExclusive); never equals maxExclusive. Returns min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A real in [min, max]; may equal either end.</summary>
    float Range(float min, float max);
}
