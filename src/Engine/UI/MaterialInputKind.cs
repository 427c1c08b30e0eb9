namespace Engine.UI;

/// <summary>The type of a named shader input.</summary>
public enum MaterialInputKind : byte
{
    /// <summary>A float uniform.</summary>
    Float,
    /// <summary>A four-component vector uniform (also scale and offset: x, y scale; z, w offset).</summary>
    Vector,
    /// <summary>A texture sampler.</summary>
    Texture,
}
