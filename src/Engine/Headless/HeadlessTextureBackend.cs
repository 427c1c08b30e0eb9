using System.Buffers.Binary;
using Engine.Rendering;

namespace Engine.Headless;

/// <summary>Reads only the size from a PNG header; keeps no pixels.</summary>
public sealed class HeadlessTextureBackend : ITextureBackend
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private int _nextHandle;

    /// <summary>Textures made and not released.</summary>
    public int LiveCount { get; private set; }

    /// <inheritdoc />
    public bool TryCreate(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height)
    {
        handle = width = height = 0;
        // Signature, then the IHDR chunk: length, "IHDR", width, height (big-endian).
        if (encoded.Length < 24 || !encoded[..8].SequenceEqual(Signature)) return false;
        if (encoded[12] != 'I' || encoded[13] != 'H' || encoded[14] != 'D' || encoded[15] != 'R') return false;
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(encoded[16..]);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(encoded[20..]);
        if (width <= 0 || height <= 0) return false;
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
