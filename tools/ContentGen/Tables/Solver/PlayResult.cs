namespace ContentGen.Tables.Solver;

/// <summary>The end of one played deal: won or lost, and the taps it took.</summary>
public readonly record struct PlayResult(bool Won, int Taps);
