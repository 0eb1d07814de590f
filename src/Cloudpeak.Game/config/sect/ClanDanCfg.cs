namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanDan"/>.</summary>
public sealed class ClanDanCfg
{
    public long lev { get; set; }

    public long need_lev { get; set; }

    public long need_towerLev { get; set; }

    public long talent { get; set; }

    public long cost { get; set; }

    public long stoneCost { get; set; }

    public long partnerNumber { get; set; }

    public List<List<long>> cond { get; set; } = new();

    public List<List<long>> show_award { get; set; } = new();

    public List<long> drop { get; set; } = new();
}
