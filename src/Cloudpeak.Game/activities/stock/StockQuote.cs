using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Today's and yesterday's price rows and the price point of the hour, read once for a whole list
/// so that eighteen rows do not each convert the clock.
/// </summary>
public readonly struct StockQuote
{
    private readonly StockMarketCfg today;
    private readonly StockMarketCfg yesterday;
    private readonly int point;

    private StockQuote(StockMarketCfg today, StockMarketCfg yesterday, int point)
    {
        this.today = today;
        this.yesterday = yesterday;
        this.point = point;
    }

    public static StockQuote Now()
    {
        var table = data_stockMarket.Instance;
        var hour = ServerTimerManager.Instance.GetNowDateTime().Hour;
        return new StockQuote(table.list[table.GetDayIndex(0)], table.list[table.GetDayIndex(1)], data_stockMarket.PointOf(hour));
    }

    /// <summary>The price now, in hundredths of 仙玉.</summary>
    public long Current(long id) => today.GetStock((int)id)[point];

    /// <summary>Yesterday's close, in hundredths of 仙玉.</summary>
    public long Close(long id) => yesterday.GetStock((int)id)[^1];
}
