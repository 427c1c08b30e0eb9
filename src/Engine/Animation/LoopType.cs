namespace Engine.Animation;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value.</summary>
    Restart,
    /// <summary>Passes alternate: forward, then back to the start value, and so on.</summary>
    Yoyo,
}
