using Game.Foundation.UiStack;

namespace Game.Puzzle.Board;

/// <summary>The screen stack of a developer start straight onto the board.</summary>
public sealed class PuzzleStack : UIMod<PuzzleStack>
{
}
