using ContentGen.Tables.Solver;

namespace ContentGen.Tables.Levels;

/// <summary>One designed level part: its layout, icon count and board scale, and the solver's recorded win rate.</summary>
public sealed record PartDesign(LevelLayout Layout, int IconTypeNum, double Scale, string ShapeName, double Target, double WinRate);
