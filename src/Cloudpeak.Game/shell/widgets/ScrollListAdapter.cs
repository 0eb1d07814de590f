using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// Feeds a recycling scroll list: element nodes come from a pool (a new copy of the element
/// template only when the pool is empty), and <see cref="SetData"/> says what to show.
/// </summary>
public sealed class ScrollListAdapter : Behaviour
{
    private RecyclingList list = null!;
    private Action<Node, int>? fill;
    private Action<Node, int>? fillThunk;
    private int total = -1;
    private bool first = true;

    public ScrollView View { get; private set; } = null!;

    /// <summary>Element nodes made so far: about the number that fit in view, whatever the total.</summary>
    public int ElementCount => list.CreatedCount;

    public int Total => Math.Max(0, total);

    /// <summary>The list itself, for its spacing, padding and row settings.</summary>
    public RecyclingList List => list;

    /// <summary>
    /// A scroll list filling <paramref name="parent"/> less <paramref name="insets"/> (left, bottom,
    /// right, top), with cells of <paramref name="cellSize"/> in <paramref name="columns"/> columns
    /// (rows, for a horizontal list).
    /// </summary>
    public static ScrollListAdapter Build(
        Node parent,
        string name,
        Func<Node> createElement,
        Vector2 cellSize,
        int columns = 1,
        Vector2? spacing = null,
        Vector4 insets = default,
        bool vertical = true)
    {
        var view = parent.AddChild(new ScrollView(name, vertical));
        view.Stretch(insets.X, insets.Y, insets.Z, insets.W);
        var adapter = view.AddBehaviour<ScrollListAdapter>();
        adapter.View = view;
        adapter.list = new RecyclingList(view, createElement, cellSize, columns)
        {
            Spacing = spacing ?? new Vector2(12f, 12f),
            Padding = 12f,
        };
        return adapter;
    }

    /// <summary>The same as <see cref="Build"/>, with elements from a template such as "Panel/GoodsItem".</summary>
    public static ScrollListAdapter Build(Node parent, string name, string template, Vector2 cellSize, int columns = 1, Vector2? spacing = null, Vector4 insets = default) =>
        Build(parent, name, () => Templates.Create(template) ?? new Node(template), cellSize, columns, spacing, insets);

    /// <summary>
    /// Shows <paramref name="count"/> elements, each filled by <paramref name="fillAction"/> (node, index).
    /// With the same count as before only the fill changes and the visible elements are filled again;
    /// a new count refills the list, keeping the scroll position except on the first call.
    /// </summary>
    public void SetData(Action<Node, int> fillAction, int count)
    {
        // The list keeps one delegate of its own, so a refresh on every update makes none.
        fillThunk ??= Fill;
        if (count == total && fill != null)
        {
            fill = fillAction;
            list.SetData(count, fillThunk);
            return;
        }

        var keep = first ? 0f : View.ScrollOffset;
        first = false;
        fill = fillAction;
        total = count;
        list.SetData(count, fillThunk);
        View.ScrollOffset = keep;
    }

    /// <summary>The element showing <paramref name="index"/>, when it is in view.</summary>
    public Node? ElementAt(int index) => list.ElementAt(index);

    /// <summary>Scrolls so that the row of <paramref name="index"/> is at the top.</summary>
    public void ScrollTo(int index) => View.ScrollOffset = list.OffsetOf(index);

    private void Fill(Node element, int index) => fill?.Invoke(element, index);
}
