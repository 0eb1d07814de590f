/*
 * Serves demon realm rows by lev; a level outside the table yields null, not an exception.
 */
namespace Cloudpeak.Game.Config;

/// <summary>The demon realm's levels.</summary>
public sealed class data_clanWare : data_keyed<data_clanWare, ClanWareCfg>
{
    public data_clanWare()
        : base(nameof(data_clanWare), cfg => cfg.lev)
    {
    }

    public ClanWareCfg? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
