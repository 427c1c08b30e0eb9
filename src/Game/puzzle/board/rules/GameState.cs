namespace Game.Puzzle.Board;

/// <summary>Whether a level is being played; kept in <c>GameModule.CurGameState</c> and set by the board.</summary>
public enum GameState
{
    NotPlay = 0,
    Playing = 1,
    Win = 2,
}
