/*
 * Runs the main board in a simulated world and checks what its buttons open and what its counters
 * show. The play button is tested as a chain of gates, where the first condition that applies
 * decides which screen appears, if any. The other tests change the player, the bag or the clock
 * and then read the labels after a step, an event or a direct call to a handler. Open screens are
 * recognised by the menu's dialogs and by the list of group names, which runs from the bottom to
 * the top.
 */
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Screens;
using Game.Screens.Main;
using Game.Screens.Shop;

namespace Game.Tests.Screens;

public class MainBoardScenarios
{
    /// <summary>
    /// Each value stands for a starting state that the switch below sets up; Open changes nothing
    /// and so reaches the doors.
    /// </summary>
    public enum Gate { PendingReward, LevelUp, NoStamina, NoStaminaButUnlimited, RoadRichesFirst, RoadRichesWithoutStamina, RoadRichesSeenFromHome, Open }

    [Theory]
    [InlineData(Gate.PendingReward, "")]
    [InlineData(Gate.LevelUp, "")]
    [InlineData(Gate.NoStamina, "stamina-shop")]
    [InlineData(Gate.NoStaminaButUnlimited, "doors")]
    [InlineData(Gate.RoadRichesFirst, "road-riches")]
    [InlineData(Gate.RoadRichesWithoutStamina, "road-riches")]
    [InlineData(Gate.RoadRichesSeenFromHome, "doors")]
    [InlineData(Gate.Open, "doors")]
    public void The_play_button_passes_its_gates_in_order(Gate gate, string expected)
    {
        using var world = new ScreenWorld();
        var opened = new List<string>();
        var game = world.Client.Game;
        var player = world.Client.Player;
        switch (gate)
        {
            // A reward still waiting stops the tap without opening anything, as a pending level-up
            // does.
            case Gate.PendingReward: game.RewardList[ItemType.Gold] = 10; break;
            case Gate.LevelUp: game.isLevelUp = true; break;
            case Gate.NoStamina: player.SetStamina(0, false); break;
            case Gate.NoStaminaButUnlimited:
                player.SetStamina(0, false);
                // Stamina stays at zero, but 600 seconds of unlimited stamina let the player
                // through; without them the same state leads to the stamina shop.
                player.GetUnlimitStaminaTime(600);
                break;
            case Gate.RoadRichesFirst: game.CurrentLevel = 76; break;
            case Gate.RoadRichesWithoutStamina:
                // Both gates apply here and road riches wins, which proves that it is asked before
                // stamina.
                game.CurrentLevel = 76;
                player.SetStamina(0, false);
                break;
            case Gate.RoadRichesSeenFromHome:
                game.CurrentLevel = 76;
                // The flag counts the dialog as already shown, so the same level 76 now leads to
                // the doors.
                world.Client.RoadRiches.IsShowDialogInMainBoard = true;
                break;
        }
        // Read after the set-up, because the tap itself must not charge any stamina.
        int stamina = player.GetStamina();
        world.Tap(world.Board.btnPlay!);
        world.Step();
        // The three checks are independent and their results are joined, so two screens opening
        // together would give "road-riches,doors" and fail.
        if (world.Menu.Screen<RoadRichesDialog>() is not null) opened.Add("road-riches");
        if (world.Groups().Contains("ChangePageView")) opened.Add("doors");
        if (world.Menu.Screen<StaminaShopDialog>() is not null) opened.Add("stamina-shop");
        Assert.Equal(expected, string.Join(",", opened));
        Assert.Equal(stamina, player.GetStamina());
    }

    [Fact]
    public void A_play_tap_covers_the_main_board_with_the_play_board_behind_the_doors()
    {
        using var world = new ScreenWorld();
        world.Tap(world.Board.btnPlay!);
        // At 1.1 seconds the doors are still on top with the play board already beneath them; at
        // 2.7 seconds they are gone and the main board is switched off.
        world.Run(1.1);
        var groups = world.Groups();
        Assert.Equal("MainBoard", groups[0]);
        Assert.Equal("ChangePageView", groups[^1]);
        Assert.Contains("GameBoard", groups);
        world.Run(1.6);
        Assert.DoesNotContain("ChangePageView", world.Groups());
        Assert.False(world.Board.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_reports_the_visit_opens_nothing_and_keeps_the_counters()
    {
        using var world = new ScreenWorld();
        Assert.False(world.Board.TopPanel.Transform.Find("Coin/BtnShop")!.GameObject.ActiveSelf);
        // The button itself is hidden, so its handler is called directly.
        world.Board.OnClickBtnShop();
        Assert.True(world.Board.TopPanel.ActiveSelf);
        world.Step();
        Assert.Equal(["MainBoard"], world.Groups());
        string analytics = File.ReadAllText(world.World.Host.AnalyticsPath);
        Assert.Contains("Shop_Open", analytics);
        Assert.Contains("OnClickBtnShop", analytics);
    }

    [Fact]
    public void The_stamina_counter_toasts_at_full_stamina_and_opens_the_shop_below_it()
    {
        using var world = new ScreenWorld();
        // The tap goes to the image on the label's parent.
        world.Tap(world.Board.StaminaLabel.Transform.Parent!.GameObject.GetComponent<Engine.UI.Image>()!);
        Assert.Equal("体力已满", Game.Screens.Dialogs.CommonTip.Ins!.Content.Text);
        Assert.Null(world.Menu.Screen<StaminaShopDialog>());
        // Two points are below the maximum of five, so the same counter now leads to the shop.
        world.Client.Player.SetStamina(2, false);
        world.Board.OnClickBtnStaminaShop();
        Assert.NotNull(world.Menu.Screen<StaminaShopDialog>());
        Assert.False(world.Board.TopPanel.ActiveSelf);
    }

    [Fact]
    public void The_counters_follow_the_bag_when_told()
    {
        using var world = new ScreenWorld();
        world.Client.Bag.AddItem(ItemType.Gold, 1400);
        // The label is read after this event. It shows 1.5k after only 1400 were added, so the
        // expected text also depends on the coins a new world starts with.
        GameModule.EventOnRefreshCoin.Trigger();
        Assert.Equal("1.5k", world.Board.CoinLabel.Text);
    }

    [Theory]
    [InlineData(3600, 26)]
    [InlineData(3599, 40)]
    public void The_unlimited_stamina_clock_is_large_in_its_last_hour(int secondsLeft, int fontSize)
    {
        using var world = new ScreenWorld();
        // The large font begins just below one hour: 3600 seconds still use size 26, and 3599 use
        // size 40.
        world.Client.Player.UnlimitStaminaFinishTimeStamp = DateTimeExt.Now + secondsLeft;
        world.Step();
        Assert.Equal("∞", world.Board.StaminaLabel.Text);
        Assert.Equal(fontSize, world.Board.StaminaRecoverTimeLabel.FontSize);
        Assert.Equal(SUtility.Kit_NumToTime(secondsLeft), world.Board.StaminaRecoverTimeLabel.Text);
    }

    [Fact]
    public void The_stamina_clock_counts_to_the_next_point_below_the_maximum_and_says_full_at_it()
    {
        using var world = new ScreenWorld();
        world.Step();
        Assert.Equal("已满", world.Board.StaminaRecoverTimeLabel.Text);
        world.Client.Player.ChangeStamina(-1);
        world.Step();
        Assert.Equal("4", world.Board.StaminaLabel.Text);
        // Only the shape of the clock is checked, since the exact time left depends on when the
        // point was spent.
        Assert.Matches(@"^\d\d:\d\d$", world.Board.StaminaRecoverTimeLabel.Text);
    }
}
