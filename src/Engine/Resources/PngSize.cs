using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>The pixel size in a PNG's header, read without decoding the picture.</summary>
internal static class PngSize
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the signature and the IHDR chunk (length, "IHDR", width, height, big-endian); false when they are not there.</summary>
    public static bool TryRead(ReadOnlySpan<byte> encoded, out int width, out int height)
    {
        width = height = 0;
        if (encoded.Length < 24 || !encoded[..8].SequenceEqual(Signature)) return false;
        if (encoded[12] != 'I' || encoded[13] != 'H' || encoded[14] != 'D' || encoded[15] != 'R') return false;
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(encoded[16..]);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(encoded[20..]);
        return width > 0 && height > 0;
    }
}
