using Cloudpeak.Game.Activities;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The two counters every granted advert raises: today's advert count (the daily tasks' `ads`
/// counter) and the lifetime count ("title_adsTimes" of the titles).
/// </summary>
public static class AdsCounters
{
    public static string TodayKey => DailyTaskView.CounterKey(DailyTaskType.ads);

    public const string LifetimeKey = "title_" + nameof(TitleType.adsTimes);

    public static long Today() => DailyTaskView.GetToDayTimes(DailyTaskType.ads);

    public static long Lifetime() => GamePrefs.GetLong(LifetimeKey, 0);

    public static void Add()
    {
        DailyTaskView.AddToDayTimes(DailyTaskType.ads, 1);
        TitlePanel.AddTimes(TitleType.adsTimes, 1);
    }
}
