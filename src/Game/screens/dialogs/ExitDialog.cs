using Engine;
using Engine.UI;
using Game.Puzzle.Board;
using Game.Foundation.Localization;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Screens.Transition;

namespace Game.Screens.Dialogs;

/// <summary>Asks whether to leave the game; opened by the back key where the host does not quit by itself.</summary>
public sealed class ExitDialog : UIDialog
{
    /// <summary>The question; during a level it says that leaving costs a life.</summary>
    public Label TxtContent = null!;

    /// <summary>The open exit dialog, or null.</summary>
    public static ExitDialog? Open { get; private set; }

    /// <summary>Overlays the backdrop and the exit dialog.</summary>
    public static void Show() => ShowDialog(nameof(ExitDialog));

    /// <summary>
    /// The back key: opens the dialog, or closes it when it is already open. Ignored while the loading screen is up
    /// or the doors move, where the dialog would open out of sight and stay behind the next screen.
    /// </summary>
    public static void Toggle()
    {
        if (Open is { IsDestroyed: false } open)
        {
            open.Close();
            return;
        }
        if (MainBoard.Group is null || ModMenu.Ins is not { } stack || ChangePageView.IsShowing(stack)) return;
        Show();
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Open = this;
        // Quitting during a level takes a life, as giving up does.
        if (Client.Client.Ins?.Game?.CurGameState == GameState.Playing) TxtContent.Text = LocalizedUtil.T("UI_EXIT_IN_LEVEL_TEXT");
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        if (ReferenceEquals(Open, this)) Open = null;
    }

    /// <summary>Leaves the game.</summary>
    public void OnClickConfirm()
    {
        Log.Info("[ExitDialog] quit");
        Runtime.Current?.Quit();
    }

    /// <inheritdoc />
    public override void Close() => base.Close();
}
