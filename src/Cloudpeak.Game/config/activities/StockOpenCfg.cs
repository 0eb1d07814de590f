namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_stockOpen"/>.</summary>
public sealed class StockOpenCfg
{
    public long id { get; init; }

    public long money { get; init; }
}
