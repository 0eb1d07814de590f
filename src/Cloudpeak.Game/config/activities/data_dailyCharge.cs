using System.Text.Json;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>Daily spending rewards by sect level range and weekday, in file order.</summary>
public sealed class data_dailyCharge : data_base<data_dailyCharge>
{
    private readonly List<DailyChargeCfg> rows = new();

    public data_dailyCharge()
    {
        intConfig(nameof(data_dailyCharge));
    }

    public IReadOnlyList<DailyChargeCfg> list => rows;

    /// <summary>The rows for the sect level that run today (weekdays 1 = Monday to 7 = Sunday).</summary>
    public List<DailyChargeCfg> GetList(long lev)
    {
        var day = ServerTimerManager.Instance.GetNowDateTime().DayOfWeek;
        long weekday = day == DayOfWeek.Sunday ? 7 : (long)day;
        return rows.Where(row => LevRange.Contains(row.levList, lev) && row.dateList.Contains(weekday)).ToList();
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<DailyChargeCfg>(row);
        cfg.levList = parseList1(cfg.lev);
        cfg.dateList = parseList1(cfg.date);
        cfg.awardList = parseList2(cfg.award);
        rows.Add(cfg);
    }
}
