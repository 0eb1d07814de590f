/*
 * Keeps the affection meeting rewards in a table keyed by level.
 */
namespace Cloudpeak.Game.Config;

/// <summary>Affection meeting rewards by level.</summary>
public sealed class data_likeAward : data_keyed<data_likeAward, likeAward>
{
    public data_likeAward()
        : base(nameof(data_likeAward), cfg => cfg.lev)
    {
    }

    /// <summary>
    /// Matches the exact level: one without a row gives null, not the nearest lower row.
    /// </summary>
    public likeAward? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
