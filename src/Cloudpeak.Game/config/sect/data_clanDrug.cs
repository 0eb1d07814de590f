/*
 * Looks herb field rows up by their lev value, not by position; a missing level gives null.
 */
namespace Cloudpeak.Game.Config;

/// <summary>The herb field's levels.</summary>
public sealed class data_clanDrug : data_keyed<data_clanDrug, ClanDrugCfg>
{
    public data_clanDrug()
        : base(nameof(data_clanDrug), cfg => cfg.lev)
    {
    }

    public ClanDrugCfg? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
