/*
 * Holds the sweep rewards of one stage, with the fixed entries in award kept apart from the chance
 * entries in random.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_sao"/>.</summary>
public sealed class TravelCfgSao
{
    [Refers(RefKind.Stage)]
    public long id { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    [Refers(RefKind.Chances)]
    public IReadOnlyList<IReadOnlyList<long>> random { get; init; } = [];
}
