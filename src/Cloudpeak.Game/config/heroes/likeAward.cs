/*
 * Holds the affection meeting rewards of one level, as three reward lists and three lists of plain
 * numbers.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeAward"/>.</summary>
public sealed class likeAward
{
    public long lev { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award1 { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award2 { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award3 { get; init; } = [];

    /// <summary>
    /// Unlike the award lists, value1 to value3 carry no reference mark, so their numbers are not
    /// declared as ids of another table.
    /// </summary>
    public IReadOnlyList<long> value1 { get; init; } = [];

    public IReadOnlyList<long> value2 { get; init; } = [];

    public IReadOnlyList<long> value3 { get; init; } = [];
}
