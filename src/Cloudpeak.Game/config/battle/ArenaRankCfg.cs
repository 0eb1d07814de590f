namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaRank"/>.</summary>
public sealed class ArenaRankCfg
{
    public int index { get; set; }

    public int type { get; set; }

    public List<long> rank { get; set; } = new();

    public List<List<long>> award { get; set; } = new();
}
