using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Foundation.Localization;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;
using Game.Puzzle.Results;
using Game.Screens.Main;

namespace Game.Puzzle.Board;

/// <summary>
/// Developer start: once the game's start-up has made the client ready and the main board is shown, opens the board
/// over it straight on a level (or on the daily level of a date, for a player brought up to the daily unlock level).
/// Call it after the game's entry has registered the scene and before the scene starts.
/// </summary>
public static class PuzzleLauncher
{
    /// <summary>Opens level <paramref name="level"/> once the main board is up.</summary>
    public static void OpenLevelAfterStartUp(int level) => Arm(Math.Max(1, level), null);

    /// <summary>Opens the daily level of <paramref name="date"/> once the main board is up.</summary>
    public static void OpenDailyAfterStartUp(DateTime date) => Arm(0, date.Date);

    private static void Arm(int level, DateTime? dailyDate)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("the developer start needs a running engine");
        runtime.StartRoutine(OpenWhenReady(level, dailyDate));
    }

    // The main board's instance outlives a disposed runtime, so a destroyed one does not count.
    private static IEnumerator OpenWhenReady(int level, DateTime? dailyDate)
    {
        yield return Wait.Until(static () => Client.Client.IsInited && MainBoard.Ins is { IsDestroyed: false });
        var game = Client.Client.Ins!.Game;
        if (dailyDate is { } date)
        {
            WinCatchUp.To(game, Client.Client.Ins.Player, Client.Client.Ins.Config.daily_unlock_level);
            game.CurGameDailyDate = date;
            GameBoard.Show(GameType.Daily);
            yield break;
        }
        game.CurrentLevel = level;
        GameBoard.Show(GameType.Normal);
    }
}
