using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Daily spending rewards: vouchers spent today earn the rows of today's list, each once a day.
/// The list is chosen once a run, by the sect level the day began at; a run that passes midnight
/// keeps it, while the spending and the taken marks follow the new day.
/// </summary>
public sealed partial class ChargePanel3
{
    private static readonly RunState<List<DailyChargeCfg>> TodayList = new(ChooseList);

    /// <summary>Today's spending rewards, in table order.</summary>
    public static List<DailyChargeCfg> dataList => TodayList.Value;

    public static long GetToDayCharge() => Vouchers.SpentToday();

    /// <summary>Counts vouchers spent today; every voucher spending calls it.</summary>
    public static void AddToDayCharge(long vouchers)
    {
        Vouchers.AddToDayCharge(vouchers);
        GameModel.Instance.Update = true;
    }

    public static bool IsTaken(DailyChargeCfg cfg) => GamePrefs.GetLong(TakenKey(cfg), 0) == 1;

    public static bool CanTake(DailyChargeCfg cfg) => GetToDayCharge() >= cfg.money && !IsTaken(cfg);

    public static bool GetRedPoint() => dataList.Any(CanTake);

    /// <summary>Takes a reached reward once today: marked before it is granted, so a second press pays nothing.</summary>
    public static bool Take(DailyChargeCfg cfg)
    {
        if (!CanTake(cfg))
        {
            return false;
        }

        GamePrefs.SetLong(TakenKey(cfg), 1);
        GameModel.Instance.Update = true;
        AwardView.Show(cfg.awardList, AwardView.DefaultTitle);
        return true;
    }

    private static List<DailyChargeCfg> ChooseList()
    {
        var key = ServerTimerManager.Instance.GetDayStr("currDailyChargeLev");
        var lev = GamePrefs.GetLong(key, 0);
        if (lev == 0)
        {
            lev = GameModel.Instance.clanLev;
            GamePrefs.SetLong(key, lev);
        }

        return data_dailyCharge.Instance.GetList(lev);
    }

    private static string TakenKey(DailyChargeCfg cfg) =>
        ServerTimerManager.Instance.GetDayStr("chargeHasGet" + cfg.id.ToString(CultureInfo.InvariantCulture));
}
