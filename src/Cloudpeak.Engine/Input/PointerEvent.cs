using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Input;

/// <summary>One pointer notice as a handler sees it. Positions are in design space.</summary>
public sealed class PointerEvent
{
    public PointerEvent(int pointerId, Vector2 position, Vector2 pressPosition, Node? hit)
    {
        PointerId = pointerId;
        Position = position;
        PressPosition = pressPosition;
        Hit = hit;
    }

    public int PointerId { get; }

    public Vector2 Position { get; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; }

    /// <summary>The frontmost node under the pointer that takes hits, before bubbling up to a handler.</summary>
    public Node? Hit { get; }
}
