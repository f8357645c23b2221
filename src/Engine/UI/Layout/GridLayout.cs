/*
 * Lays children out in a grid of equal cells, giving each child the cell's size whatever size it
 * wants itself. Arrange gathers the children, gets the column and row counts from Shape, aligns
 * the block of cells as a whole inside the padding, then places one child after another.
 * PreferredSize uses the same Shape, so the size asked for and the placing follow the same counts.
 * The properties write through Set, which asks for a new arrangement only when a value really
 * changes.
 */
using System.Numerics;

namespace SeafoodPlant.Engine;

public enum GridCorner { TopLeft, TopRight, BottomLeft, BottomRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridLimit { ToFit, Columns, Rows }

/// <summary>Children in cells of one size, filling rows (or columns) from a corner.</summary>
public sealed class GridLayout : ChildLayout
{
    [Configured] Vector2 cellSize = new(100, 100);
    [Configured] Vector2 spacing;
    [Configured] GridCorner firstCorner = GridCorner.TopLeft;
    [Configured] GridAxis fillsAlong = GridAxis.Horizontal;
    [Configured] GridLimit limit = GridLimit.ToFit;
    /// <summary>
    /// Read for Columns and Rows only; Shape takes anything below 1 as 1.
    /// </summary>
    [Configured] int limitCount = 2;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public GridCorner FirstCorner { get => firstCorner; set => Set(ref firstCorner, value); }
    public GridAxis FillsAlong { get => fillsAlong; set => Set(ref fillsAlong, value); }
    public GridLimit Limit { get => limit; set => Set(ref limit, value); }
    public int LimitCount { get => limitCount; set => Set(ref limitCount, value); }

    public override void Arrange()
    {
        GatherChildren();
        int n = children.Count;
        if (n == 0) return;
        var (columns, rows) = Shape(n);
        var inner = InnerSize;
        var used = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        // A block larger than the inner width makes this negative, so a centred one sticks out
        // equally on both sides.
        float startX = (inner.X - used.X) * AlignmentShare(0);
        float startY = (inner.Y - used.Y) * AlignmentShare(1);
        bool right = FirstCorner is GridCorner.TopRight or GridCorner.BottomRight;
        bool lower = FirstCorner is GridCorner.BottomLeft or GridCorner.BottomRight;
        for (int i = 0; i < n; i++)
        {
            int column = FillsAlong == GridAxis.Horizontal ? i % columns : i / rows;
            int row = FillsAlong == GridAxis.Horizontal ? i / columns : i % rows;
            // Mirroring the finished index keeps the fill order, so a short last row leaves its
            // gap away from the first corner.
            if (right) column = columns - 1 - column;
            if (lower) row = rows - 1 - row;
            Place(children[i], startX + column * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    (int columns, int rows) Shape(int n)
    {
        int count = Math.Max(1, LimitCount);
        switch (Limit)
        {
            case GridLimit.Columns:
                // Rounds up: 5 children in 2 columns need (5 + 1) / 2 = 3 rows.
                return (count, (n + count - 1) / count);
            case GridLimit.Rows:
                return ((n + count - 1) / count, count);
            default:
                var inner = InnerSize;
                if (FillsAlong == GridAxis.Horizontal)
                {
                    // A row of k cells has k - 1 gaps, hence the one spacing added. Width 320,
                    // cells of 100 and spacing 10 give 330 / 110 = 3; the 0.001 keeps rounding
                    // from losing an exact fit. The clamp throws if n is below 1.
                    int columns = Math.Clamp((int)((inner.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)), 1, n);
                    return (columns, (n + columns - 1) / columns);
                }
                int rows = Math.Clamp((int)((inner.Y + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)), 1, n);
                return ((n + rows - 1) / rows, rows);
        }
    }

    public override float PreferredSize(int axis)
    {
        GatherChildren();
        // Counting an empty grid as one child keeps the clamp in Shape valid.
        int n = Math.Max(1, children.Count);
        var (columns, rows) = Shape(n);
        return axis == 0
            ? Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + (rows - 1) * Spacing.Y;
    }
}
