namespace ContentGen.Tables.Solver;

/// <summary>What one tap did: the bar slot the tile went to and whether it completed three alike.</summary>
public readonly record struct TapOutcome(int Slot, bool Eliminated);
