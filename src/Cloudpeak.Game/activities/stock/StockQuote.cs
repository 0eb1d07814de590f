using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Today's and yesterday's price rows and the price point of the hour, read once for a whole list
/// so that eighteen rows do not each convert the clock. Prices change only at the turn of a local
/// hour, so the quote is kept until the next one.
/// </summary>
public readonly struct StockQuote
{
    private static readonly RunState<Cache> Held = new(() => new());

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
        var now = ServerTimerManager.Instance.Now();
        var cache = Held.Value;
        if (cache.Quote is { } held && now >= cache.From && now < cache.Until)
        {
            return held;
        }

        var table = data_stockMarket.Instance;
        var local = ServerTimerManager.Instance.GetNowDateTime();
        var quote = new StockQuote(table.list[table.GetDayIndex(0)], table.list[table.GetDayIndex(1)], data_stockMarket.PointOf(local.Hour));
        cache.Quote = quote;
        cache.From = now;
        cache.Until = now + 3600 - ((local.Minute * 60) + local.Second);
        return quote;
    }

    /// <summary>Whether two quotes read the same prices.</summary>
    public bool SameAs(in StockQuote other) => ReferenceEquals(today, other.today) && ReferenceEquals(yesterday, other.yesterday) && point == other.point;

    /// <summary>The price now, in hundredths of 仙玉.</summary>
    public long Current(long id) => today.GetStock((int)id)[point];

    /// <summary>Yesterday's close, in hundredths of 仙玉.</summary>
    public long Close(long id) => yesterday.GetStock((int)id)[^1];

    private sealed class Cache
    {
        public StockQuote? Quote;
        public long From;
        public long Until;
    }
}
