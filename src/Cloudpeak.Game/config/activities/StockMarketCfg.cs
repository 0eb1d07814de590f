namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_stockMarket"/>.</summary>
public sealed class StockMarketCfg
{
    public long index { get; set; }

    public List<long> stock1 { get; set; } = new();

    public List<long> stock2 { get; set; } = new();

    public List<long> stock3 { get; set; } = new();

    public List<long> stock4 { get; set; } = new();

    public List<long> stock5 { get; set; } = new();

    public List<long> stock6 { get; set; } = new();

    public List<long> stock7 { get; set; } = new();

    public List<long> stock8 { get; set; } = new();

    public List<long> stock9 { get; set; } = new();

    public List<long> stock10 { get; set; } = new();

    public List<long> stock11 { get; set; } = new();

    public List<long> stock12 { get; set; } = new();

    public List<long> stock13 { get; set; } = new();

    public List<long> stock14 { get; set; } = new();

    public List<long> stock15 { get; set; } = new();

    public List<long> stock16 { get; set; } = new();

    public List<long> stock17 { get; set; } = new();

    public List<long> stock18 { get; set; } = new();
}
