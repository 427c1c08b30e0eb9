namespace ContentGen.Tables.Solver;

/// <summary>A floor cell on the half-tile grid: row <see cref="X"/> and column <see cref="Y"/>, both 1 to 17.</summary>
public readonly record struct GridCell(int X, int Y);
