using Engine.Raylib.Fonts;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Text;

/// <summary>Finds and loads the font and builds the text backend over it (after the window exists).</summary>
public static class TextBackendFactory
{
    /// <summary>
    /// The text backend for the located font, a collection's face extracted into <paramref name="cacheFolder"/>;
    /// without a usable font, one that draws no text (logged).
    /// </summary>
    public static RaylibTextBackend Create(string? fontPath, string cacheFolder, TextureTable textures)
    {
        FontChoice? choice = new FontLocator(new SystemFontProbe()).Locate(fontPath);
        if (choice is null)
        {
            Log.Error("no font found on this system (pass --font); text will not be drawn");
            return new RaylibTextBackend(null, null);
        }
        try
        {
            // The glyph tables stay in the file, read in as glyphs are drawn, instead of a copy in memory.
            GlyphRasterizer? rasterizer = null;
            if (FontFile.SingleFaceFile(choice, cacheFolder, out int face) is { } single) rasterizer = TryMap(single);
            if (rasterizer is null)
            {
                byte[] font = FontFile.Load(choice, cacheFolder, out face, out string? file);
                rasterizer = (file is null ? null : TryMap(file)) ?? new GlyphRasterizer(font, new FontMetrics(font));
            }
            string family = FontNames.Family(rasterizer.Bytes, 0);
            Log.Info("font " + (family.Length > 0 ? family : Path.GetFileName(choice.Path)) + " (" + choice.Path
                + ", face " + face + ", " + choice.Source + ")");
            return new RaylibTextBackend(rasterizer, new GlyphCache(rasterizer, textures));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error("font " + choice.Path + " cannot be used: " + e.Message + "; text will not be drawn");
            return new RaylibTextBackend(null, null);
        }
    }

    // A damaged cached face is read (and extracted again) the slow way.
    private static GlyphRasterizer? TryMap(string file)
    {
        try
        {
            return new GlyphRasterizer(file);
        }
        catch (InvalidDataException e)
        {
            Log.Info("font file " + file + " is not read in place: " + e.Message);
            return null;
        }
    }
}
