using Game.Screens.Dialogs;

namespace Game.Puzzle.Results;

/// <summary>Give up while unlimited stamina runs and no gold tiles were collected: nothing is lost.</summary>
public sealed class GameGiveUpSimpleDialog : UIDialog
{
    /// <summary>Overlays the backdrop and the dialog.</summary>
    public static void Show() => ShowDialog(nameof(GameGiveUpSimpleDialog));

    /// <summary>Plays the level again (see <see cref="GiveUpRules.Restart"/>).</summary>
    public void OnClickRestart() => GiveUpRules.Restart();
}
