using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Layout;

/// <summary>
/// Places the children of the node it is set on (<see cref="Node.ChildLayout"/>): the active ones not
/// marked <see cref="Node.IgnoreLayout"/>, in sibling order, inside <see cref="Padding"/>, each at
/// its <see cref="Node.PreferredSize"/> unless the layout decides their size. The content is
/// measured once and cached until a child changes; the children are placed again whenever the
/// node's own rectangle changes (a resize) or its content does. With <see cref="Fit"/> the node
/// takes its content's size on those sides (for nodes with equal anchors on that side).
/// </summary>
public abstract class LayoutGroup
{
    private Padding padding;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private Fit fit;

    /// <summary>The node whose children this layout places.</summary>
    public Node? Owner { get; internal set; }

    public Padding Padding
    {
        get => padding;
        set => Change(ref padding, value);
    }

    /// <summary>Where the content sits in the node when the node is larger than it.</summary>
    public TextAnchor Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    public Fit Fit
    {
        get => fit;
        set => Change(ref fit, value);
    }

    /// <summary>The size the children need, padding included.</summary>
    public Vector2 ContentSize => Owner == null ? Vector2.Zero : MeasureContent(Owner);

    internal Vector2 Measure()
    {
        var owner = Owner!;
        var content = MeasureContent(owner);
        var own = owner.SizeDelta;
        return new Vector2(fit.HasFlag(Fit.Width) ? content.X : own.X, fit.HasFlag(Fit.Height) ? content.Y : own.Y);
    }

    internal void Prepare()
    {
        var owner = Owner!;
        BeforeLayout(owner);
        if (fit != Fit.None)
        {
            owner.SetLaidOutSize(owner.PreferredSize);
        }
    }

    internal void Arrange()
    {
        var owner = Owner!;
        var size = owner.Rect.Size;
        Arrange(owner, new Vector2(MathF.Max(0f, size.X - padding.Horizontal), MathF.Max(0f, size.Y - padding.Vertical)));
    }

    /// <summary>The content's size, padding included. May not read the owner's rectangle.</summary>
    protected abstract Vector2 MeasureContent(Node owner);

    /// <summary>Places the children in the inner area (the rectangle less padding) of <paramref name="inner"/> size.</summary>
    protected abstract void Arrange(Node owner, Vector2 inner);

    /// <summary>Runs before the owner's rectangle is computed (and before it is sized to fit).</summary>
    protected virtual void BeforeLayout(Node owner)
    {
    }

    /// <summary>The children laid out: active and not ignoring layout, in sibling order.</summary>
    protected static int LaidOutChildren(Node owner, List<Node> into)
    {
        into.Clear();
        for (var i = 0; i < owner.ChildCount; i++)
        {
            var child = owner.GetChild(i);
            if (child.ActiveSelf && !child.IgnoreLayout)
            {
                into.Add(child);
            }
        }

        return into.Count;
    }

    /// <summary>Horizontal (0 left .. 1 right) and downward (0 top .. 1 bottom) share of spare room.</summary>
    protected (float Horizontal, float Vertical) AlignmentFactors => Text.AlignmentFactors(alignment);

    /// <summary>Places <paramref name="child"/> with its top-left corner <paramref name="x"/> right of and <paramref name="down"/> below the inner area's top-left.</summary>
    protected void PlaceChild(Node child, float x, float down, Vector2 size)
    {
        // Children hang from the owner's top-left corner, so where they sit does not depend on its pivot.
        child.SetLaidOutPlace(new Vector2(0f, 1f), new Vector2(padding.Left + x, -(padding.Top + down + size.Y)), size);
    }

    /// <summary>Sets a layout setting; a change measures and places the children again.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Owner?.LayOutAgain();
        }
    }
}
