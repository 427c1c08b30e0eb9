/*
 * Exercises decorating a room, from picking an item to completing the room and entering the next
 * one. RoomWorld starts with given crystals, saved decorations and a room number. TapItem opens
 * the swatch panel, a swatch only previews a look, Confirm pays for it and records it, and Cancel
 * puts the saved look back. A look reads as item, look number and room, so Sofa0Room1 is an
 * undecorated sofa. Simulated time has to run between the steps, because taps on items are ignored
 * while the panel moves.
 */
using System.Numerics;
using Game.Client.Modules;
using Game.Meta.Rooms;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Tests.Screens;

// Room 1 of the fixture: the sofa (5 crystals, three looks) and the lamp (8 crystals, two looks).
public sealed class RoomBoardScenarios
{
    /// <summary>
    /// One saved entry without the enclosing braces, so that a test can append another after a
    /// comma.
    /// </summary>
    private const string SOFA_TWO = """ "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":2}""";

    [Fact]
    public void A_first_look_costs_the_items_crystals_and_is_recorded_saved_and_uploaded()
    {
        using var world = new RoomWorld(crystals: 5);
        var board = world.Board;
        int changeSkin = 0;
        GameModule.EventRoomBoardChangeSkin.Register((_, _) => changeSkin++);
        Assert.Equal("Sofa0Room1", world.Look("Sofa"));

        world.TapItem("Sofa");
        Assert.True(board.isOnSelected);
        Assert.Equal(1, changeSkin);
        Assert.False(world.Screen.Pages.canDrag);
        // The panel is still moving 0.2 s after the tap, so its position is read only after 0.6 s.
        world.Screen.Run(0.6);
        Assert.True(board.transformBottom.GameObject.ActiveSelf);
        Assert.Equal(board.posY, board.transformBottom.Position.Y, 1);
        Assert.True(board.TextManager.GameObject.ActiveSelf);
        Assert.Equal("5", board.textCount.Text);
        Assert.Equal(Engine.Color.FromHex("#F7B48A"), board.SwatchColors[1].Color);

        // Swatches count from zero and looks from one, so index 1 puts on look 2.
        world.Screen.Tap(board.Swatches[1]);
        world.Screen.Run(0.4);
        Assert.Equal("Sofa2Room1", world.Look("Sofa"));
        Assert.Equal(1.1f, board.Swatches[1].Transform.LocalScale.X, 3);
        world.Confirm();

        Assert.Equal(0, world.Crystals);
        Assert.Equal(["Room1/Sofa=2"], world.Saved());
        // No crystals left: the bag's save leaves them out.
        Assert.True(world.Screen.World.ReadSave()["ModBag"]["2"] is Game.Foundation.Json.JNone);
        Assert.Equal("Sofa2Room1", world.Look("Sofa"));
        Assert.False(board.isOnSelected);
        // Confirming clears the choice as well: -1 means that no swatch is picked.
        Assert.Equal(-1, board.skinIndex);
        Assert.False(board.transformBottom.GameObject.ActiveSelf);
        Assert.True(world.Screen.Pages.canDrag);
        Assert.Equal("0", world.Screen.Board.ItemNumLabel.Text);
    }

    [Fact]
    public void Too_few_crystals_for_a_first_look_open_the_check_items_dialog_and_record_nothing()
    {
        // One crystal short of the sofa's price of 5, so the confirm is refused, the preview is
        // taken off and the crystals stay at 4.
        using var world = new RoomWorld(crystals: 4);
        world.Preview("Sofa", 2);
        world.Confirm();
        Assert.NotNull(world.Screen.Menu.Screen<CheckItemsDialog>());
        Assert.Equal(4, world.Crystals);
        Assert.Empty(world.Rooms.GetRoomData(1));
        Assert.Equal("Sofa0Room1", world.Look("Sofa"));
        Assert.False(world.Board.isChooseColor);
    }

    [Fact]
    public void A_later_look_is_free_and_the_price_is_hidden_for_an_item_with_a_look()
    {
        // Zero crystals make the point: once the sofa has a look, changing it costs nothing.
        using var world = new RoomWorld(crystals: 0, decorations: SOFA_TWO);
        Assert.Equal("Sofa2Room1", world.Look("Sofa"));
        world.TapItem("Sofa");
        world.Screen.Run(0.6);
        Assert.False(world.Board.TextManager.GameObject.ActiveSelf);
        // The swatch of the saved look is enlarged as soon as the panel opens, without a tap.
        Assert.Equal(1.1f, world.Board.Swatches[1].Transform.LocalScale.X, 3);
        world.Screen.Tap(world.Board.Swatches[2]);
        world.Screen.Run(0.4);
        world.Confirm();
        Assert.Equal(0, world.Crystals);
        // The new look replaces the sofa's entry; a second entry for the same item would fail
        // here.
        Assert.Equal(["Room1/Sofa=3"], world.Saved());
        Assert.Equal("Sofa3Room1", world.Look("Sofa"));
    }

    /// <summary>
    /// With look 2 saved, Cancel goes back to it; with nothing saved, it goes back to the
    /// undecorated 0.
    /// </summary>
    [Theory]
    [InlineData(SOFA_TWO, "Sofa2Room1")]
    [InlineData("", "Sofa0Room1")]
    public void Cancel_after_a_preview_restores_the_saved_look(string decorations, string restored)
    {
        using var world = new RoomWorld(crystals: 50, decorations: decorations);
        world.Preview("Sofa", 1);
        Assert.Equal("Sofa1Room1", world.Look("Sofa"));
        world.Cancel();
        Assert.Equal(restored, world.Look("Sofa"));
        Assert.Equal(50, world.Crystals);
        // The preview leaves no entry behind: the room keeps the one it was loaded with, or none.
        Assert.Equal(decorations == "" ? 0 : 1, world.Rooms.GetRoomData(1).Count);
        Assert.False(world.Board.isChooseColor);
        Assert.False(world.Board.isOnSelected);
    }

    /// <summary>
    /// The states in which a tap on an item must change nothing. In PanelMoving and AfterSwatch the
    /// sofa's panel is already open and has to stay so; in the other two nothing is selected.
    /// </summary>
    public enum Moment { PanelMoving, HomePage, AfterSwatch, TouchHeld }

    [Theory]
    [InlineData(Moment.PanelMoving)]
    [InlineData(Moment.HomePage)]
    [InlineData(Moment.AfterSwatch)]
    [InlineData(Moment.TouchHeld)]
    public void Item_taps_are_ignored_while_the_panel_moves_off_the_room_page_after_a_swatch_and_while_taps_are_held(Moment moment)
    {
        using var world = new RoomWorld(crystals: 50);
        var board = world.Board;
        bool open = false;
        switch (moment)
        {
            case Moment.PanelMoving:
                world.TapItem("Sofa");
                world.Screen.Run(0.2);
                open = true;
                break;
            case Moment.HomePage:
                world.Screen.Board.OnClickTabHome();
                world.Screen.Run(0.6);
                break;
            case Moment.AfterSwatch:
                world.Preview("Sofa", 1);
                open = true;
                break;
            case Moment.TouchHeld:
                HomeView.isTouchBtn = true;
                break;
        }
        // The lamp is tapped, not the sofa, so a tap that got through would show in the selected
        // name.
        world.TapItem("Lamp");
        Assert.Equal(open, board.isOnSelected);
        Assert.Equal(open ? "Sofa" : "", board.SelectedItemName);
    }

    [Fact]
    public void An_open_panel_closes_when_an_item_is_tapped_again()
    {
        using var world = new RoomWorld(crystals: 50);
        world.TapItem("Sofa");
        world.Screen.Run(0.6);
        // A tap on a different item closes the panel and does not switch to that item. The
        // selection drops at once, and the panel itself is hidden within 0.6 s.
        world.TapItem("Lamp");
        Assert.False(world.Board.isOnSelected);
        world.Screen.Run(0.6);
        Assert.False(world.Board.transformBottom.GameObject.ActiveSelf);
        Assert.True(world.Screen.Pages.canDrag);
    }

    [Fact]
    public void A_drag_that_starts_on_an_item_turns_the_page_and_opens_nothing()
    {
        using var world = new RoomWorld(crystals: 50);
        var item = world.Item("Sofa").Transform;
        // A point 30% across the sofa and halfway up, in world coordinates, so that the press
        // surely lands on the item.
        var from = item.LocalToWorld(new Vector2(item.Rect.X + item.Rect.Width * 0.3f, item.Rect.Y + item.Rect.Height * 0.5f));
        world.Screen.Platform.PointerDown(from);
        world.Screen.Step();
        // Ten moves of 30 units, one per frame, add up to 300 units to the left, and the pointer
        // is released at that same spot. Movement spread over frames is what makes this a drag and
        // not a tap.
        for (int i = 1; i <= 10; i++)
        {
            world.Screen.Platform.MovePointer(from - new Vector2(30 * i, 0));
            world.Screen.Step();
        }
        world.Screen.Platform.PointerUp(from - new Vector2(300, 0));
        world.Screen.Step();
        Assert.Equal(PageView.HOME, world.Screen.Pages.curIndex);
        Assert.False(world.Board.isOnSelected);
    }

    [Fact]
    public void The_points_mark_the_items_without_a_look_and_shrink_away_while_the_panel_is_open()
    {
        using var world = new RoomWorld(crystals: 50, decorations: SOFA_TWO);
        var points = world.Board.Points;
        Assert.Equal(["SofaPoint", "LampPoint"], points.Select(p => p.GameObject.Name));
        // The sofa is decorated, so only the lamp has its point showing.
        Assert.Equal([false, true], points.Select(p => p.GameObject.ActiveSelf));
        world.TapItem("Lamp");
        world.Screen.Run(0.6);
        Assert.All(points, p => Assert.False(p.GameObject.ActiveSelf));
        world.Cancel();
        Assert.Equal([false, true], points.Select(p => p.GameObject.ActiveSelf));
        // The point shrank when the panel opened, so being active is not enough: it must also be
        // back at full scale.
        Assert.Equal(1f, points[1].LocalScale.X, 3);
    }

    // The red point of the room tab: exactly when an item of the current room without a look costs no more than the crystals.
    [Theory]
    [InlineData(4, "", false)]
    [InlineData(5, "", true)]
    [InlineData(7, SOFA_TWO, false)]
    [InlineData(8, SOFA_TWO, true)]
    [InlineData(99, SOFA_TWO + ""","1":{"ID":1,"nowRoom":"Room1","nowName":"Lamp","useID":1}""", false)]
    public void The_room_tab_shows_its_red_point_exactly_when_an_undecorated_item_is_affordable(int crystals, string decorations, bool shown)
    {
        // With the sofa decorated only the lamp's price of 8 matters: 7 crystals show nothing and
        // 8 do. At 99 with both items decorated there is nothing left to buy, so the point stays
        // off.
        using var world = new RoomWorld(crystals: crystals, decorations: decorations);
        Assert.Equal(shown, world.Screen.Board.RedPoint_LumoPlace.ActiveSelf);
    }

    [Fact]
    public void Paying_for_the_last_affordable_item_clears_the_red_point_and_decorating_every_item_offers_completion()
    {
        // Exactly 5 for the sofa plus 8 for the lamp. After the sofa 8 are left, still enough for
        // the lamp, so the point stays; after the lamp it goes.
        using var world = new RoomWorld(crystals: 13);
        var roomPage = world.Screen.RoomPage;
        Assert.True(world.Screen.Board.RedPoint_LumoPlace.ActiveSelf);
        world.Preview("Sofa", 1);
        world.Confirm();
        Assert.True(world.Screen.Board.RedPoint_LumoPlace.ActiveSelf);
        Assert.False(roomPage.CompleteBtn.ActiveSelf);
        world.Preview("Lamp", 2);
        world.Confirm();
        Assert.False(world.Screen.Board.RedPoint_LumoPlace.ActiveSelf);
        Assert.True(world.Rooms.IsRoomFullyDecorated());
        Assert.True(roomPage.CompleteBtn.ActiveSelf);
        Assert.Equal(["Room1/Sofa=1", "Room1/Lamp=2"], world.Saved());
        // Fully decorated but not completed, the room stays open for changes.
        Assert.False(world.Board.IsCurRoomComplete());
        // This change works with no crystals left, and the sofa keeps its place ahead of the lamp
        // in the save.
        world.Preview("Sofa", 3);
        world.Confirm();
        Assert.Equal(["Room1/Sofa=3", "Room1/Lamp=2"], world.Saved());
    }

    [Fact]
    public void Completing_room_three_of_ten_enters_room_four_with_a_half_second_cross_fade_and_saves()
    {
        // Room 3 starts with its desk already decorated, which is why the complete button is
        // showing before anything is tapped.
        using var world = new RoomWorld(decorations: """ "0":{"ID":0,"nowRoom":"Room3","nowName":"Desk","useID":1}""", room: 3, data: RoomWorld.TenRooms);
        var page = world.Screen.RoomPage;
        var main = world.Screen.Board;
        var newRooms = new List<string>();
        GameModule.EventRefreshNewRoom.Register((_, a) => newRooms.Add(a[0] + "," + a[1]));
        Assert.Equal(10, world.Rooms.MAX_ROOM_COUNT);
        Assert.True(page.CompleteBtn.ActiveSelf);

        // The tap locks the buttons and brings up the black image at once. The dialog is there
        // after 0.4 s, and the image is gone again after 1 s.
        world.Screen.Tap(page.CompleteBtn.Transform);
        Assert.True(HomeView.isTouchBtn);
        Assert.True(page.BlackImg.GameObject.ActiveSelf);
        world.Screen.Run(0.4);
        var dialog = page.RoomCompleteDialog;
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(["Desk1Room3"], dialog.DecratesList.Select(d => d.Name));
        world.Screen.Run(0.6);
        Assert.False(page.BlackImg.GameObject.ActiveSelf);

        // Taken before the tap, because curRoom is about to change and the old board has to be
        // followed until it is destroyed.
        var oldRoom = main.curRoom!;
        world.Screen.Tap(dialog.Transform.Find("Panel/btn_get")!);
        Assert.True(HomeView.isInCompleteAction);
        // After 0.5 s the next room is entered and saved and the touch lock is off, while the old
        // board is kept as lastRoom for the fade.
        world.Screen.Run(0.5);
        Assert.Equal(4, world.Rooms.CurrentRoomID);
        Assert.Equal(3, world.Rooms.CompleteRoomCount);
        Assert.Equal(["4,0"], newRooms);
        Assert.False(HomeView.isTouchBtn);
        Assert.Same(oldRoom, main.lastRoom);
        Assert.Equal("Room4Board", main.curRoom!.Name);
        var saved = world.Screen.World.ReadSave()["RoomData"];
        Assert.Equal(4, saved["CurrentRoomID"].AsInt());
        Assert.Equal(3, saved["CompleteRoomCount"].AsInt());

        // 0.75 s after the tap the old board is partly transparent. At 1.1 s it is destroyed, and
        // only then is the completion lock required to be off.
        world.Screen.Run(0.25);
        float fading = oldRoom.GetComponent<Engine.UI.Group>()!.Alpha;
        Assert.InRange(fading, 0.05f, 0.95f);
        world.Screen.Run(0.35);
        Assert.True(oldRoom.IsDestroyed);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.False(HomeView.isInCompleteAction);
        Assert.False(page.CompleteBtn.ActiveSelf);
    }

    [Fact]
    public void Completing_the_last_room_raises_no_next_room_and_its_items_then_take_no_taps()
    {
        // Room 10 is the last in this data, so completing it moves the current ID to 11 with no
        // new-room event, and the board of room 10 stays on screen.
        using var world = new RoomWorld(crystals: 50, decorations: """ "0":{"ID":0,"nowRoom":"Room10","nowName":"Desk","useID":1}""", room: 10, data: RoomWorld.TenRooms);
        var page = world.Screen.RoomPage;
        int newRooms = 0;
        GameModule.EventRefreshNewRoom.Register((_, _) => newRooms++);
        world.Screen.Tap(page.CompleteBtn.Transform);
        world.Screen.Run(1.0);
        world.Screen.Tap(page.RoomCompleteDialog.Transform.Find("Panel/btn_get")!);
        world.Screen.Run(1.2);
        Assert.Equal(11, world.Rooms.CurrentRoomID);
        Assert.Equal(0, newRooms);
        Assert.Equal("Room10Board", world.Screen.Board.curRoom!.Name);
        Assert.True(world.Board.IsCurRoomComplete());
        Assert.False(page.CompleteBtn.ActiveSelf);

        // Leaving the tab and coming back checks that the completed room still refuses taps after
        // a page change.
        world.Screen.Board.OnClickTabHome();
        world.Screen.Run(0.6);
        world.Screen.Board.OnClickTabRoom();
        world.Screen.Run(0.6);
        world.TapItem("Desk");
        Assert.False(world.Board.isOnSelected);
        Assert.All(world.Board.Points, p => Assert.False(p.GameObject.ActiveSelf));
    }
}
