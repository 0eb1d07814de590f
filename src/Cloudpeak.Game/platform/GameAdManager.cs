using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// Drives the advertising SDK for rewarded videos. A press while no video is ready is counted (at
/// most once per 3 seconds) and the eleventh counted press grants the reward anyway. The SDK's
/// reward notice only raises <see cref="isCallback"/>; the main loop runs the waiting action.
/// </summary>
public sealed class GameAdManager : MySingleton<GameAdManager>
{
    public const string LoadingTip = "广告加载中请稍后再点击";
    public const string LoadingCountTip = "广告加载中请稍后,无响应超过10次可跳过{0}";
    public const string NoNetworkTip = "广告加载失败，请检查网络";

    private static readonly RunState<GameAdManager> Created = new();

    private int callbackFlag;
    private int errorNumber;
    private int reloadFlag;

    public GameAdManager()
    {
        Created.Current = this;
        var settings = Platform.Settings;
        appName = settings.AdAppName;
        httpUrl = settings.AdConfigUrl;
        logEnable = settings.AdLogEnable;
        appId = settings.AdAppId.Trim();
        awardId = settings.AdSlotId.Trim();
        rewardVideoAdExample = new RewardVideoAdExample(this);
    }

    /// <summary>The manager if it exists, without creating it; the frame loop asks every frame.</summary>
    public static GameAdManager? Peek => Created.Current;

    public string appName { get; }

    public string httpUrl { get; }

    public bool logEnable { get; }

    public string appId { get; private set; }

    public string awardId { get; private set; }

    public RewardVideoAdExample rewardVideoAdExample { get; }

    /// <summary>The action waiting for the current advert's reward.</summary>
    public Callback? awardAdsCallback { get; set; }

    /// <summary>A reward is due. Written from the SDK's threads, read and cleared by the main loop.</summary>
    public bool isCallback
    {
        get => System.Threading.Volatile.Read(ref callbackFlag) != 0;
        set => System.Threading.Interlocked.Exchange(ref callbackFlag, value ? 1 : 0);
    }

    /// <summary>Real seconds since start-up at the last show request.</summary>
    public float checkSkipTime { get; private set; }

    /// <summary>Presses while no advert was ready, counted at most once per 3 seconds.</summary>
    public int rewardErrorNumber
    {
        get => System.Threading.Volatile.Read(ref errorNumber);
        private set => System.Threading.Interlocked.Exchange(ref errorNumber, value);
    }

    /// <summary>Real seconds since start-up of the last counted press.</summary>
    public float rewardClickTime { get; private set; }

    /// <summary>Whether the SDK has been initialised with an application id.</summary>
    public bool sdkReady { get; private set; }

    /// <summary>Clears a due reward and says whether there was one; the main loop's hand-off.</summary>
    public bool TakeCallback() => System.Threading.Interlocked.Exchange(ref callbackFlag, 0) != 0;

    public void InitSdk()
    {
        if (appId.Length > 0)
        {
            StartSdk();
            return;
        }

        Platform.Http.Get(httpUrl, result =>
        {
            if (!result.Succeeded)
            {
                Platform.Log.LogWarning("广告配置获取失败: " + (result.Error ?? "HTTP " + result.Status));
                return;
            }

            var parts = result.Body.Trim().Split(' ');
            if (parts.Length != 2 || parts[0].Trim().Length == 0 || parts[1].Trim().Length == 0)
            {
                Platform.Log.LogError("广告配置格式错误");
                return;
            }

            appId = parts[0].Trim();
            awardId = parts[1].Trim();
            StartSdk();
        });
    }

    /// <summary>Loads a rewarded video unless one is ready; without ids it fetches them first.</summary>
    public void LoadRewardAd()
    {
        if (appId.Length == 0)
        {
            InitSdk();
            return;
        }

        if (rewardVideoAdExample.rewardAd == null)
        {
            Platform.Advertising.LoadRewardVideo(Slot(), rewardVideoAdExample);
        }
    }

    /// <summary>A press of an advert button whose action already waits in <see cref="awardAdsCallback"/>.</summary>
    public void ShowRewardAd()
    {
        var now = Now();
        checkSkipTime = now;
        if (rewardVideoAdExample.rewardAd != null)
        {
            rewardVideoAdExample.Show();
            return;
        }

        if (rewardErrorNumber >= 10)
        {
            // A grant in the very first second would be a press left over from the previous run.
            if (now >= 1f)
            {
                checkSkipTime = 0f;
                rewardErrorNumber = 0;
                isCallback = true;
            }
        }
        else if (Platform.Device.IsNetworkReachable)
        {
            if (now - rewardClickTime > 3f)
            {
                rewardErrorNumber += 1;
                rewardClickTime = now;
            }

            var count = rewardErrorNumber;
            AlertTips.Show(count <= 1 ? LoadingTip : string.Format(LoadingCountTip, count - 1));
        }
        else
        {
            AlertTips.Show(NoNetworkTip);
        }

        LoadRewardAd();
    }

    /// <summary>The SDK's reward notice; any thread. One within a second of the show request is spurious.</summary>
    public void CallBackRewardAd()
    {
        if (Now() - checkSkipTime < 1f)
        {
            Platform.Log.Log("激励视频奖励过早，忽略");
            return;
        }

        rewardErrorNumber = 0;
        isCallback = true;
    }

    /// <summary>The advert was closed: drop it; the next one is loaded in the next frame. Any thread.</summary>
    public void CloseBackRewardAd()
    {
        rewardVideoAdExample.rewardAd = null;

        // The SDK may say this from its own thread, and loading is the main thread's work.
        System.Threading.Interlocked.Exchange(ref reloadFlag, 1);
    }

    /// <summary>Starts the load that a close asked for; the main loop's hand-off calls it every frame.</summary>
    public void LoadAfterClose()
    {
        if (System.Threading.Interlocked.Exchange(ref reloadFlag, 0) != 0)
        {
            LoadRewardAd();
        }
    }

    private static float Now() => (float)Platform.Realtime.RealtimeSinceStartup;

    private void StartSdk()
    {
        if (sdkReady)
        {
            return;
        }

        sdkReady = true;
        var config = new AdInitConfig(appId, appName, UseMediation: true, Debug: logEnable, LocalMediationConfig: "{}", AllowPersonalisedAds: false, AgeGroup: 0, IsPaid: false);
        Platform.Advertising.Init(config, (ok, message) => Platform.Log.Log("广告SDK初始化" + (ok ? "成功" : "失败: " + message)));
    }

    private AdSlot Slot() => new(
        awardId,
        UserId: "user123",
        Vertical: true,
        RewardName: "银币",
        RewardAmount: 777,
        MediaExtra: "media_extra",
        ScenarioId: "reward-m-scenarioId",
        BiddingNotices: true,
        SurfaceView: false);
}
