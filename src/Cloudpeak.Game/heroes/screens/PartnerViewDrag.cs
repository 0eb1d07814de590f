using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Input;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The hero's figure as a touch surface: a tap makes the hero speak, a sideways swipe walks to the
/// previous hero (rightwards) or the next one (leftwards) of the hero panel's list.
/// </summary>
public sealed class PartnerViewDrag : Button, IDragHandler
{
    /// <summary>How far a finger travels sideways before the swipe counts.</summary>
    public const float SwipeThreshold = 40f;

    public PartnerViewDrag(string name)
        : base(name)
    {
    }

    /// <summary>Called with -1 (previous) or +1 (next).</summary>
    public Action<int>? onSwipe;

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e, Vector2 delta)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        var dx = e.Position.X - e.PressPosition.X;
        if (dx > SwipeThreshold)
        {
            onSwipe?.Invoke(-1);
        }
        else if (dx < -SwipeThreshold)
        {
            onSwipe?.Invoke(1);
        }
    }
}
