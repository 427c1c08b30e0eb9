using Engine;
using Engine.UI;
using Game.Services.Updates;

namespace Game.Foundation.Templates;

/// <summary>The pictures every screen draws, by atlas and name; a missing one is null (the loader logs it once).</summary>
public static class ScreenArt
{
    public const string UI_ATLAS = "Atlas/UI";
    public const string LOADING_ATLAS = "Atlas/Loading";
    public const string THEME_ATLAS = "Atlas/Theme";
    public const string EFFECTS_ATLAS = "Atlas/Effects";
    public const string BOARD_ATLAS = "Atlas/Board";
    public const string TILE_ATLAS = "Atlas/Tile";
    public const string BOX_ATLAS = "Atlas/Boxes";
    public const string GOLD_CRACK_ATLAS = "Atlas/GoldCrack";

    /// <summary>A sprite of the interface atlas ("Btn_Green", "Icon_Coin" ...).</summary>
    public static Sprite? Ui(string name) => Sprite(UI_ATLAS, name);

    /// <summary>A sprite of the loading screen's atlas.</summary>
    public static Sprite? Loading(string name) => Sprite(LOADING_ATLAS, name);

    /// <summary>A sprite of the journey theme atlas ("btnPlay_1" ...).</summary>
    public static Sprite? Theme(string name) => Sprite(THEME_ATLAS, name);

    /// <summary>A sprite of the effects atlas.</summary>
    public static Sprite? Effect(string name) => Sprite(EFFECTS_ATLAS, name);

    /// <summary>A sprite of the play board's atlas: its frames, buttons and counters.</summary>
    public static Sprite? Board(string name) => Sprite(BOARD_ATLAS, name);

    /// <summary>A sprite of the tile atlas ("BlockFace", "GoldPiece" ...).</summary>
    public static Sprite? Tile(string name) => Sprite(TILE_ATLAS, name);

    /// <summary>A sprite of the reward box atlas.</summary>
    public static Sprite? Box(string name) => Sprite(BOX_ATLAS, name);

    /// <summary>A whole picture ("Texture/MainBG/Main_BG") as a sprite.</summary>
    public static Sprite? Picture(string path) => UResources.Load<Sprite>(path);

    /// <summary>A whole picture as a texture (for a material's input or a raw image).</summary>
    public static Texture? Texture(string path) => UResources.Load<Texture>(path);

    /// <summary>A sprite of any atlas; a missing one is logged once by the engine's loader.</summary>
    public static Sprite? Sprite(string atlas, string name) =>
        UResources.Load<Atlas>(atlas)?.GetSprite(name) ?? Runtime.Current?.Assets.LoadSprite(atlas, name);

    /// <summary>The sprites of an atlas named <paramref name="prefix"/> + a frame number, in frame order; none without the atlas.</summary>
    public static Sprite[] Frames(string atlas, string prefix)
    {
        var sheet = UResources.Load<Atlas>(atlas);
        if (sheet is null) return [];
        var frames = new SortedList<int, Sprite>();
        for (var i = 0; i < sheet.Count; i++)
        {
            var name = sheet.GetNameAt(i);
            if (name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(prefix.Length), out var frame)
                && sheet.GetSpriteAt(i) is { } sprite)
                frames[frame] = sprite;
        }
        return [.. frames.Values];
    }
}
