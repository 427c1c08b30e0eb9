namespace Game.Puzzle.Results;

/// <summary>Give up after a loss: restart the level, go home, or close and go back to the lose view.</summary>
public sealed class GameGiveUpDialog : GiveUpDialogBase
{
    /// <summary>Overlays the backdrop and the dialog; <paramref name="isGotGoldBlock"/>: gold tiles were collected in the part.</summary>
    public static void Show(bool isGotGoldBlock) => ShowDialog(nameof(GameGiveUpDialog), isGotGoldBlock);

    /// <summary>Plays the level again (see <see cref="GiveUpRules.Restart"/>).</summary>
    public void OnClickRestart() => GiveUpRules.Restart();

    protected override void ShowAgain(bool isGotGoldBlock) => Show(isGotGoldBlock);
}
