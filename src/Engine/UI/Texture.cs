namespace Engine.UI;

/// <summary>
/// A picture the backend holds: its handle (from <see cref="Rendering.ITextureBackend"/>) and pixel size. A texture
/// of the assets folder is loaded on its first use and may be released by the loader while nothing draws it; it is
/// loaded again when next used.
/// </summary>
public sealed class Texture
{
    private readonly Func<int>? _load;
    private int _handle;
    private bool _used;
    private bool _failed;

    /// <summary>Wraps a backend handle.</summary>
    public Texture(int handle, int width, int height, string name = "")
    {
        CheckSize(width, height);
        _handle = handle;
        Width = width;
        Height = height;
        Name = name;
    }

    /// <summary>A texture whose pixels <paramref name="load"/> hands to the backend when first used (a handle, 0 on failure).</summary>
    internal Texture(int width, int height, string name, Func<int> load)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Name = name;
        _load = load;
    }

    /// <summary>
    /// The backend's handle (0 would mean plain white). Reading it counts as a use; a texture loaded on use is loaded
    /// here when the backend does not hold it (once only after a failed load).
    /// </summary>
    public int Handle
    {
        get
        {
            if (_load is null) return _handle;
            _used = true;
            if (_handle == 0 && !_failed)
            {
                _handle = _load();
                _failed = _handle == 0;
            }
            return _handle;
        }
    }

    /// <summary>Whether the backend holds the pixels now.</summary>
    public bool IsLoaded => _load is null || _handle != 0;

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The resource path or a descriptive name.</summary>
    public string Name { get; }

    /// <summary>Whether the handle was read since the last call; clears the mark.</summary>
    internal bool TakeUse()
    {
        bool used = _used;
        _used = false;
        return used;
    }

    /// <summary>Forgets the handle of a texture loaded on use, for the loader to release; 0 when there is none.</summary>
    internal int Unload()
    {
        if (_load is null) return 0;
        int handle = _handle;
        _handle = 0;
        return handle;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("texture size must be positive, got " + width + " x " + height);
    }

    /// <inheritdoc />
    public override string ToString() => Name + " (" + Width + "x" + Height + ")";
}
