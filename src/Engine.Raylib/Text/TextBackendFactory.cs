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
            byte[] font = FontFile.Load(choice, cacheFolder, out int face);
            var metrics = new FontMetrics(font);
            string family = FontNames.Family(font, 0);
            Log.Info("font " + (family.Length > 0 ? family : Path.GetFileName(choice.Path)) + " (" + choice.Path
                + ", face " + face + ", " + choice.Source + ")");
            var rasterizer = new GlyphRasterizer(font, metrics);
            return new RaylibTextBackend(rasterizer, new GlyphCache(rasterizer, textures));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error("font " + choice.Path + " cannot be used: " + e.Message + "; text will not be drawn");
            return new RaylibTextBackend(null, null);
        }
    }
}
