namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanStone"/>.</summary>
public sealed class ClanStoneCfg
{
    public long lev { get; set; }

    public long value { get; set; }

    public long partnerNumber { get; set; }

    public long talent { get; set; }

    public long need_lev { get; set; }

    public List<List<long>> item { get; set; } = new();
}
