namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_businessRefresh"/>.</summary>
public sealed class BusinessRefreshCfg
{
    public List<long> lev { get; init; } = new();

    public long sit { get; init; }

    [Refers(RefKind.Businesses)]
    public List<long> list { get; init; } = new();
}
