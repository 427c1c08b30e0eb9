/*
 * Turns rows of text into an outline with its size, tile cells and symmetry. The constructor does
 * all the work: it gathers the '#' cells row by row, then tests for a mirror and, failing that,
 * for a half turn. An outline with neither symmetry throws, so no such shape can exist.
 */
namespace ContentGen.Tables.Levels;

/// <summary>A floor outline on the tile lattice: rows of places, each a tile or empty.</summary>
public sealed class Shape
{
    public Shape(string name, IReadOnlyList<string> rows)
    {
        Name = name;
        Rows = rows;
        Height = rows.Count;
        // The longest row sets the width; shorter rows count as empty on their right.
        Width = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        var cells = new List<(int Row, int Col)>();
        for (var r = 0; r < rows.Count; r++)
            for (var c = 0; c < rows[r].Length; c++)
                if (rows[r][c] == '#') cells.Add((r, c));
        Cells = cells;
        // Mirror wins when both symmetries hold, so HalfTurn means the outline is not mirrored.
        Symmetry = IsMirror(rows, Width) ? ShapeSymmetry.Mirror : ShapeSymmetry.HalfTurn;
        if (Symmetry == ShapeSymmetry.HalfTurn && !IsHalfTurn(rows, Width))
            throw new FormatException($"shape {name} is neither mirrored nor the same turned half round");
    }

    public string Name { get; }
    public IReadOnlyList<string> Rows { get; }
    public int Height { get; }
    public int Width { get; }
    public IReadOnlyList<(int Row, int Col)> Cells { get; }
    public ShapeSymmetry Symmetry { get; }

    private static bool Has(IReadOnlyList<string> rows, int r, int c) => c < rows[r].Length && rows[r][c] == '#';

    private static bool IsMirror(IReadOnlyList<string> rows, int width)
    {
        for (var r = 0; r < rows.Count; r++)
            for (var c = 0; c < width; c++)
                if (Has(rows, r, c) != Has(rows, r, width - 1 - c)) return false;
        return true;
    }

    /// <summary>
    /// Each place is compared with its opposite through the centre: in a 3 x 3 shape, row 0 column
    /// 1 pairs with row 2 column 1.
    /// </summary>
    private static bool IsHalfTurn(IReadOnlyList<string> rows, int width)
    {
        for (var r = 0; r < rows.Count; r++)
            for (var c = 0; c < width; c++)
                if (Has(rows, r, c) != Has(rows, rows.Count - 1 - r, width - 1 - c)) return false;
        return true;
    }
}
