using System.Numerics;

namespace Cloudpeak.Engine.Input;

/// <summary>A node that the mouse wheel scrolls. The nearest one above the node under the pointer takes the wheel.</summary>
public interface IScrollHandler
{
    /// <param name="notches">Wheel notches; positive away from the user (scroll up).</param>
    void OnScroll(Vector2 position, float notches);
}
