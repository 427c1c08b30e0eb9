/*
 * Requests a daily level before the client boots and checks that a new player is first raised to
 * the unlock level, including the journey box earned on the way, and then gets the board of the
 * requested day.
 */
using Game.Tests.Screens;

namespace Game.Tests.Daily;

public class DeveloperDailyStartTests
{
    [Fact]
    public void The_developer_daily_start_brings_a_fresh_player_to_the_unlock_level_before_the_board_opens()
    {
        var day = new DateTime(2024, 3, 5);
        using var world = new ScreenWorld(beforeBoot: _ => Game.Puzzle.Board.PuzzleLauncher.OpenDailyAfterStartUp(day));
        Assert.True(world.RunUntil(() => Game.Puzzle.Board.GameBoard.Ins is { IsDestroyed: false }, 5));
        var game = world.Client.Game;
        Assert.Equal(world.Client.Config.daily_unlock_level, game.CurrentLevel);
        Assert.Equal(1, game.UnlockJourneyBoxTimes);
        Assert.Equal(day, game.CurGameDailyDate);
    }
}
