/*
 * Polls on a timer until the ad SDK is ready, requests one rewarded video, and plays it through
 * StartManager once it has loaded, with a tip as its reward callback.
 */
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>A developer's look at the rewarded video: as soon as a video has loaded, an advert button is "pressed".</summary>
internal static class RewardVideoPreview
{
    public const string RewardTip = "奖励已发放";

    [Preview("RewardVideo")]
    internal static void Preview()
    {
        var ads = GameAdManager.Instance;
        ads.InitSdk();
        // Set with the first request, so ticks that still find no loaded ad do not call
        // LoadRewardAd again.
        var asked = false;
        Timer? poll = null;
        poll = TimerManager.Instance.AddTimer(
            () =>
            {
                if (!ads.sdkReady)
                {
                    return;
                }

                if (ads.rewardVideoAdExample.rewardAd == null)
                {
                    if (!asked)
                    {
                        asked = true;
                        ads.LoadRewardAd();
                    }

                    return;
                }

                // Removed before playing, so a later tick cannot start the video twice.
                poll = TimerManager.Instance.RemoveTimer(poll);
                StartManager.Instance?.PlayAwardAds(() => AlertTips.Show(RewardTip));
            },
            0.1f,
            -1);
    }
}
