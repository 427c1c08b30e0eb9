namespace Game.Meta.Rooms;

/// <summary>The board of room 7, template "UI/Room/Room7Board".</summary>
public sealed class Room7Board : Room
{
    public override int Number => 7;
}
