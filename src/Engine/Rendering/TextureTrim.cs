using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// The box of a picture worth keeping as its texture: everything with alpha above 0 plus a 1-pixel border of the
/// picture's own transparent pixels (so filtering and clamped edges stay transparent outside), and the uv window that
/// box covers. Pictures that would lose less than a quarter of their pixels are kept whole.
/// </summary>
public readonly record struct TextureTrim(int X, int Y, int Width, int Height, UvWindow Window)
{
    /// <summary>The box for RGBA pixels of <paramref name="width"/> x <paramref name="height"/>, or null to keep them whole.</summary>
    public static TextureTrim? Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(rgba[..(width * height * 4)]);
        uint alphaMask = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        int left = width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * width, width);
            int first = 0;
            while (first < width && (row[first] & alphaMask) == 0) first++;
            if (first == width) continue;
            int last = width - 1;
            while ((row[last] & alphaMask) == 0) last--;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        // Nothing visible: one transparent pixel stands for the picture.
        if (top < 0) return Box(0, 0, 1, 1, width, height);
        int x0 = Math.Max(0, left - 1), y0 = Math.Max(0, top - 1);
        int x1 = Math.Min(width, right + 2), y1 = Math.Min(height, bottom + 2);
        long kept = (long)(x1 - x0) * (y1 - y0);
        if (kept * 4 > (long)width * height * 3) return null;
        return Box(x0, y0, x1 - x0, y1 - y0, width, height);
    }

    private static TextureTrim Box(int x, int y, int w, int h, int width, int height) =>
        new(x, y, w, h, new UvWindow((float)x / width, (float)y / height, (float)(x + w) / width, (float)(y + h) / height));
}
