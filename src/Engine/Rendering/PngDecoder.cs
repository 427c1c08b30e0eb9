/*
 * Turns PNG bytes into RGBA pixels one row at a time. Decode has ReadHeader check the chunks and
 * fill the palette, then pulls rows through a ZLibStream over an IdatStream; each row goes through
 * Unfilter and ToRgba, then straight into the output, or into a BoxShrinker when the size changes.
 * Two rented row buffers trade places after every row, since a filter needs the restored row
 * above. TryReadSize stands apart and tests only the signature, the IHDR tag and positive sides,
 * so it can report a size for a picture that Decode declines.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Decodes 8-bit, non-interlaced PNGs (grey, RGB, palette, grey + alpha, RGBA) to RGBA, streaming: rows are inflated
/// and unfiltered one at a time with only the previous row kept, and shrunk on the fly, so the one full-size buffer is
/// the output at its final size. Anything else (other depths, interlacing, damaged data) is declined, not thrown.
/// </summary>
public static unsafe class PngDecoder
{
    // Larger than GPUs take; also keeps the output's byte count within an int.
    private const int MAX_SIDE = 1 << 14;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A picture's size scaled by <paramref name="scale"/> (at most 1): each side <c>ceil(side * scale)</c>, at least 1.</summary>
    public static (int Width, int Height) ScaledSize(int width, int height, float scale) =>
        scale >= 1f ? (width, height)
            : (Math.Clamp((int)MathF.Ceiling(width * scale), 1, width), Math.Clamp((int)MathF.Ceiling(height * scale), 1, height));

    /// <summary>
    /// The pixels of <paramref name="png"/> scaled by <paramref name="scale"/> (<see cref="ScaledSize"/>) with an area-weighted box filter that weights colour by alpha, so
    /// transparent neighbours do not darken edges; null when the data is not a PNG this decoder reads.
    /// </summary>
    public static RgbaPixels? Decode(ReadOnlySpan<byte> png, float scale = 1f)
    {
        Span<byte> palette = stackalloc byte[256 * 4];
        if (!ReadHeader(png, palette, out PngHeader header, out int firstData)) return null;
        int width = header.Width, height = header.Height;
        (int outWidth, int outHeight) = ScaledSize(width, height, scale);
        int bpp = Channels(header.ColourType);
        int rowBytes = width * bpp;
        // The extra byte is the filter type that leads each row. Rented arrays can be longer than
        // asked and hold old data, so the code below slices them to exact lengths.
        byte[] current = ArrayPool<byte>.Shared.Rent(rowBytes + 1);
        byte[] previous = ArrayPool<byte>.Shared.Rent(rowBytes + 1);
        byte[] rgba = ArrayPool<byte>.Shared.Rent(width * 4);
        var output = new RgbaPixels(outWidth, outHeight);
        BoxShrinker? shrinker = outWidth == width && outHeight == height ? null : new BoxShrinker(width, height, outWidth, outHeight);
        bool done = false;
        try
        {
            // The first row has no row above it, and its filters must see zeros there.
            previous.AsSpan(0, rowBytes + 1).Clear();
            fixed (byte* data = png)
            {
                // IdatStream reads through the raw pointer, so inflating has to stay inside the
                // fixed block.
                using var inflater = new ZLibStream(new IdatStream(data, png.Length, firstData), CompressionMode.Decompress);
                for (int y = 0; y < height; y++)
                {
                    Span<byte> row = current.AsSpan(0, rowBytes + 1);
                    if (inflater.ReadAtLeast(row, row.Length, throwOnEndOfStream: false) < row.Length) return null;
                    if (!Unfilter(row[0], row[1..], previous.AsSpan(1, rowBytes), bpp)) return null;
                    Span<byte> pixels = rgba.AsSpan(0, width * 4);
                    ToRgba(header.ColourType, row[1..], palette, pixels);
                    if (shrinker is null) pixels.CopyTo(output.Bytes.Slice(y * width * 4, width * 4));
                    else shrinker.Add(y, pixels, output.Bytes);
                    (current, previous) = (previous, current);
                }
            }
            shrinker?.Finish(output.Bytes);
            // Decides who frees the output: the caller once this is true, the finally block after
            // an early return or an exception.
            done = true;
            return output;
        }
        catch (InvalidDataException)
        {
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(current);
            ArrayPool<byte>.Shared.Return(previous);
            ArrayPool<byte>.Shared.Return(rgba);
            shrinker?.Dispose();
            if (!done) output.Dispose();
        }
    }

    /// <summary>The picture size in a PNG's header; false when the data does not start like a PNG.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // The 33 bytes are the signature (8) plus a whole IHDR chunk: length 4, type 4, body 13,
        // CRC 4. Width therefore sits at 16 and height at 20.
        if (png.Length < 8 + 25 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        return width > 0 && height > 0;
    }

    // Walks the chunks up to the first IDAT: the header, and the palette (with its alphas) for palette pictures.
    private static bool ReadHeader(ReadOnlySpan<byte> png, Span<byte> palette, out PngHeader header, out int firstData)
    {
        header = default;
        firstData = 0;
        if (png.Length < 8 + 25 || !png[..8].SequenceEqual(Signature)) return false;
        bool haveHeader = false;
        int paletteSize = 0;
        int at = 8;
        // A chunk takes at least 12 bytes: length, type and CRC around an empty body. The CRC is
        // skipped, not compared.
        while (at <= png.Length - 12)
        {
            uint size = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            // The loop condition keeps the right side from going negative, and the check keeps
            // size within an int for the casts below.
            if (size > (uint)(png.Length - at - 12)) return false;
            ReadOnlySpan<byte> type = png.Slice(at + 4, 4);
            ReadOnlySpan<byte> body = png.Slice(at + 8, (int)size);
            if (!haveHeader)
            {
                if (!type.SequenceEqual("IHDR"u8) || size != 13) return false;
                header = new PngHeader(BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]), body[9]);
                if (header.Width <= 0 || header.Height <= 0 || header.Width > MAX_SIDE || header.Height > MAX_SIDE) return false;
                // Bytes 8 to 12 of the body are bit depth, colour type, compression, filter method
                // and interlacing.
                if (body[8] != 8 || Channels(header.ColourType) == 0 || body[10] != 0 || body[11] != 0 || body[12] != 0) return false;
                haveHeader = true;
                // Indices past the end of PLTE come out as transparent black.
                for (int i = 0; i < 256; i++) palette.Slice(i * 4, 4).Fill(0);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (size % 3 != 0 || size > 256 * 3) return false;
                paletteSize = (int)size / 3;
                for (int i = 0; i < paletteSize; i++)
                {
                    palette[i * 4] = body[i * 3];
                    palette[i * 4 + 1] = body[i * 3 + 1];
                    palette[i * 4 + 2] = body[i * 3 + 2];
                    palette[i * 4 + 3] = 255;
                }
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                // A colour key on grey or RGB pictures is left to the other decoder.
                if (header.ColourType != 3 || size > paletteSize) return false;
                // Palette entries past the end of tRNS keep the 255 set by PLTE. A non-empty tRNS
                // ahead of PLTE is declined, as paletteSize is still 0.
                for (int i = 0; i < body.Length; i++) palette[i * 4 + 3] = body[i];
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                firstData = at;
                return header.ColourType != 3 || paletteSize > 0;
            }
            else if (type.SequenceEqual("IEND"u8)) return false;
            at += 12 + (int)size;
        }
        return false;
    }

    /// <summary>
    /// Bytes per pixel at 8 bits a channel; 0 marks a colour type that ReadHeader declines.
    /// </summary>
    private static int Channels(byte colourType) => colourType switch
    {
        0 => 1,
        2 => 3,
        3 => 1,
        4 => 2,
        6 => 4,
        _ => 0,
    };

    /// <summary>
    /// Restores a row in place. Sums wrap at 256, as the format requires (250 + 10 gives 4). Loops
    /// that look left run forwards because they need the already restored byte bpp places back; the
    /// first bpp bytes have no left neighbour and count it as 0.
    /// </summary>
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        int n = row.Length;
        // Unsafe.Add is not bounds-checked, so this test is what keeps the reads from above in
        // range.
        if (above.Length < n) return false;
        ref byte r = ref MemoryMarshal.GetReference(row);
        ref byte u = ref MemoryMarshal.GetReference(above);
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = bpp; i < n; i++) Unsafe.Add(ref r, i) += Unsafe.Add(ref r, i - bpp);
                return true;
            case 2:
                int at = 0;
                // This filter uses no other byte of its own row, so whole vectors can be added at
                // once. With 32-byte vectors a 100-byte row takes three steps to reach 96, and the
                // next loop does the last 4.
                for (; at <= n - Vector<byte>.Count; at += Vector<byte>.Count)
                    (Vector.LoadUnsafe(ref r, (nuint)at) + Vector.LoadUnsafe(ref u, (nuint)at)).StoreUnsafe(ref r, (nuint)at);
                for (; at < n; at++) Unsafe.Add(ref r, at) += Unsafe.Add(ref u, at);
                return true;
            case 3:
                for (int i = 0; i < bpp; i++) Unsafe.Add(ref r, i) += (byte)(Unsafe.Add(ref u, i) >> 1);
                for (int i = bpp; i < n; i++) Unsafe.Add(ref r, i) += (byte)((Unsafe.Add(ref r, i - bpp) + Unsafe.Add(ref u, i)) >> 1);
                return true;
            case 4:
                // With left and upper-left both 0, Paeth would return the byte above, so plain
                // addition does.
                for (int i = 0; i < bpp; i++) Unsafe.Add(ref r, i) += Unsafe.Add(ref u, i);
                for (int i = bpp; i < n; i++)
                    Unsafe.Add(ref r, i) += Paeth(Unsafe.Add(ref r, i - bpp), Unsafe.Add(ref u, i), Unsafe.Add(ref u, i - bpp));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, ties going to left, then up. For 10, 20
    /// and 12 the estimate is 18 and the distances are 8, 2 and 6, so up (20) wins. The tie order
    /// is part of the format; another order would restore wrong bytes.
    /// </summary>
    private static byte Paeth(int left, int up, int upLeft)
    {
        int pa = Math.Abs(up - upLeft), pb = Math.Abs(left - upLeft), pc = Math.Abs(left + up - 2 * upLeft);
        if (pa <= pb && pa <= pc) return (byte)left;
        return pb <= pc ? (byte)up : (byte)upLeft;
    }

    /// <summary>
    /// Expects the row without its filter byte. The pixel count comes from the length of rgba,
    /// which must be 4 bytes for each pixel of the row.
    /// </summary>
    private static void ToRgba(byte colourType, ReadOnlySpan<byte> row, ReadOnlySpan<byte> palette, Span<byte> rgba)
    {
        int width = rgba.Length / 4;
        switch (colourType)
        {
            case 0:
                for (int x = 0; x < width; x++)
                {
                    byte g = row[x];
                    rgba[x * 4] = rgba[x * 4 + 1] = rgba[x * 4 + 2] = g;
                    rgba[x * 4 + 3] = 255;
                }
                break;
            case 2:
                for (int x = 0; x < width; x++)
                {
                    rgba[x * 4] = row[x * 3];
                    rgba[x * 4 + 1] = row[x * 3 + 1];
                    rgba[x * 4 + 2] = row[x * 3 + 2];
                    rgba[x * 4 + 3] = 255;
                }
                break;
            case 3:
                for (int x = 0; x < width; x++) palette.Slice(row[x] * 4, 4).CopyTo(rgba.Slice(x * 4, 4));
                break;
            case 4:
                for (int x = 0; x < width; x++)
                {
                    byte g = row[x * 2];
                    rgba[x * 4] = rgba[x * 4 + 1] = rgba[x * 4 + 2] = g;
                    rgba[x * 4 + 3] = row[x * 2 + 1];
                }
                break;
            default:
                row.CopyTo(rgba);
                break;
        }
    }

    private readonly record struct PngHeader(int Width, int Height, byte ColourType);
}
