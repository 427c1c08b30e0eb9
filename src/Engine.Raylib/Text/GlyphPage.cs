using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// One atlas texture of rasterised glyphs, packed in shelves (rows as tall as their tallest glyph), as grey-alpha
/// pixels (white, coverage as alpha). Each glyph goes up on its own with an empty pixel around it, so filtering never
/// bleeds a neighbour in; the page keeps no copy in memory and the texture starts without pixels, so only the part
/// that holds glyphs takes memory.
/// </summary>
public sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Width and height of a page in pixels.</summary>
    public const int SIZE = 1024;

    private const int PADDING = 1;

    private readonly TextureTable _table;
    private byte[] _glyph = new byte[64 * 64 * 2];
    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    /// <summary>A fresh empty page registered in the texture table.</summary>
    public GlyphPage(TextureTable table)
    {
        _table = table;
        var image = new Image { Data = null, Width = SIZE, Height = SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Texture2D texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Texture = texture;
        Handle = table.Add(texture, glyphPage: true);
    }

    /// <summary>The page's handle in the texture table.</summary>
    public int Handle { get; }

    /// <summary>The GPU texture.</summary>
    public Texture2D Texture { get; }

    /// <summary>
    /// Copies a coverage bitmap onto the page; false when it does not fit (the page is full).
    /// <paramref name="x"/>, <paramref name="y"/> give its top-left pixel.
    /// </summary>
    public bool TryAdd(ReadOnlySpan<byte> coverage, int width, int height, out int x, out int y)
    {
        x = y = 0;
        int w = width + 2 * PADDING, h = height + 2 * PADDING;
        if (w > SIZE || h > SIZE) return false;
        if (_x + w > SIZE)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }
        if (_shelfY + h > SIZE) return false;
        x = _x + PADDING;
        y = _shelfY + PADDING;
        Upload(coverage, width, height, _x, _shelfY, w, h);
        _x += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    // The glyph with its empty border, as white pixels whose alpha is the coverage.
    private void Upload(ReadOnlySpan<byte> coverage, int width, int height, int left, int top, int w, int h)
    {
        int bytes = w * h * 2;
        if (_glyph.Length < bytes) _glyph = new byte[bytes];
        Span<byte> glyph = _glyph.AsSpan(0, bytes);
        for (int i = 0; i < bytes; i += 2)
        {
            glyph[i] = 255;
            glyph[i + 1] = 0;
        }
        for (int row = 0; row < height; row++)
        {
            ReadOnlySpan<byte> src = coverage.Slice(row * width, width);
            int at = ((row + PADDING) * w + PADDING) * 2;
            for (int col = 0; col < width; col++) glyph[at + 2 * col + 1] = src[col];
        }
        fixed (byte* p = glyph)
            Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(left, top, w, h), p);
    }

    /// <inheritdoc />
    public void Dispose() => _table.Remove(Handle);
}
