/*
 * Finds a refining hall row by its lev; callers must handle null for unlisted levels.
 */
namespace Cloudpeak.Game.Config;

/// <summary>The refining hall's levels.</summary>
public sealed class data_clanQi : data_keyed<data_clanQi, ClanQiCfg>
{
    public data_clanQi()
        : base(nameof(data_clanQi), cfg => cfg.lev)
    {
    }

    public ClanQiCfg? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
