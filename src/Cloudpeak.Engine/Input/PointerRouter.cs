using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Input;

/// <summary>
/// Routes pointer presses and releases to nodes front to back. The frontmost active node whose
/// rectangle holds the point and that is a raycast target is hit; the event then goes to the
/// nearest node, from the hit one upward, that handles pointers. A click is a release over the
/// same handler that took the press. A press that moves past <see cref="DragThreshold"/> is handed
/// to the nearest <see cref="IDragHandler"/> above the pressed node and no longer clicks; the wheel
/// goes to the nearest <see cref="IScrollHandler"/> under the pointer.
/// </summary>
public sealed class PointerRouter
{
    private readonly Scene scene;
    private readonly Dictionary<int, Press> pressed = new();

    internal PointerRouter(Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>The frontmost raycast target under a design-space point, or null.</summary>
    public Node? HitTest(Vector2 point) => HitTest(scene.Root, point);

    /// <summary>The node that would take a press at <paramref name="point"/>, or null.</summary>
    public Node? HandlerAt(Vector2 point) => HandlerOf(HitTest(point));

    public bool IsPressed(int pointerId = 0) => pressed.ContainsKey(pointerId);

    /// <summary>Design units a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Where the pointer was last seen, in design units: popups open beside the tap that asked for them.</summary>
    public Vector2 LastPosition { get; private set; }

    /// <summary>The node the pointer rests over without a press (the nearest with a hover handler), if any.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>Raised at every press, before it is routed, with the node hit (null for none): focus follows it.</summary>
    public event Action<Node?>? Pressing;

    /// <summary>Whether the press of <paramref name="pointerId"/> has become a drag.</summary>
    public bool IsDragging(int pointerId = 0) => pressed.TryGetValue(pointerId, out var press) && press.Drag != null;

    public void PointerDown(Vector2 point, int pointerId = 0)
    {
        LastPosition = point;
        if (pressed.ContainsKey(pointerId))
        {
            // A release was lost (the window lost the mouse): finish that press first.
            PointerUp(point, pointerId);
        }

        var hit = HitTest(point);
        Pressing?.Invoke(hit);
        var handler = HandlerOf(hit);
        if (handler == null)
        {
            return;
        }

        pressed[pointerId] = new Press(handler, point, hit);
        scene.Guard(() => handler.OnPointerDown(new PointerEvent(pointerId, point, point, hit)));
    }

    /// <summary>The pointer moved; a press that travels far enough becomes a drag.</summary>
    public void PointerMove(Vector2 point, int pointerId = 0)
    {
        LastPosition = point;
        if (!pressed.TryGetValue(pointerId, out var press))
        {
            UpdateHover(point);
            return;
        }

        var e = new PointerEvent(pointerId, point, press.PressPosition, press.Hit);
        if (press.Drag == null)
        {
            if (Vector2.Distance(point, press.PressPosition) < DragThreshold)
            {
                return;
            }

            var drag = DragHandlerOf(press.Hit);
            if (drag == null)
            {
                return;
            }

            press.Drag = drag;
            press.LastPosition = press.PressPosition;

            // The pressed button lets go as the list starts to move, as a finger sliding off it would.
            var handler = press.Handler;
            scene.Guard(() => handler.OnPointerUp(e));
            scene.Guard(() => drag.OnBeginDrag(e));
        }

        var delta = point - press.LastPosition;
        press.LastPosition = point;
        var target = press.Drag;
        scene.Guard(() => target.OnDrag(e, delta));
    }

    /// <summary>The wheel turned by <paramref name="notches"/> (positive away from the user) over <paramref name="point"/>.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        for (var node = HitTest(point); node != null; node = node.Parent)
        {
            if (node is IScrollHandler handler)
            {
                scene.Guard(() => handler.OnScroll(point, notches));
                return;
            }
        }
    }

    public void PointerUp(Vector2 point, int pointerId = 0)
    {
        LastPosition = point;
        if (!pressed.Remove(pointerId, out var press))
        {
            return;
        }

        var hit = HitTest(point);
        var e = new PointerEvent(pointerId, point, press.PressPosition, hit);
        var handler = press.Handler;
        if (press.Drag is { } drag)
        {
            scene.Guard(() => drag.OnEndDrag(e));
            return;
        }

        scene.Guard(() => handler.OnPointerUp(e));

        if (!handler.IsDestroyed && handler.ActiveInHierarchy && HandlerOf(hit) == handler)
        {
            scene.Guard(() => handler.OnPointerClick(e));
        }
    }

    /// <summary>Forgets every press without a click (the window lost focus).</summary>
    public void CancelAll()
    {
        foreach (var (id, press) in pressed.ToArray())
        {
            pressed.Remove(id);
            var e = new PointerEvent(id, press.PressPosition, press.PressPosition, null);
            if (press.Drag is { } drag)
            {
                scene.Guard(() => drag.OnEndDrag(e));
                continue;
            }

            scene.Guard(() => press.Handler.OnPointerUp(e));
        }
    }

    /// <summary>Moves the hover to the node under <paramref name="point"/>: the old one hears it left, the new one that it came.</summary>
    public void UpdateHover(Vector2 point)
    {
        Node? target = null;
        for (var node = HitTest(point); node != null; node = node.Parent)
        {
            if (node.HandlesHover)
            {
                target = node;
                break;
            }
        }

        if (target == Hovered)
        {
            return;
        }

        var left = Hovered;
        Hovered = target;
        if (left != null && !left.IsDestroyed)
        {
            scene.Guard(() => left.OnHover(false));
        }

        if (target != null)
        {
            scene.Guard(() => target.OnHover(true));
        }
    }

    private static IDragHandler? DragHandlerOf(Node? hit)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node is IDragHandler handler && node.ActiveInHierarchy)
            {
                return handler;
            }
        }

        return null;
    }

    private static Node? HandlerOf(Node? hit)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node.HandlesPointer)
            {
                return node;
            }
        }

        return null;
    }

    private static Node? HitTest(Node node, Vector2 point)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        var inside = node.TryWorldToLocal(point, out var local) && node.Rect.Contains(local);
        if (node.ClipChildren && !inside)
        {
            return null;
        }

        var order = node.ChildrenInDrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(order[i], point);
            if (hit != null)
            {
                return hit;
            }
        }

        return inside && node.RaycastTarget ? node : null;
    }

    private sealed class Press(Node handler, Vector2 pressPosition, Node? hit)
    {
        public Node Handler { get; } = handler;

        public Vector2 PressPosition { get; } = pressPosition;

        public Node? Hit { get; } = hit;

        public Vector2 LastPosition { get; set; } = pressPosition;

        public IDragHandler? Drag { get; set; }
    }
}
