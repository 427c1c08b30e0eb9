namespace ContentGen.Tables.Levels;

/// <summary>Where the tiles of an upper floor sit on the floor below.</summary>
public enum UpperFloorMode
{
    /// <summary>Between four tiles, half a tile right and down.</summary>
    Diagonal,
    /// <summary>Between two tiles side by side.</summary>
    Across,
    /// <summary>Between two tiles one above the other.</summary>
    Down,
    /// <summary>Straight on a tile.</summary>
    Stacked,
}
