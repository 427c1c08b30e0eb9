using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

/// <summary>
/// Writes PNG fixtures the way other encoders may: any colour type and bit-depth header, a chosen row filter per row,
/// the compressed data split over several IDAT chunks. CRCs are left zero (the decoder does not read them).
/// </summary>
internal static class TestPng
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// <paramref name="samples"/> are the unfiltered bytes of each row (channels per pixel as the colour type has);
    /// <paramref name="filterOf"/> picks each row's filter.
    /// </summary>
    public static byte[] Encode(byte[] samples, int width, int height, byte colourType, Func<int, byte> filterOf,
        int idatParts = 1, byte[]? palette = null, byte[]? transparency = null, byte bitDepth = 8, byte interlace = 0)
    {
        int bpp = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int rowBytes = width * bpp;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                byte filter = filterOf(y);
                z.WriteByte(filter);
                for (int i = 0; i < rowBytes; i++)
                {
                    int left = i >= bpp ? samples[y * rowBytes + i - bpp] : 0;
                    int up = y > 0 ? samples[(y - 1) * rowBytes + i] : 0;
                    int upLeft = y > 0 && i >= bpp ? samples[(y - 1) * rowBytes + i - bpp] : 0;
                    int predicted = filter switch
                    {
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        4 => Paeth(left, up, upLeft),
                        _ => 0,
                    };
                    z.WriteByte((byte)(samples[y * rowBytes + i] - predicted));
                }
            }
        }
        byte[] data = raw.ToArray();
        var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = bitDepth;
        header[9] = colourType;
        header[12] = interlace;
        Chunk(png, "IHDR", header);
        if (palette is not null) Chunk(png, "PLTE", palette);
        if (transparency is not null) Chunk(png, "tRNS", transparency);
        int part = (data.Length + idatParts - 1) / idatParts;
        for (int at = 0; at < data.Length; at += part) Chunk(png, "IDAT", data.AsSpan(at, Math.Min(part, data.Length - at)));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>An RGBA picture with every row filtered by <paramref name="filter"/>.</summary>
    public static byte[] Rgba(byte[] rgba, int width, int height, byte filter = 0) =>
        Encode(rgba, width, height, 6, _ => filter);

    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        foreach (char c in type) png.WriteByte((byte)c);
        png.Write(body);
        png.Write([0, 0, 0, 0]);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
