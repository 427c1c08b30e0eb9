using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Puzzle.Results.Templates;
using Game.Screens.Main;

namespace Game.Puzzle.Results;

/// <summary>Registers the result templates and connects the board and the main board to the result screens and flights.</summary>
public static class ResultsSetup
{
    /// <summary>Registers the templates and sets the board's and the main board's links to the results.</summary>
    public static void Install()
    {
        ResultsTemplates.RegisterAll();
        PuzzleScreens.LoseView = GameLoseView.Show;
        PuzzleScreens.WinBoard = GameWinBoard.Show;
        PuzzleScreens.Options = static () => GameOptionDialog.Show(true);
        PuzzleScreens.GoldenReward = static collected => GoldenReward.GetGoldenReward(collected);
        MainBoardLinks.ShowGameOption = GameOptionDialog.Show;
        MainBoardLinks.ShowGameLoseView = static () => GameLoseView.Show(true, GameType.Normal, 1);
        MainBoardLinks.ShowGameRewardView = static () => GameRewardView.Show([RewardBoxType.level], null);
        MainBoardLinks.FlyReward = static (type, target, label, count, done) => EffectManager.Ensure().PlayEffect((EffectType)(int)type, target, label, count, done);
        MainBoardLinks.FlyProp = static (kind, target, done, isReward, count) => EffectManager.Ensure().PlayEffect(kind, target, done, isReward, count);
    }
}
