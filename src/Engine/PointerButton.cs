namespace Engine;

/// <summary>Pointer (mouse) buttons.</summary>
public enum PointerButton
{
    /// <summary>The primary button; a touch.</summary>
    Left,
    /// <summary>The secondary button.</summary>
    Right,
    /// <summary>The middle button.</summary>
    Middle,
}
