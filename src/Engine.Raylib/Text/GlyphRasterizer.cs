using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Engine.Raylib.Fonts;
using Raylib_cs;

namespace Engine.Raylib.Text;

/// <summary>
/// Rasterises single glyphs of a font through Raylib's font loader into grey-scale bitmaps. The font
/// bytes live in native memory for the rasteriser's lifetime: a copy, or a read-only mapping of the font's file,
/// of which only the pages of the glyphs drawn are read in. Raylib sizes fonts by the height from
/// descender to ascender, so a pixel size per em is converted with the font's own metrics.
/// </summary>
public sealed unsafe class GlyphRasterizer : IDisposable
{
    private byte* _font;
    private readonly int _length;
    private readonly MemoryMappedFile? _map;
    private readonly MemoryMappedViewAccessor? _view;

    /// <summary>A rasteriser over a single font's bytes.</summary>
    public GlyphRasterizer(byte[] font, FontMetrics metrics)
    {
        Metrics = metrics;
        _length = font.Length;
        _font = (byte*)NativeMemory.Alloc((nuint)font.Length);
        font.AsSpan().CopyTo(new Span<byte>(_font, font.Length));
    }

    /// <summary>A rasteriser over a single font's file, mapped read-only rather than copied; its metrics read from the mapping.</summary>
    /// <exception cref="IOException">The file cannot be mapped.</exception>
    /// <exception cref="InvalidDataException">The file is not a single font.</exception>
    public GlyphRasterizer(string fontFile)
    {
        _map = MemoryMappedFile.CreateFromFile(fontFile, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        _view = _map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        _length = (int)new FileInfo(fontFile).Length;
        byte* start = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _font = start + _view.PointerOffset;
        try
        {
            Metrics = new FontMetrics(Bytes);
        }
        catch (InvalidDataException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The font's bytes, while the rasteriser lives.</summary>
    public ReadOnlySpan<byte> Bytes => _font is null ? [] : new ReadOnlySpan<byte>(_font, _length);

    /// <summary>The font's metrics.</summary>
    public FontMetrics Metrics { get; }

    /// <summary>Raylib's integer font size that gives about <paramref name="pixelsPerEm"/> pixels per em.</summary>
    public int RasterSize(float pixelsPerEm)
    {
        float height = Metrics.Ascender - Metrics.Descender;
        return Math.Max(1, (int)MathF.Round(pixelsPerEm * height / Metrics.UnitsPerEm));
    }

    /// <summary>Pixels per font unit at a Raylib font size (the scale the rasteriser uses).</summary>
    public float PixelsPerUnit(int rasterSize) => rasterSize / (float)(Metrics.Ascender - Metrics.Descender);

    /// <summary>
    /// Rasterises a code point at a Raylib font size. The bitmap (one byte per pixel, coverage) is copied
    /// into <paramref name="pixels"/> (resized when too small); <paramref name="left"/> and <paramref name="top"/>
    /// place its top-left pixel relative to the pen on the baseline (y down, pixels). False when the font
    /// has nothing to draw for it (no glyph, or an empty one).
    /// </summary>
    public bool Rasterize(int codePoint, int rasterSize, ref byte[] pixels, out int width, out int height, out int left, out int top)
    {
        width = height = left = top = 0;
        ObjectDisposedException.ThrowIf(_font is null, this);
        if (Metrics.GlyphIndex(codePoint) == 0) return false;
        int cp = codePoint;
        GlyphInfo* glyphs = Raylib_cs.Raylib.LoadFontData(_font, _length, rasterSize, &cp, 1, FontType.Default);
        if (glyphs is null) return false;
        try
        {
            Image image = glyphs[0].Image;
            if (image.Data is null || image.Width <= 0 || image.Height <= 0) return false;
            width = image.Width;
            height = image.Height;
            left = glyphs[0].OffsetX;
            // Raylib measures the offset from the line top (ascender, truncated to whole pixels).
            top = glyphs[0].OffsetY - (int)(Metrics.Ascender * PixelsPerUnit(rasterSize));
            int size = width * height;
            if (pixels.Length < size) pixels = new byte[Math.Max(size, pixels.Length * 2)];
            var coverage = new ReadOnlySpan<byte>(image.Data, size);
            // Raylib hands blank images for spaces; they need no room on a page.
            if (coverage.IndexOfAnyExcept((byte)0) < 0) return false;
            coverage.CopyTo(pixels);
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, 1);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_font is null) return;
        if (_view is null) NativeMemory.Free(_font);
        else
        {
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
            _map?.Dispose();
        }
        _font = null;
    }
}
