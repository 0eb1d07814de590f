/*
 * Holds one step of a bond, grouped with the others by id.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerFetter"/>.</summary>
public sealed class PartnerFetterCfg
{
    [Refers(RefKind.Element)]
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    /// <summary>
    /// Lowest count that opens the step: with steps 2 and 4, a count of 3 gives step 2. Steps need
    /// ascending order, as the search runs from the last.
    /// </summary>
    public long num { get; init; }

    public IReadOnlyList<long> addList { get; init; } = [];
}
