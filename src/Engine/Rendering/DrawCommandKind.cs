namespace Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> asks the backend to do.</summary>
public enum DrawCommandKind : byte
{
    /// <summary>Draw a run of quads that share one texture and material.</summary>
    Quads,
    /// <summary>Start clipping to a rectangle (already intersected with the clip around it).</summary>
    PushClip,
    /// <summary>End the innermost clip; the clip around it (or none) applies again.</summary>
    PopClip,
}
