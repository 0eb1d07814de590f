/*
 * Checks what the idle timer does each second while the game runs: it pays the buildings' rates,
 * stamps the last running second and counts running time. The timer tests build a sect with
 * OnScreen, call EnterGame and run the view host for whole seconds. Two more tables cover the time
 * text and the rounding to whole amounts.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Sect;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Shell;

public sealed class IdleTickTests
{
    /// <summary>
    /// The rate is talent / 1000 a second, and a half goes to the even neighbour: 1.5 and 2.5 both
    /// pay 2. Each tick is rounded by itself and carries no fraction over, so three seconds at 2500
    /// pay 6 although 7.5 was earned.
    /// </summary>
    [Theory]
    [InlineData(400, 0)]
    [InlineData(500, 0)]
    [InlineData(1500, 2)]
    [InlineData(2500, 2)]
    [InlineData(3500, 4)]
    public void Each_second_pays_the_rate_rounded_half_to_even(long talent, long perTick)
    {
        var views = OnScreen(new Hero(1001, talent, talent, talent));
        ClanModel.Instance.AddPartner(ClanType.Stone, 1001);
        // A quarter is exact in binary, so the frames add up to whole seconds without drift.
        views.Host.FrameSeconds = 0.25f;
        views.Start.EnterGame();

        views.RunFor(3f);

        Assert.Equal(3 * perTick, GameModel.Instance.stone);
        Assert.Equal(0, GameModel.Instance.drug);
    }

    /// <summary>
    /// With the buff, 450 becomes 0.9 and pays 1, where rounding first would give 0. 250 becomes
    /// 0.5 and still pays 0.
    /// </summary>
    [Theory]
    [InlineData(450, false, 0)]
    [InlineData(450, true, 1)]
    [InlineData(250, true, 0)]
    [InlineData(1250, true, 2)]
    public void The_double_buff_doubles_the_rate_before_it_is_rounded(long talent, bool buff, long perTick)
    {
        var views = OnScreen(new Hero(1001, talent));
        ClanModel.Instance.AddPartner(ClanType.Stone, 1001);
        if (buff)
        {
            GameModel.Instance.AddBuffTime();
        }

        views.Host.FrameSeconds = 0.25f;
        views.Start.EnterGame();

        views.RunFor(2f);

        Assert.Equal(2 * perTick, GameModel.Instance.stone);
    }

    [Fact]
    public void A_tick_stamps_the_last_running_second_and_counts_whole_seconds_of_running_time()
    {
        var views = OnScreen();
        views.Host.FrameSeconds = 0.25f;
        views.Start.EnterGame();
        var entered = ServerTimerManager.Instance.Now();
        // The two clocks are moved apart on purpose: the login stamp follows the device clock, the
        // counter follows the running time.
        views.Platform.DeviceClock.Advance(42);

        // The first refresh of a run counts the time since the app started; later ones the whole
        // seconds since the last refresh, dropping the fraction.
        views.Platform.Realtime.RealtimeSinceStartup = 10.5;
        views.RunFor(2f);
        Assert.Equal(10, HangUpCounter.Seconds);
        // The 3.7 counts as 3 and the later 1.2 as 1, so 10 becomes 13 and then 14, where carrying
        // fractions would reach 15.
        views.Platform.Realtime.Advance(3.7);
        views.RunFor(1f);
        Assert.Equal(13, HangUpCounter.Seconds);
        views.Platform.Realtime.Advance(1.2);
        views.RunFor(1f);
        Assert.Equal(14, HangUpCounter.Seconds);

        Assert.Equal(entered + 42, ServerTimerManager.Instance.Get_LastLoginTime());
        Assert.Single(TimerManager.Instance.timerList, t => t == views.Start.timer);
    }

    [Theory]
    [InlineData(0, "0小时0分0秒")]
    [InlineData(59, "0小时0分59秒")]
    [InlineData(3725, "1小时2分5秒")]
    [InlineData(36000, "10小时0分0秒")]
    [InlineData(43199, "11小时59分59秒")]
    public void Time_is_told_in_hours_minutes_and_seconds_without_leading_zeros(int seconds, string expected) =>
        Assert.Equal(expected, StartManager.GetTimeStr(seconds));

    /// <summary>
    /// The result is an int, so 1e12 is held at int.MaxValue, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-3.5, -4)]
    [InlineData(1e12, int.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void Whole_amounts_round_halves_to_even_and_stay_in_range(double amount, int expected) =>
        Assert.Equal(expected, IdleYield.ToWhole(amount));
}
