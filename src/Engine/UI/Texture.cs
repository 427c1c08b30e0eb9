namespace Engine.UI;

/// <summary>A picture the backend holds: its handle (from <see cref="Rendering.ITextureBackend"/>) and pixel size.</summary>
public sealed class Texture
{
    /// <summary>Wraps a backend handle.</summary>
    public Texture(int handle, int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("texture size must be positive, got " + width + " x " + height);
        Handle = handle;
        Width = width;
        Height = height;
        Name = name;
    }

    /// <summary>The backend's handle (0 would mean plain white).</summary>
    public int Handle { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The resource path or a descriptive name.</summary>
    public string Name { get; }

    /// <inheritdoc />
    public override string ToString() => Name + " (" + Width + "x" + Height + ")";
}
