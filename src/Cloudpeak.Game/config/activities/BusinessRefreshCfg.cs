namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_businessRefresh"/>.</summary>
public sealed class BusinessRefreshCfg
{
    public List<long> lev { get; set; } = new();

    public long sit { get; set; }

    public List<long> list { get; set; } = new();
}
