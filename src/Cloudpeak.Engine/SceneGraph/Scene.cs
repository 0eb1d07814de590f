using System.Collections.Concurrent;
using System.Numerics;
using Cloudpeak.Engine.Input;

namespace Cloudpeak.Engine.SceneGraph;

/// <summary>
/// The root of the retained scene and its frame clock. The host calls <see cref="RunFrame"/> once a
/// frame with the unscaled real delta: scheduled work from other threads, then the game's frame
/// duties, then every behaviour's Update and the tickers, then the end-of-frame callbacks.
/// The design space is 750 units wide and 1334 high, y up, (0, 0) at the lower-left corner.
/// </summary>
public sealed class Scene
{
    public const float DesignWidth = 750f;
    public const float DesignHeight = 1334f;

    private readonly ConcurrentQueue<Action> scheduled = new();
    private readonly List<Action<float>> tickers = new();
    private readonly List<Action<float>> tickersRunning = new();
    private readonly List<Behaviour> frameBehaviours = new();
    private List<Action> endOfFrame = new();
    private List<Action> endOfFrameRunning = new();

    public Scene()
    {
        Root = new Node("Root") { OwnerScene = this, RootRect = new Rect(0f, 0f, DesignWidth, DesignHeight) };
        Input = new PointerRouter(this);
    }

    /// <summary>The scene most recently made current by its host; views find the UI root through it.</summary>
    public static Scene? Current { get; set; }

    public Node Root { get; }

    public PointerRouter Input { get; }

    /// <summary>Unscaled seconds of frame time since the scene started.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The game's per-frame work, run before the engine's own tick.</summary>
    public Action<float>? FrameDuties { get; set; }

    /// <summary>
    /// Receives an exception thrown by a frame duty, a behaviour, a ticker, a callback or a pointer
    /// handler; the rest of the frame carries on. Without a handler the exception propagates, which
    /// is what tests want.
    /// </summary>
    public Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; callable from any thread.</summary>
    public void Schedule(Action action) => scheduled.Enqueue(action);

    /// <summary>Runs <paramref name="action"/> once, after every behaviour has updated in the current frame.</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Add(action);

    /// <summary>Adds a per-frame callback that runs after the behaviours (tweens, animations); returns a remover.</summary>
    public IDisposable AddTicker(Action<float> ticker)
    {
        tickers.Add(ticker);
        return new Remover(() => tickers.Remove(ticker));
    }

    /// <summary>One whole frame as the host runs it.</summary>
    public void RunFrame(float unscaledDelta)
    {
        DrainScheduled();
        if (FrameDuties is { } duties)
        {
            // Called here rather than through Guard: a closure a frame would be garbage a frame.
            try
            {
                duties(unscaledDelta);
            }
            catch (Exception exception) when (ExceptionHandler != null)
            {
                ExceptionHandler(exception);
            }
        }

        Tick(unscaledDelta);
        RunEndOfFrame();
    }

    /// <summary>Advances the clock and runs Start/Update of every active behaviour, then the tickers.</summary>
    public void Tick(float unscaledDelta)
    {
        FrameCount++;
        DeltaTime = unscaledDelta;
        Time += unscaledDelta;

        frameBehaviours.Clear();
        Node.CollectBehaviours(Root, frameBehaviours, activeOnly: true);
        foreach (var behaviour in frameBehaviours)
        {
            // An earlier Update may have switched this one off or destroyed its node.
            if (!behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            if (!behaviour.Started)
            {
                behaviour.Started = true;
                RunStep(behaviour, start: true, unscaledDelta);
                if (!behaviour.IsActiveAndEnabled)
                {
                    continue;
                }
            }

            RunStep(behaviour, start: false, unscaledDelta);
        }

        frameBehaviours.Clear();
        if (tickers.Count > 0)
        {
            RunTickers(unscaledDelta);
        }
    }

    /// <summary>Runs the end-of-frame callbacks queued so far; ones queued meanwhile wait for the next frame.</summary>
    public void RunEndOfFrame()
    {
        (endOfFrame, endOfFrameRunning) = (endOfFrameRunning, endOfFrame);
        foreach (var action in endOfFrameRunning)
        {
            Guard(action);
        }

        endOfFrameRunning.Clear();
    }

    /// <summary>Maps a window pixel to design space for a window of the given size (letterboxed).</summary>
    public static Vector2 WindowToDesign(Vector2 pixel, int windowWidth, int windowHeight)
    {
        var box = Letterbox(windowWidth, windowHeight);
        var x = (pixel.X - box.X) / box.Scale;
        var yDown = (pixel.Y - box.Y) / box.Scale;
        return new Vector2(x, DesignHeight - yDown);
    }

    /// <summary>Where the design space sits in a window: top-left corner in pixels and pixels per unit.</summary>
    public static (float X, float Y, float Scale) Letterbox(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / DesignWidth, windowHeight / DesignHeight);
        if (scale <= 0f)
        {
            scale = 1f;
        }

        return ((windowWidth - (DesignWidth * scale)) / 2f, (windowHeight - (DesignHeight * scale)) / 2f, scale);
    }

    private void RunTickers(float delta)
    {
        // A ticker may add or remove tickers; this frame runs the ones there when it began.
        tickersRunning.Clear();
        tickersRunning.AddRange(tickers);
        foreach (var ticker in tickersRunning)
        {
            try
            {
                ticker(delta);
            }
            catch (Exception exception) when (ExceptionHandler != null)
            {
                ExceptionHandler(exception);
            }
        }

        tickersRunning.Clear();
    }

    // The per-frame path: no closure per behaviour, so a frame allocates nothing here.
    private void RunStep(Behaviour behaviour, bool start, float delta)
    {
        try
        {
            if (start)
            {
                behaviour.Start();
            }
            else
            {
                behaviour.Update(delta);
            }
        }
        catch (Exception exception) when (ExceptionHandler != null)
        {
            ExceptionHandler(exception);
        }
    }

    internal void Guard(Action action)
    {
        if (ExceptionHandler == null)
        {
            action();
            return;
        }

        try
        {
            action();
        }
        catch (Exception exception)
        {
            ExceptionHandler(exception);
        }
    }

    private void DrainScheduled()
    {
        // Only what was queued before the frame began: work that schedules more waits a frame.
        var count = scheduled.Count;
        for (var i = 0; i < count && scheduled.TryDequeue(out var action); i++)
        {
            Guard(action);
        }
    }

    private sealed class Remover(Action remove) : IDisposable
    {
        private Action? remove = remove;

        public void Dispose()
        {
            remove?.Invoke();
            remove = null;
        }
    }
}
