using System.Collections.Concurrent;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.SceneGraph;
using NVector2 = System.Numerics.Vector2;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// Turns the mouse into the scene's pointer, once a frame. Presses and releases come as edges, one
/// per button event and in order, so a quick click or a touchpad tap whose press and release fall
/// within one frame still clicks. Where no edges arrive (no event source) the polled button state
/// stands in, which only sees changes between frames.
/// </summary>
internal sealed class PointerFeed
{
    private readonly ConcurrentQueue<(bool Pressed, NVector2 Point)> edges = new();
    private bool edgesArrive;
    private bool polledDown;
    private NVector2 lastPointer = new(float.NaN, float.NaN);
    private int? lastWheel;

    /// <summary>The mouse as polled at the start of a frame, in window pixels.</summary>
    public readonly record struct Poll(NVector2 Point, bool LeftDown, int Wheel, int WindowWidth, int WindowHeight, bool WindowActive);

    /// <summary>A left-button press or release at a window point; callable from the event source.</summary>
    public void Edge(bool pressed, NVector2 windowPoint)
    {
        edgesArrive = true;
        edges.Enqueue((pressed, windowPoint));
    }

    /// <summary>Routes this frame's edges (or the polled change), the pointer's move and the wheel.</summary>
    public void RouteFrame(PointerRouter input, Poll poll)
    {
        if (edgesArrive)
        {
            while (edges.TryDequeue(out var edge))
            {
                Route(input, edge.Pressed, edge.Point, poll);
            }
        }
        else if (poll.LeftDown != polledDown)
        {
            Route(input, poll.LeftDown, poll.Point, poll);
        }

        polledDown = poll.LeftDown;
        var point = Scene.WindowToDesign(poll.Point, poll.WindowWidth, poll.WindowHeight);
        MoveTo(input, point);

        if (lastWheel is { } wheel && poll.Wheel != wheel)
        {
            input.Scroll(point, (poll.Wheel - wheel) / 120f);
        }

        lastWheel = poll.Wheel;
    }

    private void Route(PointerRouter input, bool pressed, NVector2 windowPoint, Poll poll)
    {
        var point = Scene.WindowToDesign(windowPoint, poll.WindowWidth, poll.WindowHeight);
        MoveTo(input, point);
        if (pressed)
        {
            // Only presses inside the active window count; the mouse is reported everywhere.
            var inside = windowPoint.X >= 0 && windowPoint.Y >= 0 && windowPoint.X < poll.WindowWidth && windowPoint.Y < poll.WindowHeight;
            if (inside && poll.WindowActive)
            {
                input.PointerDown(point);
            }
        }
        else
        {
            // A release without a routed press is ignored by the router.
            input.PointerUp(point);
        }
    }

    private void MoveTo(PointerRouter input, NVector2 point)
    {
        if (point != lastPointer)
        {
            lastPointer = point;
            input.PointerMove(point);
        }
    }
}
