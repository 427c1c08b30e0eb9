using Engine;
using Game.Services.Updates;

namespace Game.Foundation.Localization;

/// <summary>
/// Language-aware loading by resource path: the path is looked up under the current language's prefix
/// ("zh/UI/MainBoard"), a downloaded patch preferred over the built-in copy; where no language-specific
/// resource exists the plain path is used, so templates and art need not be copied per language.
/// </summary>
public static class LResources
{
    /// <summary>A text or byte asset now, or null.</summary>
    public static object? Load(string path) => Load(path, typeof(TextAsset));

    /// <summary>An asset of a kind now, or null.</summary>
    /// <remarks>
    /// Falls back to the plain path like the queued load does. Only the text tables exist per language; screen
    /// templates, art and sounds exist once, so a load that stayed under the prefix would find none of them.
    /// </remarks>
    public static object? Load(string path, Type type) => UResources.Load(Resolve(path), type);

    /// <summary>An asset as a <typeparamref name="T"/>, or null when missing or of another kind.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>A text or byte asset on a later frame (at once when cached).</summary>
    public static void LoadAsync(string path, Action<object?> onDone) => LoadAsync(path, typeof(TextAsset), onDone);

    /// <summary>
    /// An asset of a kind on a later frame (at once when cached); when the prefixed load gives nothing,
    /// the plain path is loaded for the same waiter.
    /// </summary>
    public static void LoadAsync(string path, Type type, Action<object?> onDone)
    {
        var full = Resolve(path);
        UResources.LoadAsync(full, type, asset =>
        {
            if (asset is not null || full == path) onDone(asset);
            else UResources.LoadAsync(path, type, onDone);
        });
    }

    /// <summary>As <see cref="LoadAsync(string, Type, Action{object})"/> for a <typeparamref name="T"/>.</summary>
    public static void LoadAsync<T>(string path, Action<T?> onDone) where T : class =>
        LoadAsync(path, typeof(T), asset => onDone(asset as T));

    /// <summary>The bytes of a streaming asset under the language prefix, else of the plain one; null when unreadable.</summary>
    /// <remarks>The fall-back to the plain path is kept for the same reason as in <see cref="Load(string, Type)"/>.</remarks>
    public static byte[]? LoadStreamingAsset(string path)
    {
        var full = Localization.ConvertAssetPath(path);
        if (full != path && StreamingAssetExists(full)) return UResources.LoadStreamingAsset(full);
        return UResources.LoadStreamingAsset(path);
    }

    /// <summary>Reads a streaming asset and hands it over on the main thread; falls back to the plain path on failure.</summary>
    public static void LoadStreamingAssetAsync(string path, Action<byte[]?> onDone)
    {
        var full = Localization.ConvertAssetPath(path);
        UResources.LoadStreamingAssetAsync(full, read =>
        {
            if (read is not null || full == path) onDone(read);
            else UResources.LoadStreamingAssetAsync(path, onDone);
        });
    }

    /// <summary>The downloaded file registered under the prefixed path itself, or null.</summary>
    public static FileInfo? ReqFile(string path) => UResources.ReqFile(Localization.ConvertAssetPath(path));

    /// <summary>
    /// The path to load: the prefixed one when it is cached, downloaded or built in, else the plain one.
    /// This is the one place where the language prefix meets the resource loader.
    /// </summary>
    public static string Resolve(string path)
    {
        var full = Localization.ConvertAssetPath(path);
        if (full == path) return path;
        var loader = ResManager.Ins;
        if (loader.CachedObjects.ContainsKey(full) || loader.ReqFile(ResManager.BundleName(full)) is not null) return full;
        var assets = Runtime.Current?.Assets;
        return assets is not null && assets.Exists(full) ? full : path;
    }

    private static bool StreamingAssetExists(string path) =>
        ResManager.Ins.ReqFile(Path.GetFileNameWithoutExtension(path)) is not null || File.Exists(Path.Combine(ResManager.StreamingAssetsPath, path));
}
