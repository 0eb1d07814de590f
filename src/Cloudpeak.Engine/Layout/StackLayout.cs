/*
 * Measures by adding up child sizes along one axis and taking the largest across it, then places
 * the children by advancing a cursor along that axis. The constructor argument fixes the axis for
 * the object's life. Measuring and arranging share one child list, which each measure refills.
 */
using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Layout;

/// <summary>
/// Children one after another along one axis, <see cref="Spacing"/> apart, each at its preferred
/// size; across the axis each child is aligned on its own. See <see cref="HorizontalLayout"/> and
/// <see cref="VerticalLayout"/>.
/// </summary>
public abstract class StackLayout : LayoutGroup
{
    private readonly List<Node> laidOut = new();
    private readonly bool horizontal;
    private float spacing;

    protected StackLayout(bool horizontal)
    {
        this.horizontal = horizontal;
    }

    /// <summary>Space between neighbours, in design units.</summary>
    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    protected override Vector2 MeasureContent(Node owner)
    {
        var count = LaidOutChildren(owner, laidOut);
        var along = 0f;
        var across = 0f;
        foreach (var child in laidOut)
        {
            var size = child.PreferredSize;
            along += horizontal ? size.X : size.Y;
            across = MathF.Max(across, horizontal ? size.Y : size.X);
        }

        // Gaps lie only between neighbours: three 100-unit children with spacing 10 need 320. The
        // clamp stops an empty stack from subtracting a gap.
        along += Math.Max(0, count - 1) * spacing;
        var content = horizontal ? new Vector2(along, across) : new Vector2(across, along);
        return content + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    protected override void Arrange(Node owner, Vector2 inner)
    {
        // Keep this call ahead of the loop, which reads the list it refills. Padding comes off
        // because the inner area already excludes it.
        var content = MeasureContent(owner) - new Vector2(Padding.Horizontal, Padding.Vertical);
        var (h, v) = AlignmentFactors;
        // Inner width 300, content 200 and a centred factor of 0.5 start the row at 50; oversized
        // content gives a negative start, overflowing both ends equally when centred.
        var x = horizontal ? (inner.X - content.X) * h : 0f;
        var down = horizontal ? 0f : (inner.Y - content.Y) * v;
        foreach (var child in laidOut)
        {
            var size = child.PreferredSize;
            if (horizontal)
            {
                PlaceChild(child, x, (inner.Y - size.Y) * v, size);
                x += size.X + spacing;
            }
            else
            {
                PlaceChild(child, (inner.X - size.X) * h, down, size);
                down += size.Y + spacing;
            }
        }
    }
}
