namespace Engine.Widgets;

/// <summary>What a <see cref="ContentSizeFitter"/> does on one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,
    /// <summary>Sets the size to what the content prefers.</summary>
    PreferredSize,
}
