namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerUpLev"/>.</summary>
public sealed class PartnerUpLevCfg
{
    public long lev { get; init; }

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];
}
