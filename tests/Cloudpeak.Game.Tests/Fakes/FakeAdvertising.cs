using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>The advertising SDK as a test drives it: loads wait until the test delivers them; shown adverts keep their listener.</summary>
public sealed class FakeAdvertising : IAdvertising
{
    public List<AdInitConfig> Inits { get; } = new();

    public List<(AdSlot Slot, IRewardVideoLoadListener Listener)> Loads { get; } = new();

    public List<FakeAd> Shown { get; } = new();

    public void Init(AdInitConfig config, Action<bool, string> initNotice)
    {
        Inits.Add(config);
        initNotice(true, "ok");
    }

    public void LoadRewardVideo(AdSlot slot, IRewardVideoLoadListener listener) => Loads.Add((slot, listener));

    /// <summary>Answers the latest load with a ready advert.</summary>
    public FakeAd DeliverLoad()
    {
        var ad = new FakeAd(this);
        Loads[^1].Listener.OnLoaded(ad);
        return ad;
    }

    public sealed class FakeAd(FakeAdvertising network) : IRewardVideoAd
    {
        public IRewardVideoListener? Listener { get; private set; }

        public Func<int, AdPlayAgainReward>? PlayAgain { get; private set; }

        public void Show(IRewardVideoListener listener, Func<int, AdPlayAgainReward> playAgain)
        {
            Listener = listener;
            PlayAgain = playAgain;
            network.Shown.Add(this);
        }
    }
}
