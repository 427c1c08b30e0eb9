using System.Collections;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Puzzle.Results;

namespace Game.App.Automation;

// The finished-screens run, for screenshots of what a new player meets: the main board; level 1 won through the
// board's win step with the level box and the journey box both due (their counters are set one win short first), so
// the reward view shows each box's contents; home; the next level lost through the board's lose step, so the lose
// view shows; and its give-up dialog. Each screen is looked at for SCREENS_LOOK seconds once it has settled.
public sealed partial class Autoplayer
{
    /// <summary>Seconds the finished-screens run stays on each screen once it has settled.</summary>
    public const double SCREENS_LOOK = 3;

    private IEnumerator Screens()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return LookLong("the main board");
        if (Client.Client.Ins?.Game is { } game)
        {
            game.LevelBoxProgress = BoxCounters.LevelBoxTarget(game) - 1;
            game.JourneyBoxProgress = BoxCounters.JourneyBoxTarget(game) - 1;
        }

        yield return Press("the main board's play button", () => ScreenProbe.MainOnTop?.btnPlay, () => ScreenProbe.BoardOnTop is not null);
        _startGold = Gold;
        yield return Until("the level's tiles to take taps", () => ScreenProbe.BoardOnTop is { } b && PickTile(b) >= 0, SCREEN_LIMIT);
        for (int part = 0; part < MAX_PARTS && ScreenProbe.OnTop<GameWinBoard>() is null; part++)
        {
            Engine.Log.Info("autoplay: winning part " + (part + 1) + " through the board's win step at " + Stamp);
            GameModule.EventOnWinGame.Trigger();
            yield return Until("the win board or the next part", () => ScreenProbe.OnTop<GameWinBoard>() is not null || NextPartReady(), SCREEN_LIMIT);
        }

        foreach (string box in new[] { "level", "journey" })
        {
            yield return Until("the " + box + " box's Get button", () => _probe.ButtonPoint(ScreenProbe.OnTop<GameRewardView>()?.BtnGet) is not null, SCREEN_LIMIT);
            yield return LookLong("the " + box + " box's rewards");
            yield return Press("the " + box + " box's Get button", () => ScreenProbe.OnTop<GameRewardView>()?.BtnGet, () => ScreenProbe.OnTop<GameRewardView>() is null);
        }

        yield return Until("the win board's home button", () => HomeButton() is not null, SCREEN_LIMIT);
        yield return Press("the win board's home button", () => ScreenProbe.OnTop<GameWinBoard>()?.BtnHome, () => ScreenProbe.OnTop<GameWinBoard>() is null);
        yield return Until("the main board with the reward counted", RewardCounted, SCREEN_LIMIT);

        yield return Press("the main board's play button", () => ScreenProbe.MainOnTop?.btnPlay, () => ScreenProbe.BoardOnTop is not null);
        yield return Until("the next level's tiles to take taps", () => ScreenProbe.BoardOnTop is { } b && PickTile(b) >= 0, SCREEN_LIMIT);
        Engine.Log.Info("autoplay: losing through the board's lose step at " + Stamp);
        ScreenProbe.BoardOnTop?.OnGameLose(true);
        yield return Until("the lose view's give-up button", () => _probe.ButtonPoint(LoseGiveUp()) is not null && LoseSettled(), SCREEN_LIMIT);
        yield return LookLong("the lose view");
        yield return Press("the lose view's give-up button", LoseGiveUp, Settled<GameGiveUpDialog>);
        yield return LookLong("the give-up dialog");
        Finish("the give-up dialog shows");
        yield return HoldThenQuit();
    }

    private IEnumerator LookLong(string what)
    {
        Engine.Log.Info("autoplay: looking at " + what + " at " + Stamp);
        _waitingFor = "the end of the look at " + what;
        yield return Pause(SCREENS_LOOK);
    }

    private static Button? LoseGiveUp() => ScreenProbe.OnTop<GameLoseView>()?.BtnGiveUp.GetComponent<Button>();

    // The buttons have spread out: the give-up button has come to rest.
    private static bool LoseSettled() =>
        ScreenProbe.OnTop<GameLoseView>() is { } view && MathF.Abs(view.BtnGiveUp.Transform.LocalPosition.X - 140) < 0.5f;
}
