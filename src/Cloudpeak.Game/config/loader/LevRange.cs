namespace Cloudpeak.Game.Config;

public static class LevRange
{
    /// <summary>Whether a [lowest, highest] level range holds the level; a range of fewer than two numbers holds none.</summary>
    public static bool Contains(IReadOnlyList<long> range, long lev) => range.Count >= 2 && range[0] <= lev && lev <= range[1];
}
