namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_stockName"/>.</summary>
public sealed class StockNameCfg
{
    public long id { get; set; }

    public string name { get; set; } = string.Empty;
}
