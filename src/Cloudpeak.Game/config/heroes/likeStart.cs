/*
 * Holds the openings, results and endings of one hero's affection meetings.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeStart"/>.</summary>
public sealed class likeStart
{
    [Refers(RefKind.Hero)]
    public long id { get; init; }

    /// <summary>
    /// Relative weight in getRefreshId, which compares it just with heroes on the roster that are
    /// not already waiting.
    /// </summary>
    public long weight { get; init; }

    /// <summary>
    /// getTalk picks one of these at random, and gives 0 if the list is empty.
    /// </summary>
    [Refers(RefKind.LikeEvents)]
    public IReadOnlyList<long> start { get; init; } = [];

    public IReadOnlyList<long> result1 { get; init; } = [];

    public IReadOnlyList<long> result2 { get; init; } = [];

    public IReadOnlyList<long> result3 { get; init; } = [];

    [Refers(RefKind.LikeEvents)]
    public IReadOnlyList<long> end1 { get; init; } = [];

    [Refers(RefKind.LikeEvents)]
    public IReadOnlyList<long> end2 { get; init; } = [];

    [Refers(RefKind.LikeEvents)]
    public IReadOnlyList<long> end3 { get; init; } = [];
}
