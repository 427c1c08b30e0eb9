using System.Globalization;

namespace ContentGen.Tables.Solver;

/// <summary>
/// Reads a level part back from the cells of the data tables: a floor's "BlockPos" ("X-Y" joined by ',') and an
/// area's "BlockData" ("X-Y,OverlayNum,Direction" joined by '|'), so that a table row can be played by the solver.
/// </summary>
public static class LayoutText
{
    /// <param name="floorBlockPos">the "BlockPos" cell of each floor, bottom floor first</param>
    /// <param name="areaBlockData">the "BlockData" cell of the area, or none for a part without piles</param>
    public static LevelLayout Parse(IEnumerable<string> floorBlockPos, string? areaBlockData)
        => new(floorBlockPos.Select(Floor).ToList(), string.IsNullOrEmpty(areaBlockData) ? [] : Piles(areaBlockData));

    public static IReadOnlyList<GridCell> Floor(string blockPos)
        => blockPos.Split(',').Select(p => { var (x, y) = Cell(p); return new GridCell(x, y); }).ToList();

    public static IReadOnlyList<PileSpec> Piles(string blockData)
        => blockData.Split('|').Select(pile =>
        {
            var parts = pile.Split(',');
            if (parts.Length != 3) throw new FormatException($"pile {pile} is not X-Y,OverlayNum,Direction");
            var (x, y) = Cell(parts[0]);
            return new PileSpec(x, y, Int(parts[1]), Int(parts[2]));
        }).ToList();

    static (int X, int Y) Cell(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != 2) throw new FormatException($"cell {text} is not X-Y");
        return (Int(parts[0]), Int(parts[1]));
    }

    static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
