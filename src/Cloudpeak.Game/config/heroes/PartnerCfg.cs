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
    public List<long> setEntryList { get; init; } = new();

    public List<List<long>> numEntryList { get; init; } = new();

    [Refers(RefKind.WeightedEntries)]
    public List<List<long>> randomEntryList { get; init; } = new();

    [Refers(RefKind.Element)]
    public long fetterId { get; init; }

    public List<long> proRate { get; init; } = new();

    public List<long> monRate { get; init; } = new();

    [Refers(RefKind.Talk)]
    public List<long> talk { get; init; } = new();
}
