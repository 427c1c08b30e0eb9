using Engine.Resources;
using Engine.Scene;
using Game.Client.Modules;
using Game.Screens;

namespace Game.Tests.Screens;

public sealed class RoomPictureTests : IDisposable
{
    public RoomPictureTests()
    {
        Templates.Register("UI/Room/Room2Board", () => new GameObject("Room2Board"));
        Templates.Register("UI/Room/Room3Board", () => new GameObject("Room3Board"));
    }

    public void Dispose()
    {
        Templates.Unregister("UI/Room/Room2Board");
        Templates.Unregister("UI/Room/Room3Board");
    }

    [Fact]
    public void The_current_room_is_shown_behind_the_pages_and_a_new_one_fades_the_old_away()
    {
        using var world = new ScreenWorld(beforeBoot: w => w.Runtime.Services.GetOrAdd<PendingScreens>().RoomToShow = () => 2);
        var board = world.Board;
        Assert.Equal("Room2Board", board.curRoom!.Name);
        Assert.Same(board.transRoomBG.GameObject, board.curRoom.Parent);
        int pointEvents = 0;
        GameModule.EventSetOnRoomPoint.Register((_, _) => pointEvents++);
        var old = board.curRoom;
        GameModule.EventRefreshNewRoom.Trigger("3", "0");
        Assert.Equal("Room3Board", board.curRoom!.Name);
        Assert.Same(old, board.lastRoom);
        world.Run(0.6);
        Assert.True(old.IsDestroyed);
        Assert.Null(board.lastRoom);
        Assert.Equal(1, pointEvents);
    }

    [Fact]
    public void A_room_without_a_picture_shows_nothing()
    {
        using var world = new ScreenWorld(beforeBoot: w => w.Runtime.Services.GetOrAdd<PendingScreens>().RoomToShow = () => 9);
        Assert.Null(world.Board.curRoom);
        Assert.Equal(0, world.Board.transRoomBG.ChildCount);
    }
}
