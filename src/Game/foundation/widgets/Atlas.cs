using Engine;
using Engine.UI;
using Game.Services.Updates;

namespace Game.Foundation.Widgets;

/// <summary>A stored list of sprites with lookup by name (first sprite wins for a repeated name).</summary>
public sealed class Atlas
{
    private static bool _loaderRegistered;
    private Dictionary<string, Sprite>? _dics;

    /// <summary>The engine atlas the sprites came from (not read at run time).</summary>
    public Engine.UI.Atlas? SpriteAtlas;

    public Sprite?[]? Sprites;

    /// <summary>Names parallel to <see cref="Sprites"/>.</summary>
    public string[]? SpriteNames;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        _dics ??= Build();
        return _dics.GetValueOrDefault(spriteName);
    }

    /// <summary>An atlas of every sprite of an engine atlas, in its order.</summary>
    public static Atlas From(Engine.UI.Atlas source)
    {
        var sprites = new Sprite?[source.Count];
        var names = new string[source.Count];
        for (var i = 0; i < source.Count; i++)
        {
            sprites[i] = source.GetSpriteAt(i);
            names[i] = source.GetNameAt(i);
        }
        var atlas = new Atlas { SpriteAtlas = source, Sprites = sprites, SpriteNames = names };
        atlas._dics = atlas.Build();
        return atlas;
    }

    /// <summary>Lets the resource loader make this kind from the engine's atlases ("Atlas/BlockIcon").</summary>
    public static void RegisterLoader()
    {
        if (_loaderRegistered) return;
        _loaderRegistered = true;
        AssetLoaders.Register(typeof(Atlas), static (assets, path) => assets.LoadAtlas(path) is { } a ? From(a) : null, null);
    }

    private Dictionary<string, Sprite> Build()
    {
        var map = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (Sprites is null || SpriteNames is null) return map;
        for (var i = 0; i < Sprites.Length && i < SpriteNames.Length; i++)
        {
            var name = SpriteNames[i];
            var sprite = Sprites[i];
            if (sprite is null)
            {
                Log.Error("null sprite for " + name);
                continue;
            }
            map.TryAdd(name, sprite);
        }
        return map;
    }
}
