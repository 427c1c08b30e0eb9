using Game.Client.Modules;

namespace Game.Puzzle.Results;

/// <summary>
/// For developer starts: brings a player below a level up to it as if each level before had been won, with the level
/// and journey boxes those wins open paid out (the journeys' tile icons and themes among them), so a later board deals
/// the icons a player there owns.
/// </summary>
public static class WinCatchUp
{
    /// <summary>Wins the levels from the current one up to <paramref name="level"/>; nothing when the player is there already.</summary>
    public static void To(GameModule game, PlayerModule? player, int level)
    {
        ArgumentNullException.ThrowIfNull(game);
        var boxes = new List<RewardBoxType>();
        while (game.CurrentLevel < level)
        {
            boxes.Clear();
            game.LevelBoxProgress++;
            BoxCounters.CheckLevelBoxState(game, boxes);
            if (!game.IsAllJourneyComplete())
            {
                game.JourneyBoxProgress++;
                BoxCounters.CheckJourneyBoxState(game, boxes);
            }
            WinRewards.GetReward(game, player, boxes);
            game.CurrentLevel++;
        }
        // The boxes are in the bag already; nothing is left to fly home.
        game.RewardList.Clear();
    }
}
