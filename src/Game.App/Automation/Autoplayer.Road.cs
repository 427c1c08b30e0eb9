using System.Collections;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Puzzle.Board;
using Game.Puzzle.Results;

namespace Game.App.Automation;

// The road-riches run, for a save above the road-riches unlock level: the main board's play button opens the
// road-riches dialog, whose play button starts the level behind the doors. The level is then won through the board's
// own win step (the tiles of a late level are beyond the automatic player), so the win board comes at a known time;
// its road bar steps on, and a completed set's box is opened and collected before the win board is left for home.
public sealed partial class Autoplayer
{
    // Wins of a level's parts the run asks for before it gives up on the win board.
    private const int MAX_PARTS = 4;

    private IEnumerator Road()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        yield return Press("the main board's play button", () => ScreenProbe.MainOnTop?.btnPlay, Settled<RoadRichesDialog>);
        yield return Look("the road-riches dialog");
        yield return Press("the road-riches dialog's play button", RoadPlayButton, () => ScreenProbe.BoardOnTop is not null);
        _startGold = Gold;
        yield return Until("the level's tiles to take taps", () => ScreenProbe.BoardOnTop is { } b && PickTile(b) >= 0, SCREEN_LIMIT);
        yield return Pause(LOOK_TIME);
        for (int part = 0; part < MAX_PARTS && ScreenProbe.OnTop<GameWinBoard>() is null; part++)
        {
            Engine.Log.Info("autoplay: winning part " + (part + 1) + " through the board's win step at " + Stamp);
            GameModule.EventOnWinGame.Trigger();
            yield return Until("the win board or the next part", () => ScreenProbe.OnTop<GameWinBoard>() is not null || NextPartReady(), SCREEN_LIMIT);
        }

        yield return Until("the win board's road-riches bar", () => ScreenProbe.OnTop<GameWinBoard>()?.RoadRichesProgress.ActiveSelf == true, SCREEN_LIMIT);
        yield return Look("the road-riches bar");
        yield return Until("the road-riches box's Get button", () => _probe.ButtonPoint(ScreenProbe.OnTop<GameRewardView>()?.BtnGet) is not null, SCREEN_LIMIT);
        yield return Look("the road-riches box");
        yield return Press("the road-riches box's Get button", () => ScreenProbe.OnTop<GameRewardView>()?.BtnGet, () => ScreenProbe.OnTop<GameRewardView>() is null);
        yield return Until("the win board's home button", () => HomeButton() is not null, SCREEN_LIMIT);
        yield return Pause(WIN_BOARD_LOOK);
        yield return Press("the win board's home button", () => ScreenProbe.OnTop<GameWinBoard>()?.BtnHome, () => ScreenProbe.OnTop<GameWinBoard>() is null);
        yield return Until("the main board with the reward counted", RewardCounted, SCREEN_LIMIT);
        Finish("back on the main board with a streak of " + (Client.Client.Ins?.RoadRiches.Progress ?? 0));
        yield return HoldThenQuit();
    }

    private static Button? RoadPlayButton() =>
        ScreenProbe.OnTop<RoadRichesDialog>()?.Panel.Find("BtnLevel")?.GameObject.GetComponent<Button>();

    // The board is back in play on the level's next part.
    private static bool NextPartReady() =>
        ScreenProbe.BoardOnTop is { } board && Client.Client.Ins?.Game.CurGameState == GameState.Playing && board.IsAllBlockFlyEnd();
}
