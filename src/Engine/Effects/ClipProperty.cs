namespace Engine.Effects;

/// <summary>What a track of a <see cref="KeyframeClip"/> drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>Anchored position x.</summary>
    PositionX,
    /// <summary>Anchored position y.</summary>
    PositionY,
    /// <summary>Uniform local scale.</summary>
    Scale,
    /// <summary>Local scale x.</summary>
    ScaleX,
    /// <summary>Local scale y.</summary>
    ScaleY,
    /// <summary>Local rotation in degrees.</summary>
    Rotation,
    /// <summary>The object's group alpha, or else its graphic's colour alpha.</summary>
    Alpha,
    /// <summary>Active while the value is above 0.5.</summary>
    Active,
    /// <summary>The fill amount of the object's image.</summary>
    FillAmount,
}
