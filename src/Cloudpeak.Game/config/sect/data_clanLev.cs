namespace Cloudpeak.Game.Config;

/// <summary>Sect levels: their names, attributes and the tasks that lead to the next level.</summary>
public sealed class data_clanLev : data_keyed<data_clanLev, ClanLevCfg>
{
    public data_clanLev()
        : base(nameof(data_clanLev), cfg => cfg.lev)
    {
    }

    public ClanLevCfg? GetCfg(long lev) => cfgs.GetValueOrDefault(lev);
}
