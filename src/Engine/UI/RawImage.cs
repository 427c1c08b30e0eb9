using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a whole texture (or the part given by <see cref="UvRect"/>) over its object's rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture; null draws the colour alone.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in uv units with v from the top (default: all of it).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the rectangle to the texture's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null) Transform.Size = new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    /// <inheritdoc />
    protected internal override bool DrawsInsideRect => true;

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        Rect rect = Transform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        Rect uv = UvRect;
        context.AddRect(rect, new Vector2(uv.X, uv.Y), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), Color, Texture?.Handle ?? 0);
    }
}
