using Engine.UI;
using Game.Foundation.Localization;
using Game.Puzzle.Board;
using Game.Screens.Main;
using Game.Screens.Transition;

namespace Game.Screens.Dialogs;

/// <summary>Sends the player to the next level: the current level on its button, started behind the doors.</summary>
public sealed class CheckItemsDialog : UIDialog
{
    /// <summary>The text on the level button.</summary>
    public Label btnLevelTxt = null!;

    /// <summary>Overlays the backdrop and the dialog.</summary>
    public static void Show() => ShowDialog(nameof(CheckItemsDialog));

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        int level = Client.Client.Ins?.Game?.CurrentLevel ?? 1;
        btnLevelTxt.Text = LocalizedUtil.T("UI_BTN_LEVEL_TEXT", level);
    }

    /// <summary>Pops out, closes, then starts the level behind the doors (no stamina, reward or streak test).</summary>
    public void OnClickBtnLevel()
    {
        if (!BeginClosing()) return;
        PopOut(() =>
        {
            CloseOwnGroup();
            ChangePageView.Show(static () => GameBoard.Show(GameType.Normal), true);
        });
    }

    /// <inheritdoc />
    public override void Close() => base.Close();
}
