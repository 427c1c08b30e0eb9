using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.Services.Updates;

/// <summary>How each kind of asset is loaded: from the built-in assets, and from the bytes of a downloaded file.</summary>
public static class AssetLoaders
{
    private static readonly Dictionary<Type, (Func<Assets, string, object?> BuiltIn, Func<Assets, string, byte[], object?>? FromBytes)> Loaders = new()
    {
        [typeof(TextAsset)] = (LoadBuiltInText, static (_, name, bytes) => new TextAsset(name, bytes)),
        [typeof(byte[])] = (static (assets, path) => assets.LoadBytes(path), static (_, _, bytes) => bytes),
        [typeof(string)] = (static (assets, path) => assets.LoadText(path), static (_, _, bytes) => new TextAsset("", bytes).text),
        [typeof(Texture)] = (static (assets, path) => assets.LoadTexture(path), static (assets, name, bytes) => assets.CreateTexture(bytes, name)),
        [typeof(Atlas)] = (static (assets, path) => assets.LoadAtlas(path), null),
        [typeof(Sprite)] = (static (assets, path) => assets.LoadSprite(path), SpriteFromBytes),
        [typeof(AudioClip)] = (static (assets, path) => assets.LoadClip(path), static (assets, name, bytes) => assets.CreateClip(bytes, name)),
        [typeof(GameObject)] = (static (assets, path) => assets.LoadTemplate(path), null),
    };

    /// <summary>Adds or replaces the loaders of a kind; <paramref name="fromBytes"/> null means the kind cannot be downloaded.</summary>
    public static void Register(Type type, Func<Assets, string, object?> builtIn, Func<Assets, string, byte[], object?>? fromBytes)
    {
        lock (Loaders) Loaders[type] = (builtIn, fromBytes);
    }

    /// <summary>Loads a built-in asset of a kind; null when missing or when the kind has no loader.</summary>
    public static object? LoadBuiltIn(Assets assets, string path, Type type)
    {
        if (!TryGet(type, out var loader))
        {
            Engine.Log.Error("[ResManager] no loader for assets of kind " + type.Name + " (" + path + ")");
            return null;
        }

        return loader.BuiltIn(assets, path);
    }

    /// <summary>Makes an asset of a kind from a downloaded file's bytes; null when the kind cannot come from a file.</summary>
    public static object? FromBytes(Assets assets, string name, byte[] bytes, Type type)
    {
        if (TryGet(type, out var loader) && loader.FromBytes is not null) return loader.FromBytes(assets, name, bytes);
        Engine.Log.Error("[ResManager] assets of kind " + type.Name + " cannot come from a downloaded file (" + name + ")");
        return null;
    }

    private static bool TryGet(Type type, out (Func<Assets, string, object?> BuiltIn, Func<Assets, string, byte[], object?>? FromBytes) loader)
    {
        lock (Loaders) return Loaders.TryGetValue(type, out loader);
    }

    private static object? LoadBuiltInText(Assets assets, string path)
    {
        byte[]? bytes = assets.LoadBytes(path);
        return bytes is null ? null : new TextAsset(LastSegment(path), bytes);
    }

    private static object? SpriteFromBytes(Assets assets, string name, byte[] bytes) =>
        assets.CreateTexture(bytes, name) is { } texture ? Sprite.FromTexture(texture, name) : null;

    /// <summary>The text after the last "/".</summary>
    public static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
