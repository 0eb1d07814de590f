using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>The boot into the login view, the entry into the game, and the one way every feature shows a rewarded advert.</summary>
public sealed partial class StartManager
{
    public const string DailyAdsWaivedTip = "今日广告累计观看已达到30次，已为您免除今日所有广告，独立游戏开发不易，感谢您的支持！";
    public const string LaunchDayTip = "首发当日免广告，独立游戏开发不易，感谢您的支持！";

    /// <summary>
    /// Whether <see cref="Start"/> initialises the advertising SDK and opens the login view. The
    /// desktop boot does; tests of single screens start without the online services.
    /// </summary>
    public bool OpensLogin { get; init; }

    /// <summary>Opens the main screen once the player has come through the login view with the player state loaded.</summary>
    public void EnterGame()
    {
        // Today's daily tasks follow the sect level the player enters with.
        DailyTaskView.UpdateBaseList();
        if (Templates.Has("Panel/MainUI"))
        {
            GUIManager.Instance.OpenView("MainUI");
        }
        else
        {
            // Until the main screen exists, the boot screen with its clock stands in for it.
            FirstScreen.Build(GUIManager.Instance.UIRoot);
        }

        if (GamePrefs.GetLong("showStory", 0) != 0)
        {
            // A moment later, so that the payout for the time away shows over the main screen.
            TimerManager.Instance.AddTimer(EnterReturning, 0.01f, 1);
        }
        else
        {
            // A new player starts earning at once and is told the story until its first reward is paid.
            StartIdleTimer();
            FightModel.Instance.EnterTask(TaskView.OpeningTaskId, OpeningStoryDone);
        }
    }

    // The opening story ends on the sect map, where its last words point: the mine.
    private static void OpeningStoryDone(int result) => MainUIView.instance?.SelectTab(0);

    // A returning player is paid the time away, starts earning and gets the first advert loaded;
    // a new one loads on the first press.
    private void EnterReturning()
    {
        if (timer != null)
        {
            return;
        }

        OpenOffLineExpView();
        StartIdleTimer();
        GameAdManager.Instance.LoadRewardAd();
    }

    /// <summary>
    /// Shows a rewarded advert and runs <paramref name="callback"/> on the main thread once it has been
    /// watched, or at once when adverts are waived today (31 or more watched) or in a launch-day build.
    /// </summary>
    public void PlayAwardAds(Callback callback)
    {
        if (AdsCounters.Today() > 30)
        {
            ShowFreeAdsTip(DailyAdsWaivedTip);
            AddAdsTimes();
            callback();
            return;
        }

        var ads = GameAdManager.Instance;
        var settings = Platform.Settings;
        var launchDay = settings.AdFreeAppId.Length > 0 && ads.appId == settings.AdFreeAppId && ads.awardId == settings.AdFreeSlotId;
        if (!launchDay)
        {
            ads.awardAdsCallback = callback;
            ads.ShowRewardAd();
            return;
        }

        ShowFreeAdsTip(LaunchDayTip);
        AddAdsTimes();
        callback();
    }

    /// <summary>Counts a granted advert: today's advert counter and the lifetime one. Waived adverts count too.</summary>
    public static void AddAdsTimes() => AdsCounters.Add();

    private void StartOnline()
    {
        GameAdManager.Instance.InitSdk();
        GUIManager.Instance.OpenView(LoginView.ViewName);
    }

    // Frame duty: the reward of a watched advert, and the load after a close, run here on the main thread, a frame after the SDK said so.
    private static void HandOffAdvertReward()
    {
        var ads = GameAdManager.Peek;
        if (ads == null)
        {
            return;
        }

        ads.LoadAfterClose();
        if (!ads.TakeCallback())
        {
            return;
        }

        // Cleared before it runs, so a reward action that starts another advert keeps its new action.
        var callback = ads.awardAdsCallback;
        if (callback != null)
        {
            ads.awardAdsCallback = null;
            AddAdsTimes();
            callback();
        }
    }

    private static void ShowFreeAdsTip(string tip)
    {
        if (freeAdsTips <= 0)
        {
            AlertView.Show(tip);
            freeAdsTips += 1;
        }
    }
}
