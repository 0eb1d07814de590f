/*
 * Describes one hero; data_partnerList serves these rows by id and in file order.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerList"/>.</summary>
public sealed class PartnerCfg
{
    public long id { get; init; }

    [Refers(RefKind.Model)]
    public long model { get; init; }

    public string name { get; init; } = string.Empty;

    [Refers(RefKind.School)]
    public long type { get; init; }

    [Refers(RefKind.Entries)]
    public IReadOnlyList<long> setEntryList { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<long>> numEntryList { get; init; } = [];

    [Refers(RefKind.WeightedEntries)]
    public IReadOnlyList<IReadOnlyList<long>> randomEntryList { get; init; } = [];

    /// <summary>
    /// Refers to the same kind of id as PartnerFetterCfg.id, which is how a hero is tied to a
    /// bond's steps.
    /// </summary>
    [Refers(RefKind.Element)]
    public long fetterId { get; init; }

    public IReadOnlyList<long> proRate { get; init; } = [];

    public IReadOnlyList<long> monRate { get; init; } = [];

    /// <summary>
    /// Ids of rows in data_partnerTalk; an empty list leaves the hero without lines to say.
    /// </summary>
    [Refers(RefKind.Talk)]
    public IReadOnlyList<long> talk { get; init; } = [];
}
