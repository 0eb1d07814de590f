/*
 * Tests the row, column and grid layouts that place a container's children and can size the
 * container to fit them. Container builds a scene with one laid-out node, and Offset turns world
 * bounds into distances from its top left corner, the direction in which layouts fill. No test
 * asks for a layout pass: reading Size or WorldBounds after a change must already give the new
 * arrangement. Expected numbers follow from child sizes, padding and spacing, so a change to any
 * of these means working them out again.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Layout;

public class LayoutContainerTests
{
    // Where a child sits in its container: from the container's left edge and down from its top edge.
    private static Vector2 Offset(Node container, Node child)
    {
        var outer = container.WorldBounds;
        var inner = child.WorldBounds;
        // World y grows upwards, so the distance down from the top is the outer top edge minus the
        // inner one.
        return new Vector2(inner.X - outer.X, outer.YMax - inner.YMax);
    }

    /// <summary>
    /// The container's lower left corner is at (40, 60), away from the origin, so mixing up local
    /// and world positions would show. Children are named c0, c1 and so on, and the tests look some
    /// of them up by those names.
    /// </summary>
    private static Node Container(LayoutGroup layout, Vector2 size, params Vector2[] children)
    {
        var scene = new Scene();
        var container = scene.Root.AddChild(new Node("container") { ChildLayout = layout });
        container.Place(new Vector2(0f, 0f), new Vector2(40f, 60f), size);
        for (var i = 0; i < children.Length; i++)
        {
            container.AddChild(new Node("c" + i)).SizeDelta = children[i];
        }

        return container;
    }

    /// <summary>
    /// Hidden children are skipped because a layout gives them no place.
    /// </summary>
    private static Vector2[] Offsets(Node container) => container.Children.Where(c => c.ActiveSelf).Select(c => Offset(container, c)).ToArray();

    /// <summary>
    /// In the centred row the children take 50 + 5 + 30 = 85 of the 180 inside the padding, so the
    /// first starts at 10 + 95 / 2 = 57.5 and the second 55 later. Across the row each child is
    /// centred by its own height: 10 + (80 - 20) / 2 = 40 and 10 + (80 - 40) / 2 = 30.
    /// </summary>
    public static TheoryData<string, LayoutGroup, Vector2[]> Stacks => new()
    {
        // 50x20 and 30x40 in a 200x100 box, padding 10, spacing 5.
        { "row, top left", new HorizontalLayout { Padding = new Padding(10f), Spacing = 5f }, [new(10f, 10f), new(65f, 10f)] },
        { "row, centred", new HorizontalLayout { Padding = new Padding(10f), Spacing = 5f, Alignment = TextAnchor.MiddleCenter }, [new(57.5f, 40f), new(112.5f, 30f)] },
        { "row, bottom right", new HorizontalLayout { Padding = new Padding(10f), Spacing = 5f, Alignment = TextAnchor.LowerRight }, [new(105f, 70f), new(160f, 50f)] },
        { "column, top centre", new VerticalLayout { Padding = new Padding(10f), Spacing = 5f, Alignment = TextAnchor.UpperCenter }, [new(75f, 10f), new(85f, 35f)] },
        { "column, uneven padding", new VerticalLayout { Padding = new Padding(Left: 4f, Bottom: 0f, Right: 0f, Top: 8f), Spacing = 0f }, [new(4f, 8f), new(4f, 28f)] },
        { "column, bottom left", new VerticalLayout { Padding = new Padding(10f), Spacing = 5f, Alignment = TextAnchor.LowerLeft }, [new(10f, 25f), new(10f, 50f)] },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Stacks_place_children_by_padding_spacing_and_alignment(string name, LayoutGroup layout, Vector2[] expected)
    {
        var container = Container(layout, new Vector2(200f, 100f), new Vector2(50f, 20f), new Vector2(30f, 40f));

        // The comparison yields just true or false, so the message carries the case name and the
        // actual offsets.
        Assert.True(expected.SequenceEqual(Offsets(container)), $"{name}: {string.Join(" ", Offsets(container))}");
        // Stacking moves children but leaves their size alone.
        Assert.Equal(new Vector2(50f, 20f), container.GetChild(0).Size);
    }

    /// <summary>
    /// Along its direction a stack adds up sizes, spacing and padding, and across it takes the
    /// largest child: a row is 10 + 50 + 5 + 30 + 10 = 105 wide and 10 + 40 + 10 = 60 high. A
    /// direction that is not fitted keeps the 200 or 100 it was given.
    /// </summary>
    [Theory]
    // fit, then the container's size with 50x20 and 30x40 children, padding 10 and spacing 5
    [InlineData(Fit.Both, true, 105f, 60f)]
    [InlineData(Fit.Width, true, 105f, 100f)]
    [InlineData(Fit.Height, true, 200f, 60f)]
    [InlineData(Fit.Both, false, 70f, 85f)]
    [InlineData(Fit.None, false, 200f, 100f)]
    public void A_fitted_container_takes_its_contents_size(Fit fit, bool horizontal, float width, float height)
    {
        LayoutGroup layout = horizontal
            ? new HorizontalLayout { Padding = new Padding(10f), Spacing = 5f, Fit = fit }
            : new VerticalLayout { Padding = new Padding(10f), Spacing = 5f, Fit = fit };
        var container = Container(layout, new Vector2(200f, 100f), new Vector2(50f, 20f), new Vector2(30f, 40f));

        Assert.Equal(new Vector2(width, height), container.Size);
    }

    [Fact]
    public void Hiding_adding_and_growing_children_lay_the_container_out_again()
    {
        var row = Container(new HorizontalLayout { Spacing = 5f, Fit = Fit.Both }, Vector2.Zero, new Vector2(50f, 20f), new Vector2(30f, 40f), new Vector2(10f, 10f));
        Assert.Equal(new Vector2(100f, 40f), row.Size);

        // The hidden child gives up its spacing as well as its width: 50 + 5 + 10 = 65. It was
        // also the tallest, so the height falls to 20.
        row.GetChild(1).SetActive(false);
        Assert.Equal(new Vector2(65f, 20f), row.Size);
        Assert.Equal(new Vector2(55f, 0f), Offset(row, row.GetChild(2)));

        row.GetChild(0).SizeDelta = new Vector2(70f, 25f);
        Assert.Equal(new Vector2(85f, 25f), row.Size);

        row.AddChild(new Node("late")).SizeDelta = new Vector2(5f, 5f);
        Assert.Equal(new Vector2(95f, 25f), row.Size);

        // Index 2 still means c2, since hidden children keep their place in the list. Once c2 is
        // first, c0 starts after its 10 units and the spacing, at 15.
        row.GetChild(2).SetAsFirstSibling();
        Assert.Equal(new Vector2(0f, 0f), Offset(row, row.GetChild(0)));
        Assert.Equal(new Vector2(15f, 0f), Offset(row, row.Find("c0")!));
    }

    [Fact]
    public void Nested_containers_grow_with_a_grandchild()
    {
        var column = Container(new VerticalLayout { Spacing = 10f, Fit = Fit.Both, Alignment = TextAnchor.UpperCenter }, Vector2.Zero, new Vector2(100f, 30f));
        var row = column.AddChild(new Node("row") { ChildLayout = new HorizontalLayout { Spacing = 4f, Fit = Fit.Both } });
        var left = row.AddChild(new Node("left"));
        left.SizeDelta = new Vector2(40f, 40f);
        row.AddChild(new Node("right")).SizeDelta = new Vector2(20f, 20f);
        // The inner row is 40 + 4 + 20 = 64 wide and 40 high. The column takes the wider child's
        // 100 and a height of 30 + 10 + 40 = 80, and centres the row at (100 - 64) / 2 = 18.
        Assert.Equal(new Vector2(100f, 80f), column.Size);
        Assert.Equal(new Vector2(18f, 40f), Offset(column, row));

        // The change is two levels down. The row grows to 116 + 4 + 20 = 140, the column follows,
        // and now the first child is the narrower one, centred at 20.
        left.SizeDelta = new Vector2(116f, 60f);

        Assert.Equal(new Vector2(140f, 100f), column.Size);
        Assert.Equal(new Vector2(0f, 40f), Offset(column, row));
        Assert.Equal(new Vector2(20f, 0f), Offset(column, column.GetChild(0)));
        Assert.Equal(new Vector2(120f, 40f), Offset(column, row.Find("right")!));
    }

    [Fact]
    public void A_stretched_container_places_its_children_again_when_its_parent_is_resized()
    {
        var scene = new Scene();
        var panel = scene.Root.AddChild(new Node("panel"));
        panel.Place(Vector2.Zero, Vector2.Zero, new Vector2(200f, 100f));
        var column = panel.AddChild(new Node("column") { ChildLayout = new VerticalLayout { Alignment = TextAnchor.MiddleCenter } });
        column.Stretch();
        var child = column.AddChild(new Node("child"));
        child.SizeDelta = new Vector2(40f, 20f);
        Assert.Equal(new Vector2(80f, 40f), Offset(column, child));

        // The column's own settings do not change here; its size follows the panel through
        // stretching, and that alone must place the child again at (300 - 40) / 2 = 130 and (60 -
        // 20) / 2 = 20.
        panel.SizeDelta = new Vector2(300f, 60f);

        Assert.Equal(new Vector2(130f, 20f), Offset(column, child));
        Assert.Equal(new Rect(130f, 20f, 40f, 20f), child.WorldBounds);
    }

    [Fact]
    public void Children_keep_their_pivot_so_tweens_still_turn_about_it()
    {
        var row = Container(new HorizontalLayout(), new Vector2(200f, 100f));
        var child = row.AddChild(new Node("c"));
        child.Pivot = new Vector2(0.5f, 0.5f);
        child.SizeDelta = new Vector2(40f, 20f);

        Assert.Equal(new Vector2(0.5f, 0.5f), child.Pivot);
        Assert.Equal(Vector2.Zero, Offset(row, child));
        // The child covers 40 to 80 across and 140 to 160 up, with its pivot at (60, 150).
        // Doubling it about that point gives 80 x 40 from (20, 130), so the layout placed the
        // child without moving its pivot to a corner.
        child.Scale = new Vector2(2f, 2f);
        Assert.Equal(new Rect(20f, 130f, 80f, 40f), child.WorldBounds);
    }

    /// <summary>
    /// Five 20-unit cells with four gaps of 4 are 116 wide. Seven children leave two in the last
    /// row, 44 wide, which starts at (116 - 44) / 2 = 36 when centred, so the last cell is at 36 +
    /// 24 = 60. With fewer children than columns, the fitted width shrinks to the cells in use.
    /// </summary>
    public static TheoryData<string, int, TextAnchor, int, Vector2, Vector2, Vector2> Grids => new()
    {
        // columns (0 = by width), alignment, children; then the fitted size, where the last child sits, and its size
        { "five across, short row centred", 5, TextAnchor.UpperCenter, 7, new(116f, 44f), new(60f, 24f), new(20f, 20f) },
        { "short row left", 5, TextAnchor.UpperLeft, 7, new(116f, 44f), new(24f, 24f), new(20f, 20f) },
        { "short row right", 5, TextAnchor.UpperRight, 7, new(116f, 44f), new(96f, 24f), new(20f, 20f) },
        { "fewer than a row", 5, TextAnchor.UpperCenter, 3, new(68f, 20f), new(48f, 0f), new(20f, 20f) },
        { "one column", 1, TextAnchor.UpperLeft, 3, new(20f, 68f), new(0f, 48f), new(20f, 20f) },
        { "empty", 5, TextAnchor.UpperLeft, 0, new(0f, 0f), new(0f, 0f), new(0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Grids_fill_rows_and_align_a_short_last_row(string name, int columns, TextAnchor alignment, int count, Vector2 size, Vector2 last, Vector2 cell)
    {
        var grid = Container(new GridLayout { Columns = columns, Alignment = alignment, CellSize = new(20f, 20f), Spacing = new(4f, 4f), Fit = Fit.Both }, Vector2.Zero);
        for (var i = 0; i < count; i++)
        {
            // Cells take the grid's size whatever their own.
            grid.AddChild(new Node("c" + i)).SizeDelta = new Vector2(5f, 90f);
        }

        Assert.Equal(size, grid.Size);
        // The empty case has no last child to look at, so just the grid's size is checked.
        if (count > 0)
        {
            Assert.True(last == Offset(grid, grid.GetChild(count - 1)), $"{name}: {Offset(grid, grid.GetChild(count - 1))}");
            Assert.Equal(cell, grid.GetChild(count - 1).Size);
        }
    }

    [Fact]
    public void A_grid_without_a_column_count_wraps_at_its_width_and_follows_a_resize()
    {
        // Fitting the height alone keeps the width as an input, which the grid needs to decide how
        // many columns fit.
        var layout = new GridLayout { CellSize = new(30f, 30f), Spacing = new(5f, 5f), Padding = new Padding(2f), Fit = Fit.Height };
        var grid = Container(layout, new Vector2(109f, 0f));
        for (var i = 0; i < 5; i++)
        {
            grid.AddChild(new Node("c" + i));
        }

        // 105 inner units hold three 30-unit cells 5 apart.
        Assert.Equal(new Vector2(2f, 37f), Offset(grid, grid.GetChild(3)));
        Assert.Equal(3, layout.ColumnsFor(5));
        // Five cells in three columns make two rows: 2 + 30 + 5 + 30 + 2 = 69.
        Assert.Equal(new Vector2(109f, 69f), grid.Size);

        // Of 74 units 70 remain inside the padding, enough for two cells and a gap (65) but not
        // three. The five cells now need three rows, which makes the height 104.
        grid.SizeDelta = new Vector2(74f, grid.SizeDelta.Y);

        Assert.Equal(new Vector2(2f, 37f), Offset(grid, grid.GetChild(2)));
        Assert.Equal(new Vector2(2f, 72f), Offset(grid, grid.GetChild(4)));
        Assert.Equal(new Vector2(74f, 104f), grid.Size);
    }

    [Fact]
    public void A_child_that_ignores_layout_keeps_its_anchors_and_takes_no_room()
    {
        var column = Container(new VerticalLayout { Fit = Fit.Both }, Vector2.Zero, new Vector2(40f, 20f), new Vector2(40f, 20f));
        var backdrop = column.AddChild(new Node("backdrop") { IgnoreLayout = true });
        // Being first in the list must not push c0 down, which is checked below.
        backdrop.SetAsFirstSibling();
        backdrop.Place(Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));

        Assert.Equal(new Vector2(40f, 40f), column.Size);
        Assert.Equal(new Rect(column.WorldBounds.X, column.WorldBounds.Y, 100f, 100f), backdrop.WorldBounds);
        Assert.Equal(Vector2.Zero, Offset(column, column.Find("c0")!));

        // Once it takes part, the backdrop adds its own 100 to the two 20s in height and sets the
        // width.
        backdrop.IgnoreLayout = false;
        Assert.Equal(new Vector2(100f, 140f), column.Size);
    }

    [Fact]
    public void A_layout_arranges_one_node_and_can_be_taken_off()
    {
        var layout = new HorizontalLayout { Spacing = 10f };
        var row = Container(layout, new Vector2(200f, 50f), new Vector2(20f, 20f), new Vector2(20f, 20f));
        Assert.Equal(new Vector2(30f, 0f), Offset(row, row.GetChild(1)));

        // A layout belongs to one node at a time, so it has to be taken off its owner before
        // another node can use it.
        Assert.Throws<InvalidOperationException>(() => new Node("other").ChildLayout = layout);

        row.ChildLayout = null;
        // With the layout gone, hiding the first child must not pull the second one in: it stays
        // where it was last placed.
        row.GetChild(0).SetActive(false);
        Assert.Null(layout.Owner);
        Assert.Equal(new Vector2(30f, 0f), Offset(row, row.GetChild(1)));
    }

    [Fact]
    public void A_container_measures_once_until_something_changes()
    {
        var row = Container(new HorizontalLayout { Fit = Fit.Both }, Vector2.Zero);
        var counting = row.AddChild(new CountingNode());
        // Reading the size settles the layout, so the count taken next is a baseline that does not
        // depend on how many measures the setup needed.
        _ = row.Size;
        var measures = counting.Measures;

        _ = row.Size;
        _ = counting.WorldBounds;
        Assert.Equal(measures, counting.Measures);

        // One change may cost one more measure, however many reads follow; measuring on each read
        // would make nested containers costly.
        counting.SizeDelta = new Vector2(7f, 7f);
        Assert.Equal(new Vector2(7f, 7f), row.Size);
        Assert.Equal(measures + 1, counting.Measures);
    }

    /// <summary>
    /// Counts how often a layout asks for its size and otherwise measures like a plain node, so the
    /// arrangement is unaffected.
    /// </summary>
    private sealed class CountingNode() : Node("counting")
    {
        public int Measures { get; private set; }

        protected override Vector2 Measure()
        {
            Measures++;
            return base.Measure();
        }
    }
}
