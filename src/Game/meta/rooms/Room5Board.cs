namespace Game.Meta.Rooms;

/// <summary>The board of room 5, template "UI/Room/Room5Board".</summary>
public sealed class Room5Board : Room
{
    public override int Number => 5;
}
