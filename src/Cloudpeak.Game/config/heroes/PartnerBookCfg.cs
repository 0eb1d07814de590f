namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerBook"/>.</summary>
public sealed class PartnerBookCfg
{
    public int lev { get; init; }

    public long score { get; init; }

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();
}
