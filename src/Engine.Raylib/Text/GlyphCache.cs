using Engine.Raylib.Rendering;

namespace Engine.Raylib.Text;

/// <summary>
/// Glyphs rasterised on demand, one entry per code point and raster size, packed onto shared glyph
/// pages. When more than <see cref="MAX_PAGES"/> pages fill up (many sizes after resizing), the whole
/// cache is dropped at the start of the next frame and refills with what is on screen; if a single frame
/// needs more than that, the limit doubles rather than starting over every frame.
/// </summary>
public sealed class GlyphCache : IDisposable
{
    /// <summary>Pages kept before the cache starts over.</summary>
    public const int MAX_PAGES = 6;

    private readonly GlyphRasterizer _rasterizer;
    private readonly TextureTable _table;
    private readonly Dictionary<long, GlyphSlot> _slots = new();
    private readonly List<GlyphPage> _pages = new();
    private byte[] _bitmap = new byte[64 * 64];
    private int _pageLimit = MAX_PAGES;
    private bool _filledSinceReset;

    /// <summary>A cache over a rasteriser, with pages in a texture table.</summary>
    public GlyphCache(GlyphRasterizer rasterizer, TextureTable table)
    {
        _rasterizer = rasterizer;
        _table = table;
    }

    /// <summary>Glyphs rasterised since start (for measurements).</summary>
    public long RasterizedCount { get; private set; }

    /// <summary>Pages in use.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Pages kept before the cache starts over (grows when one frame needs more).</summary>
    public int PageLimit => _pageLimit;

    /// <summary>Times the cache started over.</summary>
    public int Resets { get; private set; }

    /// <summary>The slot of a code point at a raster size, rasterising it on first use.</summary>
    public GlyphSlot Get(int codePoint, int rasterSize)
    {
        long key = (long)codePoint << 16 | (uint)rasterSize;
        if (_slots.TryGetValue(key, out GlyphSlot slot)) return slot;
        slot = Rasterize(codePoint, rasterSize);
        _slots[key] = slot;
        return slot;
    }

    /// <summary>Called before a frame is built: starts over when too many pages filled up.</summary>
    public void BeginFrame()
    {
        if (_pages.Count <= _pageLimit)
        {
            _filledSinceReset = true;
            return;
        }
        // Over the limit again one frame after starting over: what is on screen needs more pages.
        if (!_filledSinceReset) _pageLimit *= 2;
        _filledSinceReset = false;
        Resets++;
        Clear();
    }

    /// <inheritdoc />
    public void Dispose() => Clear();

    private GlyphSlot Rasterize(int codePoint, int rasterSize)
    {
        RasterizedCount++;
        if (!_rasterizer.Rasterize(codePoint, rasterSize, ref _bitmap, out int w, out int h, out int left, out int top))
            return default;
        ReadOnlySpan<byte> bitmap = _bitmap.AsSpan(0, w * h);
        if (_pages.Count == 0 || !_pages[^1].TryAdd(bitmap, w, h, out int x, out int y))
        {
            var page = new GlyphPage(_table);
            _pages.Add(page);
            if (!page.TryAdd(bitmap, w, h, out x, out y)) return default;
        }
        return new GlyphSlot(_pages[^1].Handle, x, y, w, h, left, top);
    }

    private void Clear()
    {
        foreach (GlyphPage page in _pages) page.Dispose();
        _pages.Clear();
        _slots.Clear();
    }
}
