using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// One atlas texture of rasterised glyphs, packed in shelves (rows as tall as their tallest glyph), kept
/// as grey-alpha pixels (white, coverage as alpha) in memory and uploaded in one band before drawing.
/// Each glyph keeps an empty pixel around it so filtering never bleeds a neighbour in.
/// </summary>
public sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Width and height of a page in pixels.</summary>
    public const int SIZE = 1024;

    private const int PADDING = 1;

    private readonly TextureTable _table;
    private readonly byte[] _pixels = new byte[SIZE * SIZE * 2];
    private int _shelfY;
    private int _shelfHeight;
    private int _x;
    private int _dirtyTop = int.MaxValue;
    private int _dirtyBottom = -1;

    /// <summary>A fresh empty page registered in the texture table.</summary>
    public GlyphPage(TextureTable table)
    {
        _table = table;
        for (int i = 0; i < _pixels.Length; i += 2) _pixels[i] = 255;
        Texture2D texture;
        fixed (byte* p = _pixels)
        {
            var image = new Image { Data = p, Width = SIZE, Height = SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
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
        for (int row = 0; row < height; row++)
        {
            ReadOnlySpan<byte> src = coverage.Slice(row * width, width);
            int at = ((y + row) * SIZE + x) * 2;
            for (int col = 0; col < width; col++) _pixels[at + 2 * col + 1] = src[col];
        }
        _x += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        _dirtyTop = Math.Min(_dirtyTop, y);
        _dirtyBottom = Math.Max(_dirtyBottom, y + height);
        return true;
    }

    /// <summary>Uploads the rows changed since the last upload.</summary>
    public void Upload()
    {
        if (_dirtyBottom < 0) return;
        int rows = _dirtyBottom - _dirtyTop;
        fixed (byte* p = &_pixels[_dirtyTop * SIZE * 2])
            Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(0, _dirtyTop, SIZE, rows), p);
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
    }

    /// <inheritdoc />
    public void Dispose() => _table.Remove(Handle);
}
