using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Walks a scene back to front and submits what a player can see: active, not faded out, and
/// overlapping the area it is drawn in (the screen, narrowed by every clipping ancestor). A node
/// outside that area is not submitted, but its children are still visited, since a child may hang
/// outside its parent's rectangle. The walk allocates nothing.
/// </summary>
public sealed class DrawWalk
{
    private static readonly Rect Screen = new(0f, 0f, Scene.DesignWidth, Scene.DesignHeight);

    /// <summary>Images and texts submitted by the last walk.</summary>
    public int Submitted { get; private set; }

    /// <summary>Images and texts the last walk left out because they lay outside their clip area or the screen.</summary>
    public int Culled { get; private set; }

    public void Draw(Node root, IDrawTarget target)
    {
        Submitted = 0;
        Culled = 0;
        Visit(root, 1f, Screen, target);
    }

    /// <summary>
    /// The design-space area a text may put ink on: its rectangle, widened where its lines run past
    /// it (unwrapped or overflowing text) and by its outline and shadow.
    /// </summary>
    public static Rect InkBounds(Text text)
    {
        var rect = text.Rect;
        var layout = text.Layout;
        var spillX = MathF.Max(0f, layout.Width - rect.Width);
        var spillY = MathF.Max(0f, layout.Height - rect.Height);
        var extra = MathF.Max(text.OutlineColor != null ? text.OutlineWidth : 0f, text.ShadowColor != null ? MathF.Max(MathF.Abs(text.ShadowOffset.X), MathF.Abs(text.ShadowOffset.Y)) : 0f);
        var inked = new Rect(rect.X - spillX - extra, rect.Y - spillY - extra, rect.Width + (2f * (spillX + extra)), rect.Height + (2f * (spillY + extra)));
        return Transform(inked, text.LocalToWorld);
    }

    private void Visit(Node node, float parentAlpha, Rect area, IDrawTarget target)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.001f)
        {
            return;
        }

        switch (node)
        {
            case Image image:
                Submit(image, Overlaps(node.WorldBounds, area), alpha, target);
                break;
            case Text text when text.Layout.Lines.Count > 0:
                Submit(text, Overlaps(InkBounds(text), area), alpha, target);
                break;
        }

        var count = node.ChildCount;
        if (count == 0)
        {
            return;
        }

        var clips = node.ClipChildren;
        var childArea = area;
        if (clips)
        {
            var bounds = node.WorldBounds;
            childArea = area.Intersect(bounds);
            if (childArea.Width <= 0f || childArea.Height <= 0f)
            {
                // Nothing inside a clip with no area can show.
                return;
            }

            target.PushClip(bounds);
        }

        var ordered = node.ChildrenInDrawOrder;
        for (var i = 0; i < ordered.Count; i++)
        {
            Visit(ordered[i], alpha, childArea, target);
        }

        if (clips)
        {
            target.PopClip();
        }
    }

    private void Submit(Node node, bool visible, float alpha, IDrawTarget target)
    {
        if (!visible)
        {
            Culled++;
            return;
        }

        Submitted++;
        if (node is Image image)
        {
            target.DrawImage(image, alpha);
        }
        else
        {
            target.DrawText((Text)node, alpha);
        }
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Transform(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
