/*
 * Carries one rank reward row, which data_arenaRank keeps both in file order and under its type.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaRank"/>.</summary>
public sealed class ArenaRankCfg
{
    public int index { get; init; }

    public int type { get; init; }

    public IReadOnlyList<long> rank { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];
}
