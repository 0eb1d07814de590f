using System.Globalization;
using System.Runtime.InteropServices;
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
    private static readonly RunState<List<PityCounter>> PityScratch = new(() => new());
    private static readonly RunState<Weights> WeightScratch = new(() => new());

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

    /// <summary>The entries of the table being drawn, their running weights and the fall-through.</summary>
    private sealed class Weights
    {
        // The table these were made from: a tab draws from one table until it switches, so ten-draws
        // in a row reuse them. Tables are replaced when they change, never edited in place.
        public Dictionary<long, BoxCfg>? Source;
        public int SourceCount;
        public readonly List<BoxCfg> Pity = new();
        public readonly List<BoxCfg> Rows = new();
        public readonly List<long> Running = new();
        public long Total;
        public BoxCfg SlotOne = null!;
    }

    /// <summary>One pity entry of the table being drawn and its counter.</summary>
    private sealed class PityCounter
    {
        public BoxCfg Row = null!;
        public long Count;
        public long Stored;
    }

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
        var pity = ReadPity(dataList);
        var row = Pick(Prepare(dataList), pity);
        WritePity(pity);
        return row;
    }

    /// <summary>
    /// The ten prizes of one ten-draw as [goods id, count] pairs, weekly placeholders resolved for
    /// <paramref name="week"/>. The pity counters rise by ten before the picks, so a threshold of 30
    /// is met on the first pick of the third ten-draw at the latest.
    /// </summary>
    public static List<IReadOnlyList<long>> DrawTen(Dictionary<long, BoxCfg> dataList, int week, List<BoxCfg>? picked = null)
    {
        var award = new List<IReadOnlyList<long>>(DrawsPerPull);
        for (var i = 0; i < DrawsPerPull; i++)
        {
            award.Add(new long[2]);
        }

        DrawTen(dataList, week, award, picked);
        return award;
    }

    /// <summary>
    /// The same into ten pairs the caller keeps (each a long[2]), so that drawing makes no garbage.
    /// The counters are read once and written once per ten-draw.
    /// </summary>
    public static void DrawTen(Dictionary<long, BoxCfg> dataList, int week, List<IReadOnlyList<long>> into, List<BoxCfg>? picked = null)
    {
        var pity = ReadPity(dataList);
        foreach (var counter in pity)
        {
            var raised = counter.Count + DrawsPerPull;
            counter.Count = raised >= PityCeiling ? 0 : raised;
        }

        var weights = Prepare(dataList);
        for (var i = 0; i < DrawsPerPull; i++)
        {
            var row = Pick(weights, pity);
            picked?.Add(row);
            var pair = (long[])into[i];
            var id = row.item[0];
            pair[0] = id > 700 && id < 800 ? data_boxWeek.Instance.GetGoodId(id, week) : id;
            pair[1] = row.item.Count > 1 ? row.item[1] : 1;
        }

        WritePity(pity);
    }

    // The table's entries in order with their running weight totals, made once per draw in lists
    // kept for the purpose.
    private static Weights Prepare(Dictionary<long, BoxCfg> dataList)
    {
        var weights = WeightScratch.Value;
        if (ReferenceEquals(weights.Source, dataList) && weights.SourceCount == dataList.Count)
        {
            return weights;
        }

        weights.Source = dataList;
        weights.SourceCount = dataList.Count;
        weights.Rows.Clear();
        weights.Running.Clear();
        weights.Pity.Clear();
        long running = 0;
        foreach (var row in dataList.Values)
        {
            running += row.rate;
            weights.Rows.Add(row);
            weights.Running.Add(running);
            if (row.floorTimes > 0)
            {
                weights.Pity.Add(row);
            }
        }

        // One more than the sum: a draw into that last one falls through to slot 1.
        weights.Total = running + 1;
        // A table without slot 1 is refused before payment (CanDraw); drawn anyway, it falls to its first entry.
        weights.SlotOne = dataList.GetValueOrDefault(1) ?? weights.Rows[0];
        return weights;
    }

    private static BoxCfg Pick(Weights weights, List<PityCounter> pity)
    {
        for (var i = 0; i < pity.Count; i++)
        {
            var counter = pity[i];
            if (counter.Count >= counter.Row.floorTimes)
            {
                counter.Count = 0;
                return counter.Row;
            }
        }

        // Walking the entries and taking the first whose weight covers what is left of the draw is
        // taking the first whose running total covers the draw; a binary search finds it.
        var r = Platform.Random.Range(0f, weights.Total);
        var running = CollectionsMarshal.AsSpan(weights.Running);
        int low = 0, high = running.Length;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (r <= running[mid])
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        if (low == running.Length)
        {
            return weights.SlotOne;
        }

        var row = weights.Rows[low];
        if (row.floorTimes > 0)
        {
            for (var i = 0; i < pity.Count; i++)
            {
                if (pity[i].Row == row)
                {
                    pity[i].Count = 0;
                }
            }
        }

        return row;
    }

    // The pity entries of a table in its order, with their counters as stored.
    private static List<PityCounter> ReadPity(Dictionary<long, BoxCfg> dataList)
    {
        var pity = PityScratch.Value;
        var used = 0;
        foreach (var row in Prepare(dataList).Pity)
        {
            if (used == pity.Count)
            {
                pity.Add(new PityCounter());
            }

            pity[used].Row = row;
            pity[used].Count = GetAwardTimes(row.index);
            pity[used].Stored = pity[used].Count;
            used++;
        }

        pity.RemoveRange(used, pity.Count - used);
        return pity;
    }

    // Counters change on every draw; their text reaches the store at the frame's flush, which the flag asks for.
    private static void WritePity(List<PityCounter> pity)
    {
        foreach (var counter in pity)
        {
            if (counter.Count != counter.Stored)
            {
                GamePrefs.SetLongAtFlush(PityKey(counter.Row.index), counter.Count);
                GamePrefs.needSave = true;
            }
        }
    }

    public const int RecordLength = 30;

    /// <summary>The goods of a tab's last 30 draws, the newest first.</summary>
    public static List<long> GetRecord(int t) => GamePrefs.GetList(Key("box_record", t));

    /// <summary>Adds a ten-draw's prizes to the front of the tab's record, keeping the last 30.</summary>
    public static void AddRecord(int t, IReadOnlyList<IReadOnlyList<long>> award)
    {
        var record = GetRecord(t);
        for (var i = 0; i < award.Count; i++)
        {
            record.Insert(0, award[i][0]);
        }

        if (record.Count > RecordLength)
        {
            record.RemoveRange(RecordLength, record.Count - RecordLength);
        }

        GamePrefs.SetList(Key("box_record", t), record);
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
