namespace Game.Puzzle.Board;

/// <summary>Direction in which the further tiles of a bottom pile are stacked.</summary>
public enum BlockOverlayDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}
