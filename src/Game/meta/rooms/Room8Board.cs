namespace Game.Meta.Rooms;

/// <summary>The board of room 8, template "UI/Room/Room8Board".</summary>
public sealed class Room8Board : Room
{
    public override int Number => 8;
}
