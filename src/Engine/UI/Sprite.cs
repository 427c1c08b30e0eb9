using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rectangle of a texture drawn as a picture: its place in the texture (pixels, y from the top of the
/// image, as in the atlas manifest), a border for nine-slice drawing (left, bottom, right, top in pixels)
/// and a pivot (0..1). One texture pixel is one design unit at native size.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite over part of a texture.</summary>
    public Sprite(Texture texture, Rect rect, string name = "", Vector4 border = default, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0) throw new ArgumentException("sprite rectangle must have a positive size: " + rect);
        Texture = texture;
        Rect = rect;
        Name = name;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        UvMin = new Vector2(rect.X / texture.Width, rect.Y / texture.Height);
        UvMax = new Vector2((rect.X + rect.Width) / texture.Width, (rect.Y + rect.Height) / texture.Height);
    }

    /// <summary>A sprite over a whole texture.</summary>
    public static Sprite FromTexture(Texture texture, string name = "") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), name);

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>Place in the texture in pixels, y measured from the top row.</summary>
    public Rect Rect { get; }

    /// <summary>The name in its atlas.</summary>
    public string Name { get; }

    /// <summary>Nine-slice border in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    /// <summary>Pivot, 0..1 from the lower-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in pixels (the native size in design units).</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Uv of the upper-left corner (v from the top).</summary>
    public Vector2 UvMin { get; }

    /// <summary>Uv of the lower-right corner (v from the top).</summary>
    public Vector2 UvMax { get; }

    /// <summary>Whether the sprite has a nine-slice border.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <inheritdoc />
    public override string ToString() => Name;
}
