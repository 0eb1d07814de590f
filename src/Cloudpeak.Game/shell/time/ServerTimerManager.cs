using System.Globalization;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The game's one clock, in whole seconds since the Unix epoch. After login "now" is the server's
/// time stamp advanced by the real time the app has run since (background included), so moving the
/// device clock during play changes nothing; before login the device clock answers.
/// Calendar dates are local to the device's zone, and every day begins at local midnight.
/// </summary>
public sealed class ServerTimerManager : MySingleton<ServerTimerManager>
{
    public const long DaySeconds = 86400;
    public const long WeekSeconds = 7 * DaySeconds;

    private readonly HashSet<string> dayStrDic = new();
    private readonly Dictionary<string, (int Day, string Key)> todayKeys = new();

    /// <summary>The time stamp received at login; 0 until then.</summary>
    public long serverTime { get; private set; }

    /// <summary>Real seconds since start-up at the moment <see cref="serverTime"/> was received.</summary>
    public double clientStartUpTime { get; private set; }

    /// <summary>Local midnight of the day the save was created, once known.</summary>
    public long createDayTime { get; private set; }

    public long Now()
    {
        if (serverTime <= 0)
        {
            return GetClientTimeStamp();
        }

        var elapsed = (float)(Platform.Realtime.RealtimeSinceStartup - clientStartUpTime);
        return serverTime + (long)elapsed;
    }

    public void SetServerTime(long time)
    {
        serverTime = time;
        clientStartUpTime = Platform.Realtime.RealtimeSinceStartup;
    }

    /// <summary>Whole seconds from the epoch to the device clock, truncated toward zero.</summary>
    public long GetClientTimeStamp()
    {
        var ticks = Platform.DeviceClock.UtcNow.UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks;
        return ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>The local date-time of <see cref="Now"/>.</summary>
    public DateTime GetNowDateTime() => ToLocal(Now());

    /// <summary>The same local clock time <paramref name="lastDay"/> days ago.</summary>
    public DateTime GetLastDateTime(int lastDay) => ToLocal(Now() - (lastDay * DaySeconds));

    /// <summary>
    /// The key under which today's value of a once-a-day counter lives, such as "2024_3_5_shopBuy".
    /// The base name remembers the day key it last gave; the first call of a new day deletes the
    /// previous day's key, so yesterday's counter is gone.
    /// </summary>
    public string GetDayStr(string name)
    {
        // Counters read every work period ask again and again: today's answer is kept per name.
        var date = GetNowDateTime();
        var day = (date.Year * 10000) + (date.Month * 100) + date.Day;
        if (todayKeys.TryGetValue(name, out var known) && known.Day == day)
        {
            return known.Key;
        }

        var key = DayKeyOf(date, name);
        todayKeys[name] = (day, key);
        return key;
    }

    public void Set_LastLoginTime() => GamePrefs.SetLongAtFlush("LastLoginTime", Now());

    public long Get_LastLoginTime() => GamePrefs.GetLong("LastLoginTime", 0);

    /// <summary>The time stamp of local midnight of the day that contains <paramref name="time"/>.</summary>
    public long GetParseDayTimeStamp(long time)
    {
        var midnight = ToLocal(time).Date;
        var zone = Platform.DeviceClock.LocalZone;

        // Where daylight time skips midnight this offset is the one before the jump, which names the
        // first moment of the day that does exist. Where the clock is set back over midnight, the
        // day begins at the first of the two midnights: the one with the larger offset.
        var offset = zone.IsAmbiguousTime(midnight) ? zone.GetAmbiguousTimeOffsets(midnight).Max() : zone.GetUtcOffset(midnight);
        return (new DateTimeOffset(midnight, offset).UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks) / TimeSpan.TicksPerSecond;
    }

    /// <summary>Seconds since local midnight of the day the save was created; day n begins at (n - 1) days.</summary>
    public long GetSinceCreateTime()
    {
        if (createDayTime == 0)
        {
            var createTime = CreateTime();

            // Before the save has a creation time there is no creation day to remember.
            if (createTime <= 0)
            {
                return Now() - GetParseDayTimeStamp(createTime);
            }

            createDayTime = GetParseDayTimeStamp(createTime);
        }

        return Now() - createDayTime;
    }

    /// <summary>The week of play: 0 at the second of creation, 1 during the first week, 2 in the second, ...</summary>
    public int GetWeek()
    {
        var weeks = (float)(Now() - CreateTime()) / (float)WeekSeconds;
        return (int)MathF.Ceiling(weeks);
    }

    // GameModel keeps the player's creation time under this save key; reading the key gives the same value.
    private static long CreateTime() => GamePrefs.GetLong("createTime", 0);

    private static DateTime ToLocal(long unixSeconds)
    {
        var utc = DateTimeOffset.UnixEpoch.AddSeconds(unixSeconds);
        return TimeZoneInfo.ConvertTime(utc, Platform.DeviceClock.LocalZone).DateTime;
    }

    /// <summary>
    /// Today's key of a counter kept somewhere else than this save (inside a cloud copy): the same
    /// name <see cref="GetDayStr"/> gives, without its bookkeeping in the save.
    /// </summary>
    public string TodayKey(string name) => KeyOf(GetNowDateTime(), name);

    private static string KeyOf(DateTime date, string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{date.Year}_{date.Month}_{date.Day}_{name}");

    private string DayKeyOf(DateTime date, string name)
    {
        var key = KeyOf(date, name);
        if (dayStrDic.Contains(key))
        {
            return key;
        }

        var older = GamePrefs.GetString(name, string.Empty);
        if (older.Length > 0 && older != key)
        {
            GamePrefs.DeleteKey(older);
        }

        GamePrefs.SetString(name, key);
        dayStrDic.Add(key);
        return key;
    }
}
