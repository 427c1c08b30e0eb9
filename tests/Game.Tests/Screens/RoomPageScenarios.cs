/*
 * Tests the room page's start button, its locks and the movement of its button row. The theory
 * sets up one gate, taps the button and joins the names of whatever opened, so an unwanted extra
 * screen fails just as a missing one does. HomeView's static flags isTouchBtn and
 * isInCompleteAction serve as the locks, and showing the page again clears both.
 */
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Screens.Main;
using Game.Screens.Shop;

namespace Game.Tests.Screens;

public class RoomPageScenarios
{
    public enum Gate { Open, NoStamina, NoStaminaButUnlimited, AboveRoadRiches, PendingReward, Completing }

    [Theory]
    [InlineData(Gate.Open, "doors")]
    [InlineData(Gate.NoStamina, "stamina-shop")]
    [InlineData(Gate.NoStaminaButUnlimited, "doors")]
    [InlineData(Gate.AboveRoadRiches, "road-riches")]
    [InlineData(Gate.PendingReward, "doors")]
    [InlineData(Gate.Completing, "")]
    public void The_room_pages_start_button_passes_its_gates(Gate gate, string expected)
    {
        // Level 75 still goes straight to the doors; 76 is the first level that offers the
        // road-riches dialog.
        int level = gate == Gate.AboveRoadRiches ? 76 : 75;
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":" + level + "}}");
        world.Step();
        world.Board.OnClickTabRoom();
        world.Run(0.5);
        var opened = new List<string>();
        var player = world.Client.Player;
        switch (gate)
        {
            case Gate.NoStamina: player.SetStamina(0, false); break;
            case Gate.NoStaminaButUnlimited:
                player.SetStamina(0, false);
                // Stamina is at zero by now, so only the 600 granted here can let the tap through.
                player.GetUnlimitStaminaTime(600);
                break;
            case Gate.AboveRoadRiches: world.Client.RoadRiches.IsShowDialogInMainBoard = true; break;
            // A reward still waiting in the list does not hold this button back.
            case Gate.PendingReward: world.Client.Game.RewardList[ItemType.Gold] = 10; break;
            // Here the tap is turned away: nothing opens, and isTouchBtn stays false, unlike in
            // the other cases.
            case Gate.Completing: HomeView.isInCompleteAction = true; break;
        }
        world.Tap(world.Board.btnPlayInRoom);
        world.Step();
        if (world.Menu.Screen<RoadRichesDialog>() is not null) opened.Add("road-riches");
        if (world.Groups().Contains("ChangePageView")) opened.Add("doors");
        if (world.Menu.Screen<StaminaShopDialog>() is not null) opened.Add("stamina-shop");
        Assert.Equal(expected, string.Join(",", opened));
        // A dialog over the board pauses it, which also locks the room page's start.
        Assert.Equal(gate is Gate.Open or Gate.NoStamina or Gate.NoStaminaButUnlimited or Gate.PendingReward or Gate.AboveRoadRiches, HomeView.isTouchBtn);
    }

    [Fact]
    public void The_room_page_shows_the_level_and_clears_its_locks_when_shown_again()
    {
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":12}}");
        world.Step();
        Assert.Equal("12", world.RoomPage.PartIndexText.Text);
        HomeView.isTouchBtn = true;
        HomeView.isInCompleteAction = true;
        world.Client.Game.CurrentLevel = 13;
        // Hiding and showing the page is what refreshes it: the level text moves from 12 to 13 and
        // both locks drop.
        world.RoomPage.GameObject.SetActive(false);
        world.RoomPage.GameObject.SetActive(true);
        Assert.False(HomeView.isTouchBtn);
        Assert.False(HomeView.isInCompleteAction);
        Assert.Equal("13", world.RoomPage.PartIndexText.Text);
    }

    [Fact]
    public void The_room_pages_buttons_step_aside_while_the_room_changes_its_looks()
    {
        using var world = new ScreenWorld();
        world.Step();
        var row = world.RoomPage.BottomBtn;
        // The resting height is read before the event, since the row must first sink by
        // BOTTOM_HIDDEN_OFFSET and then return to exactly this place.
        float y = row.LocalPosition.Y;
        GameModule.EventRoomBoardChangeSkinNew.Trigger();
        world.Run(0.6);
        Assert.Equal(y - HomeView.BOTTOM_HIDDEN_OFFSET, row.LocalPosition.Y, 1);
        GameModule.EventRoomBoardCancelChangeSkinNew.Trigger();
        world.Run(0.6);
        Assert.Equal(y, row.LocalPosition.Y, 1);
    }
}
