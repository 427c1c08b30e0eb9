namespace Game.Puzzle.Board;

/// <summary>What one tap on a <see cref="RuleBoard"/> did: the bar slot the tile went to and whether it completed three alike.</summary>
public readonly record struct TapOutcome(int Slot, bool Eliminated);
