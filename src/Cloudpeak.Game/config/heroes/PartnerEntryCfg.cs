namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerEntry"/>.</summary>
public sealed class PartnerEntryCfg
{
    public long id { get; set; }

    public long type { get; set; }

    public string name { get; set; } = string.Empty;

    public long color { get; set; }

    public List<long> effect { get; set; } = new();

    public string desc { get; set; } = string.Empty;
}
