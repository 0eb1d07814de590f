namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_stockOpen"/>.</summary>
public sealed class StockOpenCfg
{
    public long id { get; set; }

    public long money { get; set; }
}
