using System.Numerics;

namespace Engine.UI;

/// <summary>One named input of a <see cref="Material"/>; only the field matching <see cref="Kind"/> is meaningful.</summary>
public readonly record struct MaterialInput(string Name, MaterialInputKind Kind, float Float, Vector4 Vector, Texture? Texture);
