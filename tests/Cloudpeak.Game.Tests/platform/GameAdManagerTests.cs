/*
 * Checks the rewarded advert flow against a fake advertising SDK and a clock that the tests move
 * by hand. PlayAwardAds stores the action to pay and asks GameAdManager to show an advert; a
 * reward notice, or enough counted presses without an advert, marks the reward as due, and a later
 * frame pays it on the main thread. The manager is a singleton that keeps the press count, the
 * loaded advert and the isCallback flag between calls. InitSdk has to come before loading or
 * showing.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Online;

public sealed class GameAdManagerTests
{
    /// <summary>
    /// The clock starts at 100 seconds by default, well past the first second of the app, in which
    /// no reward is granted.
    /// </summary>
    private static ViewHost Booted(double realtime = 100)
    {
        var views = ViewHost.Fresh();
        views.Platform.Realtime.RealtimeSinceStartup = realtime;
        GameAdManager.Instance.InitSdk();
        return views;
    }

    private static string Toast(ViewHost views) => views.ReadText("AlertTips/panel/txt");

    [Fact]
    public void Ten_presses_more_than_3_seconds_apart_count_one_to_ten_and_the_eleventh_grants()
    {
        var views = Booted();
        var paid = 0;
        var toasts = new List<string>();

        // Each step of 3.5 seconds is over the 3 second limit, so every press here counts.
        for (var press = 1; press <= 10; press++)
        {
            views.Start.PlayAwardAds(() => paid++);
            toasts.Add(Toast(views));
            Assert.Equal(press, GameAdManager.Instance.rewardErrorNumber);
            views.Platform.Realtime.Advance(3.5);
        }

        views.Start.PlayAwardAds(() => paid++);
        // Taken before the frame to show that the grant is only marked by the press and paid by
        // the next frame.
        var paidBeforeFrame = paid;
        views.RunFrames(1);

        Assert.Equal(GameAdManager.LoadingTip, toasts[0]);
        // The tip carries the count from before the press: the second press shows 1 and the tenth
        // shows 9, while the first shows the plain loading tip.
        Assert.Equal(Enumerable.Range(1, 9).Select(n => $"广告加载中请稍后,无响应超过10次可跳过{n}"), toasts.Skip(1));
        Assert.Equal(0, paidBeforeFrame);
        Assert.Equal(1, paid);
        // A grant sets the count back to 0, so the next skip needs ten counted presses again.
        Assert.Equal(0, GameAdManager.Instance.rewardErrorNumber);
        Assert.Equal(1, AdsCounters.Today());
        Assert.Equal(1, AdsCounters.Lifetime());
    }

    [Fact]
    public void Presses_3_seconds_or_less_after_the_last_counted_one_do_not_raise_the_count()
    {
        var views = Booted();
        var counts = new List<int>();

        // The wait runs from the last counted press, not from the last press. 103.0 is exactly 3
        // seconds after 100.0 and does not count, 103.1 does, and 106.0 is only 2.9 seconds after
        // that.
        foreach (var at in new[] { 100.0, 101.0, 102.5, 103.0, 103.1, 106.0 })
        {
            views.Platform.Realtime.RealtimeSinceStartup = at;
            views.Start.PlayAwardAds(() => { });
            counts.Add(GameAdManager.Instance.rewardErrorNumber);
        }

        Assert.Equal(new[] { 1, 1, 1, 1, 2, 2 }, counts);
        // The press at 103.1 raised the count to 2 but showed the 1 from before it, and the
        // uncounted press at 106.0 left that text in place.
        Assert.Equal("广告加载中请稍后,无响应超过10次可跳过1", Toast(views));
    }

    [Fact]
    public void Without_network_the_press_is_not_counted_and_the_player_is_told()
    {
        var views = Booted();
        views.Platform.Device.IsNetworkReachable = false;

        views.Start.PlayAwardAds(() => { });

        Assert.Equal(0, GameAdManager.Instance.rewardErrorNumber);
        Assert.Equal(GameAdManager.NoNetworkTip, Toast(views));
        Assert.Single(views.Platform.Advertising.Loads);
    }

    [Fact]
    public void Ten_counted_presses_do_not_grant_in_the_first_second_of_the_app()
    {
        var views = Booted();
        for (var i = 0; i < 10; i++)
        {
            // Called on the manager directly, so no action is waiting and only the flag and the
            // count matter.
            GameAdManager.Instance.ShowRewardAd();
            views.Platform.Realtime.Advance(3.5);
        }

        // Ten presses are already counted, so a grant would be due now if the clock did not read
        // less than a second.
        views.Platform.Realtime.RealtimeSinceStartup = 0.5;
        GameAdManager.Instance.ShowRewardAd();

        Assert.False(GameAdManager.Instance.isCallback);
        Assert.Equal(10, GameAdManager.Instance.rewardErrorNumber);
    }

    /// <summary>
    /// The limit is one second after the show request: 0.5 and 0.99 pay nothing, 1.5 pays once.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(0.99, 0)]
    [InlineData(1.5, 1)]
    public void A_reward_notice_within_a_second_of_the_show_request_is_ignored(double after, int expectedPaid)
    {
        var views = Booted();
        GameAdManager.Instance.LoadRewardAd();
        var ad = views.Platform.Advertising.DeliverLoad();
        var paid = 0;
        views.Start.PlayAwardAds(() => paid++);
        views.Platform.Realtime.Advance(after);

        // The SDK speaks from its own thread, as a real one does.
        var sdk = new System.Threading.Thread(() => ad.Listener!.OnRewardArrived(false, true, 0, string.Empty));
        sdk.Start();
        // Joining makes sure the notice has been handed over before the frames run, so the result
        // does not depend on thread timing.
        sdk.Join();
        views.RunFrames(2);

        Assert.Equal(expectedPaid, paid);
        Assert.Equal(expectedPaid, (int)AdsCounters.Today());
    }

    [Fact]
    public void Two_advert_buttons_pressed_in_turn_run_only_the_second_action()
    {
        var views = Booted();
        GameAdManager.Instance.LoadRewardAd();
        var ad = views.Platform.Advertising.DeliverLoad();
        var ran = new List<string>();

        // There is room for one waiting action only, so the second press replaces the first and a
        // single reward cannot pay twice.
        views.Start.PlayAwardAds(() => ran.Add("first"));
        views.Start.PlayAwardAds(() => ran.Add("second"));
        views.Platform.Realtime.Advance(5);
        ad.Listener!.OnRewardArrived(false, true, 0, string.Empty);
        // More frames than the payment needs, so that a first action paid late would show up as
        // well.
        views.RunFrames(3);

        Assert.Equal(new[] { "second" }, ran);
    }

    [Fact]
    public void A_reward_due_with_no_action_waiting_pays_nothing_and_is_cleared()
    {
        var views = Booted();
        // Sets the flag by hand, since a press would also store an action.
        GameAdManager.Instance.isCallback = true;

        views.RunFrames(1);

        // The flag must be cleared even with nothing to pay, or the next stored action would be
        // paid without an advert.
        Assert.False(GameAdManager.Instance.isCallback);
        Assert.Equal(0, AdsCounters.Today());
    }

    [Fact]
    public void Showing_uses_the_loaded_advert_and_closing_it_loads_the_next()
    {
        var views = Booted();
        GameAdManager.Instance.LoadRewardAd();
        var ad = views.Platform.Advertising.DeliverLoad();

        views.Start.PlayAwardAds(() => { });
        // Counted after the press, so the later difference holds only the load caused by closing.
        var loadsBeforeClose = views.Platform.Advertising.Loads.Count;
        ad.Listener!.OnClose();
        views.RunFrames(1);

        Assert.Same(ad, Assert.Single(views.Platform.Advertising.Shown));
        Assert.Equal(new Cloudpeak.Game.PlatformApi.AdPlayAgainReward("金币", "3个"), ad.PlayAgain!(3));
        // An advert was ready, so the press does not count as one that got no answer.
        Assert.Equal(0, GameAdManager.Instance.rewardErrorNumber);
        Assert.Null(GameAdManager.Instance.rewardVideoAdExample.rewardAd);
        Assert.Equal(loadsBeforeClose + 1, views.Platform.Advertising.Loads.Count);
    }

    [Fact]
    public void A_close_notice_from_the_sdk_thread_drops_the_video_and_the_next_load_starts_on_the_main_thread()
    {
        var views = Booted();
        GameAdManager.Instance.LoadRewardAd();
        var ad = views.Platform.Advertising.DeliverLoad();
        views.Start.PlayAwardAds(() => { });
        var loadsBeforeClose = views.Platform.Advertising.Loads.Count;

        var sdk = new System.Threading.Thread(() => ad.Listener!.OnClose());
        sdk.Start();
        sdk.Join();
        // Read before any frame runs: the used video must be gone as soon as the notice returns,
        // while the new load has to wait for the main thread.
        var dropped = GameAdManager.Instance.rewardVideoAdExample.rewardAd == null;
        var loadsOnTheSdkThread = views.Platform.Advertising.Loads.Count - loadsBeforeClose;
        views.RunFrames(2);

        Assert.True(dropped);
        Assert.Equal(0, loadsOnTheSdkThread);
        Assert.Equal(loadsBeforeClose + 1, views.Platform.Advertising.Loads.Count);
    }

    [Fact]
    public void The_slot_description_and_init_carry_the_account_settings()
    {
        var views = Booted();

        GameAdManager.Instance.LoadRewardAd();

        var init = Assert.Single(views.Platform.Advertising.Inits);
        Assert.Equal(("5318027", "clan", 0, false), (init.AppId, init.AppName, init.AgeGroup, init.IsPaid));
        // The slot is what the load request hands to the SDK, so a setting that is lost on the way
        // shows here.
        var slot = views.Platform.Advertising.Loads[0].Slot;
        Assert.Equal(("953180271", "user123", true, "银币", 777), (slot.SlotId, slot.UserId, slot.Vertical, slot.RewardName, slot.RewardAmount));
        Assert.Equal(("media_extra", "reward-m-scenarioId"), (slot.MediaExtra, slot.ScenarioId));
    }

    [Fact]
    public void With_empty_ids_they_are_fetched_from_the_configuration_endpoint_before_the_first_load()
    {
        var views = ViewHost.Fresh();
        views.Platform.Settings.AdAppId = string.Empty;
        views.Platform.Settings.AdSlotId = string.Empty;
        views.Platform.Realtime.RealtimeSinceStartup = 100;

        GameAdManager.Instance.InitSdk();
        GameAdManager.Instance.LoadRewardAd();
        // Both InitSdk and LoadRewardAd ask for the ids while they are empty, which makes two
        // requests before any answer.
        var fetches = views.Platform.Http.Count("/server/clan/ad");
        // The replacement turns the text into both ids with one space between them and one at each
        // end, so the outer spaces must be ignored.
        views.Platform.Http.Next("/server/clan/ad").Answer(" 777001  \n".Replace("  \n", " 888002 "));
        // The ids are known now, so this call starts a real load instead of another fetch.
        GameAdManager.Instance.LoadRewardAd();

        Assert.Equal(2, fetches);
        Assert.Equal("777001", Assert.Single(views.Platform.Advertising.Inits).AppId);
        Assert.Equal("888002", Assert.Single(views.Platform.Advertising.Loads).Slot.SlotId);
    }

    /// <summary>
    /// The cases are one id, three ids, two ids with a double space between them, and an empty
    /// body. The double space is refused too, so the separator is exactly one space.
    /// </summary>
    [Theory]
    [InlineData("777001")]
    [InlineData("777001 888002 999003")]
    [InlineData("777001  888002")]
    [InlineData("")]
    public void A_configuration_answer_without_exactly_two_ids_leaves_the_sdk_alone(string body)
    {
        var views = ViewHost.Fresh();
        views.Platform.Settings.AdAppId = string.Empty;
        views.Platform.Settings.AdSlotId = string.Empty;

        GameAdManager.Instance.InitSdk();
        views.Platform.Http.Next("/server/clan/ad").Answer(body);
        GameAdManager.Instance.LoadRewardAd();

        Assert.Empty(views.Platform.Advertising.Inits);
        Assert.Empty(views.Platform.Advertising.Loads);
        Assert.Equal(string.Empty, GameAdManager.Instance.appId);
    }
}
