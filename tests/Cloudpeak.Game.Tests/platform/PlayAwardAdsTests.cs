/*
 * Checks when a request for a rewarded advert pays out without showing one. A test starts a fresh
 * host with a chosen number of adverts counted for today, calls PlayAwardAds with a reward action,
 * then looks at whether that action ran, whether GameAdManager holds a waiting callback, and what
 * AdsCounters says. A waived advert pays at once and counts as watched; one that is not waived
 * leaves its callback waiting and the counters as they were.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Online;

public sealed class PlayAwardAdsTests
{
    private static ViewHost WithAdsToday(long watched)
    {
        var views = ViewHost.Fresh();
        views.Platform.Realtime.RealtimeSinceStartup = 100;
        // Writes only today's counter and leaves the lifetime one alone, so 31 here plus two
        // waived adverts later reads as 33 today but 2 in the lifetime count.
        GamePrefs.SetLong(AdsCounters.TodayKey, watched);
        return views;
    }

    [Fact]
    public void With_30_adverts_today_the_advert_is_still_shown()
    {
        var views = WithAdsToday(30);
        var paid = 0;

        views.Start.PlayAwardAds(() => paid++);

        Assert.Equal(0, paid);
        Assert.NotNull(GameAdManager.Instance.awardAdsCallback);
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
    }

    [Fact]
    public void From_31_adverts_today_the_reward_is_paid_at_once_counted_and_the_tip_shown_once_per_run()
    {
        var views = WithAdsToday(31);
        var paid = 0;

        views.Start.PlayAwardAds(() => paid++);
        var tip = views.ReadText("AlertView/bg/msgTxt");
        // Closed by hand so that an open alert after the second call could only be a second tip.
        GUIManager.Instance.CloseView("AlertView");
        views.Start.PlayAwardAds(() => paid++);

        Assert.Equal(2, paid);
        Assert.Equal(StartManager.DailyAdsWaivedTip, tip);
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
        Assert.Equal(33, AdsCounters.Today());
        Assert.Equal(2, AdsCounters.Lifetime());
        Assert.Null(GameAdManager.Instance.awardAdsCallback);
    }

    [Fact]
    public void A_launch_day_build_waives_every_advert_with_its_own_tip()
    {
        var views = WithAdsToday(0);
        // The launch-day waiver applies when the build's own app and slot ids equal the
        // advert-free pair; with 0 adverts today the daily limit cannot be the cause.
        views.Platform.Settings.AdAppId = views.Platform.Settings.AdFreeAppId;
        views.Platform.Settings.AdSlotId = views.Platform.Settings.AdFreeSlotId;
        var paid = 0;

        views.Start.PlayAwardAds(() => paid++);

        Assert.Equal(1, paid);
        Assert.Equal(StartManager.LaunchDayTip, views.ReadText("AlertView/bg/msgTxt"));
        Assert.Equal(1, AdsCounters.Today());
        Assert.Empty(views.Platform.Advertising.Shown);
    }

    [Fact]
    public void A_build_without_an_advert_free_pair_waives_nothing_while_its_own_ids_are_still_unknown()
    {
        var views = WithAdsToday(0);
        // The two pairs are equal here as well, yet nothing is waived: matching ids count only
        // when they are known.
        views.Platform.Settings.AdAppId = string.Empty;
        views.Platform.Settings.AdSlotId = string.Empty;
        views.Platform.Settings.AdFreeAppId = string.Empty;
        views.Platform.Settings.AdFreeSlotId = string.Empty;
        var paid = 0;

        views.Start.PlayAwardAds(() => paid++);

        Assert.Equal(0, paid);
        Assert.Equal(0, AdsCounters.Today());
        Assert.NotNull(GameAdManager.Instance.awardAdsCallback);
    }

    [Fact]
    public void Only_one_free_advert_tip_is_shown_in_a_run_whichever_waiver_gave_it()
    {
        var views = WithAdsToday(31);
        views.Start.PlayAwardAds(() => { });
        GUIManager.Instance.CloseView("AlertView");
        views.Platform.Settings.AdAppId = views.Platform.Settings.AdFreeAppId;
        views.Platform.Settings.AdSlotId = views.Platform.Settings.AdFreeSlotId;

        // Back to 0 so that the second waiver comes from the ids and not from the daily limit.
        GamePrefs.SetLong(AdsCounters.TodayKey, 0);
        views.Start.PlayAwardAds(() => { });

        Assert.Equal(1, StartManager.freeAdsTips);
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
    }

    [Fact]
    public void The_daily_count_starts_again_on_a_new_day_while_the_lifetime_count_keeps_growing()
    {
        var views = WithAdsToday(31);
        views.Start.PlayAwardAds(() => { });

        // 86400 seconds is one whole day, so the 32 reached today no longer counts and the next
        // advert is not waived.
        views.Platform.DeviceClock.Advance(86400);
        var paid = 0;
        views.Start.PlayAwardAds(() => paid++);

        Assert.Equal(0, paid);
        Assert.Equal(0, AdsCounters.Today());
        Assert.Equal(1, AdsCounters.Lifetime());
    }
}
