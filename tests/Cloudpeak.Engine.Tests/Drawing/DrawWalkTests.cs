/*
 * Checks which nodes DrawWalk hands to an IDrawTarget and which it leaves out. Each test builds a
 * scene, walks it from the root into a fake target and then looks at what arrived. RecordingTarget
 * keeps the nodes and clip calls in the order they came, so draw order can be asserted too.
 * CountingTarget merely counts, which keeps the target's own allocations out of the allocation
 * test.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Drawing;

public class DrawWalkTests
{
    private const float Row = 100f;

    /// <summary>A 400-unit-high list of 50 rows of 100 units, each row an image with a label.</summary>
    private static (Scene Scene, ScrollView List) ClippedList()
    {
        var scene = new Scene();
        var list = scene.Root.AddChild(new ScrollView("list"));
        list.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f));
        for (var i = 0; i < 50; i++)
        {
            var row = list.Content.AddChild(new Image("row" + i));
            // Each row starts 100 units below the one before but is 90 high, so row i covers i *
            // 100 to i * 100 + 90 from the top of the content.
            row.Place(new Vector2(0.5f, 1f), new Vector2(0f, -i * Row), new Vector2(580f, Row - 10f));
            row.Pivot = new Vector2(0.5f, 1f);
            row.AddChild(new Text("label") { Content = "第" + i + "行" }).Stretch();
        }

        list.ContentLength = 50 * Row;
        return (scene, list);
    }

    /// <summary>
    /// At offset 250 the viewport shows 250 to 650 of the content: row 2 (200 to 290) and row 6
    /// (600 to 690) are cut but still drawn. At offset 0, row 4 starts exactly on the lower edge at
    /// 400 and is left out. Offset 4600 is the end of the list, 5000 - 400.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 3)]
    [InlineData(250f, 2, 6)]
    [InlineData(4600f, 46, 49)]
    public void AClippedListSubmitsOnlyTheRowsInsideItsViewport(float offset, int firstRow, int lastRow)
    {
        var (scene, list) = ClippedList();
        list.ScrollOffset = offset;
        var target = new RecordingTarget();
        var walk = new DrawWalk();

        walk.Draw(scene.Root, target);

        var rows = target.Images.Where(n => n.Name.StartsWith("row", StringComparison.Ordinal)).Select(n => int.Parse(n.Name[3..])).ToList();
        Assert.Equal(Enumerable.Range(firstRow, lastRow - firstRow + 1), rows);
        Assert.Equal(rows.Count, target.Texts.Count);
        // A row outside the viewport counts twice, once for its image and once for its label.
        Assert.Equal(2 * (50 - rows.Count), walk.Culled);
        Assert.Equal(walk.Submitted, target.Images.Count + target.Texts.Count);
        // One push and one pop show that the list clips once as a whole, not once per row.
        Assert.Equal(["push", "pop"], target.Clips);
    }

    [Fact]
    public void NodesOffTheScreenAreLeftOutButTheirChildrenThatShowAreDrawn()
    {
        var scene = new Scene();
        var off = scene.Root.AddChild(new Image("off"));
        off.Place(new Vector2(0f, 0f), new Vector2(-500f, 0f), new Vector2(100f, 100f));
        var hanging = off.AddChild(new Image("hanging"));
        // The parent lies at -500 to -400, so an offset of 600 brings this child back on screen at
        // 100. Skipping a whole subtree because its parent is off screen would lose it.
        hanging.Place(new Vector2(0f, 0f), new Vector2(600f, 100f), new Vector2(50f, 50f));
        var edge = scene.Root.AddChild(new Image("edge"));
        // The right edge is 40 past the screen's, which leaves a 10-unit strip of the 50-unit
        // image showing.
        edge.Place(new Vector2(1f, 1f), new Vector2(40f, 0f), new Vector2(50f, 50f));
        var target = new RecordingTarget();

        new DrawWalk().Draw(scene.Root, target);

        Assert.Equal(["hanging", "edge"], target.Images.Select(n => n.Name));
    }

    [Fact]
    public void HiddenFadedAndEmptyClippedSubtreesAreNotDrawn()
    {
        var scene = new Scene();
        scene.Root.AddChild(new Image("inactive")).SetActive(false);
        scene.Root.AddChild(new Image("faded") { Alpha = 0f }).AddChild(new Image("underFaded"));
        var squashed = scene.Root.AddChild(new Node("squashed") { ClipChildren = true });
        // Zero width makes the clip area empty, so the walk can drop the subtree without even
        // pushing a clip.
        squashed.SizeDelta = new Vector2(0f, 100f);
        squashed.AddChild(new Image("inSquashed"));
        scene.Root.AddChild(new Image("shown"));
        var target = new RecordingTarget();

        new DrawWalk().Draw(scene.Root, target);

        Assert.Equal(["shown"], target.Images.Select(n => n.Name));
        Assert.Empty(target.Clips);
    }

    [Fact]
    public void UnwrappedTextThatRunsPastItsRectangleIsDrawnWhileAnyOfItShows()
    {
        var scene = new Scene();
        var label = scene.Root.AddChild(new Text("long") { Content = new string('长', 40), Wrap = false, Alignment = TextAnchor.MiddleLeft });

        // The rectangle lies off the left edge; the line runs on to the right onto the screen.
        label.Place(new Vector2(0f, 0.5f), new Vector2(-200f, 0f), new Vector2(100f, 40f));
        var target = new RecordingTarget();

        new DrawWalk().Draw(scene.Root, target);

        Assert.Equal(["long"], target.Texts.Select(n => n.Name));
    }

    [Fact]
    public void WalkingAWarmSceneAllocatesNothing()
    {
        var (scene, list) = ClippedList();
        list.ScrollOffset = 120f;
        var walk = new DrawWalk();
        var target = new CountingTarget();
        // The first walk is left out of the measurement, so one-time work such as filling caches
        // or compiling methods does not count.
        walk.Draw(scene.Root, target);

        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            walk.Draw(scene.Root, target);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(target.Count > 0);
    }

    private sealed class RecordingTarget : IDrawTarget
    {
        public List<Image> Images { get; } = new();

        public List<Text> Texts { get; } = new();

        public List<string> Clips { get; } = new();

        public void DrawImage(Image image, float alpha) => Images.Add(image);

        public void DrawText(Text text, float alpha) => Texts.Add(text);

        public void PushClip(Rect bounds) => Clips.Add("push");

        public void PopClip() => Clips.Add("pop");
    }

    private sealed class CountingTarget : IDrawTarget
    {
        public int Count { get; private set; }

        public void DrawImage(Image image, float alpha) => Count++;

        public void DrawText(Text text, float alpha) => Count++;

        public void PushClip(Rect bounds)
        {
        }

        public void PopClip()
        {
        }
    }
}
