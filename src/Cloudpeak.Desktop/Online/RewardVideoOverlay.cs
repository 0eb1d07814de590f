using System.Globalization;
using System.Numerics;
using Cloudpeak.Art;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// The stand-in rewarded "video": a short ink scene (mist drifting over peaks, a crane crossing)
/// above a framed bar that fills while the seconds count down; once it has played through the
/// reward is earned and it can be closed.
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
    private Image crane = null!;
    private Sprite[] wingbeat = [];
    private float flap;

    /// <summary>The scene inside the frame, the size of the "Advert/sky" layer.</summary>
    private static readonly Vector2 SceneSize = new(680f, 560f);

    /// <summary>Seconds per frame of the crane's wingbeat.</summary>
    private const float FlapFrame = 0.14f;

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
        // One column from the top: title, the scene in its frame, the reward, the bar and its
        // countdown, then the close button once the video is done (so nothing above it moves).
        root.ChildLayout = new VerticalLayout { Padding = new Padding(0f, 0f, 0f, 190f), Spacing = 22f, Alignment = TextAnchor.UpperCenter };
        var backdrop = root.AddChild(new Image("bg") { Color = Color.FromHex("0B1614"), IgnoreLayout = true });
        backdrop.Stretch();

        var title = ViewKit.Label(root, "titleTxt", "云岫仙宗 · 仙缘广告", ViewKit.TitleSize, Vector2.Zero, new Vector2(640f, 64f), color: ViewKit.Gold);
        title.Wrap = false;

        var rim = root.AddChild(new Image("rim") { Color = ViewKit.Gold.WithAlpha(0.7f), RaycastTarget = false });
        rim.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SceneSize.X + 8f, SceneSize.Y + 8f));
        var crane = Scene(rim, seconds);

        var reward = ViewKit.Label(root, "rewardTxt", $"观看完整视频可获得奖励（{slot.RewardName}×{slot.RewardAmount}）", ViewKit.SmallSize, Vector2.Zero, new Vector2(640f, 44f), color: ViewKit.Jade);
        reward.Wrap = false;
        reward.MinFontSize = 20f;

        // The bar sits in a gold frame of its own, clear of every line of text.
        var frame = root.AddChild(new Image("barFrame") { Color = ViewKit.Gold.WithAlpha(0.8f), RaycastTarget = false });
        frame.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(608f, 30f));
        var track = frame.AddChild(new Image("barBg") { Color = ViewKit.Ink, RaycastTarget = false });
        track.Stretch(3f, 3f, 3f, 3f);
        var bar = track.AddChild(new Image("bar") { Color = ViewKit.Jade, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false });
        bar.Stretch(2f, 2f, 2f, 2f);

        var countdown = ViewKit.Label(root, "countdownTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 48f), color: ViewKit.Paper);
        countdown.Wrap = false;

        var close = ViewKit.JadeButton(root, "closeBtn", "关闭", Vector2.Zero, new Vector2(260f, 88f));
        close.SetActive(false);

        var overlay = root.AddBehaviour<RewardVideoOverlay>();
        overlay.seconds = seconds;
        overlay.events = events;
        overlay.countdown = countdown;
        overlay.bar = bar;
        overlay.closeBtn = close;
        overlay.crane = crane;
        overlay.wingbeat = ArtNames.CraneFrames.Select(EngineResources.Sprites.GetSprite).ToArray();
        close.OnClick.AddListener(overlay.Close);
        overlay.Refresh();
        events.Shown();
        return root;
    }

    /// <summary>
    /// The ink scene: the far peaks under a dawn sun, mist drifting across at several speeds, the
    /// near cliffs sliding a little for depth, and a crane crossing between them while the video runs.
    /// </summary>
    private static Image Scene(Node rim, float seconds)
    {
        var sky = rim.AddChild(new Image("sky") { SpriteName = "Advert/sky", RaycastTarget = false, ClipChildren = true });
        sky.Stretch(4f, 4f, 4f, 4f);
        for (var i = 0; i < 3; i++)
        {
            Mist(sky, "farMist" + i, new Vector2(-330f + (i * 290f), 40f - (i * 60f)), 0.5f, 9f + (i * 3f));
        }

        var peaks = sky.AddChild(new Image("peaks") { SpriteName = "Advert/peaks", RaycastTarget = false });
        peaks.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(900f, SceneSize.Y));
        peaks.DoMoveBy(new Vector2(-(900f - SceneSize.X), 0f), MathF.Max(seconds, 1f) * 1.2f).SetEase(Ease.InOutSine);

        // The crane flies in from the left, rising a little as it crosses the gap between the cliffs.
        var crane = sky.AddChild(new Image("crane") { SpriteName = ArtNames.CraneFrames[0], RaycastTarget = false });
        crane.Place(new Vector2(0f, 0.5f), new Vector2(-200f, 40f), new Vector2(150f, 105f));
        crane.DoMoveBy(new Vector2(SceneSize.X + 260f, 90f), MathF.Max(seconds, 1f)).SetEase(Ease.Linear);

        for (var i = 0; i < 2; i++)
        {
            Mist(sky, "nearMist" + i, new Vector2(-400f + (i * 480f), -190f + (i * 30f)), 0.75f, 7f + (i * 2f));
        }

        return crane;
    }

    private static void Mist(Node sky, string name, Vector2 from, float alpha, float drift)
    {
        var band = sky.AddChild(new Image(name) { SpriteName = "Advert/mist", Color = Color.White.WithAlpha(alpha), RaycastTarget = false });
        band.Place(new Vector2(0.5f, 0.5f), from, new Vector2(520f, 120f));
        // Drifts slowly one way and back, each band at its own pace.
        band.DoMoveBy(new Vector2(240f, 0f), drift).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update(float deltaTime)
    {
        flap += deltaTime;
        crane.Sprite = wingbeat[(int)(flap / FlapFrame) % wingbeat.Length];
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
