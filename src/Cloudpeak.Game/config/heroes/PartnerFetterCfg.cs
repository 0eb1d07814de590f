namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerFetter"/>.</summary>
public sealed class PartnerFetterCfg
{
    public long id { get; set; }

    public string name { get; set; } = string.Empty;

    public long num { get; set; }

    public List<long> addList { get; set; } = new();
}
