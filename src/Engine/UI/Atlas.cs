namespace Engine.UI;

/// <summary>
/// Sprites of one picture sheet, looked up by name. The map is built when first used: a missing sprite is
/// logged ("null sprite for " + name) and skipped, and of two sprites under one name the first is kept.
/// </summary>
public sealed class Atlas
{
    private readonly Sprite?[] _sprites;
    private readonly string[] _names;
    private Dictionary<string, Sprite>? _byName;

    /// <summary>An atlas of sprites with their names (parallel arrays).</summary>
    public Atlas(string name, IReadOnlyList<Sprite?> sprites, IReadOnlyList<string>? names = null)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Name = name;
        _sprites = sprites.ToArray();
        _names = new string[_sprites.Length];
        for (int i = 0; i < _sprites.Length; i++)
            _names[i] = names is not null && i < names.Count ? names[i] : _sprites[i]?.Name ?? "";
    }

    /// <summary>The atlas's resource path or name.</summary>
    public string Name { get; }

    /// <summary>Number of entries (missing sprites included).</summary>
    public int Count => _sprites.Length;

    /// <summary>The sprite at an index, or null where the entry is missing.</summary>
    public Sprite? GetSpriteAt(int index) => _sprites[index];

    /// <summary>The name at an index.</summary>
    public string GetNameAt(int index) => _names[index];

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        if (name is null) return null;
        _byName ??= BuildMap();
        return _byName.TryGetValue(name, out var sprite) ? sprite : null;
    }

    private Dictionary<string, Sprite> BuildMap()
    {
        var map = new Dictionary<string, Sprite>(_sprites.Length, StringComparer.Ordinal);
        for (int i = 0; i < _sprites.Length; i++)
        {
            var sprite = _sprites[i];
            if (sprite is null)
            {
                Log.Error("null sprite for " + _names[i]);
                continue;
            }
            map.TryAdd(_names[i], sprite);
        }
        return map;
    }
}
