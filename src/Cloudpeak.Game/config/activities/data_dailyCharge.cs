using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>Daily spending rewards by sect level range and weekday, in file order.</summary>
public sealed class data_dailyCharge : data_list<data_dailyCharge, DailyChargeCfg>
{
    public data_dailyCharge()
        : base(nameof(data_dailyCharge))
    {
    }

    /// <summary>The rows for the sect level that run today (weekdays 1 = Monday to 7 = Sunday).</summary>
    public List<DailyChargeCfg> GetList(long lev)
    {
        var day = ServerTimerManager.Instance.GetNowDateTime().DayOfWeek;
        long weekday = day == DayOfWeek.Sunday ? 7 : (long)day;
        return list.Where(row => LevRange.Contains(row.levList, lev) && row.dateList.Contains(weekday)).ToList();
    }
}
