using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Art;

/// <summary>
/// The progress bar of a first start: the art is drawn (or read from the cache) on worker threads
/// while a slim bar at the foot of the screen fills; the game stays visible and usable above it,
/// and anything it asks for meanwhile is drawn at once. The bar only appears when the work takes
/// longer than a moment (a warm cache never shows it) and fades away when every sprite is ready.
/// </summary>
public sealed class ArtLoadingScreen : Behaviour
{
    public const string NodeName = "ArtLoading";
    private const float FadeSeconds = 0.3f;
    private const float ShowAfterSeconds = 0.2f;

    private readonly Task work;
    private readonly Func<(int Done, int Total)> progress;
    private Image? fill;
    private Text? label;
    private float fade = -1f;
    private float elapsed;
    private int shownPercent = -1;

    private ArtLoadingScreen(Task work, Func<(int Done, int Total)> progress)
    {
        this.work = work;
        this.progress = progress;
    }

    /// <summary>Starts drawing <paramref name="names"/> in the background, with the bar on <paramref name="root"/>.</summary>
    public static ArtLoadingScreen Show(Node root, ArtProvider art, IReadOnlyCollection<string> names)
    {
        var done = 0;
        var total = names.Count;
        var work = Task.Run(() => art.Prewarm(names, (d, _) => InterlockedMax(ref done, d)));
        var node = root.AddChild(new Image(NodeName) { SpriteName = "UI/toast", Type = ImageType.Sliced, RaycastTarget = false, Alpha = 0f });
        node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(640f, 96f));
        node.SortingOrder = int.MaxValue / 2;
        var screen = node.AddBehaviour(new ArtLoadingScreen(work, () => (Volatile.Read(ref done), total)));
        screen.Build(node);
        return screen;
    }

    /// <summary>True once every sprite is drawn.</summary>
    public bool IsReady => work.IsCompleted;

    /// <summary>Raised once, on the main thread, when the bar has faded and is gone: the end of start-up's loading.</summary>
    public event Action? Finished;

    protected override void Update(float deltaTime)
    {
        var (done, total) = progress();
        if (fill != null)
        {
            fill.FillAmount = total == 0 ? 1f : done / (float)total;
        }

        var percent = total == 0 ? 100 : done * 100 / total;
        if (label != null && percent != shownPercent)
        {
            shownPercent = percent;
            label.Content = $"灵气凝聚中… {percent}%";
        }

        elapsed += deltaTime;
        if (!work.IsCompleted)
        {
            if (elapsed >= ShowAfterSeconds)
            {
                Node.Alpha = Math.Min(1f, (elapsed - ShowAfterSeconds) / FadeSeconds);
            }

            return;
        }

        if (fade < 0f)
        {
            if (work.Exception != null)
            {
                Cloudpeak.Engine.SceneGraph.Scene.Current?.ExceptionHandler?.Invoke(work.Exception);
            }

            fade = 0f;
        }

        fade += deltaTime;
        Node.Alpha = Math.Min(Node.Alpha, Math.Clamp(1f - (fade / FadeSeconds), 0f, 1f));
        if (fade >= FadeSeconds || Node.Alpha <= 0f)
        {
            Node.Destroy();
            Finished?.Invoke();
            Finished = null;
        }
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        do
        {
            seen = Volatile.Read(ref target);
            if (value <= seen)
            {
                return;
            }
        }
        while (Interlocked.CompareExchange(ref target, value, seen) != seen);
    }

    private void Build(Node node)
    {
        var bar = node.AddChild(new Image("barBg") { SpriteName = "UI/bar_bg", Type = ImageType.Sliced, RaycastTarget = false });
        bar.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -16f), new Vector2(480f, 24f));
        fill = bar.AddChild(new Image("barFill") { SpriteName = "UI/bar_exp", Type = ImageType.Filled, FillAmount = 0f, RaycastTarget = false });
        fill.Stretch(3f, 3f, 3f, 3f);

        label = node.AddChild(new Text("progressTxt")
        {
            Content = "灵气凝聚中… 0%",
            FontSize = 26f,
            Color = Color.FromHex("E9C97A"),
            Alignment = TextAnchor.MiddleCenter,
        });
        label.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(600f, 40f));
    }
}
