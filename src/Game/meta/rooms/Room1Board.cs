namespace Game.Meta.Rooms;

/// <summary>The board of room 1, template "UI/Room/Room1Board".</summary>
public sealed class Room1Board : Room
{
    public override int Number => 1;
}
