using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The draws' bookkeeping, per tab t (0-2 the three boxes, 3-5 their weekend versions): free
/// ten-draws, stored advert draws and their recharge clock, today's weekend draws and the pity
/// counters of the rare prizes.
/// </summary>
public sealed partial class MainUIBoxPanel
{
    public const int TabCount = 6;
    public const int const_freeTimes = 5;
    public const int DrawsPerPull = 10;

    /// <summary>The ticket goods of each tab.</summary>
    public static readonly IReadOnlyList<long> goodId = [10001, 10002, 10003, 10001, 10002, 10003];

    // Pity counters beyond this wrap to 0, as a 32-bit counter kept far from overflow.
    private const long PityCeiling = 2147483548;

    private static readonly RunState<Dictionary<long, string>> PityKeys = new(() => new());

    public static bool IsWeekendTab(int t) => t > 2;

    /// <summary>Box 1, 2 or 3 of a tab.</summary>
    public static int BoxOf(int t) => (t % 3) + 1;

    public static int GetFreeNumber(int t) => GamePrefs.GetInt(Key("box_freeNumber", t), const_freeTimes);

    public static void UseFreeNumber(int t) => GamePrefs.SetInt(Key("box_freeNumber", t), GetFreeNumber(t) - 1);

    /// <summary>Seconds until the next advert draw recharges.</summary>
    public static long GetRefreshTime(int t) => RefreshStart(t) + data_system.Instance.boxCdTime - ServerTimerManager.Instance.Now();

    public static void ResetRefreshTime(int t) => GamePrefs.SetLong(Key("box_refresh_time", t), ServerTimerManager.Instance.Now());

    /// <summary>Stored advert draws after recharging one per elapsed period, up to the cap.</summary>
    public static long GetAdsTimes(int t)
    {
        var key = Key("box_ads_times", t);
        var a = GamePrefs.GetLong(key, 5);
        var cap = data_system.Instance.boxAdsNumber;
        var cd = data_system.Instance.boxCdTime;
        while (a < cap && GetRefreshTime(t) <= 0)
        {
            a++;
            GamePrefs.SetLong(key, a);
            GamePrefs.SetLong(Key("box_refresh_time", t), RefreshStart(t) + cd);
        }

        return a;
    }

    public static void UseAdsTimes(int t)
    {
        var a = GetAdsTimes(t);
        if (a == data_system.Instance.boxAdsNumber)
        {
            ResetRefreshTime(t);
        }

        GamePrefs.SetLong(Key("box_ads_times", t), Math.Max(0, a - 1));
    }

    /// <summary>Single draws left today on a weekend tab (ten per ten-draw).</summary>
    public static long GetRemainTimes(int t)
    {
        var limit = data_boxTimes.Instance.cfgs.TryGetValue(t + 1, out var row) ? row.times : 0;
        return Math.Max(0, limit - GamePrefs.GetInt(UseTimesKey(t), 0));
    }

    public static long GetAwardTimes(long index) => GamePrefs.GetLong(PityKey(index), 0);

    public static void SetAwardTimes(long index, long value) => GamePrefs.SetLong(PityKey(index), value);

    /// <summary>Draws left until a pity prize is certain ("再抽{0}次必得").</summary>
    public static long DrawsToPity(BoxCfg row) => Math.Max(0, row.floorTimes - GetAwardTimes(row.index));

    /// <summary>
    /// Whether a drop table can be drawn from: it has entries and the fall-through slot 1. A broken
    /// table is logged and refused before anything is paid.
    /// </summary>
    public static bool CanDraw(Dictionary<long, BoxCfg> dataList, int t)
    {
        if (dataList.Count > 0 && dataList.ContainsKey(1))
        {
            return true;
        }

        Platform.Log.LogError($"data_box类型{t + 1}没有可抽的奖励或缺少位置1，抽奖已取消");
        AlertView.Show(BrokenBoxTip);
        return false;
    }

    /// <summary>
    /// One weighted pick. A rare entry whose pity counter has reached its threshold is taken first;
    /// otherwise the draw covers every weight plus one, and landing in that extra one gives slot 1.
    /// </summary>
    public static BoxCfg GetRandomIndex(Dictionary<long, BoxCfg> dataList)
    {
        foreach (var row in dataList.Values)
        {
            if (row.floorTimes > 0 && GetAwardTimes(row.index) >= row.floorTimes)
            {
                SetAwardTimes(row.index, 0);
                return row;
            }
        }

        long total = 1;
        foreach (var row in dataList.Values)
        {
            total += row.rate;
        }

        var r = Platform.Random.Range(0f, total);
        foreach (var row in dataList.Values)
        {
            if (r <= row.rate)
            {
                if (row.floorTimes > 0)
                {
                    SetAwardTimes(row.index, 0);
                }

                return row;
            }

            r -= row.rate;
        }

        return dataList[1];
    }

    /// <summary>
    /// The ten prizes of one ten-draw as [goods id, count] pairs, weekly placeholders resolved for
    /// <paramref name="week"/>. The pity counters rise by ten before the picks, so a threshold of 30
    /// is met on the first pick of the third ten-draw at the latest.
    /// </summary>
    public static List<IReadOnlyList<long>> DrawTen(Dictionary<long, BoxCfg> dataList, int week, List<BoxCfg>? picked = null)
    {
        foreach (var row in dataList.Values)
        {
            if (row.floorTimes > 0)
            {
                var raised = GetAwardTimes(row.index) + DrawsPerPull;
                SetAwardTimes(row.index, raised >= PityCeiling ? 0 : raised);
            }
        }

        var award = new List<IReadOnlyList<long>>(DrawsPerPull);
        for (var i = 0; i < DrawsPerPull; i++)
        {
            var row = GetRandomIndex(dataList);
            picked?.Add(row);
            award.Add([data_boxWeek.Instance.GetGoodId(row.item[0], week), row.item.Count > 1 ? row.item[1] : 1]);
        }

        return award;
    }

    /// <summary>Today's single draws of a tab, and the daily task counter of its box, rise by ten.</summary>
    public static void CountTenDraw(int t)
    {
        var key = UseTimesKey(t);
        GamePrefs.SetInt(key, GamePrefs.GetInt(key, 0) + DrawsPerPull);
        var type = BoxOf(t) switch { 1 => DailyTaskType.box1, 2 => DailyTaskType.box2, _ => DailyTaskType.box3 };
        DailyTaskView.AddToDayTimes(type, DrawsPerPull);
    }

    private static long RefreshStart(int t)
    {
        // A device clock set back leaves the recharge clock in the future; it counts from now
        // instead, so no draw recharges early and the wait never exceeds one period.
        var key = Key("box_refresh_time", t);
        var start = GamePrefs.GetLong(key, 0);
        var now = ServerTimerManager.Instance.Now();
        if (start > now)
        {
            GamePrefs.SetLong(key, now);
            return now;
        }

        return start;
    }

    private static string UseTimesKey(int t) => ServerTimerManager.Instance.GetDayStr(Key("box_use_times", t));

    private static string Key(string name, int t) => name + t.ToString(CultureInfo.InvariantCulture);

    private static string PityKey(long index)
    {
        var keys = PityKeys.Value;
        if (!keys.TryGetValue(index, out var key))
        {
            key = "box_award_times" + index.ToString(CultureInfo.InvariantCulture);
            keys[index] = key;
        }

        return key;
    }
}
