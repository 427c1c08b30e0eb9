namespace Engine.Rendering;

/// <summary>Turns encoded images into backend texture handles.</summary>
public interface ITextureBackend
{
    /// <summary>
    /// Decodes an encoded image (PNG) into a texture. Returns false when the data is not an image the
    /// backend can read.
    /// </summary>
    bool TryCreate(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height);

    /// <summary>Frees a texture made by <see cref="TryCreate"/>.</summary>
    void Release(int handle);

    /// <summary>
    /// Changes when textures made earlier would now be made differently (a window grown or shrunk keeps more or fewer
    /// of a big picture's pixels); the loader then releases its textures, to be made again when next drawn.
    /// </summary>
    int Generation => 0;
}
