/*
 * Maps each mine level to its row through lev; GetCfg returns null when none matches.
 */
namespace Cloudpeak.Game.Config;

/// <summary>The spirit-stone mine's levels.</summary>
public sealed class data_clanStone : data_keyed<data_clanStone, ClanStoneCfg>
{
    public data_clanStone()
        : base(nameof(data_clanStone), cfg => cfg.lev)
    {
    }

    public ClanStoneCfg? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
