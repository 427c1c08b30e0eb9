namespace Game.Meta.Rooms;

/// <summary>The board of room 2, template "UI/Room/Room2Board".</summary>
public sealed class Room2Board : Room
{
    public override int Number => 2;
}
