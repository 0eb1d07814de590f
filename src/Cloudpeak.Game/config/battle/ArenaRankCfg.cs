namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaRank"/>.</summary>
public sealed class ArenaRankCfg
{
    public int index { get; init; }

    public int type { get; init; }

    public List<long> rank { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();
}
