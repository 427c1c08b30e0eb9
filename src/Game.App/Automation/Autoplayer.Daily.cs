using System.Collections;
using Game.Client.Modules;
using Game.Meta.Daily;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;
using Game.Screens.Main;

namespace Game.App.Automation;

// The daily run: the player is brought up to the daily unlock level (as a developer daily start does), the daily tab
// shows the calendar, its play button starts today's level, the tiles are played to a win, and the daily win
// dialog's home button leads back to the main board once the dialog has settled. The calendar is looked at for
// DAILY_LOOK seconds and the dialog until the last screenshot, so screenshots at fixed times catch them.
public sealed partial class Autoplayer
{
    /// <summary>Seconds the daily run stays on the calendar and on the daily win dialog.</summary>
    public const double DAILY_LOOK = 2.0;

    /// <summary>How often the daily run may continue a lost daily level.</summary>
    public const int MAX_CONTINUES = 10;

    // The daily level is won with the win policy.
    private AutoplayMode Policy => Mode == AutoplayMode.Daily ? AutoplayMode.Win : Mode;

    private IEnumerator Daily()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        if (Client.Client.Ins is { } client)
        {
            WinCatchUp.To(client.Game, client.Player, client.Config.daily_unlock_level);
            Engine.Log.Info("autoplay: brought up to level " + client.Game.CurrentLevel + " with " + client.Game.GetUnlockBlockNum() + " icons at " + Stamp);
            GameModule.EventHomePageResume.Trigger();
        }
        yield return Pause(LOOK_TIME);
        yield return Press("the daily tab", () => Tab("BtnDailyView"), () => PageArrived(PageView.DAILY));
        yield return Until("the calendar's play button", () => _probe.ButtonPoint(Calendar()?.BtnGameDailyLevel) is not null, SCREEN_LIMIT);
        yield return LookFor("the calendar", DAILY_LOOK);
        yield return Press("the calendar's play button", () => Calendar()?.BtnGameDailyLevel, () => ScreenProbe.BoardOnTop is not null);
        yield return Until("the level's tiles to take taps", () => ScreenProbe.BoardOnTop is { } b && PickTile(b) >= 0, SCREEN_LIMIT);
        yield return PlayDailyLevel();
        if (Failure is not null) yield break;
        yield return Until("the daily win dialog's home button", () => DailyHomeButton() is not null, SCREEN_LIMIT);
        // The level's length varies with the day, so the dialog stays until the last screenshot asked for is taken.
        yield return LookFor("the daily win dialog", Math.Max(DAILY_LOOK, HoldUntil - Now + DAILY_LOOK));
        yield return Press("the daily win dialog's home button", DailyHomeButton, () => ScreenProbe.OnTop<GameDailyWinDialog>() is null);
        yield return Until("the main board with the reward counted", DailyRewardCounted, SCREEN_LIMIT);
        Finish("back on the main board from the daily win with " + Gold + " coins");
        yield return HoldThenQuit();
    }

    // Taps tiles until the daily win dialog shows. Where every tap would fill the bar and no separate prop can clear it,
    // the tap is made anyway and the lose view's continue (paid in coins) brings the board back, as a player would do;
    // the same continue answers the count-down running out.
    private IEnumerator PlayDailyLevel()
    {
        double limit = Now + LEVEL_LIMIT;
        int taps = 0, continues = 0;
        bool refreshed = false;
        while (ScreenProbe.OnTop<GameDailyWinDialog>() is null)
        {
            if (Now > limit)
            {
                Fail("the daily level did not end within " + LEVEL_LIMIT + " s (" + taps + " taps, " + continues + " continues)");
                yield break;
            }
            if (ScreenProbe.OnTop<GameLoseView>() is { } lose)
            {
                if (++continues > MAX_CONTINUES)
                {
                    Fail("the daily level was lost more than " + MAX_CONTINUES + " times");
                    yield break;
                }
                _lookAhead.Abandon();
                yield return Press("the lose view's continue button", () => lose.BtnContinue.GetComponent<Engine.Widgets.Button>(),
                    () => ScreenProbe.BoardOnTop is not null);
                continue;
            }
            if (ScreenProbe.BoardOnTop is not { } board || _pointer.Busy || Client.Client.Ins?.Game.CurGameState != GameState.Playing
                || !board.IsAllBlockFlyEnd() || board.CollectionBlockList.Count >= GameModule.MAX_COLLECTION_AREA_BLOCK_NUM)
            {
                yield return null;
                continue;
            }
            int pick = PickTile(board);
            if (pick < 0 && _tiles.Count > 0)
            {
                // A shuffle of the board's icons may bring a third into reach; once per stuck bar.
                if (!refreshed && CanRefresh(board))
                {
                    refreshed = true;
                    _lookAhead.Abandon();
                    yield return Press("the refresh prop", () => board.BtnPropRefresh, () => board.ObjMask.ActiveSelf);
                    yield return Until("the shuffled tiles to take taps", () => !board.ObjMask.ActiveSelf, SCREEN_LIMIT);
                    continue;
                }
                if (CanSeparate(board))
                {
                    _lookAhead.Abandon();
                    int before = board.CollectionBlockList.Count;
                    yield return Press("the separate prop", () => board.BtnPropSeparate,
                        () => board.CollectionBlockList.Count < before && !board.SeparateBlockList.Exists(t => t.IsSeparateFlying));
                    continue;
                }
                pick = 0;
            }
            if (pick < 0)
            {
                yield return null;
                continue;
            }
            BlockItem tile = _tiles[pick];
            _pointer.Tap(_probe.HitPoint(tile.Transform)!.Value);
            _lookAhead.Tapped(tile);
            taps++;
            refreshed = false;
            yield return Until("tile " + taps + " (icon " + tile.Data.IconID + ") to land in the bar",
                () => tile.IsDestroyed || (tile.Data.IsFlyEnd && board.IsAllBlockFlyEnd()) || ScreenProbe.BoardOnTop is null, TILE_LIMIT);
            yield return Pause(TAP_GAP);
        }
        Engine.Log.Info("autoplay: the daily level was won after " + taps + " taps and " + continues + " continues at " + Stamp);
    }

    // An owned refresh prop (never one bought with coins) whose button takes a tap.
    private bool CanRefresh(GameBoard board) =>
        !board.ObjCostRefresh.ActiveSelf && _probe.ButtonPoint(board.BtnPropRefresh) is not null;

    private IEnumerator LookFor(string what, double seconds)
    {
        Engine.Log.Info("autoplay: looking at " + what + " at " + Stamp);
        _waitingFor = "the end of the look at " + what;
        yield return Pause(seconds);
    }

    // Continues paid in coins may leave fewer coins than before the level, so only the counter's catching up counts.
    private static bool DailyRewardCounted() =>
        ScreenProbe.MainOnTop is { } main && Client.Client.Ins?.Game is { } game && game.RewardList.Count == 0
        && main.btnPlay is { Interactable: true } && main.CoinLabel.Text == CoinRollUp.NumbToString(Gold);

    private static GameDailyBoard? Calendar() => ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<GameDailyBoard>();

    // The dialog's home button once it has popped in and settled between its beats.
    private Engine.Widgets.Button? DailyHomeButton()
    {
        var dialog = ScreenProbe.OnTop<GameDailyWinDialog>();
        if (dialog is null || !dialog.BtnBack.GameObject.ActiveInHierarchy || dialog.BtnBack.Transform.LocalScale.X < 0.99f) return null;
        return _probe.ButtonPoint(dialog.BtnBack) is null ? null : dialog.BtnBack;
    }
}
