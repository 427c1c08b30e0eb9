using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The part of a picture's 0..1 uv space that a texture actually holds (its pixels are a box cut out of the picture):
/// (<see cref="U0"/>, <see cref="V0"/>) to (<see cref="U1"/>, <see cref="V1"/>), v from the top row.
/// </summary>
public readonly record struct UvWindow(float U0, float V0, float U1, float V1)
{
    /// <summary>The whole picture.</summary>
    public static UvWindow Whole => new(0f, 0f, 1f, 1f);

    /// <summary>The uv in the texture of a uv in the picture; picture uvs outside the window land outside 0..1.</summary>
    public Vector2 Remap(Vector2 uv) => new((uv.X - U0) / (U1 - U0), (uv.Y - V0) / (V1 - V0));
}
