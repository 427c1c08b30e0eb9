namespace Game.Meta.Rooms;

/// <summary>The board of room 6, template "UI/Room/Room6Board".</summary>
public sealed class Room6Board : Room
{
    public override int Number => 6;
}
