/*
 * Decodes PNG bytes into one alpha byte per pixel, which ImageAlphaRaycastFilter samples to decide
 * whether a pointer hits the picture. FromPng walks the chunks, inflates the joined image data,
 * has Unfilter restore the rows in place, and then copies out the alpha. Sample later blends the
 * four nearest pixels through At. An instance holds no state that changes after construction,
 * apart from the array it shares with its creator.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Game.Foundation.Widgets;

/// <summary>The alpha channel of a picture (rows from the top), read from PNG data, with bilinear sampling.</summary>
public sealed class TextureAlpha
{
    private readonly byte[] _alpha;

    /// <summary>
    /// Keeps the given array without copying it, so later writes by the caller would show in the
    /// samples.
    /// </summary>
    public TextureAlpha(int width, int height, byte[] alpha)
    {
        if (width <= 0 || height <= 0 || alpha.Length != width * height) throw new ArgumentException("the alpha map does not match its size");
        Width = width;
        Height = height;
        _alpha = alpha;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The alpha (0..1) at texture coordinates (u, v), v from the bottom, interpolated between pixel centres.</summary>
    public float Sample(float u, float v)
    {
        // Pixel centres lie at half positions, hence the 0.5. With Width 4, u = 0.5 gives x = 1.5,
        // an even blend of columns 1 and 2; u = 0 gives -0.5, which is clamped to column 0.
        var x = Math.Clamp(u * Width - 0.5f, 0, Width - 1);
        // Rows are stored from the top while v counts from the bottom, so v is flipped.
        var y = Math.Clamp((1 - v) * Height - 0.5f, 0, Height - 1);
        var x0 = (int)x;
        var y0 = (int)y;
        var x1 = Math.Min(x0 + 1, Width - 1);
        var y1 = Math.Min(y0 + 1, Height - 1);
        var fx = x - x0;
        var fy = y - y0;
        var top = At(x0, y0) * (1 - fx) + At(x1, y0) * fx;
        var bottom = At(x0, y1) * (1 - fx) + At(x1, y1) * fx;
        return (top * (1 - fy) + bottom * fy) / 255f;
    }

    private float At(int x, int y) => _alpha[y * Width + x];

    /// <summary>
    /// Reads the alpha of non-interlaced PNG data (grey, grey+alpha, RGB, RGBA at 8 or 16 bits, or 8-bit
    /// palette with transparency); pictures without alpha read as opaque.
    /// </summary>
    /// <exception cref="InvalidDataException">The data is not such a PNG.</exception>
    public static TextureAlpha FromPng(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!png.StartsWith(signature)) throw new InvalidDataException("not a PNG picture");
        int width = 0, height = 0, depth = 0, colour = -1;
        byte[]? paletteAlpha = null;
        var packed = new MemoryStream();
        var pos = signature.Length;
        while (pos + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            var type = png.Slice(pos + 4, 4);
            // A chunk is 12 bytes plus its data: length, type and a trailing checksum of 4 bytes
            // each. The checksum is skipped, not compared.
            if (length < 0 || pos + 12 + length > png.Length) throw new InvalidDataException("truncated PNG chunk");
            var data = png.Slice(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                colour = data[9];
                if (data[12] != 0) throw new InvalidDataException("interlaced PNG pictures are not read");
            }
            else if (type.SequenceEqual("tRNS"u8) && colour == 3) paletteAlpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) packed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        // Samples per pixel; 0 marks an unsupported type, including the -1 left when no header
        // chunk was met, and is rejected next.
        var channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (width <= 0 || height <= 0 || channels == 0 || (depth != 8 && (depth != 16 || colour == 3)))
            throw new InvalidDataException($"PNG colour type {colour} at {depth} bits is not read");
        var bytesPerPixel = channels * depth / 8;
        var stride = width * bytesPerPixel;
        // Each row is preceded by one filter byte. An 8-bit RGBA picture 10 pixels wide has a
        // stride of 40 and takes 41 bytes a row.
        var raw = new byte[(stride + 1) * height];
        packed.Position = 0;
        // The image data chunks form one compressed stream, so it is inflated only after all are
        // joined; ReadExactly throws if it ends early.
        using (var inflate = new ZLibStream(packed, CompressionMode.Decompress)) inflate.ReadExactly(raw);
        Unfilter(raw, stride, height, bytesPerPixel);

        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (var x = 0; x < width; x++)
            {
                var px = row.Slice(x * bytesPerPixel, bytesPerPixel);
                // Alpha is the last sample of types 4 and 6. At 16 bits only its first, high byte
                // is kept: offset 6 for RGBA, against 3 at 8 bits. A palette index past the end of
                // the transparency table is opaque.
                alpha[y * width + x] = colour switch
                {
                    4 => px[depth / 8],
                    6 => px[3 * depth / 8],
                    3 => paletteAlpha is not null && px[0] < paletteAlpha.Length ? paletteAlpha[px[0]] : (byte)255,
                    _ => 255,
                };
            }
        }
        return new TextureAlpha(width, height, alpha);
    }

    /// <summary>
    /// Undoes the row filters in place. Rows must run top to bottom and bytes left to right,
    /// because each byte is rebuilt from neighbours that are already restored.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            var row = raw.AsSpan(start + 1, stride);
            // Skips back over this row's filter byte to the previous row's first data byte.
            var prior = y > 0 ? raw.AsSpan(start - stride, stride) : Span<byte>.Empty;
            for (var i = 0; i < stride; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = y > 0 ? prior[i] : 0;
                int upLeft = y > 0 && i >= bpp ? prior[i - bpp] : 0;
                // The byte casts wrap modulo 256, as the filters require: 200 + 100 becomes 44.
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    3 => (byte)(row[i] + ((left + up) >> 1)),
                    4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException("unknown PNG row filter " + filter),
                };
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 100, 120, 100 the
    /// estimate is 120, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
