using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;
using Timer = Cloudpeak.Game.Shell.Timer;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// A developer's look at the rewarded video (--preview-advert): as soon as a video has loaded, an
/// advert button is "pressed", and the reward shows a toast.
/// </summary>
internal static class RewardVideoPreview
{
    public const string RewardTip = "奖励已发放";

    public static void Start()
    {
        var ads = GameAdManager.Instance;
        ads.InitSdk();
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

                poll = TimerManager.Instance.RemoveTimer(poll);
                StartManager.Instance?.PlayAwardAds(() => AlertTips.Show(RewardTip));
            },
            0.1f,
            -1);
    }
}
