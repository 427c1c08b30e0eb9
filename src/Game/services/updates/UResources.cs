namespace Game.Services.Updates;

/// <summary>The static door to the resource loader; every call goes to <see cref="ResManager.Ins"/>.</summary>
public static class UResources
{
    /// <summary>Loads an asset of a kind now; null when none has it.</summary>
    public static object? Load(string path, Type type) => ResManager.Ins.Load(path, type);

    /// <summary>Loads a text or byte asset now.</summary>
    public static object? Load(string path) => ResManager.Ins.Load(path, typeof(TextAsset));

    /// <summary>Loads an asset as a <typeparamref name="T"/>; null when missing.</summary>
    public static T? Load<T>(string path) where T : class => ResManager.Ins.Load(path, typeof(T)) as T;

    /// <summary>Loads on a later frame (at once when cached).</summary>
    public static void LoadAsync(string path, Type type, Action<object?>? onDone) => ResManager.Ins.LoadAsync(path, type, onDone);

    /// <summary>Loads a <typeparamref name="T"/> on a later frame (at once when cached).</summary>
    public static void LoadAsync<T>(string path, Action<T?> onDone) where T : class =>
        ResManager.Ins.LoadAsync(path, typeof(T), asset => onDone(asset as T));

    /// <summary>The downloaded file of that name, or null.</summary>
    public static FileInfo? ReqFile(string name) => ResManager.Ins.ReqFile(name);

    /// <summary>Reads a streaming asset from where it lies now.</summary>
    public static byte[]? LoadStreamingAsset(string path) => ResManager.Ins.LoadStreamingAsset(path);

    /// <summary>Reads a streaming asset and hands it over on the main thread.</summary>
    public static void LoadStreamingAssetAsync(string path, Action<byte[]?> onDone) => ResManager.Ins.LoadStreamingAssetAsync(path, onDone);

    /// <summary>The cached copy of an address, else the address itself.</summary>
    public static byte[]? LoadAsset(string dir, string url) => ResManager.Ins.LoadAsset(dir, url);

    /// <summary>As <see cref="LoadAsset"/>, delivered on the main thread.</summary>
    public static void LoadAssetAsync(string dir, string url, Action<byte[]?> onDone) => ResManager.Ins.LoadAssetAsync(dir, url, onDone);

    /// <summary>Keeps the bytes of an address unless a copy exists.</summary>
    public static void SaveAsset(string dir, string url, byte[] read) => ResManager.Ins.SaveAsset(dir, url, read);

    /// <summary>Drops the cached copy of an address.</summary>
    public static void RemoveAsset(string dir, string url) => ResManager.Ins.RemoveAsset(dir, url);
}
