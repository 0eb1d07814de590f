using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The stock market's price rows, in file order; each row holds one list per stock.</summary>
public sealed class data_stockMarket : data_base<data_stockMarket>
{
    public const int stockNumber = 18;

    private readonly List<StockMarketCfg> rows = new();

    public data_stockMarket()
    {
        intConfig(nameof(data_stockMarket));
    }

    public IReadOnlyList<StockMarketCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<StockMarketCfg>(row));
}
