/*
 * Checks the life of behaviours, the order of work within a frame, the handling of failures and
 * the mapping between window and design. Small private behaviours stand in for real ones: they
 * record, count or forward the calls the scene makes on them. Tick is used where only behaviours
 * matter, and RunFrame where scheduled work, duties, tickers and end-of-frame callbacks take part
 * as well.
 */
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.SceneGraph;

public class SceneTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = new();

        protected internal override void Start() => Log.Add("start");

        protected internal override void Update(float deltaTime) => Log.Add($"update {deltaTime}");

        protected internal override void OnEnable() => Log.Add("enable");

        protected internal override void OnDisable() => Log.Add("disable");

        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    /// <summary>
    /// Enabling comes before Start, and Start waits for the first tick. Hiding the parent disables
    /// the item, the tick while hidden adds nothing, and showing it again enables without a second
    /// Start. Destroying an active item logs only "destroy", with no "disable" before it.
    /// </summary>
    [Fact]
    public void BehavioursStartOnceAndUpdateOnlyWhileActiveInTheHierarchy()
    {
        var scene = new Scene();
        var panel = scene.Root.AddChild(new Node("panel"));
        var item = panel.AddChild(new Node("item"));
        var recorder = item.AddBehaviour<Recorder>();

        scene.Tick(0.5f);
        panel.SetActive(false);
        scene.Tick(0.25f);
        panel.SetActive(true);
        scene.Tick(0.25f);
        item.Destroy();
        scene.Tick(0.25f);

        Assert.Equal(
            new[] { "enable", "start", "update 0.5", "disable", "enable", "update 0.25", "destroy" },
            recorder.Log);
    }

    /// <summary>
    /// Buffers may grow on first use, so one cycle runs before the allocation count is taken and
    /// the next ten must add nothing to it.
    /// </summary>
    [Fact]
    public void ShowingHidingAndReorderingWarmNodesAllocatesNothingAndNestedShowsStillReachEveryBehaviour()
    {
        var scene = new Scene();
        var strip = scene.Root.AddChild(new Node("strip"));
        var first = strip.AddChild(new Node("first"));
        var second = strip.AddChild(new Node("second"));
        var inner = second.AddChild(new Node("inner"));
        var innerCounts = inner.AddBehaviour<EnableCounter>();
        // Hidden here so that the ShowOnEnable added below has something to show: adding it to an
        // active node enables it at once.
        inner.SetActive(false);

        // Showing "first" shows "inner" from inside its enable: a change within a change.
        var firstRecorder = first.AddBehaviour(new Probe(() => { }));
        first.AddBehaviour(new ShowOnEnable(inner));
        void Cycle()
        {
            first.SetActive(false);
            inner.SetActive(false);
            first.SetActive(true);
            second.SetAsFirstSibling();
            // Reading the order after each move forces it to be worked out again, so the cost of
            // sorting falls inside the measured cycles.
            _ = strip.ChildrenInDrawOrder;
            first.SetAsFirstSibling();
            _ = strip.ChildrenInDrawOrder;
        }

        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(inner.ActiveSelf);
        Assert.Equal(["first", "second"], strip.ChildrenInDrawOrder.Select(n => n.Name));
        // Enabled when added and by the first show, then once more and hidden once in each of 11 cycles.
        Assert.Equal((13, 12), (innerCounts.Enables, innerCounts.Disables));
        Assert.True(firstRecorder.Enabled);
    }

    private sealed class EnableCounter : Behaviour
    {
        public int Enables { get; private set; }

        public int Disables { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    /// <summary>
    /// Calls SetActive on another node while the scene is still inside the SetActive that enabled
    /// this one, so any working list used for the outer change must survive the inner one.
    /// </summary>
    private sealed class ShowOnEnable(Node target) : Behaviour
    {
        protected internal override void OnEnable() => target.SetActive(true);
    }

    /// <summary>
    /// Scheduled work runs once, before the duties, and so appears in the first frame only. The
    /// duties queue a new end callback in each frame, which runs in that same frame. The ticker
    /// drops out of the second frame because it was disposed between the two.
    /// </summary>
    [Fact]
    public void AFrameRunsDutiesThenBehavioursThenEndOfFrameCallbacks()
    {
        var scene = new Scene();
        var order = new List<string>();
        scene.FrameDuties = _ => { order.Add("duties"); scene.AtEndOfFrame(() => order.Add("end")); };
        scene.Root.AddChild(new Node("n")).AddBehaviour(new Probe(() => order.Add("update")));
        scene.Schedule(() => order.Add("scheduled"));
        var ticker = scene.AddTicker(_ => order.Add("ticker"));

        scene.RunFrame(1f / 60f);
        ticker.Dispose();
        scene.RunFrame(1f / 60f);

        Assert.Equal(new[] { "scheduled", "duties", "update", "ticker", "end", "duties", "update", "end" }, order);
    }

    /// <summary>
    /// The inner callback is queued while frame 1 is ending, so it must not join the pass already
    /// running; otherwise a callback that queues itself again would keep the frame from ending. It
    /// runs in the second frame, where FrameCount reads 2.
    /// </summary>
    [Fact]
    public void AnEndOfFrameCallbackQueuedWhileEndingTheFrameWaitsForTheNext()
    {
        var scene = new Scene();
        var ran = new List<long>();
        scene.AtEndOfFrame(() => scene.AtEndOfFrame(() => ran.Add(scene.FrameCount)));

        scene.RunFrame(0.1f);
        Assert.Empty(ran);
        scene.RunFrame(0.1f);
        Assert.Equal(new long[] { 2 }, ran);
    }

    /// <summary>
    /// Each failure is caught on its own: node b still updates after node a throws, and the ticker
    /// still runs after both. Three failures in each of two frames make six, and b counts 2.
    /// </summary>
    [Fact]
    public void AFailingDutyIsHandedToTheHandlerAndTheFrameGoesOn()
    {
        var scene = new Scene();
        var caught = new List<Exception>();
        var updated = 0;
        scene.ExceptionHandler = caught.Add;
        scene.FrameDuties = _ => throw new InvalidOperationException("timer broke");
        scene.Root.AddChild(new Node("a")).AddBehaviour(new Probe(() => throw new InvalidOperationException("view broke")));
        scene.Root.AddChild(new Node("b")).AddBehaviour(new Probe(() => updated++));
        scene.AddTicker(_ => throw new InvalidOperationException("tween broke"));

        scene.RunFrame(0.1f);
        scene.RunFrame(0.1f);

        Assert.Equal(new[] { "timer broke", "view broke", "tween broke" }, caught.Take(3).Select(e => e.Message));
        Assert.Equal(6, caught.Count);
        Assert.Equal(2, updated);
    }

    /// <summary>
    /// With no handler set, the exception leaves RunFrame instead of being swallowed.
    /// </summary>
    [Fact]
    public void WithoutAHandlerAFailureReachesTheCaller()
    {
        var scene = new Scene { FrameDuties = _ => throw new InvalidOperationException("loud") };
        Assert.Throws<InvalidOperationException>(() => scene.RunFrame(0.1f));
    }

    [Theory]
    [InlineData(450, 800)] // the default window, a hair wider than the design's shape
    [InlineData(900, 800)] // wide: bars at the sides
    [InlineData(450, 1200)] // tall: bars above and below
    public void TheDesignFillsTheWindowOnOneAxisCentredAndMapsPixelsBack(int width, int height)
    {
        var box = Scene.Letterbox(width, height);
        var drawnWidth = Scene.DesignWidth * box.Scale;
        var drawnHeight = Scene.DesignHeight * box.Scale;
        Assert.True(MathF.Abs(drawnWidth - width) < 0.01f || MathF.Abs(drawnHeight - height) < 0.01f);
        // The bars on the two sides are equal, so twice the offset is all the space the drawn
        // design leaves on that axis; it is zero on the axis that is filled.
        Assert.Equal(width - drawnWidth, 2 * box.X, 2);
        Assert.Equal(height - drawnHeight, 2 * box.Y, 2);

        // Window y grows downwards and design y upwards, so the top left of the drawn area maps to
        // the full design height and the bottom right to zero.
        var topLeft = Scene.WindowToDesign(new(box.X, box.Y), width, height);
        Assert.Equal(0f, topLeft.X, 2);
        Assert.Equal(Scene.DesignHeight, topLeft.Y, 2);
        var bottomRight = Scene.WindowToDesign(new(width - box.X, height - box.Y), width, height);
        Assert.Equal(Scene.DesignWidth, bottomRight.X, 2);
        Assert.Equal(0f, bottomRight.Y, 2);
    }

    /// <summary>
    /// Runs the given action on each update, and lets whatever it throws pass on to the scene.
    /// </summary>
    private sealed class Probe(Action onUpdate) : Behaviour
    {
        protected internal override void Update(float deltaTime) => onUpdate();
    }
}
