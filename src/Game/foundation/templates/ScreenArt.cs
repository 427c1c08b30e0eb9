using Engine;
using Engine.UI;

namespace Game.Foundation.Templates;

/// <summary>The pictures screen templates draw, by atlas and name; a missing one is null (the loader logs it once).</summary>
public static class ScreenArt
{
    public const string UI_ATLAS = "Atlas/UI";
    public const string LOADING_ATLAS = "Atlas/Loading";
    public const string THEME_ATLAS = "Atlas/Theme";
    public const string EFFECTS_ATLAS = "Atlas/Effects";

    /// <summary>A sprite of the interface atlas ("Btn_Green", "Icon_Coin" ...).</summary>
    public static Sprite? Ui(string name) => Sprite(UI_ATLAS, name);

    /// <summary>A sprite of the loading screen's atlas.</summary>
    public static Sprite? Loading(string name) => Sprite(LOADING_ATLAS, name);

    /// <summary>A sprite of the journey theme atlas ("btnPlay_1" ...).</summary>
    public static Sprite? Theme(string name) => Sprite(THEME_ATLAS, name);

    /// <summary>A sprite of the effects atlas.</summary>
    public static Sprite? Effect(string name) => Sprite(EFFECTS_ATLAS, name);

    /// <summary>A whole picture ("Texture/MainBG/Main_BG") as a sprite.</summary>
    public static Sprite? Picture(string path) => Runtime.Current?.Assets.LoadSprite(path);

    /// <summary>A sprite of any atlas.</summary>
    public static Sprite? Sprite(string atlas, string name) => Runtime.Current?.Assets.LoadSprite(atlas, name);
}
