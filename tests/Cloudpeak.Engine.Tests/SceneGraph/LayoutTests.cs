/*
 * Checks how a Node turns anchors, pivot, position and size delta into a world rectangle, how that
 * result follows later changes, and how the node tree is searched, ordered and kept free of
 * cycles. The geometry cases hang nodes under the root of a new Scene, which measures 750 by 1334
 * units with y pointing up, and read back WorldBounds or LocalToWorldPoint. The tree cases need no
 * scene and link bare nodes together.
 */
using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.SceneGraph;

public class LayoutTests
{
    private static Node Child(Scene scene, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var node = scene.Root.AddChild(new Node("child"));
        node.AnchorMin = anchorMin;
        node.AnchorMax = anchorMax;
        node.Pivot = pivot;
        node.AnchoredPosition = position;
        node.SizeDelta = sizeDelta;
        return node;
    }

    /// <summary>
    /// Size is the parent's size times the anchor span, plus the size delta. In the fifth row the
    /// span is the whole 750 by 1334, so a delta of (-100, -34) leaves 650 by 1300, and the central
    /// pivot splits the loss evenly into x 50 and y 17. In the third row the top right pivot lands
    /// on (740, 1314), which puts the lower left corner at (640, 1264).
    /// </summary>
    [Theory]
    // anchors min xy, max xy, pivot xy, position xy, size delta xy => world x, y, width, height
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 325f, 642f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 640f, 1264f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 750f, 1334f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -34f, 50f, 17f, 650f, 1300f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 1214f, 750f, 120f)]
    public void PlacesTheRectangleFromAnchorsPivotPositionAndSizeDelta(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float deltaX, float deltaY, float x, float y, float width, float height)
    {
        var scene = new Scene();
        var node = Child(scene, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(deltaX, deltaY));

        Assert.Equal(new Rect(x, y, width, height), node.WorldBounds);
    }

    [Fact]
    public void TakingOffsetsFromTheTopEdgeKeepsTheBottomAndSides()
    {
        // How a full-screen view keeps clear of a display cut-out.
        var scene = new Scene();
        var view = scene.Root.AddChild(new Node("view"));
        view.Stretch();

        view.OffsetMin = Vector2.Zero;
        // The upper offset is measured from the upper anchor corner, so a negative y pulls the top
        // edge down: 1334 - 60 = 1274, with the origin still at zero.
        view.OffsetMax = new Vector2(0f, -60f);

        Assert.Equal(new Rect(0f, 0f, 750f, 1274f), view.WorldBounds);
        // Both offsets are read back because setting one must leave the other as it was.
        Assert.Equal(new Vector2(0f, -60f), view.OffsetMax);
        Assert.Equal(Vector2.Zero, view.OffsetMin);
    }

    [Fact]
    public void ChildrenFollowAChangeOfTheirParentAfterTheirLayoutWasCached()
    {
        var scene = new Scene();
        var panel = scene.Root.AddChild(new Node("panel"));
        panel.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(200f, 100f));
        var bar = panel.AddChild(new Node("bar"));
        bar.Stretch(left: 10f, right: 10f);
        var icon = bar.AddChild(new Node("icon"));
        icon.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(20f, 20f));
        // This read makes the layout get computed before the panel changes; without it a stale
        // cached rectangle could not show up below. The bar spans 10 to 190, so the icon, held by
        // its right edge, starts at 170.
        Assert.Equal(new Rect(170f, 40f, 20f, 20f), icon.WorldBounds);

        panel.SizeDelta = new Vector2(400f, 100f);
        panel.AnchoredPosition = new Vector2(5f, 0f);

        // Only the panel was touched. It now spans 5 to 405, so the bar runs from 15 to 395 and
        // the icon two levels down starts at 375.
        Assert.Equal(new Rect(15f, 0f, 380f, 100f), bar.WorldBounds);
        Assert.Equal(new Rect(375f, 40f, 20f, 20f), icon.WorldBounds);
    }

    [Fact]
    public void ScaleAndRotationTurnAboutThePivot()
    {
        var scene = new Scene();
        var holder = scene.Root.AddChild(new Node("holder"));
        holder.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(40f, 20f));
        holder.Pivot = new Vector2(0f, 0f);
        holder.Scale = new Vector2(2f, 2f);
        holder.Rotation = 90f;
        var dot = holder.AddChild(new Node("dot"));
        dot.Place(new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero);

        // The right end of the 40-unit rectangle, doubled and turned a quarter counter-clockwise.
        var tip = dot.LocalToWorldPoint(Vector2.Zero);
        // The dot sits at (40, 0) in the holder. Scale makes that (80, 0), the quarter turn (0,
        // 80), and the holder's pivot at (100, 100) brings it to (100, 180).
        Assert.Equal(100f, tip.X, 3);
        Assert.Equal(180f, tip.Y, 3);
    }

    [Fact]
    public void FindFollowsNamesAndSeesInactiveChildren()
    {
        var root = new Node("view");
        var panel = root.AddChild(new Node("panel"));
        var button = panel.AddChild(new Node("okBtn"));
        panel.SetActive(false);

        Assert.Same(button, root.Find("panel/okBtn"));
        Assert.Same(root, root.Find(""));
        Assert.Null(root.Find("panel/missing"));
        // Find matches the first name against direct children only, so a grandchild needs its full
        // path.
        Assert.Null(root.Find("okBtn"));
        // AddChild returns the child, so Parent is the new top node. The panel is not its direct
        // child, which is why FindAnywhere has to try the path from deeper nodes.
        Assert.Same(button, new Node("top") { }.AddChild(root).Parent!.FindAnywhere("panel/okBtn"));
        var error = Assert.Throws<InvalidOperationException>(() => root.Get<Node>("panel/nope"));
        Assert.Contains("panel/nope", error.Message);
    }

    [Fact]
    public void SortingOrderStacksSiblingsAndTiesKeepSiblingOrder()
    {
        var root = new Node("root");
        var a = root.AddChild(new Node("a") { SortingOrder = 20 });
        var b = root.AddChild(new Node("b") { SortingOrder = 10 });
        var c = root.AddChild(new Node("c") { SortingOrder = 10 });
        Assert.Equal(new[] { b, c, a }, root.ChildrenInDrawOrder);

        b.SortingOrder = 30;
        c.SetAsFirstSibling();
        // The orders are now c 10, a 20 and b 30, so the list must be sorted afresh after the
        // change.
        Assert.Equal(new[] { c, a, b }, root.ChildrenInDrawOrder);
    }

    /// <summary>
    /// Accepting this parent would close a loop with no root, and walks up or down the tree would
    /// not end.
    /// </summary>
    [Fact]
    public void ANodeCannotBeMovedUnderItsOwnDescendant()
    {
        var a = new Node("a");
        var b = a.AddChild(new Node("b"));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
