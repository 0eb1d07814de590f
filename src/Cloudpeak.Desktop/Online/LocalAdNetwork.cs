using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The advertising network's stand-in: it "loads" a rewarded video after a short while and plays it
/// as an overlay in the game window. Like a real SDK it reports from worker threads, so the game's
/// listeners are exercised exactly as they would be.
/// </summary>
internal sealed class LocalAdNetwork : IAdvertising
{
    private readonly Action<Action> post;
    private readonly Func<Node> screenParent;
    private readonly float videoSeconds;
    private readonly TimeSpan loadDelay;
    private readonly Func<TimeSpan, Task> wait;
    private volatile string appId = string.Empty;

    /// <param name="post">The host's main-thread queue; the overlay is built and played there.</param>
    /// <param name="wait">How the load waits: the wall clock unless given (a screenshot run waits on its frames).</param>
    public LocalAdNetwork(Action<Action> post, Func<Node> screenParent, float videoSeconds, TimeSpan? loadDelay = null, Func<TimeSpan, Task>? wait = null)
    {
        this.wait = wait ?? Task.Delay;
        this.post = post;
        this.screenParent = screenParent;
        this.videoSeconds = videoSeconds;
        this.loadDelay = loadDelay ?? TimeSpan.FromSeconds(1.5);
    }

    public void Init(AdInitConfig config, Action<bool, string> initNotice)
    {
        appId = config.AppId;
        _ = Task.Run(() => initNotice(config.AppId.Length > 0, config.AppId.Length > 0 ? "ok" : "缺少应用ID"));
    }

    public void LoadRewardVideo(AdSlot slot, IRewardVideoLoadListener listener)
    {
        if (appId.Length == 0 || slot.SlotId.Length == 0)
        {
            _ = Task.Run(() => listener.OnLoadError(40000, "广告SDK未初始化或缺少广告位ID"));
            return;
        }

        _ = Task.Run(async () =>
        {
            await wait(loadDelay).ConfigureAwait(false);
            listener.OnLoaded(new LocalRewardVideo(this, slot));
        });
    }

    private sealed class LocalRewardVideo : IRewardVideoAd
    {
        private readonly LocalAdNetwork network;
        private readonly AdSlot slot;
        private int shown;

        public LocalRewardVideo(LocalAdNetwork network, AdSlot slot)
        {
            this.network = network;
            this.slot = slot;
        }

        public void Show(IRewardVideoListener listener, Func<int, AdPlayAgainReward> playAgain)
        {
            if (Interlocked.Exchange(ref shown, 1) != 0)
            {
                _ = Task.Run(() => listener.OnError(false));
                return;
            }

            network.post(() => RewardVideoOverlay.Play(network.screenParent(), slot, network.videoSeconds, new Notices(listener)));
        }
    }

    /// <summary>Passes the overlay's moments to the game's listener from a worker thread.</summary>
    private sealed class Notices(IRewardVideoListener listener) : RewardVideoOverlay.IEvents
    {
        public void Shown() => Task.Run(() => listener.OnShow(false));

        public void Finished() => Task.Run(() =>
        {
            listener.OnComplete(false);
            listener.OnRewardArrived(false, true, 0, string.Empty);
        });

        public void Closed() => Task.Run(listener.OnClose);
    }
}
