using Engine.Rendering;

namespace Engine.Headless;

/// <summary>Reads only the size from a PNG header; keeps no pixels.</summary>
public sealed class HeadlessTextureBackend : ITextureBackend
{
    private int _nextHandle;

    /// <summary>Textures made and not released.</summary>
    public int LiveCount { get; private set; }

    /// <inheritdoc />
    public bool TryCreate(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height)
    {
        handle = 0;
        if (!PngDecoder.TryReadSize(encoded, out width, out height)) return false;
        handle = ++_nextHandle;
        LiveCount++;
        return true;
    }

    /// <inheritdoc />
    public void Release(int handle)
    {
        if (handle > 0 && LiveCount > 0) LiveCount--;
    }
}
