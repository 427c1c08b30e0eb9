namespace Game.Puzzle.Results;

/// <summary>Leaving a level from the options: go home (losing the gold tiles, then a stamina point) or close.</summary>
public sealed class GameOptionGiveUpDialog : GiveUpDialogBase
{
    /// <summary>Overlays the backdrop and the dialog; <paramref name="isGotGoldBlock"/>: gold tiles were collected in the part.</summary>
    public static void Show(bool isGotGoldBlock) => ShowDialog(nameof(GameOptionGiveUpDialog), isGotGoldBlock);

    protected override void ShowAgain(bool isGotGoldBlock) => Show(isGotGoldBlock);
}
