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

    /// <summary>The window's icon, in the assets folder: a tile of the game's logo.</summary>
    public const string WINDOW_ICON = "Texture/Icon/AppIcon.png";

    /// <summary>The top of the calm backdrop beside the canvas in a wide window: a dimmed tone of the board's warm background.</summary>
    public static Color BackdropTop { get; } = new(0.55f, 0.42f, 0.37f);

    /// <summary>The bottom of the backdrop.</summary>
    public static Color BackdropBottom { get; } = new(0.29f, 0.21f, 0.19f);
}
