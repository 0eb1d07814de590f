/*
 * Holds one payout row for a sect level range; data_arenaAward.GetAward rolls award1 after a win
 * and award2 after a loss.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arenaAward"/>.</summary>
public sealed class ArenaAwardCfg
{
    public IReadOnlyList<long> lev { get; init; } = [];

    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> award1 { get; init; } = [];

    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> award2 { get; init; } = [];
}
