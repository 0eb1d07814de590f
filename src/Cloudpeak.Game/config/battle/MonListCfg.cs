namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_monList"/>.</summary>
public sealed class MonListCfg
{
    public long id { get; set; }

    public long fight { get; set; }

    public List<List<long>> monList { get; set; } = new();
}
