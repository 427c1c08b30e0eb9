namespace Game.Meta.Rooms;

/// <summary>The board of room 10, template "UI/Room/Room10Board".</summary>
public sealed class Room10Board : Room
{
    public override int Number => 10;
}
