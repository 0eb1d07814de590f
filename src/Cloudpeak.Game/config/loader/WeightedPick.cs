using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>
/// The game's weighted pick: a draw in [0, 1 + total weight] cut to a whole number, then a walk
/// down the candidates subtracting weights. A candidate of weight 0 wins only when the draw is 0
/// on reaching it.
/// </summary>
public static class WeightedPick
{
    /// <summary>The index of the picked candidate, or -1 when the draw lands exactly on the upper end.</summary>
    public static int Pick<T>(IReadOnlyList<T> candidates, Func<T, long> weight)
    {
        long total = 0;
        foreach (var candidate in candidates)
        {
            total += weight(candidate);
        }

        var a = (long)Platform.Random.Range(0f, 1f + total);
        for (var i = 0; i < candidates.Count; i++)
        {
            var w = weight(candidates[i]);
            if (w >= a)
            {
                return i;
            }

            a -= w;
        }

        return -1;
    }
}
