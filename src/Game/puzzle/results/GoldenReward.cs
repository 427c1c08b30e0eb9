using Engine;
using Game.Client.Modules;

namespace Game.Puzzle.Results;

/// <summary>
/// The golden-tile ladder at a win: every step the counted tiles complete is paid at once, and the collected tiles wait
/// to fly to the golden progress. The steps paid and not yet shown wait in <see cref="GameModule.UnshownGoldenSteps"/>,
/// oldest first, so each reward dialog shows the reward that was paid for its step.
/// </summary>
public static class GoldenReward
{
    /// <summary>
    /// Pays every step that <c>PlayerModule.GoldBlockNum</c> completes (taking each step's tiles off the count and
    /// moving the ladder on), then adds the <paramref name="collected"/> tiles of this part to the pending rewards.
    /// Returns the number of steps paid.
    /// </summary>
    public static int GetGoldenReward(int collected)
    {
        if (Client.Client.Ins is not { } client) return 0;
        var game = client.Game;
        var player = client.Player;
        int paid = 0;
        while (game.GoldenBlockRewardDatas.TryGetValue(game.CurGoldenRewardLevel, out var step) && player.GoldBlockNum >= step.MaxNum)
        {
            if (step.MaxNum <= 0)
            {
                Log.Warn("[GoldenReward] golden step " + step.ID + " needs no tiles; the ladder is not paid");
                break;
            }

            player.GoldBlockNum -= step.MaxNum;
            game.GoldenBlockRewardProgress++;
            game.UnshownGoldenSteps.Enqueue((step.ID, game.GoldenBlockRewardProgress));
            client.Bag.AcquireItemInfo(step.RewardItem)?.ChangeAmount(step.Num, true);
            paid++;
        }

        game.AddReward(ItemType.Golden, collected);
        return paid;
    }

    /// <summary>The step a reward dialog shows, which it takes: the oldest paid and unshown one, else the step before the current one.</summary>
    public static GoldenBlockRewardData? TakeShownStep(GameModule game) => ShownStep(game, take: true);

    /// <summary>The step the next reward dialog will show, left in place.</summary>
    public static GoldenBlockRewardData? PeekShownStep(GameModule game) => ShownStep(game, take: false);

    private static GoldenBlockRewardData? ShownStep(GameModule game, bool take)
    {
        var rows = game.GoldenBlockRewardDatas;
        var unshown = game.UnshownGoldenSteps;
        while (unshown.Count > 0)
        {
            var (id, progress) = unshown.Peek();
            // A ladder reset since the payment (a new golden period) leaves the record behind.
            if (progress <= game.GoldenBlockRewardProgress && rows.TryGetValue(id, out var paid))
            {
                if (take) unshown.Dequeue();
                return paid;
            }

            unshown.Dequeue();
        }

        int key = game.CurGoldenRewardLevel - 1;
        if (key <= 0) key = rows.Count;
        return rows.GetValueOrDefault(key);
    }

    /// <summary>The step that follows <paramref name="id"/> in the ladder's cycle.</summary>
    public static GoldenBlockRewardData? NextStep(GameModule game, int id)
    {
        var rows = game.GoldenBlockRewardDatas;
        if (rows.Count == 0) return null;
        int next = id % rows.Count + 1;
        return rows.GetValueOrDefault(next);
    }
}
