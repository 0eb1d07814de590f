using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Input;

/// <summary>
/// Routes pointer presses and releases to nodes front to back. The frontmost active node whose
/// rectangle holds the point and that is a raycast target is hit; the event then goes to the
/// nearest node, from the hit one upward, that handles pointers. A click is a release over the
/// same handler that took the press.
/// </summary>
public sealed class PointerRouter
{
    private readonly Scene scene;
    private readonly Dictionary<int, (Node Handler, Vector2 PressPosition)> pressed = new();

    internal PointerRouter(Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>The frontmost raycast target under a design-space point, or null.</summary>
    public Node? HitTest(Vector2 point) => HitTest(scene.Root, point);

    /// <summary>The node that would take a press at <paramref name="point"/>, or null.</summary>
    public Node? HandlerAt(Vector2 point) => HandlerOf(HitTest(point));

    public bool IsPressed(int pointerId = 0) => pressed.ContainsKey(pointerId);

    public void PointerDown(Vector2 point, int pointerId = 0)
    {
        if (pressed.ContainsKey(pointerId))
        {
            // A release was lost (the window lost the mouse): finish that press first.
            PointerUp(point, pointerId);
        }

        var hit = HitTest(point);
        var handler = HandlerOf(hit);
        if (handler == null)
        {
            return;
        }

        pressed[pointerId] = (handler, point);
        scene.Guard(() => handler.OnPointerDown(new PointerEvent(pointerId, point, point, hit)));
    }

    public void PointerUp(Vector2 point, int pointerId = 0)
    {
        if (!pressed.Remove(pointerId, out var press))
        {
            return;
        }

        var hit = HitTest(point);
        var e = new PointerEvent(pointerId, point, press.PressPosition, hit);
        var handler = press.Handler;
        scene.Guard(() => handler.OnPointerUp(e));
        if (!handler.IsDestroyed && handler.ActiveInHierarchy && HandlerOf(hit) == handler)
        {
            scene.Guard(() => handler.OnPointerClick(e));
        }
    }

    /// <summary>Hands a wheel turn to the nearest node, from the one under the pointer upward, that takes it.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        var hit = HitTest(point);
        var e = new PointerEvent(0, point, point, hit);
        for (var node = hit; node != null; node = node.Parent)
        {
            var handled = false;
            var target = node;
            scene.Guard(() => handled = target.OnPointerScroll(e, notches));
            if (handled)
            {
                return;
            }
        }
    }

    /// <summary>Forgets every press without a click (the window lost focus).</summary>
    public void CancelAll()
    {
        foreach (var (id, press) in pressed.ToArray())
        {
            pressed.Remove(id);
            var e = new PointerEvent(id, press.PressPosition, press.PressPosition, null);
            scene.Guard(() => press.Handler.OnPointerUp(e));
        }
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
}
