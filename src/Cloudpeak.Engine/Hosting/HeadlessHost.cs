using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Hosting;

/// <summary>
/// The engine without a window, for tests: a scene made current, a clock the test advances frame by
/// frame, and taps at the place a node is drawn, so a click reaches a button only when a player
/// could click it (active, not covered by anything in front).
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        Scene = new Scene();
        Scene.Current = Scene;
    }

    public Scene Scene { get; }

    public Node Root => Scene.Root;

    /// <summary>The delta each <see cref="RunFrame()"/> advances the clock by.</summary>
    public float FrameSeconds { get; set; }

    public void RunFrame() => Scene.RunFrame(FrameSeconds);

    public void RunFrame(float delta) => Scene.RunFrame(delta);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Scene.Time + seconds - 1e-6;
        while (Scene.Time < end)
        {
            RunFrame();
        }
    }

    /// <summary>
    /// Finds a node by path: from the root first, then from anywhere below it ("AlertView/okBtn").
    /// Throws naming the path when there is none.
    /// </summary>
    public Node Find(string path) =>
        Root.Find(path) ?? Root.FindAnywhere(path) ?? throw new InvalidOperationException($"No node at '{path}'.");

    public T Find<T>(string path)
        where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"The node at '{path}' is not a {typeof(T).Name}.");

    /// <summary>The plain text (tags removed) of the label at <paramref name="path"/>.</summary>
    public string ReadText(string path) => Find<Text>(path).PlainText;

    /// <summary>
    /// Presses and releases the pointer on the centre of the node at <paramref name="path"/>.
    /// Throws when the node is hidden, or when the tap would land on something else.
    /// </summary>
    public void Click(string path)
    {
        var node = Find(path);
        if (!node.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{node.PathFromRoot}' is not shown, so it cannot be clicked.");
        }

        var point = node.WorldCenter;
        var wanted = HandlerFor(node);
        var hit = Scene.Input.HitTest(point);
        if (wanted == null || HandlerFor(hit) != wanted)
        {
            var what = hit == null ? "nothing that takes clicks" : $"'{hit.PathFromRoot}'";
            throw new InvalidOperationException($"A tap on '{node.PathFromRoot}' lands on {what}.");
        }

        Tap(point);
    }

    /// <summary>Presses and releases the pointer at a design-space point.</summary>
    public void Tap(Vector2 point)
    {
        Scene.Input.PointerDown(point);
        Scene.Input.PointerUp(point);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/>
    /// frames and releases there, as a finger swiping a list.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Scene.Input.PointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            Scene.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            RunFrame();
        }

        Scene.Input.PointerUp(to);
    }

    /// <summary>Turns the wheel over the node at <paramref name="path"/> (positive notches scroll up).</summary>
    public void Wheel(string path, float notches) => Scene.Input.Scroll(Find(path).WorldCenter, notches);

    private static Node? HandlerFor(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.HandlesPointer)
            {
                return n;
            }
        }

        return null;
    }
}
