/*
 * Tests how ServerTimerManager tells the time, names day keys and measures spans since the
 * account's creation. A test gets a fresh TestPlatform, moves its device clock or its real-time
 * counter by hand, and reads ServerTimerManager.Instance after that. Until SetServerTime is
 * called, time comes from the device clock; from then on it is the server's value plus the real
 * time elapsed, so the two sources are moved separately to show which one counts. Day keys and
 * creation time live in GamePrefs, which tests carry over to a new run with Save and then Restart.
 */
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class ServerTimerManagerTests
{
    // The fakes' device zone is UTC+8; local times below are written in it.
    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    /// <summary>
    /// Replaces the platform and sets the device clock to a local time in Zone. Call it before
    /// touching ServerTimerManager or GamePrefs, because it starts from a fresh platform. The hour
    /// defaults to noon, well away from either midnight.
    /// </summary>
    private static TestPlatform At(int year, int month, int day, int hour = 12, int minute = 0, int second = 0)
    {
        var platform = TestPlatform.Fresh();
        platform.DeviceClock.UtcNow = new DateTimeOffset(year, month, day, hour, minute, second, Zone);
        return platform;
    }

    /// <summary>
    /// Unix seconds of a local time in Zone. With no hour it gives local midnight: Stamp(2024, 3,
    /// 5) is 16:00 UTC on 4 March.
    /// </summary>
    private static long Stamp(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        new DateTimeOffset(year, month, day, hour, minute, second, Zone).ToUnixTimeSeconds();

    [Fact]
    public void Now_follows_the_device_clock_until_server_time_arrives_and_then_only_real_time()
    {
        var platform = At(2024, 3, 5, 10);
        var clock = ServerTimerManager.Instance;
        Assert.Equal(Stamp(2024, 3, 5, 10), clock.Now());
        platform.DeviceClock.Advance(90);
        Assert.Equal(Stamp(2024, 3, 5, 10) + 90, clock.Now());

        // The counter starts at a value other than zero, so the test shows that elapsed time is
        // measured from the moment SetServerTime is called and not from startup.
        platform.Realtime.RealtimeSinceStartup = 12.25;
        clock.SetServerTime(1_800_000_000);
        Assert.Equal(1_800_000_000, clock.Now());

        // The device clock goes back five days while real time gains 2.7 seconds. The result rises
        // by 2: the device clock no longer counts, and the fraction is cut off, not rounded up to
        // 3.
        platform.DeviceClock.Advance(-5 * 86400);
        platform.Realtime.Advance(2.7);
        Assert.Equal(1_800_000_002, clock.Now());

        // The fraction is kept between calls: 3602.7 seconds have now passed since the server time
        // was set, which gives 3602.
        platform.Realtime.Advance(3600);
        Assert.Equal(1_800_003_602, clock.Now());
    }

    [Fact]
    public void Device_clock_time_stamps_truncate_toward_zero()
    {
        var platform = At(2024, 3, 5, 10);
        // At 0.999 seconds past the full second, rounding to nearest would give the next one;
        // truncation keeps 10:00:00.
        platform.DeviceClock.Advance(0.999);
        Assert.Equal(Stamp(2024, 3, 5, 10), ServerTimerManager.Instance.GetClientTimeStamp());
    }

    [Fact]
    public void Moving_the_device_clock_after_login_does_not_change_the_day_key()
    {
        var platform = At(2024, 3, 5, 10);
        var clock = ServerTimerManager.Instance;
        clock.SetServerTime(Stamp(2024, 3, 5, 23, 0));

        // Real time stands still here, so the clock must stay at 23:00 on the 5th although the
        // device now says the 8th.
        platform.DeviceClock.Advance(3 * 86400);
        Assert.Equal("2024_3_5_sign", clock.GetDayStr("sign"));
        Assert.Equal(new DateTime(2024, 3, 5, 23, 0, 0), clock.GetNowDateTime());
    }

    [Fact]
    public void At_midnight_the_day_key_changes_and_the_previous_days_key_is_deleted()
    {
        var platform = At(2024, 3, 5, 23, 59, 59);
        var clock = ServerTimerManager.Instance;
        // Hands the clock over to real time at the very same second, so that the one-second
        // advance below is what crosses midnight.
        clock.SetServerTime(clock.Now());

        var yesterday = clock.GetDayStr("sign");
        Assert.Equal("2024_3_5_sign", yesterday);
        // The day key is itself a save key, under which callers keep that day's value. The save
        // also holds the current day key under the plain name "sign", which is how the old one can
        // be found and deleted later.
        GamePrefs.SetLong(yesterday, 1);
        Assert.Equal(yesterday, GamePrefs.GetString("sign", string.Empty));

        platform.Realtime.Advance(1);
        var today = clock.GetDayStr("sign");

        Assert.Equal("2024_3_6_sign", today);
        // The deletion has to show both through GamePrefs and in the platform's own store.
        Assert.False(GamePrefs.HasKey(yesterday));
        Assert.False(platform.Prefs.HasKey(yesterday));
        Assert.Equal(today, platform.Prefs.GetString("sign", string.Empty));
        // Nothing is stored under the new key yet, so a daily value starts again from its default.
        Assert.Equal(0, GamePrefs.GetLong(today, 0));
    }

    [Fact]
    public void A_restart_on_a_new_day_deletes_the_key_left_from_the_last_run()
    {
        var platform = At(2024, 3, 5, 20);
        // Save must come before Restart, so that the count and the record of its day key are there
        // for the next run.
        GamePrefs.SetInt(ServerTimerManager.Instance.GetDayStr("shopBuy"), 3);
        GamePrefs.Save();

        var next = platform.Restart();
        // The game was not run on the 6th. The key to delete therefore has to come from the save;
        // working it out as "yesterday" would miss the one from the 5th.
        next.DeviceClock.UtcNow = new DateTimeOffset(2024, 3, 7, 9, 0, 0, Zone);

        Assert.Equal("2024_3_7_shopBuy", ServerTimerManager.Instance.GetDayStr("shopBuy"));
        Assert.False(next.Prefs.HasKey("2024_3_5_shopBuy"));
    }

    [Fact]
    public void The_same_day_asks_the_save_only_once()
    {
        var platform = At(2024, 3, 5);
        var clock = ServerTimerManager.Instance;

        var first = clock.GetDayStr("shopBuy");
        var reads = platform.Prefs.ReadCount;
        // Changes the record behind the manager's back. A second call on the same day must neither
        // read it, which ReadCount shows, nor write over it, which the last assertion shows.
        platform.Prefs.SetString("shopBuy", "tampered");

        Assert.Equal(first, clock.GetDayStr("shopBuy"));
        Assert.Equal(reads, platform.Prefs.ReadCount);
        Assert.Equal("tampered", platform.Prefs.GetString("shopBuy", string.Empty));
    }

    /// <summary>
    /// The key is looked up in the save as an exact string, so "2025_01_05_name" would be a
    /// different key and lose the day's value.
    /// </summary>
    [Theory]
    [InlineData(2025, 1, 5, "2025_1_5_name")]
    [InlineData(2025, 11, 15, "2025_11_15_name")]
    [InlineData(2024, 2, 29, "2024_2_29_name")]
    public void Day_keys_have_no_zero_padding(int year, int month, int day, string expected)
    {
        At(year, month, day);
        Assert.Equal(expected, ServerTimerManager.Instance.GetDayStr("name"));
    }

    [Fact]
    public void The_local_day_starts_at_local_midnight_not_at_utc_midnight()
    {
        // 07:30 local on the 5th is still the 4th in UTC.
        At(2024, 3, 5, 7, 30);
        var clock = ServerTimerManager.Instance;

        Assert.Equal("2024_3_5_sign", clock.GetDayStr("sign"));
        // 07:30 local is 23:30 UTC on the 4th, so a day cut at UTC midnight would begin on the
        // wrong date. The last second of the 5th must lead to the same midnight.
        Assert.Equal(Stamp(2024, 3, 5), clock.GetParseDayTimeStamp(clock.Now()));
        Assert.Equal(Stamp(2024, 3, 5), clock.GetParseDayTimeStamp(Stamp(2024, 3, 5, 23, 59, 59)));
        // Going back two days keeps the time of day: 07:30 on the 5th becomes 07:30 on the 3rd.
        Assert.Equal(new DateTime(2024, 3, 3, 7, 30, 0), clock.GetLastDateTime(2));
    }

    [Fact]
    public void Days_begin_at_local_midnight_in_daylight_time_and_on_the_day_the_clock_jumps()
    {
        // Daylight time (UTC-2) from 00:00 on 4 November, when the clock jumps from 23:59:59 to 01:00.
        var start = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 11, 4);
        // The end date comes earlier in the calendar than the start date, so daylight time runs
        // across the new year and 10 December lies within it.
        var end = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 2, 17);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2030, 12, 31), TimeSpan.FromHours(1), start, end);
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/Dst", TimeSpan.FromHours(-3), "Test", "Test", "Test DST", new[] { rule });
        var platform = TestPlatform.Fresh();
        platform.DeviceClock.LocalZone = zone;
        var summer = TimeSpan.FromHours(-2);
        var clock = ServerTimerManager.Instance;

        // 00:00 does not exist on this day, so its first moment is 01:00 at UTC-2, one second
        // after 23:59:59 at UTC-3.
        Assert.Equal(
            new DateTimeOffset(2018, 11, 4, 1, 0, 0, summer).ToUnixTimeSeconds(),
            clock.GetParseDayTimeStamp(new DateTimeOffset(2018, 11, 4, 12, 0, 0, summer).ToUnixTimeSeconds()));
        // 00:30 at UTC-2 is 23:30 on the 9th at the zone's base offset of UTC-3. Using the base
        // offset in place of the one in force would return the start of the wrong day.
        Assert.Equal(
            new DateTimeOffset(2018, 12, 10, 0, 0, 0, summer).ToUnixTimeSeconds(),
            clock.GetParseDayTimeStamp(new DateTimeOffset(2018, 12, 10, 0, 30, 0, summer).ToUnixTimeSeconds()));

        platform.DeviceClock.UtcNow = new DateTimeOffset(2018, 12, 10, 0, 30, 0, summer);
        Assert.Equal("2018_12_10_sign", clock.GetDayStr("sign"));
    }

    /// <summary>
    /// The offset tells the two passes through the first hour apart: 00:30 at UTC-4 is 04:30 UTC,
    /// and 00:30 at UTC-5 is 05:30 UTC. All four cases must give 00:00 at UTC-4, which is 04:00
    /// UTC.
    /// </summary>
    [Theory]
    [InlineData(0, 30, -4)]
    [InlineData(0, 30, -5)]
    [InlineData(12, 0, -5)]
    [InlineData(23, 59, -5)]
    public void On_the_day_the_clock_is_set_back_over_midnight_the_day_begins_at_the_first_midnight(int hour, int minute, int offsetHours)
    {
        // Daylight time (UTC-4) ends at 01:00 on 3 November: the clock goes back to 00:00, so that
        // day's first hour happens twice, once at UTC-4 and again at UTC-5.
        var start = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 3, 10);
        var end = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 1, 0, 0), 11, 3);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2030, 12, 31), TimeSpan.FromHours(1), start, end);
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test/BackAtMidnight", TimeSpan.FromHours(-5), "Test", "Test", "Test DST", new[] { rule });
        var platform = TestPlatform.Fresh();
        platform.DeviceClock.LocalZone = zone;
        var time = new DateTimeOffset(2024, 11, 3, hour, minute, 0, TimeSpan.FromHours(offsetHours)).ToUnixTimeSeconds();

        var midnight = ServerTimerManager.Instance.GetParseDayTimeStamp(time);

        Assert.Equal(new DateTimeOffset(2024, 11, 3, 0, 0, 0, TimeSpan.FromHours(-4)).ToUnixTimeSeconds(), midnight);
        // Picking the second midnight, 05:00 UTC, would put the start of the day half an hour
        // after the first case's own time.
        Assert.True(midnight <= time);
    }

    /// <summary>
    /// The week is the elapsed time divided by seven days, rounded up: exactly 7 days is still week
    /// 1, one second more is week 2, and the second of creation itself is week 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(86400, 1)]
    [InlineData(7 * 86400, 1)]
    [InlineData((7 * 86400) + 1, 2)]
    [InlineData(14 * 86400, 2)]
    [InlineData((14 * 86400) + 1, 3)]
    public void Weeks_of_play_count_up_from_the_second_of_creation(long secondsSinceCreation, int week)
    {
        var platform = TestPlatform.Fresh();
        // Creation at 18:00 shows that weeks run from that very second and not from midnight,
        // unlike GetSinceCreateTime.
        var created = Stamp(2024, 3, 5, 18);
        GamePrefs.SetLong("createTime", created);
        platform.DeviceClock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(created + secondsSinceCreation);

        Assert.Equal(week, ServerTimerManager.Instance.GetWeek());
    }

    [Fact]
    public void Time_since_creation_counts_from_midnight_of_the_creation_day()
    {
        var platform = At(2024, 3, 5, 18);
        var clock = ServerTimerManager.Instance;
        GamePrefs.SetLong("createTime", clock.Now());

        // Creation was at 18:00, so 18 hours have already passed since that day's midnight; a day
        // later it is 42.
        Assert.Equal(18 * 3600, clock.GetSinceCreateTime());

        platform.DeviceClock.Advance(86400);
        Assert.Equal((24 + 18) * 3600, clock.GetSinceCreateTime());
    }

    [Fact]
    public void Time_since_creation_asked_before_the_save_has_a_creation_time_is_not_kept()
    {
        At(2024, 3, 5, 18);
        var clock = ServerTimerManager.Instance;
        // Asked while the save has no creation time. If the manager kept the day start it worked
        // out here, the answer below would not be 18 hours.
        clock.GetSinceCreateTime();

        GamePrefs.SetLong("createTime", clock.Now());
        Assert.Equal(18 * 3600, clock.GetSinceCreateTime());
    }

    [Fact]
    public void Last_login_time_is_now_in_the_save()
    {
        var platform = At(2024, 3, 5, 10);
        var clock = ServerTimerManager.Instance;
        Assert.Equal(0, clock.Get_LastLoginTime());

        clock.Set_LastLoginTime();
        GamePrefs.Save();
        // Instance is read again after the restart, so the value asserted below has to come from
        // the save. Before the first Set_LastLoginTime it reads as 0.
        platform.Restart();

        Assert.Equal(Stamp(2024, 3, 5, 10), ServerTimerManager.Instance.Get_LastLoginTime());
    }
}
