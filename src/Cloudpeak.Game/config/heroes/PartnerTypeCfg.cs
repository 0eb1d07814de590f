namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerType"/>.</summary>
public sealed class PartnerTypeCfg
{
    public long type { get; init; }

    public string name { get; init; } = string.Empty;
}
