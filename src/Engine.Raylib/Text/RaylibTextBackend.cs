using Engine.Raylib.Fonts;
using Engine.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// Text metrics from the font's own tables and glyph quads from the glyph cache, rasterised at the size
/// the glyph covers on screen (font size x label scale x window pixels per design unit), so text stays
/// crisp at any window size. Without a font it measures like the headless backend and draws nothing.
/// </summary>
public sealed class RaylibTextBackend : ITextBackend, IDisposable
{
    /// <summary>The largest raster size; bigger text is drawn from this bitmap scaled up.</summary>
    public const float MAX_PIXELS_PER_EM = 320;

    private readonly FontMetrics? _metrics;
    private readonly GlyphRasterizer? _rasterizer;
    private readonly GlyphCache? _cache;
    private readonly Headless.HeadlessTextBackend _fallback = new();
    private readonly float _lineUnits;

    /// <summary>A backend over a rasteriser and its cache; both null for the no-font fallback.</summary>
    public RaylibTextBackend(GlyphRasterizer? rasterizer, GlyphCache? cache)
    {
        _rasterizer = rasterizer;
        _cache = cache;
        _metrics = rasterizer?.Metrics;
        if (_metrics is not null) _lineUnits = _metrics.Ascender - _metrics.Descender + _metrics.LineGap;
    }

    /// <summary>Window pixels per design unit; the platform sets it every frame from the screen fit.</summary>
    public float PixelsPerDesignUnit { get; set; } = 0.5f;

    /// <summary>The glyph cache, or null without a font.</summary>
    public GlyphCache? Cache => _cache;

    /// <inheritdoc />
    public float Advance(int codePoint, float fontSize)
    {
        if (_metrics is null) return _fallback.Advance(codePoint, fontSize);
        if (codePoint == '\t') codePoint = ' ';
        return _metrics.AdvanceUnits(_metrics.GlyphIndex(codePoint)) * fontSize / _metrics.UnitsPerEm;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) =>
        _metrics is null ? _fallback.LineHeight(fontSize) : _lineUnits * fontSize / _metrics.UnitsPerEm;

    /// <inheritdoc />
    public float Ascent(float fontSize) =>
        _metrics is null ? _fallback.Ascent(fontSize) : _metrics.Ascender * fontSize / _metrics.UnitsPerEm;

    /// <inheritdoc />
    public bool TryGetGlyph(int codePoint, float fontSize, float scale, out GlyphQuad glyph)
    {
        glyph = default;
        if (_metrics is null || _rasterizer is null || _cache is null) return false;
        if (codePoint <= ' ' || codePoint is 0x3000 or 0xA0 || (codePoint >= 0x7F && codePoint < 0xA0) || fontSize <= 0) return false;
        float pixelsPerEm = MathF.Min(fontSize * MathF.Abs(scale) * PixelsPerDesignUnit, MAX_PIXELS_PER_EM);
        if (!(pixelsPerEm >= 1)) pixelsPerEm = 1;
        int raster = _rasterizer.RasterSize(pixelsPerEm);
        GlyphSlot slot = _cache.Get(codePoint, raster);
        if (slot.Page == 0) return false;
        // Layout units per bitmap pixel.
        float k = fontSize / (_metrics.UnitsPerEm * _rasterizer.PixelsPerUnit(raster));
        const float page = GlyphPage.SIZE;
        glyph = new GlyphQuad(slot.Page,
            slot.Left * k, -(slot.Top + slot.Height) * k, (slot.Left + slot.Width) * k, -slot.Top * k,
            slot.X / page, slot.Y / page, (slot.X + slot.Width) / page, (slot.Y + slot.Height) / page);
        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _cache?.Dispose();
        _rasterizer?.Dispose();
    }
}
