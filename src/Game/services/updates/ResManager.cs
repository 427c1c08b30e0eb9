using System.Text;
using Engine;
using Engine.Scene;
using Game.Services.Web;

namespace Game.Services.Updates;

/// <summary>
/// Loads every asset by resource path: a file a patch put in the update folder overrides the built-in asset of the
/// same path (its "/" written as "_!_"); assets taken from downloaded files are cached until the next scene change.
/// Also locates streaming assets and keeps the address-keyed download cache.
/// </summary>
public sealed class ResManager : Component
{
    /// <summary>The update folder's name inside the data folder.</summary>
    public const string DOWNLOAD_DIR_NAME = "Update";

    /// <summary>Stands for "/" in the names of downloaded files.</summary>
    public const string DIR_SPLIT = "_!_";

    /// <summary>The folder of streaming assets inside the assets folder.</summary>
    public const string STREAMING_DIR_NAME = "StreamingAssets";

    private static ResManager? _ins;

    /// <summary>Files of the update folder by file name.</summary>
    public readonly Dictionary<string, FileInfo> DownloadedFiles = new();

    /// <summary>Assets taken from downloaded files, by resource path.</summary>
    public readonly Dictionary<string, object> CachedObjects = new();

    /// <summary>Waiters of queued loads, by resource path.</summary>
    public readonly Dictionary<string, List<Action<object?>>> AsyncLoadingQueue = new();

    private Engine.Scene.SceneManager? _scenes;
    private int _clearInFrames = -1;

    /// <summary>The loader, created on first use on a hidden object that survives scene loads.</summary>
    public static ResManager Ins
    {
        get
        {
            if (_ins is null || _ins.IsDestroyed || _ins.GameObject.IsDestroyed)
            {
                var go = new GameObject("ResManager(AUTO)");
                // First use may come while a screen template is built, which would adopt the object.
                if (go.Parent is not null) go.SetParent(null);
                GameObject.DontDestroyOnLoad(go);
                _ins = go.AddComponent<ResManager>();
            }

            return _ins;
        }
    }

    /// <summary>The update folder, with a trailing "/".</summary>
    public static string FullDownloadDir => Path.Combine(Runtime.Current!.DataDir, DOWNLOAD_DIR_NAME) + "/";

    /// <summary>The streaming-asset folder of the app.</summary>
    public static string StreamingAssetsPath => Path.Combine(Runtime.Current!.Assets.Root, STREAMING_DIR_NAME);

    protected override void Awake()
    {
        _ins = this;
        ReadDownloadDir();
        _scenes = Runtime.Current?.Scenes;
        if (_scenes is not null) _scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_scenes is not null) _scenes.Loaded -= OnSceneLoaded;
        _scenes = null;
        if (_ins == this) _ins = null;
    }

    protected override void Update()
    {
        if (_clearInFrames > 0 && --_clearInFrames == 0)
        {
            _clearInFrames = -1;
            CachedObjects.Clear();
        }
    }

    /// <summary>A scene has loaded (the same one again included): the caches are emptied one frame later.</summary>
    public void OnSceneLoaded(string scene) => _clearInFrames = 1;

    /// <summary>Clears the maps and lists the files directly inside the update folder.</summary>
    public void ReadDownloadDir()
    {
        DownloadedFiles.Clear();
        CachedObjects.Clear();
        AsyncLoadingQueue.Clear();
        string dir = FullDownloadDir;
        if (!Directory.Exists(dir)) return;
        try
        {
            foreach (string file in Directory.GetFiles(dir)) DownloadedFiles[Path.GetFileName(file)] = new FileInfo(file);
        }
        catch (IOException e)
        {
            Log.Error("[ResManager] cannot list the update folder", e);
        }
    }

    /// <summary>The downloaded file of that exact name, or null.</summary>
    public FileInfo? ReqFile(string name) => DownloadedFiles.TryGetValue(name, out var info) ? info : null;

    /// <summary>Loads an asset now: cached, downloaded, then built in; null when none has it.</summary>
    public object? Load(string path, Type type)
    {
        // One path may be asked as a picture and as a texture: a cached asset of another kind is not the answer.
        if (CachedObjects.TryGetValue(path, out var cached) && type.IsInstanceOfType(cached)) return cached;
        // Most runs have no downloaded file: no bundle name is formed for them.
        if (DownloadedFiles.Count > 0 && ReqFile(BundleName(path)) is { } file) return LoadDownloaded(path, type, file);
        return AssetLoaders.LoadBuiltIn(Runtime.Current!.Assets, path, type);
    }

    /// <summary>Loads an asset on a later frame; waiters of the same path share one load and are served in order.</summary>
    public void LoadAsync(string path, Type type, Action<object?>? onDone)
    {
        if (CachedObjects.TryGetValue(path, out var cached) && type.IsInstanceOfType(cached))
        {
            onDone?.Invoke(cached);
            return;
        }

        if (AsyncLoadingQueue.TryGetValue(path, out var waiting))
        {
            if (onDone is not null) waiting.Add(onDone);
            return;
        }

        var queue = new List<Action<object?>>();
        if (onDone is not null) queue.Add(onDone);
        AsyncLoadingQueue[path] = queue;
        StartRoutine(LoadLater(path, type));
    }

    private System.Collections.IEnumerator LoadLater(string path, Type type)
    {
        yield return null;
        object? asset;
        try
        {
            asset = Load(path, type);
        }
        catch (Exception e)
        {
            Log.Error("[ResManager] loading " + path + " failed", e);
            asset = null;
        }

        if (!AsyncLoadingQueue.Remove(path, out var queue)) yield break;
        foreach (var waiter in queue)
        {
            try
            {
                waiter(asset);
            }
            catch (Exception e)
            {
                Log.Error("[ResManager] a waiter of " + path + " failed", e);
            }
        }
    }

    private object? LoadDownloaded(string path, Type type, FileInfo file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file.FullName);
        }
        catch (IOException e)
        {
            Log.Error("[ResManager] cannot read downloaded " + file.Name, e);
            return null;
        }

        var asset = AssetLoaders.FromBytes(Runtime.Current!.Assets, AssetLoaders.LastSegment(path), bytes, type);
        if (asset is not null) CachedObjects[path] = asset;
        return asset;
    }

    /// <summary>The downloaded file name of a resource path.</summary>
    public static string BundleName(string path) => path.Replace("/", DIR_SPLIT, StringComparison.Ordinal);

    /// <summary>Where a streaming asset lies now: a downloaded file named like it without extension, else the app's folder.</summary>
    public string GetUpdatedStreamingAssetPath(string file)
    {
        string bare = Path.GetFileNameWithoutExtension(file);
        if (ReqFile(bare) is { } downloaded) return "file://" + downloaded.FullName;
        string joined = Path.Combine(StreamingAssetsPath, file);
        return joined.Contains("://", StringComparison.Ordinal) ? joined : "file://" + joined;
    }

    /// <summary>Reads a streaming asset from its current place; null with a log line when it cannot be read.</summary>
    public byte[]? LoadStreamingAsset(string path) => ReadLocation(GetUpdatedStreamingAssetPath(path));

    /// <summary>Reads a streaming asset on a later frame.</summary>
    public void LoadStreamingAssetAsync(string path, Action<byte[]?> onDone)
    {
        string location = GetUpdatedStreamingAssetPath(path);
        var runtime = Runtime.Current!;
        HttpManager.SimpleGet(location, (error, request) =>
        {
            if (error is not null) Log.Warn("[ResManager] cannot read " + location + ": " + error);
            onDone(error is null ? request.Bytes : null);
        });
    }

    /// <summary>The cache file of an address: <paramref name="dir"/> followed by a stable 32-bit hash of the address.</summary>
    public static string CacheFileOf(string dir, string url) => dir + StableHash(url).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The cached copy of an address when there is one, else the address itself (waits for the read).</summary>
    public byte[]? LoadAsset(string dir, string url) => CachedLocation(dir, url) is { } location ? ReadLocation(location) : null;

    /// <summary>As <see cref="LoadAsset"/>, delivered on the main thread.</summary>
    public void LoadAssetAsync(string dir, string url, Action<byte[]?> onDone)
    {
        string? location = CachedLocation(dir, url);
        var runtime = Runtime.Current!;
        // A cached copy is a small local file: read now, handed over on the next frame like any answer.
        if (location is null || location.StartsWith("file://", StringComparison.Ordinal))
        {
            byte[]? read = location is null ? null : ReadLocation(location);
            runtime.Post(() => onDone(read));
            return;
        }

        HttpManager.SimpleGet(location, (error, request) =>
        {
            if (error is not null) Log.Warn("[ResManager] cannot read " + location + ": " + error);
            onDone(error is null ? request.Bytes : null);
        });
    }

    // The address comes from a service: only a web address is read, never a file it might name.
    private static string? CachedLocation(string dir, string url)
    {
        string cache = CacheFileOf(dir, url);
        if (File.Exists(cache)) return "file:///" + cache;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) return url;
        Log.Warn("[ResManager] not reading \"" + url + "\": not a web address");
        return null;
    }

    /// <summary>Writes the bytes of a read to the cache file unless one exists.</summary>
    public void SaveAsset(string dir, string url, byte[] read)
    {
        string cache = CacheFileOf(dir, url);
        if (File.Exists(cache)) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            Engine.Storage.AtomicFile.WriteAllBytes(cache, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[ResManager] cannot cache " + url, e);
        }
    }

    /// <summary>Deletes the cache file of an address.</summary>
    public void RemoveAsset(string dir, string url)
    {
        string cache = CacheFileOf(dir, url);
        try
        {
            if (File.Exists(cache)) File.Delete(cache);
        }
        catch (IOException e)
        {
            Log.Error("[ResManager] cannot remove cached " + url, e);
        }
    }

    /// <summary>FNV-1a over the UTF-8 bytes: the same number on every run.</summary>
    public static uint StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619;
        }

        return hash;
    }

    private static byte[]? ReadLocation(string location)
    {
        try
        {
            if (location.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
            {
                string path = location["file://".Length..];
                if (path.StartsWith("//", StringComparison.Ordinal)) path = path[1..];
                return File.ReadAllBytes(path);
            }

            return WebFetch.GetBytes(location);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // An absent streaming asset (an optional "language.txt") is not worth a warning.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            Log.Warn("[ResManager] cannot read " + location + ": " + e.Message);
            return null;
        }
    }
}
