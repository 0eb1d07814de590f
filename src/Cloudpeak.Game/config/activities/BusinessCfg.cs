namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_business"/>.</summary>
public sealed class BusinessCfg
{
    public long id { get; set; }

    public string name { get; set; } = string.Empty;

    public List<List<long>> award { get; set; } = new();

    public string icon { get; set; } = string.Empty;

    public List<long> partnerList { get; set; } = new();

    public long partnerStar { get; set; }

    public long time { get; set; }
}
