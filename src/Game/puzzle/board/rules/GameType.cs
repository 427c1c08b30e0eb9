namespace Game.Puzzle.Board;

/// <summary>Mode of a level on the board.</summary>
public enum GameType
{
    Normal = 0,
    Daily = 1,
}
