using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services.Updates;

namespace Game.Puzzle.Board;

/// <summary>The tile icons of "Atlas/BlockIcon", looked up by icon number and cached.</summary>
public static class BlockIcons
{
    /// <summary>Resource path of the icon atlas.</summary>
    public const string ATLAS_PATH = "Atlas/BlockIcon";

    private static Atlas? _atlas;
    private static Sprite?[] _byId = [];

    /// <summary>The sprite of icon <paramref name="iconId"/>, or none when the atlas lacks it.</summary>
    public static Sprite? Get(int iconId)
    {
        var runtime = Runtime.Current;
        if (runtime is null || iconId <= 0) return null;
        if (_atlas is null)
        {
            _atlas = UResources.Load<Atlas>(ATLAS_PATH);
            if (_atlas is null) return null;
            _byId = new Sprite?[_atlas.Count + 64];
        }
        if (iconId >= _byId.Length) Array.Resize(ref _byId, iconId + 1);
        return _byId[iconId] ??= _atlas.GetSprite(iconId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Forgets the cached atlas (a new runtime loads its own).</summary>
    public static void Reset()
    {
        _atlas = null;
        _byId = [];
    }
}
