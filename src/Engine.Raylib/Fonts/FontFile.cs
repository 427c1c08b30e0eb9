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
    /// <summary>An application's per-user cache folder for extracted faces ("fonts" in its cache folder).</summary>
    public static string DefaultCacheFolder(string appName)
    {
        ArgumentException.ThrowIfNullOrEmpty(appName);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName, "Cache", "fonts");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", appName, "fonts");
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
        return Path.Combine(root, appName, "fonts");
    }

    /// <summary>The font bytes of a choice and the face used (0 for a single font).</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a font.</exception>
    public static byte[] Load(FontChoice choice, string cacheFolder, out int face) => Load(choice, cacheFolder, out face, out _);

    /// <summary>
    /// The file of a choice that holds its face alone, with nothing to read first: the font itself when it is no
    /// collection, else a cached copy of the face fontconfig named; null when the face is still to be extracted
    /// (<see cref="Load(FontChoice, string, out int, out string?)"/>).
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string? SingleFaceFile(FontChoice choice, string cacheFolder, out int face)
    {
        face = 0;
        if (!StartsAsCollection(choice.Path)) return choice.Path;
        if (choice.Face is not int known) return null;
        string cached = CachePath(choice.Path, known, cacheFolder);
        if (!File.Exists(cached)) return null;
        face = known;
        return cached;
    }

    /// <summary>
    /// The font bytes of a choice, the face used, and the file that holds exactly those bytes (the font itself, or a
    /// collection's face in the cache), or null when they exist in memory only.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is not a font.</exception>
    public static byte[] Load(FontChoice choice, string cacheFolder, out int face, out string? file)
    {
        face = 0;
        file = null;
        if (!StartsAsCollection(choice.Path))
        {
            byte[] single = File.ReadAllBytes(choice.Path);
            SfntReader.FaceCount(single);
            file = choice.Path;
            return single;
        }
        // With the face known (fontconfig names it) a cached copy spares reading the whole collection.
        if (choice.Face is int known && TryReadCached(CachePath(choice.Path, known, cacheFolder)) is { } early)
        {
            face = known;
            file = CachePath(choice.Path, known, cacheFolder);
            return early;
        }
        byte[] data = File.ReadAllBytes(choice.Path);
        face = choice.Face ?? FontNames.ChineseFace(data);
        string cached = CachePath(choice.Path, face, cacheFolder);
        if (TryReadCached(cached) is { } hit)
        {
            file = cached;
            return hit;
        }
        byte[] extracted = FaceExtractor.Extract(data, face);
        try
        {
            Directory.CreateDirectory(cacheFolder);
            AtomicFile.WriteAllBytes(cached, extracted);
            file = cached;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("font cache " + cacheFolder + " is not writable (" + e.Message + "); the face is extracted at every start");
        }
        return extracted;
    }

    /// <summary>
    /// Whether the file is a font that can be drawn with (the face <see cref="Load"/> would pick, its tables
    /// read), checked before anything opens; false with the reason otherwise.
    /// </summary>
    public static bool IsUsable(string path, out string problem)
    {
        try
        {
            byte[] data = File.ReadAllBytes(path);
            byte[] face = SfntReader.IsCollection(data) ? FaceExtractor.Extract(data, FontNames.ChineseFace(data)) : data;
            SfntReader.FaceCount(face);
            _ = new FontMetrics(face);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static bool StartsAsCollection(string path)
    {
        Span<byte> head = stackalloc byte[12];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && SfntReader.IsCollection(head);
    }

    private static string CachePath(string source, int face, string cacheFolder)
    {
        var info = new FileInfo(source);
        string name = Path.GetFileNameWithoutExtension(source) + "-" + face.ToString(CultureInfo.InvariantCulture) + "-"
            + info.Length.ToString(CultureInfo.InvariantCulture) + "-"
            + info.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture) + ".font";
        return Path.Combine(cacheFolder, name);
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
