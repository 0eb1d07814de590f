/*
 * Holds one level of the hero book; data_partnerBook finds it by its place in the table, not by
 * lev, so reordering rows changes the levels.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerBook"/>.</summary>
public sealed class PartnerBookCfg
{
    public int lev { get; init; }

    public long score { get; init; }

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];
}
