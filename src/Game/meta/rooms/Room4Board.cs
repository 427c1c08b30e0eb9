namespace Game.Meta.Rooms;

/// <summary>The board of room 4, template "UI/Room/Room4Board".</summary>
public sealed class Room4Board : Room
{
    public override int Number => 4;
}
