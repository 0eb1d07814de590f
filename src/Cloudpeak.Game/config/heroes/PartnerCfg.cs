namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerList"/>.</summary>
public sealed class PartnerCfg
{
    public long id { get; set; }

    public long model { get; set; }

    public string name { get; set; } = string.Empty;

    public long type { get; set; }

    public List<long> setEntryList { get; set; } = new();

    public List<List<long>> numEntryList { get; set; } = new();

    public List<List<long>> randomEntryList { get; set; } = new();

    public long fetterId { get; set; }

    public List<long> proRate { get; set; } = new();

    public List<long> monRate { get; set; } = new();

    public List<long> talk { get; set; } = new();
}
