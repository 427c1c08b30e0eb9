using System.Collections;
using Game.Client.Modules;
using Game.Meta.Daily;
using Game.Puzzle.Results;
using Game.Screens.Main;

namespace Game.App.Automation;

// The daily run: the player is brought up to the daily unlock level (as a developer daily start does), the daily tab
// shows the calendar, its play button starts today's level, the tiles are played to a win, and the daily win
// dialog's home button leads back to the main board once the dialog has settled. The calendar and the dialog are
// each looked at for DAILY_LOOK seconds, so screenshots at fixed times catch them.
public sealed partial class Autoplayer
{
    /// <summary>Seconds the daily run stays on the calendar and on the daily win dialog.</summary>
    public const double DAILY_LOOK = 2.0;

    // The daily level is won with the win policy.
    private AutoplayMode Policy => Mode == AutoplayMode.Daily ? AutoplayMode.Win : Mode;

    private IEnumerator Daily()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        if (Client.Client.Ins is { } client)
        {
            WinCatchUp.To(client.Game, client.Player, client.Config.daily_unlock_level);
            Engine.Log.Info("autoplay: brought up to level " + client.Game.CurrentLevel + " with " + client.Game.GetUnlockBlockNum() + " icons");
            GameModule.EventHomePageResume.Trigger();
        }
        yield return Pause(LOOK_TIME);
        yield return Press("the daily tab", () => Tab("BtnDailyView"), () => PageArrived(PageView.DAILY));
        yield return Until("the calendar's play button", () => _probe.ButtonPoint(Calendar()?.BtnGameDailyLevel) is not null, SCREEN_LIMIT);
        yield return LookFor("the calendar", DAILY_LOOK);
        _startGold = Gold;
        yield return Press("the calendar's play button", () => Calendar()?.BtnGameDailyLevel, () => ScreenProbe.BoardOnTop is not null);
        yield return Until("the level's tiles to take taps", () => ScreenProbe.BoardOnTop is { } b && PickTile(b) >= 0, SCREEN_LIMIT);
        yield return PlayLevel();
        yield return Until("the daily win dialog's home button", () => DailyHomeButton() is not null, SCREEN_LIMIT);
        yield return LookFor("the daily win dialog", DAILY_LOOK);
        yield return Press("the daily win dialog's home button", DailyHomeButton, () => ScreenProbe.OnTop<GameDailyWinDialog>() is null);
        yield return Until("the main board with the reward counted", RewardCounted, SCREEN_LIMIT);
        Finish("back on the main board from the daily win with " + Gold + " coins");
        yield return HoldThenQuit();
    }

    private IEnumerator LookFor(string what, double seconds)
    {
        Engine.Log.Info("autoplay: looking at " + what + " at " + Stamp);
        _waitingFor = "the end of the look at " + what;
        yield return Pause(seconds);
    }

    private static GameDailyBoard? Calendar() => ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<GameDailyBoard>();

    // The dialog's home button once it has popped in and settled between its beats.
    private Engine.Widgets.Button? DailyHomeButton()
    {
        var dialog = ScreenProbe.OnTop<GameDailyWinDialog>();
        if (dialog is null || !dialog.BtnBack.GameObject.ActiveInHierarchy || dialog.BtnBack.Transform.LocalScale.X < 0.99f) return null;
        return _probe.ButtonPoint(dialog.BtnBack) is null ? null : dialog.BtnBack;
    }
}
