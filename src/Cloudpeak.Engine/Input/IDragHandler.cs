using System.Numerics;

namespace Cloudpeak.Engine.Input;

/// <summary>
/// A node that can be dragged (a scroll view). The router hands a press over to the nearest drag
/// handler above the pressed node once the pointer has moved far enough; the press then never clicks.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    /// <param name="delta">Design units moved since the previous drag notice.</param>
    void OnDrag(PointerEvent e, Vector2 delta);

    void OnEndDrag(PointerEvent e);
}
