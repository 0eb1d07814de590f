using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// A random source a test steers draw by draw: integer picks come from <see cref="Picks"/> (else the
/// first candidate), real draws from <see cref="Rolls"/> (else the top of the range, so that nothing
/// is dodged or critical unless its chance is certain).
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    public Queue<int> Picks { get; } = new();

    public Queue<float> Rolls { get; } = new();

    public int IntDraws { get; private set; }

    public int Range(int min, int maxExclusive)
    {
        IntDraws++;
        if (maxExclusive <= min)
        {
            return min;
        }

        return Picks.Count > 0 ? Math.Clamp(Picks.Dequeue(), min, maxExclusive - 1) : min;
    }

    public float Range(float min, float max) => Rolls.Count > 0 ? Rolls.Dequeue() : max;
}
