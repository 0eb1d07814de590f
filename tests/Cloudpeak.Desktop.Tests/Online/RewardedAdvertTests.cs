/*
 * Exercises rewarded videos at three levels: the game's advert manager in a booted rig,
 * LocalAdNetwork alone, and RewardVideoOverlay played directly on a scene root. Frames run only
 * when a test asks for them, while the network reports to its listener from worker threads, so the
 * tests alternate between running frames and blocking on a signal. Recorder gathers those reports
 * with their thread ids, and AssertApart checks the overlay's layout.
 */
using System.Collections.Concurrent;
using Cloudpeak.Desktop.Online;
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>The stand-in advertising network and its video overlay, with the game's advert manager on top.</summary>
[Collection(OnlineCollection.Name)]
public sealed class RewardedAdvertTests
{
    /// <summary>
    /// The first value is the advert id that the manager also receives from the configuration
    /// endpoint in the rig test.
    /// </summary>
    private static readonly AdSlot Slot = new("953180271", "user123", true, "银币", 777, "media_extra", "reward-m-scenarioId", true, false);

    [Fact]
    public async Task An_advert_button_fetches_the_ids_plays_the_video_and_pays_once_on_the_main_thread()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        var ads = GameAdManager.Instance;
        rig.RunUntil(() => ads.sdkReady, "the advert ids from the configuration endpoint");
        ads.LoadRewardAd();
        rig.RunUntil(() => ads.rewardVideoAdExample.rewardAd != null, "a loaded video");

        // Read after the awaited start, since the test may resume on another thread; from here on,
        // the frames run on this one.
        var mainThread = Environment.CurrentManagedThreadId;
        var paidOn = new List<int>();
        rig.Start.PlayAwardAds(() => paidOn.Add(Environment.CurrentManagedThreadId));
        rig.RunUntil(() => rig.Shown("RewardVideoOverlay/countdownTxt"), "the video overlay");
        // Read as soon as the overlay is up, while the video is still running and the close button
        // must be hidden.
        var closableAtStart = rig.Shown("RewardVideoOverlay/closeBtn");
        var countdown = rig.Host.ReadText("RewardVideoOverlay/countdownTxt");
        rig.RunUntil(() => paidOn.Count > 0, "the reward");
        // A few more frames give a wrongly repeated payment the chance to appear before the count
        // is checked.
        rig.Host.RunFrames(5);

        Assert.Equal("5318027", ads.appId);
        Assert.Equal("953180271", ads.awardId);
        Assert.False(closableAtStart);
        Assert.Equal("2 秒后可获得奖励", countdown);
        // Comparing with a one-element array checks two things at once: a second payment would add
        // an entry, and a payment from a worker thread would carry another id.
        Assert.Equal(new[] { mainThread }, paidOn);
        Assert.Equal(1, AdsCounters.Today());
        Assert.True(rig.Shown("RewardVideoOverlay/closeBtn"));

        rig.Host.Click("RewardVideoOverlay/closeBtn");
        Assert.False(rig.Shown("RewardVideoOverlay"));
        // After closing, the manager must hold a loaded video again, and getting it must not pay a
        // second time.
        rig.RunUntil(() => ads.rewardVideoAdExample.rewardAd != null, "the next video after closing");
        Assert.Single(paidOn);
    }

    [Fact]
    public void The_network_reports_load_show_reward_and_close_from_worker_threads()
    {
        var host = new HeadlessHost();
        var network = new LocalAdNetwork(host.Scene.Schedule, () => host.Root, videoSeconds: 1f, TimeSpan.FromMilliseconds(10));
        var listener = new Recorder();
        network.Init(new AdInitConfig("5318027", "clan", true, false, "{}", false, 0, false), (_, _) => { });

        network.LoadRewardVideo(Slot, listener);
        // No frame runs while this thread is blocked, so loading has to finish without the scene's
        // help.
        Assert.True(listener.Loaded.Wait(TimeSpan.FromSeconds(5)));
        listener.Ad!.Show(listener, n => new AdPlayAgainReward("金币", n + "个"));
        // The scene stands still while the thread waits, so a frame has to run before blocking on
        // the show notice; otherwise work scheduled on the scene would never be carried out.
        host.RunFrame();
        Assert.True(listener.ShownSignal.Wait(TimeSpan.FromSeconds(5)));
        // 1.1 s takes the one-second video just past its end, where the reward falls due and the
        // close button can be clicked.
        host.RunFor(1.1f);
        Assert.True(listener.Rewarded.Wait(TimeSpan.FromSeconds(5)));
        host.Click("RewardVideoOverlay/closeBtn");
        Assert.True(listener.ClosedSignal.Wait(TimeSpan.FromSeconds(5)));
        // An advert can be shown only once: the second Show on the same object ends in an error
        // notice.
        listener.Ad.Show(listener, n => new AdPlayAgainReward("金币", n + "个"));
        Assert.True(listener.Errored.Wait(TimeSpan.FromSeconds(5)));

        var main = Environment.CurrentManagedThreadId;
        // Comparing the whole sequence checks the order and also that no skip, load error or
        // repeated notice slipped in.
        Assert.Equal(new[] { "loaded", "show", "complete", "reward", "close", "error" }, listener.Events.Select(e => e.Name));
        Assert.All(listener.Events, e => Assert.NotEqual(main, e.Thread));
    }

    [Fact]
    public void The_ink_scene_moves_while_the_bar_fills_and_no_line_of_text_is_covered()
    {
        var host = new HeadlessHost();
        RewardVideoOverlay.Play(host.Root, Slot, 2f, new Silent());
        host.RunFrame();
        var crane = host.Find<Image>("RewardVideoOverlay/rim/sky/crane");
        var (startX, startWing) = (crane.WorldCenter.X, crane.Sprite?.Name);
        // closeBtn is missing from this list and joins it only after the video has ended, when it
        // is on show.
        AssertApart(host, "titleTxt", "rim", "rewardTxt", "barFrame", "countdownTxt");

        host.RunFor(0.3f);
        Assert.True(crane.WorldCenter.X > startX + 20f, $"the crane stayed at {crane.WorldCenter.X} (from {startX})");
        Assert.NotEqual(startWing, crane.Sprite?.Name);
        // 0.3 s of a 2 s video fills about 0.15 of the bar; the range leaves room for the extra
        // frame run earlier.
        Assert.InRange(host.Find<Image>("RewardVideoOverlay/barFrame/barBg/bar").FillAmount, 0.1f, 0.3f);

        host.RunFor(2f);
        // About 2.3 s have passed by now, more than the video's length, so the fill has to stop at
        // exactly 1.
        Assert.Equal(1f, host.Find<Image>("RewardVideoOverlay/barFrame/barBg/bar").FillAmount);
        AssertApart(host, "titleTxt", "rim", "rewardTxt", "barFrame", "countdownTxt", "closeBtn");
    }

    // Each named child of the overlay lies on the screen and shares no pixel with another.
    private static void AssertApart(HeadlessHost host, params string[] names)
    {
        var screen = host.Root.WorldBounds;
        var boxes = names.Select(n => (Name: n, Box: host.Find<Node>($"RewardVideoOverlay/{n}").WorldBounds)).ToList();
        foreach (var (name, box) in boxes)
        {
            // A box equal to its own intersection with the screen lies wholly inside it. Empty
            // boxes are refused first, because they would pass the overlap check without showing
            // anything.
            Assert.True(box.Width > 0f && box.Height > 0f && screen.Intersect(box) == box, $"{name} at {box} is not on the screen {screen}");
            // The ordinal comparison takes each pair once and never a box with itself: barFrame is
            // checked against rim, but rim is not checked against barFrame again.
            foreach (var (other, otherBox) in boxes.Where(b => string.CompareOrdinal(b.Name, name) > 0))
            {
                var overlap = box.Intersect(otherBox);
                // Boxes that merely touch share no area and pass.
                Assert.True(overlap.Width * overlap.Height <= 0f, $"{name} {box} overlaps {other} {otherBox}");
            }
        }
    }

    /// <summary>
    /// Takes the overlay's notices and ignores them, for a test that looks only at the picture.
    /// </summary>
    private sealed class Silent : RewardVideoOverlay.IEvents
    {
        public void Shown()
        {
        }

        public void Finished()
        {
        }

        public void Closed()
        {
        }
    }

    [Fact]
    public void Without_initialisation_or_slot_a_load_fails_with_an_error_notice()
    {
        var host = new HeadlessHost();
        var network = new LocalAdNetwork(host.Scene.Schedule, () => host.Root, 1f, TimeSpan.FromMilliseconds(10));
        var listener = new Recorder();

        // Init has not been called, while the slot is the one that loads in the network test
        // above, so the failure comes from the missing initialisation alone.
        network.LoadRewardVideo(Slot, listener);

        Assert.True(listener.LoadFailed.Wait(TimeSpan.FromSeconds(5)));
        Assert.Null(listener.Ad);
    }

    /// <summary>
    /// Listens to both loading and playing. The network calls it from worker threads while the test
    /// thread reads it, hence the concurrent queue and the waitable signals. Every handler that has
    /// a signal sets it last, so a test that wakes from the wait finds the event already queued.
    /// </summary>
    private sealed class Recorder : IRewardVideoLoadListener, IRewardVideoListener
    {
        public ConcurrentQueue<(string Name, int Thread)> Events { get; } = new();

        public IRewardVideoAd? Ad { get; private set; }

        public ManualResetEventSlim Loaded { get; } = new();

        public ManualResetEventSlim LoadFailed { get; } = new();

        public ManualResetEventSlim Rewarded { get; } = new();

        public ManualResetEventSlim ClosedSignal { get; } = new();

        public ManualResetEventSlim Errored { get; } = new();

        public void OnLoaded(IRewardVideoAd ad)
        {
            // Stored before Loaded is set, so a test may use Ad once its wait on Loaded has
            // succeeded.
            Ad = ad;
            Add("loaded");
            Loaded.Set();
        }

        public void OnLoadError(int code, string message)
        {
            Add("load error");
            LoadFailed.Set();
        }

        public ManualResetEventSlim ShownSignal { get; } = new();

        public void OnShow(bool playAgain)
        {
            Add("show");
            ShownSignal.Set();
        }

        public void OnClose()
        {
            Add("close");
            ClosedSignal.Set();
        }

        public void OnSkip(bool playAgain) => Add("skip");

        /// <summary>
        /// Has no signal of its own: the network reports completion before the reward, so waiting
        /// for Rewarded covers it.
        /// </summary>
        public void OnComplete(bool playAgain) => Add("complete");

        public void OnError(bool playAgain)
        {
            Add("error");
            Errored.Set();
        }

        public void OnRewardArrived(bool playAgain, bool isValid, int rewardType, string extraInfo)
        {
            Add("reward");
            Rewarded.Set();
        }

        /// <summary>
        /// Runs directly inside the handler, so the id recorded is that of the thread the network
        /// called from.
        /// </summary>
        private void Add(string name) => Events.Enqueue((name, Environment.CurrentManagedThreadId));
    }
}
