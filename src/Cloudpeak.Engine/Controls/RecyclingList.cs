using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Controls;

/// <summary>
/// Shows <see cref="Count"/> cells of a <see cref="ScrollView"/> with only as many element nodes as
/// fit in the viewport (plus a row either side). Cells run in rows of <see cref="Columns"/>, along
/// the view's axis; an element that scrolls out of sight is handed back to a pool and reused.
/// </summary>
public sealed class RecyclingList
{
    private readonly ScrollView view;
    private readonly Func<Node> createElement;
    private readonly Dictionary<int, Node> shown = new();
    private readonly Stack<Node> pool = new();

    // Indexes scrolled out of view, gathered before they are returned to the pool; kept to make no garbage.
    private readonly List<int> leaving = new();
    private Action<Node, int>? fill;
    private int firstShown = -1;
    private int lastShown = -2;

    public RecyclingList(ScrollView view, Func<Node> createElement, Vector2 cellSize, int columns = 1)
    {
        this.view = view;
        this.createElement = createElement;
        CellSize = cellSize;
        Columns = Math.Max(1, columns);
        view.ValueChanged += _ => Refresh(force: false);
    }

    public Vector2 CellSize { get; }

    public int Columns { get; }

    /// <summary>Space between cells along and across the axis.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Space before the first row and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Centres a short last row under the full ones (rewards read as a group); off, it starts at the first column.</summary>
    public bool CenterShortRow { get; set; }

    public int Count { get; private set; }

    /// <summary>Every element node created so far, shown or pooled.</summary>
    public int CreatedCount { get; private set; }

    public int ShownCount => shown.Count;

    /// <summary>Changes what the list shows; every visible element is filled again.</summary>
    public void SetData(int count, Action<Node, int> fillElement)
    {
        Count = Math.Max(0, count);
        fill = fillElement;
        view.ContentLength = ContentLength();
        Refresh(force: true);
    }

    /// <summary>Fills the visible elements again without changing the count.</summary>
    public void RefreshShown() => Refresh(force: true);

    /// <summary>The element showing <paramref name="index"/>, when it is in view.</summary>
    public Node? ElementAt(int index) => shown.GetValueOrDefault(index);

    /// <summary>The offset that puts the row of <paramref name="index"/> at the start of the viewport.</summary>
    public float OffsetOf(int index) => Padding + (index / Columns * RowStep);

    private float RowStep => (view.Vertical ? CellSize.Y : CellSize.X) + (view.Vertical ? Spacing.Y : Spacing.X);

    private float ContentLength()
    {
        var rows = (Count + Columns - 1) / Columns;
        return rows == 0 ? 0f : (2 * Padding) + (rows * RowStep) - (view.Vertical ? Spacing.Y : Spacing.X);
    }

    private void Refresh(bool force)
    {
        var (first, last) = VisibleRange();
        if (!force && first == firstShown && last == lastShown)
        {
            return;
        }

        leaving.Clear();
        foreach (var index in shown.Keys)
        {
            if (index < first || index > last)
            {
                leaving.Add(index);
            }
        }

        foreach (var index in leaving)
        {
            var element = shown[index];
            shown.Remove(index);
            element.SetActive(false);
            pool.Push(element);
        }

        for (var index = first; index <= last; index++)
        {
            var isNew = !shown.TryGetValue(index, out var element);
            if (isNew)
            {
                element = Acquire();
                shown[index] = element;
            }

            // A new count can move the cells of the last row.
            if (isNew || force)
            {
                Place(element!, index);
            }

            if (isNew || force)
            {
                fill?.Invoke(element!, index);
            }
        }

        firstShown = first;
        lastShown = last;
    }

    private (int First, int Last) VisibleRange()
    {
        if (Count == 0)
        {
            return (0, -1);
        }

        var step = MathF.Max(1f, RowStep);
        var rows = (Count + Columns - 1) / Columns;
        var start = view.ScrollOffset - Padding;
        var firstRow = Math.Max(0, (int)MathF.Floor(start / step) - 1);
        var lastRow = Math.Min(rows - 1, (int)MathF.Floor((start + view.ViewportLength) / step) + 1);
        return (firstRow * Columns, Math.Min(Count - 1, ((lastRow + 1) * Columns) - 1));
    }

    private Node Acquire()
    {
        if (pool.TryPop(out var element))
        {
            element.SetActive(true);
            return element;
        }

        element = createElement();
        CreatedCount++;
        view.Content.AddChild(element);
        return element;
    }

    private void Place(Node element, int index)
    {
        // Columns are centred on the content's middle, so the cells stay put when the view is resized.
        var row = index / Columns;
        var column = index % Columns;
        var cellAlong = view.Vertical ? CellSize.Y : CellSize.X;
        var cellAcross = view.Vertical ? CellSize.X : CellSize.Y;
        var spaceAcross = view.Vertical ? Spacing.X : Spacing.Y;
        var inRow = CenterShortRow ? Math.Min(Columns, Count - (row * Columns)) : Columns;
        var across = (column - ((inRow - 1) / 2f)) * (cellAcross + spaceAcross);
        var along = Padding + (row * RowStep) + (cellAlong / 2f);

        element.Pivot = new Vector2(0.5f, 0.5f);
        element.SizeDelta = CellSize;
        if (view.Vertical)
        {
            element.AnchorMin = element.AnchorMax = new Vector2(0.5f, 1f);
            element.AnchoredPosition = new Vector2(across, -along);
        }
        else
        {
            element.AnchorMin = element.AnchorMax = new Vector2(0f, 0.5f);
            element.AnchoredPosition = new Vector2(along, -across);
        }
    }
}
