namespace Game.Meta.Rooms;

/// <summary>The board of room 3, template "UI/Room/Room3Board".</summary>
public sealed class Room3Board : Room
{
    public override int Number => 3;
}
