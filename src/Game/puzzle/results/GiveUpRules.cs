using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Screens.Boot;
using Game.Screens.Shop;

namespace Game.Puzzle.Results;

/// <summary>What giving up a lost level costs and does, shared by the give-up dialogs.</summary>
public static class GiveUpRules
{
    /// <summary>Whether unlimited stamina runs now.</summary>
    public static bool Unlimited => Client.Client.Ins?.Player?.IsUnlimitStaminaState() ?? false;

    /// <summary>
    /// Plays the level again: with no stamina left (and none unlimited) the stamina shop opens and false is returned;
    /// otherwise everything above the board closes, an interstitial is offered, a stamina point is taken and the board
    /// restarts.
    /// </summary>
    public static bool Restart()
    {
        var player = Client.Client.Ins?.Player;
        if ((player?.GetStamina() ?? 0) <= 0 && !Unlimited)
        {
            StaminaShopDialog.Show();
            return false;
        }

        var stack = ModMenu.Ins;
        if (stack is not null && GameBoard.Group is { } board) stack.BackTo(board, true);
        StatEvent.Ad_Is_Play.Trigger("scenes", "Restar");
        StatEvent.Ad_Is_Restar_Play.Trigger();
        Utility.ShowInter("", null, null);
        if (!Unlimited) player?.ChangeStamina(-1);
        GameModule.EventOnNewGame.Trigger();
        return true;
    }

    /// <summary>One stamina point for leaving the level (nothing while unlimited stamina runs).</summary>
    public static void TakeStamina() => Client.Client.Ins?.Player?.ChangeStamina(-1);
}
