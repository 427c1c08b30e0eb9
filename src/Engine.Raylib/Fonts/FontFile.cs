using System.Globalization;
using Engine.Storage;

namespace Engine.Raylib.Fonts;

/// <summary>
/// Loads the bytes of the chosen font as a single font. A face of a collection is extracted once into the
/// cache folder (named after the source file, its size, its time stamp and the face) and read from there
/// afterwards; an unwritable cache only costs the extraction at every start.
/// </summary>
public static class FontFile
{
    /// <summary>The per-user cache folder for extracted faces.</summary>
    public static string DefaultCacheFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "TileTrip", "Cache", "fonts");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", "TileTrip", "fonts");
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
        return Path.Combine(root, "TileTrip", "fonts");
    }

    /// <summary>The font bytes of a choice and the face used (0 for a single font).</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a font.</exception>
    public static byte[] Load(FontChoice choice, string cacheFolder, out int face)
    {
        byte[] data = File.ReadAllBytes(choice.Path);
        face = 0;
        if (!SfntReader.IsCollection(data))
        {
            SfntReader.FaceCount(data);
            return data;
        }
        face = choice.Face ?? FontNames.ChineseFace(data);
        var info = new FileInfo(choice.Path);
        string name = Path.GetFileNameWithoutExtension(choice.Path) + "-" + face.ToString(CultureInfo.InvariantCulture) + "-"
            + info.Length.ToString(CultureInfo.InvariantCulture) + "-"
            + info.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture) + ".font";
        string cached = Path.Combine(cacheFolder, name);
        if (TryReadCached(cached) is { } hit) return hit;
        byte[] single = FaceExtractor.Extract(data, face);
        try
        {
            Directory.CreateDirectory(cacheFolder);
            AtomicFile.WriteAllBytes(cached, single);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("font cache " + cacheFolder + " is not writable (" + e.Message + "); the face is extracted at every start");
        }
        return single;
    }

    private static byte[]? TryReadCached(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            byte[] bytes = File.ReadAllBytes(path);
            return SfntReader.FaceCount(bytes) == 1 ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
