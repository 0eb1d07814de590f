namespace Cloudpeak.Game.Config;

internal static class PairMap
{
    /// <summary>[key, value] pairs as a map; a later pair wins, a row of fewer than two values is skipped.</summary>
    public static Dictionary<long, long> From(IReadOnlyList<IReadOnlyList<long>> pairs)
    {
        var map = new Dictionary<long, long>();
        foreach (var pair in pairs)
        {
            if (pair.Count >= 2)
            {
                map[pair[0]] = pair[1];
            }
        }

        return map;
    }
}
