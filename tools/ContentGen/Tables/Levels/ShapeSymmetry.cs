namespace ContentGen.Tables.Levels;

/// <summary>How a shape maps onto itself: mirrored left to right, or turned half round.</summary>
public enum ShapeSymmetry
{
    Mirror,
    HalfTurn,
}
