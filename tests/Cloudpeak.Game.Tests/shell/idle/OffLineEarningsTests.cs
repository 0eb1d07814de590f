/*
 * Checks what a player is paid for time away and what the OffLineExpView report says about it.
 * LeftAgo moves the last login stamp into the past; a test then calls OpenOffLineExpView itself or
 * gets there through EnterGame or an application pause and resume. Payment covers at most eight
 * hours, and seconds under the buff count twice. Results are read from GameModel, HangUpCounter,
 * ClanModel and the alert text.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Shell;

public sealed class OffLineEarningsTests
{
    private const long Hour = 3600;

    private static long Now => ServerTimerManager.Instance.Now();

    // One stone a second in the mine, two herbs a second in the herb field; the demon realm is not open yet.
    private static ViewHost Sect()
    {
        // A talent of 1000 earns one a second. The first figure after the id is for stone, the
        // second for herbs.
        var views = OnScreen(new Hero(1001, 1000), new Hero(1002, 0, 2000));
        ClanModel.Instance.AddPartner(ClanType.Stone, 1001);
        ClanModel.Instance.AddPartner(ClanType.Drug, 1002);
        return views;
    }

    /// <summary>
    /// The buff's end is given relative to the moment of leaving, so a negative offset means it had
    /// already run out, and null leaves the buff as it is.
    /// </summary>
    private static void LeftAgo(long away, long? buffEndsAfterLeaving = null)
    {
        var leftAt = Now - away;
        GamePrefs.SetLong("LastLoginTime", leftAt);
        if (buffEndsAfterLeaving is { } offset)
        {
            GameModel.Instance.buffEndTime = leftAt + offset;
        }
    }

    private static string? Alert(ViewHost views) =>
        GUIManager.Instance.IsOpen(OffLineExpView.ViewName) ? views.Find<Text>("OffLineExpView/bg/msgTxt").PlainText : null;

    /// <summary>
    /// The columns are time away, buff end after leaving, paid and doubled time, stone and herbs.
    /// Three hours with one buffed pay 2 x 3600 + 7200 = 14400 stone. A buff that outlasts the
    /// absence counts up to the return. In the last row the buffed hour still falls within the cap,
    /// so the eight paid hours run from the moment of leaving: 7 + 2 gives nine hours' worth.
    /// </summary>
    public static TheoryData<long, long?, string, string, long, long> Absences => new()
    {
        { 300, null, "0小时5分0秒", "0小时0分0秒", 300, 600 },
        { 3 * Hour, 1 * Hour, "3小时0分0秒", "1小时0分0秒", (2 * 3600) + 7200, (4 * 3600) + (2 * 7200) },
        { 3 * Hour, -10, "3小时0分0秒", "0小时0分0秒", 3 * 3600, 6 * 3600 },
        { 3 * Hour, 5 * Hour, "3小时0分0秒", "3小时0分0秒", 6 * 3600, 12 * 3600 },
        { 30 * Hour, null, "8小时0分0秒", "0小时0分0秒", 8 * 3600, 16 * 3600 },
        { 20 * 365 * 24 * Hour, 1 * Hour, "8小时0分0秒", "1小时0分0秒", 9 * 3600, 18 * 3600 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void An_absence_pays_up_to_the_cap_with_the_buffed_part_doubled(long away, long? buff, string paid, string doubled, long stone, long drug)
    {
        var views = Sect();
        LeftAgo(away, buff);

        views.Start.OpenOffLineExpView();

        Assert.Equal((stone, drug, 0L), (GameModel.Instance.stone, GameModel.Instance.drug, GameModel.Instance.ware));
        var lines = Alert(views)!.Split('\n');
        Assert.Equal(
            [$"离线时长：{paid}", $"双倍时长：{doubled}", $"灵石收益：{stone}", $"灵药收益：{drug}", "妖丹收益：0"],
            lines.Take(5));
        // The counter takes the capped time too, so 30 hours away add 28800 seconds.
        Assert.Equal(Math.Min(away, 8 * Hour), HangUpCounter.Seconds);
    }

    /// <summary>
    /// 299 is one second under the five minutes from which an absence is paid. A negative value
    /// puts the stamp in the future.
    /// </summary>
    [Theory]
    [InlineData(299)]
    [InlineData(-3 * Hour)]
    public void A_short_absence_or_a_clock_set_back_pays_and_shows_nothing_but_the_sect_still_counts_its_periods(long away)
    {
        var views = Sect();
        ClanModel.Instance.AddMakeTime(ClanType.Stone, 700);
        LeftAgo(away);

        views.Start.OpenOffLineExpView();

        Assert.Null(Alert(views));
        Assert.Equal((0L, 0L), (GameModel.Instance.stone, GameModel.Instance.drug));
        Assert.Equal(0, HangUpCounter.Seconds);
        // 600 of the 700 seconds have been worked off, and the unpaid absence has added nothing to
        // the rest.
        Assert.Equal(100, ClanModel.Instance.GetMakeTime(ClanType.Stone));
    }

    /// <summary>
    /// A stamp of 0 and one that is not a number both count as no earlier run. The step ends before
    /// the sect is reached, so the make time stays at 700.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("garbage")]
    public void Nothing_ever_ran_so_nothing_is_paid_and_the_sect_is_not_asked(string lastLogin)
    {
        var views = Sect();
        ClanModel.Instance.AddMakeTime(ClanType.Stone, 700);
        GamePrefs.SetString("LastLoginTime", lastLogin);

        views.Start.OpenOffLineExpView();

        Assert.Null(Alert(views));
        Assert.Equal(0L, GameModel.Instance.stone);
        Assert.Equal(700, ClanModel.Instance.GetMakeTime(ClanType.Stone));
    }

    [Fact]
    public void The_report_says_what_each_building_earned_and_found_and_why_it_earned_less()
    {
        var views = OnScreen(new Hero(1001, 1000, LuckBox: SureBox(BoxA, perDay: 3)), new Hero(1002, 500, LuckBox: SureBox(BoxB)));
        GameModel.Instance.Set_clanLev(2);
        ClanModel.Instance.Set_stoneLev(3);
        ClanModel.Instance.AddPartner(ClanType.Stone, 1001);
        ClanModel.Instance.AddPartner(ClanType.Stone, 1002);
        LeftAgo(10 * Hour);
        // The report prints the buff's end as a clock time, 01:05, so it is set as a fixed moment
        // in UTC+8, 65 minutes after leaving.
        GameModel.Instance.buffEndTime = new DateTimeOffset(2024, 3, 5, 1, 5, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
        // Ten hours of make time go in, yet the second miner reports 48 boxes, which matches one
        // for each ten minutes of the eight paid hours.
        ClanModel.Instance.AddMakeTime(ClanType.Stone, 10 * Hour);

        views.Start.OpenOffLineExpView();

        var report = Alert(views)!;
        // The buffed 1:05 is 3900 seconds, so 28800 + 3900 = 32700 seconds' worth at 1 + 0.5 stone
        // a second gives 49050.
        Assert.StartsWith("离线时长：8小时0分0秒\n双倍时长：1小时5分0秒\n灵石收益：49050\n", report);
        // The first miner found its three boxes of the day early on; the second kept finding.
        Assert.Contains("\n\n灵石矿 2/3人 灵石+49050\n紫金福袋×48、青玉福袋×3\n尚有1个空位\n1名英雄今日福袋已满\n", report);
        // A building without heroes and one that is still locked each get a line with the reason
        // in place of an amount.
        Assert.Contains("\n灵药田 0/2人 无英雄驻守\n", report);
        Assert.Contains("\n妖域 宗门达到宗门6阶开启\n\n", report);
        Assert.Contains("双倍产出已于01:05结束", report);
        Assert.Contains("离线最多计8小时，超出部分无收益", report);
    }

    [Fact]
    public void Coming_back_while_the_login_view_is_up_pays_nothing_then_and_the_entry_pays_all_the_time_since()
    {
        var views = Sect();
        // With showStory at 1 the player counts as returning, so EnterGame will pay the absence.
        GamePrefs.SetLong("showStory", 1);
        LeftAgo(1 * Hour);

        views.Start.OnApplicationPause(true);
        views.Platform.DeviceClock.Advance(600);
        views.Start.OnApplicationPause(false);
        Assert.Equal(0, GameModel.Instance.stone);
        Assert.Null(views.Start.timer);

        views.Platform.DeviceClock.Advance(120);
        views.Start.EnterGame();
        views.RunFrames(1);

        // An hour away, 600 seconds paused and 120 at the login view. The pause and resume before
        // entry must not use up the login stamp, or part of this sum would be lost.
        Assert.Equal(3600 + 600 + 120, GameModel.Instance.stone);
        Assert.NotNull(views.Start.timer);
        Assert.Single(views.Platform.Advertising.Loads);
    }

    [Fact]
    public void Coming_back_to_the_game_pays_the_time_in_the_background()
    {
        var views = Sect();
        views.Host.FrameSeconds = 0.25f;
        views.Start.EnterGame();
        views.RunFor(1f);
        // What the online second paid is set aside, so the check below sees just the two hours in
        // the background.
        var paidOnline = GameModel.Instance.stone;

        views.Start.OnApplicationPause(true);
        views.Platform.DeviceClock.Advance(2 * Hour);
        views.Start.OnApplicationPause(false);

        Assert.Equal(paidOnline + (2 * 3600), GameModel.Instance.stone);
        Assert.StartsWith("离线时长：2小时0分0秒", Alert(views));
    }

    [Fact]
    public void Either_way_into_the_game_starts_one_idle_timer_and_only_a_returning_player_is_paid()
    {
        var fresh = Sect();
        LeftAgo(1 * Hour);
        fresh.Start.EnterGame();
        var timer = fresh.Start.timer;
        // A second entry has to keep the running timer, since two of them would pay each second
        // twice.
        fresh.Start.EnterGame();
        fresh.RunFrames(2);
        Assert.NotNull(timer);
        Assert.Same(timer, fresh.Start.timer);
        // showStory was not set, so the player counts as new and the hour away pays nothing.
        Assert.Equal(0, GameModel.Instance.stone);

        var returning = Sect();
        GamePrefs.SetLong("showStory", 1);
        LeftAgo(1 * Hour);
        returning.Start.EnterGame();
        // For a returning player the timer is not there right after EnterGame; it appears by the
        // end of the next frame.
        Assert.Null(returning.Start.timer);
        returning.RunFrames(1);
        var first = returning.Start.timer;
        returning.Start.EnterGame();
        returning.RunFrames(2);

        Assert.NotNull(first);
        Assert.Same(first, returning.Start.timer);
        // One hour at one stone a second, paid once although EnterGame was called twice.
        Assert.Equal(3600, GameModel.Instance.stone);
        Assert.Single(TimerManager.Instance.timerList, t => t == first);
    }
}
