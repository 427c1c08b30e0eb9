namespace Game.Meta.Rooms;

/// <summary>The board of room 9, template "UI/Room/Room9Board".</summary>
public sealed class Room9Board : Room
{
    public override int Number => 9;
}
