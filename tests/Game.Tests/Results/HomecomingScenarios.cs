/*
 * Follows pending rewards from RewardList to the main board. Returning to the home group starts
 * the flights, a kind leaves the list when it lands, and the play button stays disabled until the
 * list has been worked off. One test checks the order and the saved gold, the other that kinds
 * without a flight do not block the queue.
 */
using Engine.UI;
using Game.Client.Modules;
using Game.Puzzle.Results;
using Game.Screens.Main;

namespace Game.Tests.Results;

/// <summary>From a won level back to the main board, where the rewards fly home one kind after another.</summary>
public sealed class HomecomingScenarios
{
    [Fact]
    public void After_a_win_the_rewards_fly_home_lowest_kind_first_and_the_play_buttons_wait_for_the_last()
    {
        using var world = new ResultsWorld();
        var main = world.Screen<MainBoard>()!;
        int gold = world.Gold;

        world.Game.CurrentLevel = 4;
        world.OpenBoard();
        // The 2 golden tiles are put in by hand; the 10 gold and 1 Crustal expected below come
        // with the win.
        world.Game.AddReward(ItemType.Golden, 2);
        GameWinBoard.Show();
        world.Game.CurrentLevel = 5;
        var board = world.Screen<GameWinBoard>()!;
        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 8));
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Gold] = 10, [ItemType.Crustal] = 1, [ItemType.Golden] = 2 }, world.Game.RewardList);
        board.OnBackHome();
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));
        Assert.False(main.btnPlay.Interactable);

        // Each kind leaves the pending rewards when its flight lands.
        var landed = new List<ItemType>();
        // The kinds are copied here because RewardList shrinks during the flights. The predicate
        // runs again and again, moving a vanished kind from flying to landed, and landed thus
        // records the order.
        var flying = new List<ItemType>(world.Game.RewardList.Keys);
        Assert.Equal(3, flying.Count);
        Assert.True(world.RunUntil(() =>
        {
            // The loop walks a copy, since removing from a List while enumerating it throws.
            foreach (var kind in flying.ToArray())
            {
                if (world.Game.RewardList.ContainsKey(kind)) continue;
                landed.Add(kind);
                flying.Remove(kind);
            }

            return flying.Count == 0;
        }, 15));
        Assert.Equal([ItemType.Gold, ItemType.Crustal, ItemType.Golden], landed);
        Assert.True(world.RunUntil(() => main.btnPlay.Interactable, 3));
        Assert.Equal(gold + 10, world.Gold);
        Assert.Equal(gold + 10, world.OnDisk()["ModBag"]["1"]["Amount"].AsInt());
    }

    [Fact]
    public void A_pending_kind_without_a_flight_is_dropped_and_the_rest_fly_on()
    {
        using var world = new ResultsWorld();
        var main = world.Screen<MainBoard>()!;
        world.OpenBoard();
        // Crustal flies in the test above. Null and the raw value 12 are queued beside it, so the
        // list can empty within 10 seconds only if they do not stall it.
        world.Game.AddReward(ItemType.Null, 4);
        world.Game.AddReward((ItemType)12, 1);
        world.Game.AddReward(ItemType.Crustal, 2);
        world.Stack.BackTo(world.Home, true);

        Assert.False(main.btnPlay.Interactable);
        Assert.True(world.RunUntil(() => world.Game.RewardList.Count == 0, 10));
        Assert.True(world.RunUntil(() => main.btnPlay.Interactable, 3));
    }
}
