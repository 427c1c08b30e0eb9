namespace Game.Client.Modules;

/// <summary>The state of the saving pot (<see cref="FirstLevel"/> is never produced).</summary>
public enum GoldStoreState
{
    Empty = 0,
    CantBuy = 1,
    FirstLevel = 2,
    Full = 3,
}
