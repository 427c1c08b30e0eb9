namespace Engine.Animation;

/// <summary>What a <see cref="TweenAnimation"/> animates on its object.</summary>
public enum TweenProperty
{
    /// <summary>Local position to (X, Y).</summary>
    MoveLocal,
    /// <summary>Anchored position to (X, Y).</summary>
    MoveAnchored,
    /// <summary>Local scale to (X, Y).</summary>
    Scale,
    /// <summary>Local rotation to X degrees.</summary>
    Rotate,
    /// <summary>Alpha of the object's group, or else of its graphic, to X.</summary>
    Fade,
    /// <summary>Colour of the object's graphic to (X, Y, Z, W) as red, green, blue, alpha.</summary>
    Color,
}
