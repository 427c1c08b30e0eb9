/*
 * Checks that WinCatchUp raises a player to a level as if the wins between had been played, boxes
 * included, and never lowers one who is already further on.
 */
using Game.Puzzle.Results;
using Game.Tests.Screens;

namespace Game.Tests.Daily;

public class WinCatchUpTests
{
    [Fact]
    public void A_fresh_player_brought_to_the_daily_unlock_level_owns_the_boxes_of_ten_wins()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        int icons = game.GetUnlockBlockNum();
        Assert.Equal(1, game.CurrentLevel);

        // Going from level 1 to 11 makes ten wins. Five fill the first box of each kind and the
        // other five count towards the next, hence (1, 5).
        WinCatchUp.To(game, world.Client.Player, world.Client.Config.daily_unlock_level);

        Assert.Equal(11, game.CurrentLevel);
        // Boxes after the 5th win: the first level box and the first journey box (two icons of journey 2).
        Assert.Equal((1, 5), (game.UnlockLevelBoxTimes, game.LevelBoxProgress));
        Assert.Equal((1, 5), (game.UnlockJourneyBoxTimes, game.JourneyBoxProgress));
        Assert.Equal(icons + 2, game.GetUnlockBlockNum());
        // The boxes are granted without leaving rewards waiting to be shown.
        Assert.Empty(game.RewardList);
    }

    [Fact]
    public void A_player_at_or_above_the_level_is_left_as_is()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        game.CurrentLevel = 30;
        int icons = game.GetUnlockBlockNum();
        WinCatchUp.To(game, world.Client.Player, 11);
        // Level 30 does not earn boxes afterwards; both journey counters stay at zero.
        Assert.Equal((30, 0, 0), (game.CurrentLevel, game.UnlockJourneyBoxTimes, game.JourneyBoxProgress));
        Assert.Equal(icons, game.GetUnlockBlockNum());
    }
}
