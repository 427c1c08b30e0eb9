using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>. For <see cref="DrawCommandKind.Quads"/>: quads
/// <see cref="FirstQuad"/> .. <see cref="FirstQuad"/> + <see cref="QuadCount"/> - 1 drawn with
/// <see cref="Texture"/> (0: no texture, draw plain colour as if with a 1 x 1 white texture) and
/// <see cref="Material"/> (null: the default shader). For clip commands: <see cref="Clip"/> is the scissor
/// rectangle in design space that applies after the command and <see cref="HasClip"/> whether there is one
/// (a pop back to no clip has none), so a backend may simply set the scissor from every clip command.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    int Texture,
    Material? Material,
    int FirstQuad,
    int QuadCount,
    Rect Clip,
    bool HasClip);
