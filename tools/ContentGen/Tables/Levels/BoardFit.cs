using ContentGen.Tables.Solver;

namespace ContentGen.Tables.Levels;

/// <summary>
/// The board scale of a level part. The floors are scaled about the centre of the 17 x 17 grid (row and column 9),
/// where scale 1 makes the whole grid fill the floor container; piles are not scaled. A part is scaled up to the
/// largest scale (at most maxScale, in steps of 0.05) at which its floors stay in the grid and above the piles.
/// </summary>
public static class BoardFit
{
    private const int CENTRE = 9;

    public static double Scale(LevelLayout layout, LevelsConfig.GridConfig grid)
    {
        var cells = layout.Floors.SelectMany(f => f).ToList();
        // Extents in half tiles from the centre to the outer edge of the outermost tiles.
        var top = cells.Max(c => CENTRE - c.X) + 1;
        var bottom = cells.Max(c => c.X - CENTRE) + 1;
        var side = cells.Max(c => Math.Abs(c.Y - CENTRE)) + 1;
        var room = (double)CENTRE;
        var bottomRoom = layout.Piles.Count > 0 ? grid.PileRow - 1 - CENTRE : room;
        var scale = grid.MaxScale;
        if (top > 0) scale = Math.Min(scale, room / top);
        if (side > 0) scale = Math.Min(scale, room / side);
        if (bottom > 0) scale = Math.Min(scale, bottomRoom / bottom);
        return Math.Floor(scale * 20 + 1e-9) / 20;
    }
}
