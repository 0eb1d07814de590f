using System.Numerics;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Layout;

/// <summary>
/// Children in rows of equal cells, left to right and top to bottom, each sized to
/// <see cref="CellSize"/>. A row takes <see cref="Columns"/> cells, or as many as the width holds
/// when it is 0; a short last row follows the horizontal alignment (centred under the full rows
/// when the alignment is centred).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private readonly List<Node> laidOut = new();
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private int columns;
    private float? knownWidth;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Change(ref cellSize, value);
    }

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    /// <summary>Cells per row; 0 fits as many as the width holds (all in one row when the width follows the content).</summary>
    public int Columns
    {
        get => columns;
        set => Change(ref columns, Math.Max(0, value));
    }

    /// <summary>The cells per row for <paramref name="count"/> children in the width last laid out.</summary>
    public int ColumnsFor(int count)
    {
        var width = knownWidth ?? Owner?.SizeDelta.X ?? 0f;
        if (count == 0)
        {
            return 1;
        }

        if (columns > 0)
        {
            return Math.Min(columns, count);
        }

        if (Fit.HasFlag(Fit.Width))
        {
            return count;
        }

        var fits = (int)MathF.Floor((width - Padding.Horizontal + spacing.X) / (cellSize.X + spacing.X));
        return Math.Clamp(fits, 1, count);
    }

    protected override void BeforeLayout(Node owner)
    {
        if (columns == 0 && !Fit.HasFlag(Fit.Width))
        {
            // The column count follows the width, which is known before this grid's own rectangle
            // (the parent is laid out first); a new count means a new height, so measure again.
            var parent = owner.Parent;
            var width = parent == null ? owner.SizeDelta.X : (parent.Rect.Width * (owner.AnchorMax.X - owner.AnchorMin.X)) + owner.SizeDelta.X;
            if (width != knownWidth)
            {
                var count = LaidOutChildren(owner, laidOut);
                var before = ColumnsFor(count);
                knownWidth = width;
                if (ColumnsFor(count) != before)
                {
                    owner.InvalidateMeasure();
                }
            }
        }
    }

    protected override Vector2 MeasureContent(Node owner)
    {
        var count = LaidOutChildren(owner, laidOut);
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        if (count == 0)
        {
            return padding;
        }

        var perRow = ColumnsFor(count);
        var rows = (count + perRow - 1) / perRow;
        return padding + new Vector2(Span(perRow, cellSize.X, spacing.X), Span(rows, cellSize.Y, spacing.Y));
    }

    protected override void Arrange(Node owner, Vector2 inner)
    {
        var count = LaidOutChildren(owner, laidOut);
        if (count == 0)
        {
            return;
        }

        var perRow = ColumnsFor(count);
        var rows = (count + perRow - 1) / perRow;
        var (h, v) = AlignmentFactors;
        var top = (inner.Y - Span(rows, cellSize.Y, spacing.Y)) * v;
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, count - (row * perRow));
            var left = (inner.X - Span(inRow, cellSize.X, spacing.X)) * h;
            var column = i % perRow;
            PlaceChild(laidOut[i], left + (column * (cellSize.X + spacing.X)), top + (row * (cellSize.Y + spacing.Y)), cellSize);
        }
    }

    private static float Span(int cells, float cell, float gap) => cells <= 0 ? 0f : (cells * cell) + ((cells - 1) * gap);
}
