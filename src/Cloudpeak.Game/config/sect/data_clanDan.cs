/*
 * Keys the alchemy rows by lev; GetCfg answers a level without a row with null.
 */
namespace Cloudpeak.Game.Config;

/// <summary>The alchemy hall's levels.</summary>
public sealed class data_clanDan : data_keyed<data_clanDan, ClanDanCfg>
{
    public data_clanDan()
        : base(nameof(data_clanDan), cfg => cfg.lev)
    {
    }

    public ClanDanCfg? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
