namespace Game.Foundation.Templates;

/// <summary>A point of the parent's rectangle a node is anchored to.</summary>
public enum Pin
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
