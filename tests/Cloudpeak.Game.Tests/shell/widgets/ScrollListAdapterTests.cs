/*
 * Tests the scrolling list that keeps elements only for the cells near the visible area and
 * refills them as it moves. The constructor builds a four-column list in a panel of 700 by 900,
 * and the tests feed it fill callbacks that write a prefix and the index into each cell. Reading a
 * cell back through Shown tells which callback filled it last and for which index.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class ScrollListAdapterTests
{
    private readonly ViewHost views = ViewHost.Fresh();
    private readonly ScrollListAdapter adapter;

    public ScrollListAdapterTests()
    {
        var panel = views.Root.AddChild(new Node("panel"));
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f, 900f));
        adapter = ScrollListAdapter.Build(panel, "list", () => new Text("cell"), new Vector2(150f, 150f), columns: 4);
    }

    private static Action<Node, int> Label(string prefix) => (node, i) => ((Text)node).Content = prefix + i;

    /// <summary>
    /// Gives null when the index has no element at the moment, for instance when it is scrolled out
    /// of reach.
    /// </summary>
    private string? Shown(int index) => (adapter.ElementAt(index) as Text)?.Content;

    [Fact]
    public void A_thousand_goods_use_only_the_elements_a_screen_shows()
    {
        adapter.SetData(Label("a"), 1000);
        // A row takes 162 units, 12 more than its cell. So 900 / 162 is about 5.6, cut to 5 full
        // rows, and the count must lie between 20 and 32 elements.
        var visibleRows = 900f / 162f;
        Assert.InRange(adapter.ElementCount, 4 * (int)visibleRows, 4 * ((int)visibleRows + 3));

        // Item 996 opens the last row of four, so 999 comes into view with it.
        adapter.ScrollTo(996);
        Assert.Equal("a999", Shown(999));
        Assert.InRange(adapter.ElementCount, 4 * (int)visibleRows, 4 * ((int)visibleRows + 3));
    }

    [Fact]
    public void Same_total_swaps_the_fill_and_keeps_the_place()
    {
        adapter.SetData(Label("a"), 200);
        adapter.ScrollTo(80);
        var offset = adapter.View.ScrollOffset;

        adapter.SetData(Label("b"), 200);

        // With an unchanged total only the callback is replaced: the offset stays, and the visible
        // cells must already show the new prefix.
        Assert.Equal(offset, adapter.View.ScrollOffset);
        Assert.Equal("b80", Shown(80));
    }

    [Fact]
    public void A_new_total_refills_and_keeps_the_scroll_position_except_the_first_time()
    {
        adapter.View.ScrollOffset = 0f;
        adapter.SetData(Label("a"), 200);
        Assert.Equal(0f, adapter.View.ScrollOffset);

        adapter.ScrollTo(40);
        var offset = adapter.View.ScrollOffset;
        // Both 199 and 200 items fill 50 rows of four, so the old offset is still valid for the
        // new total.
        adapter.SetData(Label("b"), 199);
        Assert.Equal(offset, adapter.View.ScrollOffset);
        Assert.Equal("b40", Shown(40));

        adapter.SetData(Label("c"), 8);
        // Eight items make two rows, which fit the panel whole, so there is nothing left to scroll
        // and the offset falls to 0.
        Assert.Equal(0f, adapter.View.ScrollOffset);
        Assert.Equal("c7", Shown(7));
        Assert.Null(adapter.ElementAt(8));
    }

    [Fact]
    public void Elements_can_come_from_a_named_template()
    {
        Templates.Register("Panel/TestCell", () => new Text("fromTemplate"));
        var list = ScrollListAdapter.Build(views.Root, "other", "Panel/TestCell", new Vector2(100f, 100f));
        list.SetData(Label("t"), 3);
        // The name comes from the registered builder, which proves that the template made the
        // element.
        Assert.Equal("fromTemplate", list.ElementAt(0)!.Name);
        Assert.Equal("t2", ((Text)list.ElementAt(2)!).Content);
    }

    [Fact]
    public void A_horizontal_strip_runs_left_to_right()
    {
        var strip = ScrollListAdapter.Build(views.Root, "strip", () => new Text("cell"), new Vector2(120f, 120f), vertical: false);
        strip.SetData(Label("h"), 30);
        Assert.True(strip.ElementAt(1)!.WorldCenter.X > strip.ElementAt(0)!.WorldCenter.X);
        Assert.Equal(strip.ElementAt(0)!.WorldCenter.Y, strip.ElementAt(1)!.WorldCenter.Y, 2);
        // Far fewer than the 30 items, so a strip reuses its elements along the horizontal axis as
        // well.
        Assert.InRange(strip.ElementCount, 7, 10);
    }
}
