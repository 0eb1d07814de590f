using Cloudpeak.Game.Activities;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The two counters every granted advert raises: today's advert count (the daily tasks' counter
/// "daily_task_ads" under today's day key) and the lifetime count ("title_adsTimes" of the titles).
/// </summary>
/// <remarks>
/// The daily-task and title screens own these keys; until they exist this is the one place that
/// reads and writes them, with exactly their keys and encodings, so their counts pick up from here.
/// </remarks>
public static class AdsCounters
{
    public static string TodayKey => ServerTimerManager.Instance.GetDayStr("daily_task_" + nameof(DailyTaskType.ads));

    public const string LifetimeKey = "title_" + nameof(TitleType.adsTimes);

    public static long Today() => GamePrefs.GetLong(TodayKey, 0);

    public static long Lifetime() => GamePrefs.GetLong(LifetimeKey, 0);

    public static void Add()
    {
        var today = TodayKey;
        GamePrefs.SetLong(today, GamePrefs.GetLong(today, 0) + 1);
        GamePrefs.SetLong(LifetimeKey, GamePrefs.GetLong(LifetimeKey, 0) + 1);
    }
}
