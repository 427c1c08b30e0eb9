using Game.Puzzle.Board;

namespace ContentGen.Tables.Solver;

/// <summary>Chooses the next tile to tap on a board that is not over.</summary>
public interface IPlayPolicy
{
    int Choose(RuleBoard board, SeededRandom rng);
}
