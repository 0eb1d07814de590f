using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The glue to the advertising SDK: holds the loaded video and turns the SDK's notices, which may
/// come from any thread, into the few fields of <see cref="GameAdManager"/> the main loop reads.
/// </summary>
public sealed class RewardVideoAdExample : IRewardVideoLoadListener, IRewardVideoListener
{
    private readonly GameAdManager manager;
    private volatile IRewardVideoAd? loaded;

    public RewardVideoAdExample(GameAdManager manager)
    {
        this.manager = manager;
    }

    /// <summary>The loaded rewarded video, or none.</summary>
    public IRewardVideoAd? rewardAd
    {
        get => loaded;
        set => loaded = value;
    }

    /// <summary>Attaches the listeners and shows the loaded video.</summary>
    public void Show()
    {
        var ad = loaded;
        ad?.Show(this, count => new AdPlayAgainReward("金币", count + "个"));
    }

    public void OnLoaded(IRewardVideoAd ad) => loaded = ad;

    public void OnLoadError(int code, string message) => Log($"激励视频加载失败 [{code}] {message}");

    public void OnShow(bool playAgain) => Log(playAgain ? "再看一个广告展示" : "激励视频展示");

    public void OnClose() => manager.CloseBackRewardAd();

    public void OnSkip(bool playAgain) => Log("激励视频跳过");

    public void OnComplete(bool playAgain) => Log("激励视频播放完成");

    public void OnError(bool playAgain) => Log("激励视频播放出错");

    public void OnRewardArrived(bool playAgain, bool isValid, int rewardType, string extraInfo)
    {
        Log($"激励视频奖励到达 valid={isValid} type={rewardType}");
        manager.CallBackRewardAd();
    }

    private static void Log(string message) => Platform.Log.Log(message);
}
