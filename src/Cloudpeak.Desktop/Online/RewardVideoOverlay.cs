using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The stand-in rewarded "video": a full-screen panel whose clouds drift and whose bar fills while
/// the seconds count down; once it has played through the reward is earned and it can be closed.
/// </summary>
internal sealed class RewardVideoOverlay : Behaviour
{
    public const string NodeName = "RewardVideoOverlay";

    private float seconds;
    private float played;
    private bool finished;
    private IEvents events = null!;
    private Text countdown = null!;
    private Image bar = null!;
    private Button closeBtn = null!;

    /// <summary>What the overlay tells the network, on the main thread.</summary>
    public interface IEvents
    {
        void Shown();

        void Finished();

        void Closed();
    }

    public static Node Play(Node parent, AdSlot slot, float seconds, IEvents events)
    {
        var root = parent.AddChild(new Node(NodeName));
        root.Stretch();
        root.SortingOrder = StoreScreens.SortingOrder + 10;
        var backdrop = root.AddChild(new Image("bg") { Color = Color.FromHex("0B1614") });
        backdrop.Stretch();

        var rim = root.AddChild(new Image("rim") { Color = ViewKit.Gold.WithAlpha(0.6f), RaycastTarget = false });
        rim.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(688f, 768f));
        var sky = root.AddChild(new Image("sky") { Color = Color.FromHex("16302B"), RaycastTarget = false, ClipChildren = true });
        sky.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(680f, 760f));

        // Bands of mist drift across the frame at different speeds.
        for (var i = 0; i < 5; i++)
        {
            var band = sky.AddChild(new Image("mist" + i) { Color = ViewKit.Mist.WithAlpha(0.08f + (i * 0.03f)), RaycastTarget = false });
            band.Place(new Vector2(0.5f, 0.5f), new Vector2(-520f + (i * 70f), 300f - (i * 150f)), new Vector2(360f + (i * 40f), 18f + (i * 6f)));
            band.DoMoveBy(new Vector2(900f, 0f), 10f + (i * 3f)).SetEase(Ease.InOutSine);
        }

        var ground = sky.AddChild(new Image("ground") { Color = Color.FromHex("0E2622"), RaycastTarget = false });
        ground.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(680f, 150f));
        ground.Pivot = new Vector2(0.5f, 0f);

        var title = ViewKit.Label(sky, "titleTxt", "云岫仙宗 · 仙缘广告", ViewKit.TitleSize, new Vector2(0f, 60f), new Vector2(640f, 70f), color: ViewKit.Gold);
        title.Wrap = false;
        title.DoScale(1.08f, 1.2f).SetEase(Ease.InOutSine);
        var reward = ViewKit.Label(sky, "rewardTxt", $"观看完整视频可获得奖励（{slot.RewardName}×{slot.RewardAmount}）", ViewKit.SmallSize, new Vector2(0f, -30f), new Vector2(640f, 50f), color: ViewKit.Jade);
        reward.Wrap = false;

        var track = root.AddChild(new Image("barBg") { Color = ViewKit.Ink, RaycastTarget = false });
        track.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(600f, 24f));
        var bar = track.AddChild(new Image("bar") { Color = ViewKit.Jade, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false });
        bar.Stretch();

        var countdown = ViewKit.Label(root, "countdownTxt", string.Empty, ViewKit.BodySize, new Vector2(0f, -390f), new Vector2(600f, 50f), color: ViewKit.Paper);
        countdown.Wrap = false;

        var close = ViewKit.JadeButton(root, "closeBtn", "关闭", new Vector2(0f, -500f), new Vector2(260f, 88f));
        close.SetActive(false);

        var overlay = root.AddBehaviour<RewardVideoOverlay>();
        overlay.seconds = seconds;
        overlay.events = events;
        overlay.countdown = countdown;
        overlay.bar = bar;
        overlay.closeBtn = close;
        close.OnClick.AddListener(overlay.Close);
        overlay.Refresh();
        events.Shown();
        return root;
    }

    protected override void Update(float deltaTime)
    {
        if (finished)
        {
            return;
        }

        played += deltaTime;
        if (played >= seconds)
        {
            played = seconds;
            finished = true;
            closeBtn.SetActive(true);
            events.Finished();
        }

        Refresh();
    }

    private void Refresh()
    {
        bar.FillAmount = seconds <= 0f ? 1f : played / seconds;
        var left = (int)MathF.Ceiling(seconds - played);
        countdown.Content = finished ? "奖励已获得，可以关闭" : string.Format(CultureInfo.InvariantCulture, "{0} 秒后可获得奖励", left);
    }

    private void Close()
    {
        Node.Destroy();
        events.Closed();
    }
}
