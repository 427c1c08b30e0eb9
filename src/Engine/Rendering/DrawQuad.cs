using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One textured quad of a <see cref="DrawList"/>. Corners are in design-canvas space
/// (<see cref="DrawList.CanvasSize"/>, origin lower-left, y up), already through the object's world matrix, in
/// the order lower-left, lower-right, upper-right, upper-left of the untransformed quad (counter-clockwise with
/// y up, so clockwise on a y-down screen; a mirrored scale reverses it, so draw without face culling). Draw as
/// triangles (0, 1, 2) and (0, 2, 3). Uvs are 0..1 with v measured from the top row of the texture image. The
/// colour is straight (not premultiplied) alpha and multiplies the texel; the group alphas above the graphic
/// are already in it.
/// </summary>
public struct DrawQuad
{
    /// <summary>Corner 0: lower-left of the untransformed quad.</summary>
    public Vector2 P0;
    /// <summary>Corner 1: lower-right.</summary>
    public Vector2 P1;
    /// <summary>Corner 2: upper-right.</summary>
    public Vector2 P2;
    /// <summary>Corner 3: upper-left.</summary>
    public Vector2 P3;
    /// <summary>Texture coordinate of corner 0.</summary>
    public Vector2 Uv0;
    /// <summary>Texture coordinate of corner 1.</summary>
    public Vector2 Uv1;
    /// <summary>Texture coordinate of corner 2.</summary>
    public Vector2 Uv2;
    /// <summary>Texture coordinate of corner 3.</summary>
    public Vector2 Uv3;
    /// <summary>Tint (straight alpha).</summary>
    public Color Color;
}
