/*
 * Checks the room picture that the main board keeps behind its pages: which room's board is chosen
 * for the saved room number, how a new room replaces the old one, and when the room entry's red
 * point lights. Each test boots a ScreenWorld, seeds the room through the save text or the bag,
 * and reads the outcome from the board.
 */
using Game.Client.Modules;
using Game.Tests.Client;

namespace Game.Tests.Screens;

public sealed class RoomPictureTests
{
    /// <summary>
    /// The completed count is one less than the current room: InRoom(2) saves CurrentRoomID 2 and
    /// CompleteRoomCount 1.
    /// </summary>
    private static string InRoom(int room) => "{\"RoomData\":{\"AllRoomData\":{},\"CurrentRoomID\":" + room + ",\"CompleteRoomCount\":" + (room - 1) + "}}";

    [Fact]
    public void The_current_room_is_shown_behind_the_pages_and_a_new_one_fades_the_old_away()
    {
        using var world = new ScreenWorld(saveText: InRoom(2));
        var board = world.Board;
        Assert.Equal("Room2Board", board.curRoom!.Name);
        Assert.Same(board.transRoomBG.GameObject, board.curRoom.Parent);
        int pointEvents = 0;
        GameModule.EventSetOnRoomPoint.Register((_, _) => pointEvents++);
        var old = board.curRoom;
        world.Client.RoomModule.EnterNextRoom();
        Assert.Equal("Room3Board", board.curRoom!.Name);
        Assert.Same(old, board.lastRoom);
        // The old board outlives the switch while it fades, so its destruction is checked only
        // after this run.
        world.Run(0.6);
        Assert.True(old.IsDestroyed);
        Assert.Null(board.lastRoom);
        Assert.Equal(1, pointEvents);
    }

    [Fact]
    public void Once_every_room_is_completed_the_last_room_stays_behind_the_pages()
    {
        // Room 9 lies past the fixture's rooms, so the board falls back to the last one, room 3.
        using var world = new ScreenWorld(saveText: InRoom(9));
        Assert.Equal("Room3Board", world.Board.curRoom!.Name);
    }

    [Fact]
    public void The_room_entry_shows_its_red_point_once_the_crystals_pay_for_an_undecorated_item()
    {
        using var world = new ScreenWorld();
        var board = world.Board;
        Assert.False(board.RedPoint_LumoPlace.ActiveSelf);
        world.Client.Bag.AddItem(ItemType.Crustal, 5);
        board.RefreshRedPoint();
        Assert.True(board.RedPoint_LumoPlace.ActiveSelf);
        world.Client.RoomModule.OnAddRoomData("Room1", "Sofa", 1);
        board.RefreshRedPoint();
        Assert.False(board.RedPoint_LumoPlace.ActiveSelf);
    }

    [Fact]
    public void A_room_without_a_board_shows_nothing()
    {
        // Renaming Room3 to Room12 before boot gives the tables a room that has data but no board
        // to show.
        string data = Fixtures.DATA_JSON.Replace("\"Room3\",\"Desk\"", "\"Room12\",\"Desk\"", StringComparison.Ordinal);
        using var world = new ScreenWorld(saveText: InRoom(12), beforeBoot: w => File.WriteAllText(Path.Combine(w.AssetsDir, "Data.json"), data));
        Assert.Null(world.Board.curRoom);
        Assert.Equal(0, world.Board.transRoomBG.ChildCount);
    }
}
