/*
 * Gathers the path and builder pairs of the result dialogs, reward items and effects into one
 * list, and registers them with the engine's templates. The list is collected once, when the class
 * is initialised, and holds delegates, so collecting it builds no objects.
 */
using Engine.Scene;
using Game.Puzzle.Effects.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>The screen templates of the level results and the reward flights, by resource path.</summary>
public static class ResultsTemplates
{
    /// <summary>Every path and its builder.</summary>
    public static IReadOnlyList<(string Path, Func<GameObject> Build)> All { get; } = Collect();

    /// <summary>Registers every builder (again, harmlessly).</summary>
    public static void RegisterAll()
    {
        foreach (var (path, build) in All) Engine.Resources.Templates.Register(path, build);
    }

    /// <summary>
    /// Several paths are made from the class name, as in "UI/GameOptionDialog", so renaming such a
    /// dialog also changes the path it is loaded by.
    /// </summary>
    private static List<(string, Func<GameObject>)> Collect()
    {
        var all = new List<(string, Func<GameObject>)>
        {
            (GameWinBoard.TEMPLATE, GameWinBoardTemplate.Build),
            (GameRewardView.TEMPLATE, GameRewardViewTemplate.Build),
            (GameLoseView.TEMPLATE, GameLoseViewTemplate.Build),
            ("UI/" + nameof(GameGiveUpDialog), GiveUpDialogTemplates.BuildGiveUp),
            ("UI/" + nameof(GameOptionGiveUpDialog), GiveUpDialogTemplates.BuildOptionGiveUp),
            ("UI/" + nameof(GameGiveUpSimpleDialog), GiveUpDialogTemplates.BuildSimple),
            ("UI/" + nameof(GameLoseRoadRichesDialog), GameLoseRoadRichesDialogTemplate.Build),
            ("UI/" + nameof(GameOptionDialog), GameOptionDialogTemplate.Build),
            (GoldenRewardDialog.TEMPLATE, GoldenDialogTemplates.BuildReward),
            ("UI/" + nameof(CheckGoldenBlockDialog), GoldenDialogTemplates.BuildCheck),
        };
        // Reading these lists may run the static initialisers of their classes; those must not
        // read All of this class in turn, as it is still null at this point.
        all.AddRange(RewardItemTemplates.All);
        all.AddRange(EffectTemplates.All);
        return all;
    }
}
