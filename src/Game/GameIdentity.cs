using System.Numerics;
using Engine;

namespace Game;

/// <summary>The game as the engine knows it: its data folder name, its window title and its design canvas.</summary>
public static class GameIdentity
{
    /// <summary>The portrait design canvas every screen is laid out on.</summary>
    public static Vector2 CanvasSize { get; } = new(1080, 1920);

    /// <summary>The identity the app registers with the platform: "TileTrip" data, "Tile Trip" window.</summary>
    public static AppIdentity App { get; } = new("TileTrip", "Tile Trip", CanvasSize);
}
