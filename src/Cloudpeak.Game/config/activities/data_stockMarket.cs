using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>The stock market's price list, in file order; each row holds one list per stock.</summary>
public sealed class data_stockMarket : data_list<data_stockMarket, StockMarketCfg>
{
    public const int stockNumber = 18;

    /// <summary>The first price day began 8 April 2024, 00:00 at UTC+8; days change at midnight UTC+8.</summary>
    public const long ScheduleStart = 1712505600;

    public data_stockMarket()
        : base(nameof(data_stockMarket))
    {
    }

    /// <summary>The row of the day <paramref name="lastDay"/> days before today; the table repeats as a cycle.</summary>
    public int GetDayIndex(int lastDay)
    {
        var days = (ServerTimerManager.Instance.Now() - ScheduleStart) / ServerTimerManager.DaySeconds;
        var index = (int)((days - lastDay) % list.Count);

        // A clock before the schedule's first day still reads a row rather than none.
        return index < 0 ? index + list.Count : index;
    }

    /// <summary>The day's prices of stock <paramref name="id"/> in a row; none outside 1..18.</summary>
    public IReadOnlyList<long>? GetValueList(StockMarketCfg row, long id) => id is >= 1 and <= stockNumber ? row.GetStock((int)id) : null;

    /// <summary>
    /// The price now, in hundredths of 仙玉: four prices a day, taking effect at 00:00, 10:00, 14:00
    /// and 18:00; from 22:00 the day's first price holds again.
    /// </summary>
    public long GetCurrValue(long id)
    {
        var values = GetValueList(list[GetDayIndex(0)], id)!;
        return values[PointOf(ServerTimerManager.Instance.GetNowDateTime().Hour)];
    }

    /// <summary>The close of stock <paramref name="id"/> <paramref name="lastDay"/> days ago: the last price of that day.</summary>
    public long GetLastValue(long id, int lastDay)
    {
        var values = GetValueList(list[GetDayIndex(lastDay)], id)!;
        return values[^1];
    }

    /// <summary>Which of the day's four prices holds at a local hour.</summary>
    public static int PointOf(int hour) => hour switch
    {
        < 10 => 0,
        < 14 => 1,
        < 18 => 2,
        < 22 => 3,
        _ => 0,
    };
}
