/*
 * Derives column and row counts from the number of active children, then gives each child the cell
 * size and a place. PreferredSize and Arrange both take the counts from Grid, so the measured
 * block and the placed one agree. LayoutGroup.Rebuild drives both: a ContentSizeFitter may read
 * PreferredSize first, and Arrange follows when the signature changed or the rebuild is forced.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Places children in equal cells, row by row from the top left; each child is sized to the cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between cells (x between columns, y between rows).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>How the column count is chosen.</summary>
    public GridConstraint Constraint { get; set; }

    /// <summary>The columns (or rows) for a fixed constraint.</summary>
    public int ConstraintCount { get; set; } = 2;

    private protected override void HashSettings(ref HashCode hash)
    {
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(Constraint);
        hash.Add(ConstraintCount);
    }

    /// <inheritdoc />
    public override Vector2 PreferredSize
    {
        get
        {
            int count = Children.Count;
            (int cols, int rows) = Grid(count);
            return new Vector2(
                Padding.Left + Padding.Right + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
                Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    /// <inheritdoc />
    protected override void Arrange(List<RectTransform> children)
    {
        Rect rect = Transform.Rect;
        (int cols, int rows) = Grid(children.Count);
        float blockW = cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        // Free room is clamped at zero, so a block too large for the rectangle starts at the
        // padded top left and spills right and down.
        float left = rect.X + Padding.Left + MathF.Max(0, rect.Width - Padding.Left - Padding.Right - blockW) * AlignX;
        float top = rect.Y + rect.Height - Padding.Top - MathF.Max(0, rect.Height - Padding.Top - Padding.Bottom - blockH) * AlignY;
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            child.Size = CellSize;
            int col = i % cols, row = i / cols;
            // Place takes the lower-left corner and y grows upwards: row 1 with cells 100 high and
            // spacing 10 lies at top - 210.
            Place(child, left + col * (CellSize.X + Spacing.X), top - (row + 1) * CellSize.Y - row * Spacing.Y);
        }
    }

    private (int Cols, int Rows) Grid(int count)
    {
        if (count == 0) return (0, 0);
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                cols = (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount);
                break;
            default:
                float inner = Transform.Rect.Width - Padding.Left - Padding.Right;
                // n columns have only n - 1 gaps, hence the added spacing: inner width 320, cells
                // 100 and spacing 10 give 330 / 110 = 3.
                cols = Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
                break;
        }
        // Unused columns would widen the block and shift centred or right-aligned children.
        cols = Math.Min(cols, count);
        return (cols, (count + cols - 1) / cols);
    }
}
