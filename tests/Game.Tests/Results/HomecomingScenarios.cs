using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Puzzle.Results;
using Game.Screens.Main;

namespace Game.Tests.Results;

/// <summary>From a won level back to the main board, where the rewards fly home one kind after another.</summary>
public sealed class HomecomingScenarios
{
    [Fact]
    public void After_a_win_the_rewards_fly_home_lowest_kind_first_and_the_play_buttons_wait_for_the_last()
    {
        using var world = new ResultsWorld(mainBoard: true);
        var main = world.Screen<MainBoard>()!;
        var flown = new List<string>();
        var fly = MainBoardLinks.FlyReward!;
        MainBoardLinks.FlyReward = (type, target, label, count, done) =>
        {
            flown.Add(type + ":" + count);
            fly(type, target, label, count, done);
        };
        int gold = world.Gold;

        world.Game.CurrentLevel = 4;
        world.OpenBoard();
        world.Game.AddReward(ItemType.Golden, 2);
        GameWinBoard.Show();
        world.Game.CurrentLevel = 5;
        var board = world.Screen<GameWinBoard>()!;
        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 8));
        board.OnBackHome();
        world.Step();

        Assert.Same(world.Home, world.Stack.TopGroup);
        Assert.False(main.btnPlay.Interactable);
        Assert.True(world.RunUntil(() => world.Game.RewardList.Count == 0, 15));
        Assert.Equal(["Coin:10", "Crystal:1", "GoldTile:2"], flown);
        Assert.True(world.RunUntil(() => main.btnPlay.Interactable, 3));
        Assert.Equal(gold + 10, world.Gold);
        Assert.Equal(gold + 10, world.OnDisk()["ModBag"]["1"]["Amount"].AsInt());
    }

    [Fact]
    public void A_pending_kind_without_a_flight_is_dropped_and_the_rest_fly_on()
    {
        using var world = new ResultsWorld(mainBoard: true);
        var main = world.Screen<MainBoard>()!;
        world.OpenBoard();
        world.Game.AddReward(ItemType.Null, 4);
        world.Game.AddReward((ItemType)12, 1);
        world.Game.AddReward(ItemType.Crustal, 2);
        world.Stack.BackTo(world.Home, true);

        Assert.False(main.btnPlay.Interactable);
        Assert.True(world.RunUntil(() => world.Game.RewardList.Count == 0, 10));
        Assert.True(world.RunUntil(() => main.btnPlay.Interactable, 3));
    }
}
