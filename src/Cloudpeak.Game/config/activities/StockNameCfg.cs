namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_stockName"/>.</summary>
public sealed class StockNameCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;
}
