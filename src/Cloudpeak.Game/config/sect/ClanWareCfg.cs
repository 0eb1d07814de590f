namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanWare"/>.</summary>
public sealed class ClanWareCfg
{
    public long lev { get; set; }

    public long value { get; set; }

    public long talent { get; set; }

    public long partnerNumber { get; set; }

    public long need_lev { get; set; }

    public long fightId { get; set; }
}
