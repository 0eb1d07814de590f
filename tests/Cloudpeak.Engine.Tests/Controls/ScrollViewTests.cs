/*
 * Tests a scroll view together with a list that reuses a small set of row elements for many
 * indices. Giving the list data or moving the view's offset makes it call the fill callback for
 * rows coming into view, and the fixture records those calls. Offsets grow towards the end of the
 * content, while world y grows upwards, so dragging up raises the offset. Rows are 100 units high
 * with 10 between them, so positions in the tests are multiples of 110.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Controls;

public class ScrollViewTests
{
    private readonly HeadlessHost host = new();
    private readonly ScrollView view;
    private readonly RecyclingList list;
    private readonly List<(Node Element, int Index)> fills = new();

    public ScrollViewTests()
    {
        // A 600 × 800 list of 100-unit rows (10 spacing) centred on the screen.
        view = host.Root.AddChild(new ScrollView("list"));
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 800f));
        view.Pivot = new Vector2(0.5f, 0.5f);
        list = new RecyclingList(view, () => MakeRow(), new Vector2(560f, 100f)) { Spacing = new Vector2(0f, 10f) };
    }

    private static Node MakeRow()
    {
        var row = new Button("row");
        row.AddChild(new Text("label"));
        return row;
    }

    private void Fill(Node element, int index)
    {
        fills.Add((element, index));
        element.Get<Text>("label").Content = "第" + index + "行";
    }

    /// <summary>
    /// ElementAt gives null for an index that has no element at the moment, so this yields the
    /// indices currently shown, in ascending order.
    /// </summary>
    private IEnumerable<int> VisibleIndices() =>
        Enumerable.Range(0, list.Count).Where(i => list.ElementAt(i) != null);

    [Fact]
    public void A_thousand_rows_are_shown_with_about_a_screenful_of_elements()
    {
        list.SetData(1000, Fill);

        // An 800-unit viewport spans about 7.3 rows of 110, so eight elements are the least that
        // can cover it; the range leaves room for a small margin.
        Assert.InRange(list.CreatedCount, 8, 10);
        // Spacing lies between rows and not after the last one, hence the 10 taken off.
        Assert.Equal(1000 * 110f - 10f, view.ContentLength);
        Assert.Equal(0, VisibleIndices().First());

        // 200 steps of 733 add up to 146,600, beyond the 109,190 maximum, so the last steps also
        // test the clamp.
        for (var i = 0; i < 200; i++)
        {
            view.ScrollOffset += 733f;
        }

        Assert.InRange(list.CreatedCount, 8, 11);
        Assert.Equal(view.MaxOffset, view.ScrollOffset);
        Assert.Equal(999, VisibleIndices().Last());
        Assert.Equal("第999行", list.ElementAt(999)!.Get<Text>("label").Content);
    }

    [Fact]
    public void Every_visible_row_sits_where_its_index_says_and_inside_the_viewport()
    {
        list.SetData(50, Fill);
        view.ScrollOffset = 1100f;

        foreach (var index in VisibleIndices())
        {
            var element = list.ElementAt(index)!;
            // World y grows upwards, so a row's top falls by 110 per index and rises by the
            // offset. Row 10 is exactly at the viewport's top when the offset is 1100.
            var top = view.WorldBounds.YMax - (index * 110f) + 1100f;
            Assert.Equal(top, element.WorldBounds.YMax, 2);
            Assert.Equal(375f, element.WorldCenter.X, 2);
        }

        var visible = VisibleIndices().ToList();
        Assert.Contains(10, visible);
        // Row 16 spans 660 to 760 units below the top, inside the 800-unit viewport, while row 20
        // would start at 1100.
        Assert.Contains(16, visible);
        Assert.DoesNotContain(20, visible);
    }

    [Fact]
    public void A_recycled_element_is_filled_again_with_its_new_index()
    {
        list.SetData(100, Fill);
        // Drops the fills from the initial layout, so what remains was caused by the scroll alone.
        fills.Clear();
        // Twenty rows further on, none of the rows first in view is still visible, so their
        // elements must be reused.
        view.ScrollOffset = 2200f;

        Assert.NotEmpty(fills);
        Assert.All(fills, f => Assert.Same(f.Element, list.ElementAt(f.Index)));
        // Each element is filled once for the jump, not once for every row passed on the way.
        Assert.Equal(fills.Count, fills.Select(f => f.Element).Distinct().Count());
    }

    [Fact]
    public void Fewer_rows_than_fit_do_not_scroll()
    {
        list.SetData(3, Fill);
        // Three rows take 320 units of the 800 available, so the largest offset is zero and the
        // request is clamped.
        view.ScrollOffset = 500f;
        Assert.Equal(0f, view.ScrollOffset);
        Assert.Equal(3, list.ShownCount);

        list.SetData(0, Fill);
        Assert.Equal(0, list.ShownCount);
        Assert.Equal(0f, view.ContentLength);
    }

    [Fact]
    public void Shrinking_the_list_clamps_the_offset_and_hides_surplus_elements()
    {
        list.SetData(100, Fill);
        // The offset goes to 10,190 here, but twelve rows are 1310 units long and allow no more
        // than 510.
        view.NormalizedPosition = 1f;
        list.SetData(12, Fill);

        Assert.Equal(view.MaxOffset, view.ScrollOffset);
        Assert.All(view.Content.Children.Where(c => c.ActiveSelf), c => Assert.Contains(c, VisibleIndices().Select(i => list.ElementAt(i))));
        Assert.Equal(11, VisibleIndices().Last());
    }

    [Fact]
    public void Grid_cells_run_in_rows_of_the_column_count()
    {
        var grid = new RecyclingList(view, () => MakeRow(), new Vector2(120f, 120f), columns: 4) { Spacing = new Vector2(10f, 10f) };
        grid.SetData(10, Fill);

        // Four 120-unit cells and three gaps make 510 units, centred in the view: the first cell's
        // centre is 255 - 60 = 195 left of the middle.
        Assert.Equal(view.WorldCenter.X - 195f, grid.ElementAt(0)!.WorldCenter.X, 2);
        Assert.Equal(view.WorldCenter.X + 195f, grid.ElementAt(3)!.WorldCenter.X, 2);
        Assert.Equal(grid.ElementAt(0)!.WorldCenter.Y - 130f, grid.ElementAt(4)!.WorldCenter.Y, 2);
        // Ten cells in four columns need three rows, the last of them partly filled.
        Assert.Equal(3 * 130f - 10f, view.ContentLength);
    }

    [Fact]
    public void Dragging_up_scrolls_down_the_list_and_the_pressed_row_does_not_click()
    {
        list.SetData(100, Fill);
        var clicks = 0;
        var first = (Button)list.ElementAt(0)!;
        first.OnClick.AddListener(() => clicks++);

        var start = first.WorldCenter;
        host.Scene.Input.PointerDown(start);
        Assert.True(first.IsPressed);
        // Moving 30 units is enough to turn the press into a drag, which takes the press away from
        // the row before the pointer is released.
        host.Scene.Input.PointerMove(start + new Vector2(0f, 30f));
        Assert.False(first.IsPressed);
        Assert.True(host.Scene.Input.IsDragging());
        host.Scene.Input.PointerUp(start + new Vector2(0f, 30f));
        // Undoes whatever the first drag scrolled, so that the second one can be measured from
        // zero.
        view.ScrollOffset = 0f;

        host.Drag(start, start + new Vector2(0f, 300f));

        Assert.Equal(300f, view.ScrollOffset, 1);
        Assert.Equal(0, clicks);
        Assert.False(first.IsPressed);
    }

    [Fact]
    public void A_short_wobble_is_still_a_click()
    {
        list.SetData(100, Fill);
        var clicks = 0;
        var first = (Button)list.ElementAt(0)!;
        first.OnClick.AddListener(() => clicks++);

        // The pointer travels about 6.4 units in total, which still counts as a tap and must leave
        // the offset untouched.
        host.Drag(first.WorldCenter, first.WorldCenter + new Vector2(4f, 5f), steps: 3);

        Assert.Equal(1, clicks);
        Assert.Equal(0f, view.ScrollOffset);
    }

    [Fact]
    public void A_fling_glides_on_after_release_and_comes_to_rest()
    {
        list.SetData(100, Fill);
        var start = view.WorldCenter;
        host.Drag(start, start + new Vector2(0f, 200f), steps: 4);
        var released = view.ScrollOffset;

        host.RunFor(0.3f);
        var gliding = view.ScrollOffset;
        // Long enough for the glide to die out; the extra half second afterwards shows that the
        // offset no longer changes.
        host.RunFor(5f);
        var rest = view.ScrollOffset;
        host.RunFor(0.5f);

        Assert.True(gliding > released);
        Assert.True(rest >= gliding);
        Assert.Equal(rest, view.ScrollOffset);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_stops_at_the_ends()
    {
        list.SetData(100, Fill);
        host.Wheel("list", -2f);
        Assert.Equal(2 * ScrollView.WheelStep, view.ScrollOffset);
        // Five notches back exceed the two scrolled, so the offset stops at zero instead of going
        // negative.
        host.Wheel("list", 5f);
        Assert.Equal(0f, view.ScrollOffset);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_tapped()
    {
        list.SetData(100, Fill);
        view.ScrollOffset = 5000f;
        // This point is 20 units below the viewport, where the content continues but is clipped,
        // so a row there must not receive the tap.
        var below = new Vector2(375f, view.WorldBounds.Y - 20f);
        Assert.Null(host.Scene.Input.HandlerAt(below));
    }

    [Fact]
    public void The_indicator_shows_where_the_view_is_and_only_when_it_can_scroll()
    {
        list.SetData(3, Fill);
        // A frame is run before each look at the indicator, so that it can catch up with the new
        // data or offset.
        host.RunFrames(1);
        Assert.False(view.Indicator.ActiveSelf);

        list.SetData(100, Fill);
        host.RunFrames(1);
        Assert.True(view.Indicator.ActiveSelf);
        Assert.Equal(view.WorldBounds.YMax, view.Indicator.WorldBounds.YMax, 1);

        view.NormalizedPosition = 1f;
        host.RunFrames(1);
        Assert.Equal(view.WorldBounds.Y, view.Indicator.WorldBounds.Y, 1);
        // The indicator lies over the rows, so it must not take hits meant for them.
        Assert.NotSame(view.Indicator, host.Scene.Input.HitTest(view.Indicator.WorldCenter));
    }

    [Fact]
    public void Horizontal_views_move_along_x()
    {
        var strip = host.Root.AddChild(new ScrollView("strip", vertical: false));
        strip.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 120f));
        var cells = new RecyclingList(strip, () => MakeRow(), new Vector2(100f, 100f));
        cells.SetData(20, Fill);

        var firstLeft = cells.ElementAt(0)!.WorldBounds.X;
        Assert.Equal(strip.WorldBounds.X, firstLeft, 2);
        strip.ScrollOffset = 250f;
        Assert.Equal(20 * 100f, strip.ContentLength);
        // Cell 0 covers 0 to 100, wholly before the offset of 250, so its element has been
        // released.
        Assert.Null(cells.ElementAt(0));
        // No spacing is set here, so cell 3 starts at 300 and appears 50 units inside the left
        // edge.
        Assert.Equal(strip.WorldBounds.X + 300f - 250f, cells.ElementAt(3)!.WorldBounds.X, 2);
    }
}
