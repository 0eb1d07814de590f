namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// The advertising mediation SDK. Its notices (initialisation, load, show, reward, close) may arrive
/// on any thread, as a real SDK's do; listeners must only store what they hear.
/// </summary>
public interface IAdvertising
{
    void Init(AdInitConfig config, Action<bool, string> initNotice);

    /// <summary>Loads a rewarded video for the slot; exactly one of the listener's two notices follows.</summary>
    void LoadRewardVideo(AdSlot slot, IRewardVideoLoadListener listener);
}

/// <summary>What the SDK is initialised with.</summary>
public sealed record AdInitConfig(
    string AppId,
    string AppName,
    bool UseMediation,
    bool Debug,
    string LocalMediationConfig,
    bool AllowPersonalisedAds,
    int AgeGroup,
    bool IsPaid);

/// <summary>The rewarded-video slot description.</summary>
public sealed record AdSlot(
    string SlotId,
    string UserId,
    bool Vertical,
    string RewardName,
    int RewardAmount,
    string MediaExtra,
    string ScenarioId,
    bool BiddingNotices,
    bool SurfaceView);

public interface IRewardVideoLoadListener
{
    void OnLoaded(IRewardVideoAd ad);

    void OnLoadError(int code, string message);
}

/// <summary>A loaded rewarded video, shown at most once.</summary>
public interface IRewardVideoAd
{
    /// <param name="playAgain">Asked for the reward of a play-again advert, with the SDK's play-again count.</param>
    void Show(IRewardVideoListener listener, Func<int, AdPlayAgainReward> playAgain);
}

/// <summary>The reward of a play-again advert: a name and an amount text.</summary>
public sealed record AdPlayAgainReward(string RewardName, string RewardAmount);

/// <summary>The notices of a shown advert; <c>playAgain</c> is true for those of a play-again advert.</summary>
public interface IRewardVideoListener
{
    void OnShow(bool playAgain);

    void OnClose();

    void OnSkip(bool playAgain);

    void OnComplete(bool playAgain);

    void OnError(bool playAgain);

    void OnRewardArrived(bool playAgain, bool isValid, int rewardType, string extraInfo);
}
