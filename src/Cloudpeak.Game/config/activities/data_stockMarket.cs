namespace Cloudpeak.Game.Config;

/// <summary>The stock market's price list, in file order; each row holds one list per stock.</summary>
public sealed class data_stockMarket : data_list<data_stockMarket, StockMarketCfg>
{
    public const int stockNumber = 18;

    public data_stockMarket()
        : base(nameof(data_stockMarket))
    {
    }
}
