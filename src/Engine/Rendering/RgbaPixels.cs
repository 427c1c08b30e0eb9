using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Decoded RGBA pixels (row-major, top row first) in native memory, so a big block goes straight back to the system
/// when disposed rather than waiting in the managed heap.
/// </summary>
public sealed unsafe class RgbaPixels : IDisposable
{
    private byte* _data;

    /// <summary>An uninitialised block of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public RgbaPixels(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "size must be positive");
        Width = width;
        Height = height;
        _data = (byte*)NativeMemory.Alloc((nuint)width * (nuint)height * 4);
    }

    /// <summary>Pixels a row.</summary>
    public int Width { get; private set; }

    /// <summary>Rows.</summary>
    public int Height { get; private set; }

    /// <summary>The pixels, 4 bytes each; empty once disposed.</summary>
    public Span<byte> Bytes => _data is null ? default : new Span<byte>(_data, Width * Height * 4);

    /// <summary>The start of the pixels, for handing to native code while this holder lives.</summary>
    public byte* Pointer => _data;

    /// <summary>
    /// Keeps only the box at (<paramref name="x"/>, <paramref name="y"/>) of the given size, moving its rows to the
    /// front of the block, so the pixels become that box.
    /// </summary>
    public void Crop(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), "box lies outside the pixels");
        Span<byte> all = Bytes;
        int stride = Width * 4, row = width * 4;
        for (int r = 0; r < height; r++)
            all.Slice((y + r) * stride + x * 4, row).CopyTo(all.Slice(r * row, row));
        Width = width;
        Height = height;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_data is null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
