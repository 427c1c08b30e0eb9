using Engine;
using Engine.UI;

namespace Game.Puzzle.Board.Templates;

/// <summary>The puzzle's pictures by atlas and name; a missing picture gives none (the image draws its plain colour).</summary>
static class PuzzleArt
{
    /// <summary>Atlas of the board's frames, buttons and counters.</summary>
    public const string BOARD_ATLAS = "Atlas/Board";

    /// <summary>A sprite of an atlas, or none.</summary>
    public static Sprite? Get(string atlas, string name) => Runtime.Current?.Assets.LoadSprite(atlas, name);

    /// <summary>A sprite of the board atlas, or none.</summary>
    public static Sprite? Board(string name) => Get(BOARD_ATLAS, name);

    /// <summary>A whole texture as a sprite, or none.</summary>
    public static Sprite? Picture(string path) => Texture(path) is { } t ? Sprite.FromTexture(t, path) : null;

    /// <summary>A texture by resource path, or none.</summary>
    public static Texture? Texture(string path) => Runtime.Current?.Assets.LoadTexture(path);
}
