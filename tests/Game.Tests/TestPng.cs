using System.Buffers.Binary;
using System.IO.Compression;

namespace Game.Tests;

/// <summary>Small RGBA PNG files for tests that read pictures' alpha (rows alternate the "none" and "up" filters).</summary>
public static class TestPng
{
    /// <summary>A PNG of <paramref name="width"/> x <paramref name="height"/> from RGBA bytes, row by row from the top.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(y % 2 == 0 ? (byte)0 : (byte)2);
            for (var i = 0; i < width * 4; i++)
            {
                var value = rgba[y * width * 4 + i];
                var up = y > 0 ? rgba[(y - 1) * width * 4 + i] : 0;
                raw.WriteByte(y % 2 == 0 ? value : (byte)(value - up));
            }
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        void Chunk(string type, byte[] data)
        {
            Span<byte> len = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
            png.Write(len);
            png.Write(System.Text.Encoding.ASCII.GetBytes(type));
            png.Write(data);
            png.Write(new byte[4]);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk("IHDR", header);
        Chunk("IDAT", packed.ToArray());
        Chunk("IEND", []);
        return png.ToArray();
    }
}
