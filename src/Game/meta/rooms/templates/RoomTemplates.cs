using Engine.Scene;

namespace Game.Meta.Rooms.Templates;

/// <summary>The ten room boards' templates, "UI/Room/Room{n}Board".</summary>
public static class RoomTemplates
{
    /// <summary>Every path and its builder.</summary>
    public static readonly IReadOnlyList<(string Path, Func<GameObject> Build)> All =
    [
        ("UI/Room/Room1Board", RoomBoardTemplate.Build<Room1Board>),
        ("UI/Room/Room2Board", RoomBoardTemplate.Build<Room2Board>),
        ("UI/Room/Room3Board", RoomBoardTemplate.Build<Room3Board>),
        ("UI/Room/Room4Board", RoomBoardTemplate.Build<Room4Board>),
        ("UI/Room/Room5Board", RoomBoardTemplate.Build<Room5Board>),
        ("UI/Room/Room6Board", RoomBoardTemplate.Build<Room6Board>),
        ("UI/Room/Room7Board", RoomBoardTemplate.Build<Room7Board>),
        ("UI/Room/Room8Board", RoomBoardTemplate.Build<Room8Board>),
        ("UI/Room/Room9Board", RoomBoardTemplate.Build<Room9Board>),
        ("UI/Room/Room10Board", RoomBoardTemplate.Build<Room10Board>),
    ];
}
