using System.Text;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Resources;

/// <summary>
/// Loads resources by path from the assets folder: text, bytes, textures, atlases, sprites, sounds and
/// screen templates; at once or queued. Paths are relative and "/"-separated; a path that would leave
/// the folder is refused. A missing resource gives null and one log line per path. Textures, atlases,
/// sprites, clips and templates are kept and shared; text and bytes are read each time. A file texture's pixels
/// are loaded when it is first drawn and released once nothing has drawn it for a while.
/// </summary>
public sealed class Assets
{
    /// <summary>Seconds a file texture may go unused before its pixels are released (it is released within twice that).</summary>
    public const double RELEASE_SECONDS = 4;

    private static readonly string[] DataExtensions = [".json", ".txt", ".bytes"];
    private static readonly string[] PngExtensions = [".png"];
    private static readonly string[] ClipExtensions = [".wav", ".ogg"];

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Atlas?> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _streams = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failedTemplates = new(StringComparer.Ordinal);
    private readonly List<AssetRequest> _queue = new();
    private readonly List<AssetRequest> _due = new();
    private GameObject? _templateHolder;
    private double _nextRelease = RELEASE_SECONDS;
    private int _generation;

    internal Assets(Runtime runtime, string root)
    {
        _runtime = runtime;
        _generation = runtime.Platform.Textures.Generation;
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The assets folder (absolute).</summary>
    public string Root { get; }

    /// <summary>Loads queued and not yet complete.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>
    /// The file a path stands for: the path as given, then with each extension in turn; null when none
    /// exists or the path is refused.
    /// </summary>
    public string? ResolveFile(string path, ReadOnlySpan<string> extensions)
    {
        string? full = FullPath(path);
        if (full is null) return null;
        if (File.Exists(full)) return full;
        foreach (string ext in extensions)
            if (File.Exists(full + ext)) return full + ext;
        return null;
    }

    /// <summary>Whether a resource (file under any of the usual extensions, or a template) exists.</summary>
    public bool Exists(string path)
    {
        if (Templates.IsRegistered(path)) return true;
        string? full = FullPath(path, quiet: true);
        if (full is null) return false;
        if (File.Exists(full)) return true;
        foreach (string ext in (ReadOnlySpan<string>)[.. DataExtensions, .. PngExtensions, .. ClipExtensions])
            if (File.Exists(full + ext)) return true;
        return false;
    }

    /// <summary>Text of "path", "path.json", "path.txt" or "path.bytes" (UTF-8), or null.</summary>
    public string? LoadText(string path)
    {
        byte[]? bytes = ReadFile(path, DataExtensions);
        return bytes is null ? null : new UTF8Encoding(false).GetString(StripBom(bytes));
    }

    /// <summary>Bytes of "path", "path.json", "path.txt" or "path.bytes", or null.</summary>
    public byte[]? LoadBytes(string path) => ReadFile(path, DataExtensions);

    /// <summary>The texture of "path" or "path.png", or null.</summary>
    public Texture? LoadTexture(string path) =>
        _textures.TryGetValue(path, out Texture? kept) ? kept : Remember(_textures, path, TextureFromFile(path));

    /// <summary>
    /// The atlas of "path.png" with its manifest "path.atlas.json"
    /// ({ "sprites": [ { "name", "x", "y", "w", "h", "border": [l, b, r, t], "pivot": [x, y] } ] }, y from the top), or null.
    /// </summary>
    public Atlas? LoadAtlas(string path) =>
        _atlases.TryGetValue(path, out Atlas? kept) ? kept : Remember(_atlases, path, MakeAtlas(path));

    /// <summary>A sprite of an atlas by name, or null (logged once per atlas and name).</summary>
    public Sprite? LoadSprite(string atlasPath, string name)
    {
        Atlas? atlas = LoadAtlas(atlasPath);
        if (atlas is null) return null;
        Sprite? sprite = atlas.GetSprite(name);
        if (sprite is null) ReportMissing(atlasPath + "#" + name, "sprite");
        return sprite;
    }

    /// <summary>A whole picture ("path" or "path.png") as a sprite, or null.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out Sprite? kept)) return kept;
        Texture? texture = TextureFromFile(path);
        return Remember(_sprites, path, texture is null ? null : Sprite.FromTexture(texture, path));
    }

    /// <summary>
    /// A texture from encoded image bytes (a downloaded picture, a generated QR code); not kept by the
    /// loader. Null (logged) when the bytes are not an image. Free it with <see cref="ReleaseTexture"/>.
    /// </summary>
    public Texture? CreateTexture(ReadOnlySpan<byte> encoded, string name)
    {
        if (!_runtime.Platform.Textures.TryCreate(encoded, out int handle, out int width, out int height))
        {
            Log.Error("\"" + name + "\" is not a readable image");
            return null;
        }
        return new Texture(handle, width, height, name);
    }

    /// <summary>Frees a texture made by <see cref="CreateTexture"/>.</summary>
    public void ReleaseTexture(Texture? texture)
    {
        if (texture is not null) _runtime.Platform.Textures.Release(texture.Handle);
    }

    /// <summary>
    /// A sound from the bytes of a .wav or .ogg file (a downloaded sound); not kept by the loader. Null (logged)
    /// when the bytes are neither.
    /// </summary>
    public AudioClip? CreateClip(byte[] encoded, string name, bool stream = false)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        float length = 0;
        string? ext = ClipExtensionOf(encoded);
        int handle = ext is null ? 0 : _runtime.Platform.Audio.LoadClip(encoded, ext, stream, out length);
        if (handle == 0)
        {
            Log.Error("\"" + name + "\" is not a readable sound");
            return null;
        }
        return new AudioClip(handle, length, name, stream);
    }

    /// <summary>".wav" for RIFF/WAVE bytes, ".ogg" for an Ogg stream, else null.</summary>
    private static string? ClipExtensionOf(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8)) return ".wav";
        return data.Length >= 4 && data[..4].SequenceEqual("OggS"u8) ? ".ogg" : null;
    }

    /// <summary>The sound of "path", "path.wav" or "path.ogg", or null. A streamed clip plays as music.</summary>
    public AudioClip? LoadClip(string path, bool stream = false)
    {
        Dictionary<string, AudioClip?> cache = stream ? _streams : _clips;
        return cache.TryGetValue(path, out AudioClip? kept) ? kept : Remember(cache, path, MakeClip(path, stream));
    }

    /// <summary>
    /// The template registered for a path, built on first use and kept inactive; instantiate it to use it.
    /// Null (logged once) when no builder is registered or the builder fails.
    /// </summary>
    public GameObject? LoadTemplate(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_templates.TryGetValue(path, out GameObject? kept) && !kept.IsDestroyed) return kept;
        if (_failedTemplates.Contains(path)) return null;
        Func<GameObject>? build = Templates.Find(path);
        if (build is null)
        {
            ReportMissing(path, "template");
            return null;
        }

        GameObject holder = TemplateHolder();
        int before = holder.ChildCount;
        GameObject? built;
        SceneManager scenes = _runtime.Scenes;
        GameObject? previous = scenes.BuildParent;
        scenes.BuildParent = holder;
        try
        {
            built = build();
        }
        catch (Exception e)
        {
            Log.Error("building template \"" + path + "\" failed", e);
            built = null;
            // Drop what the failed builder made.
            while (holder.ChildCount > before) _runtime.Hooks.DestroyObject(holder.GetChild(holder.ChildCount - 1));
        }
        finally
        {
            scenes.BuildParent = previous;
        }

        if (built is null || built.IsDestroyed)
        {
            _failedTemplates.Add(path);
            ReportMissing(path, "template");
            return null;
        }
        if (built.Parent != holder) built.SetParent(holder);
        _templates[path] = built;
        return built;
    }

    /// <summary>Queues a load that completes on a later frame.</summary>
    public AssetRequest LoadAsync(string path, AssetKind kind)
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new AssetRequest(path, kind, _runtime.Time.FrameCount);
        _queue.Add(request);
        return request;
    }

    /// <summary>Completes the loads queued before this frame (called by the runtime once a frame).</summary>
    internal void Pump()
    {
        if (_queue.Count == 0) return;
        long frame = _runtime.Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < _queue.Count; i++)
        {
            AssetRequest r = _queue[i];
            if (r.Frame < frame) _due.Add(r);
            else _queue[kept++] = r;
        }
        if (_due.Count == 0) return;
        _queue.RemoveRange(kept, _queue.Count - kept);
        foreach (AssetRequest request in _due) request.Complete(LoadNow(request.Path, request.Kind));
        _due.Clear();
    }

    private object? LoadNow(string path, AssetKind kind) => kind switch
    {
        AssetKind.Text => LoadText(path),
        AssetKind.Bytes => LoadBytes(path),
        AssetKind.Texture => LoadTexture(path),
        AssetKind.Atlas => LoadAtlas(path),
        AssetKind.Sprite => LoadSprite(path),
        AssetKind.Clip => LoadClip(path),
        AssetKind.Template => LoadTemplate(path),
        _ => null,
    };

    private GameObject TemplateHolder()
    {
        if (_templateHolder is { IsDestroyed: false }) return _templateHolder;
        var holder = new GameObject("[Templates]", null, activeSelf: false);
        GameObject.DontDestroyOnLoad(holder);
        _templateHolder = holder;
        return holder;
    }

    /// <summary>Keeps a load's result (also a miss, so a missing path is looked for and logged once).</summary>
    private T? Remember<T>(Dictionary<string, T?> cache, string path, T? asset) where T : class
    {
        // A refused path was reported as refused, not as missing.
        if (asset is null && FullPath(path, quiet: true) is not null) ReportMissing(path, typeof(T).Name.ToLowerInvariant());
        cache[path] = asset;
        return asset;
    }

    private byte[]? ReadFile(string path, ReadOnlySpan<string> extensions)
    {
        byte[]? bytes = ReadQuiet(path, extensions);
        if (bytes is null && FullPath(path, quiet: true) is not null) ReportMissing(path, "resource");
        return bytes;
    }

    /// <summary>The bytes of a resource file, or null; only refusals and read errors are logged.</summary>
    private byte[]? ReadQuiet(string path, ReadOnlySpan<string> extensions)
    {
        string? file = ResolveFile(path, extensions);
        if (file is null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_reported.Add("read:" + path)) Log.Error("resource \"" + path + "\" cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The texture of a file, shared with <see cref="LoadTexture"/>; a miss is not logged here. Only the header is
    /// read now: the pixels go to the backend on the texture's first use.
    /// </summary>
    private Texture? TextureFromFile(string path)
    {
        if (_textures.TryGetValue(path, out Texture? found)) return found;
        byte[]? bytes = ReadQuiet(path, PngExtensions);
        if (bytes is null) return null;
        if (!PngDecoder.TryReadSize(bytes, out int width, out int height))
        {
            if (_reported.Add("decode:" + path)) Log.Error("resource \"" + path + "\" is not a readable image");
            return null;
        }
        var texture = new Texture(width, height, path, () => LoadPixels(path));
        _textures[path] = texture;
        return texture;
    }

    private int LoadPixels(string path)
    {
        byte[]? bytes = ReadQuiet(path, PngExtensions);
        if (bytes is null) return 0;
        if (_runtime.Platform.Textures.TryCreate(bytes, out int handle, out _, out _)) return handle;
        if (_reported.Add("decode:" + path)) Log.Error("resource \"" + path + "\" is not a readable image");
        return 0;
    }

    /// <summary>
    /// Every <see cref="RELEASE_SECONDS"/> of unscaled time, releases the backend's copy of each file texture that was
    /// not used since the last time, and every one at once when the backend's <see cref="ITextureBackend.Generation"/>
    /// changed (called by the runtime after each frame is drawn).
    /// </summary>
    internal void ReleaseUnused()
    {
        ITextureBackend backend = _runtime.Platform.Textures;
        bool remake = backend.Generation != _generation;
        double now = _runtime.Time.UnscaledTimeSinceStart;
        if (now < _nextRelease && !remake) return;
        _generation = backend.Generation;
        if (now >= _nextRelease) _nextRelease = now + RELEASE_SECONDS;
        foreach (Texture? texture in _textures.Values)
        {
            if (texture is null || !texture.IsLoaded) continue;
            if (texture.TakeUse() && !remake) continue;
            backend.Release(texture.Unload());
        }
    }

    private Atlas? MakeAtlas(string path)
    {
        string basePath = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path[..^4] : path;
        Texture? texture = TextureFromFile(basePath);
        string manifestFile = basePath + ".atlas.json";
        byte[]? manifest = ReadQuiet(manifestFile, []);
        if (texture is null || manifest is null) return null;
        try
        {
            return AtlasManifest.Parse(path, manifestFile, texture, manifest);
        }
        catch (FormatException e)
        {
            if (_reported.Add("manifest:" + path)) Log.Error("atlas manifest \"" + manifestFile + "\" is damaged: " + e.Message);
            return null;
        }
    }

    private AudioClip? MakeClip(string path, bool stream)
    {
        string? file = ResolveFile(path, ClipExtensions);
        if (file is null) return null;
        byte[]? bytes = ReadQuiet(path, ClipExtensions);
        if (bytes is null) return null;
        string ext = Path.GetExtension(file).ToLowerInvariant();
        int handle = _runtime.Platform.Audio.LoadClip(bytes, ext, stream, out float length);
        if (handle == 0)
        {
            if (_reported.Add("decode:" + path)) Log.Error("resource \"" + path + "\" is not a readable sound");
            return null;
        }
        return new AudioClip(handle, length, path, stream);
    }

    /// <summary>The absolute file path a resource path stands for, or null (logged once) when refused.</summary>
    private string? FullPath(string path, bool quiet = false)
    {
        string? why = Refusal(path);
        if (why is null)
        {
            string full = Path.GetFullPath(Path.Combine(Root, path));
            if (full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full;
            why = "it leaves the assets folder";
        }
        if (!quiet && _reported.Add("refused:" + path)) Log.Error("resource path \"" + path + "\" refused: " + why);
        return null;
    }

    private static string? Refusal(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "it is empty";
        if (path.Contains('\\') || path.Contains(':') || path.Contains('\0')) return "only relative \"/\"-separated paths are allowed";
        if (path[0] == '/' || Path.IsPathRooted(path)) return "it is absolute";
        foreach (Range r in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> part = path.AsSpan()[r];
            if (part.Length == 0 || part.SequenceEqual(".") || part.SequenceEqual("..")) return "it has an empty, \".\" or \"..\" part";
        }
        return null;
    }

    private void ReportMissing(string path, string what)
    {
        if (_reported.Add("missing:" + path)) Log.Warn(what + " \"" + path + "\" not found");
    }

    private static byte[] StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;
}
