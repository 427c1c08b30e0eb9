namespace Game.Services.Updates;

/// <summary>What the update service found.</summary>
public enum UpdateType
{
    NoUpdate = 0,
    MainPak = 1,
    Patch = 2,
}
