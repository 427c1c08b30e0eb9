using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;

namespace Game.Screens.Collection;

/// <summary>
/// A board background of a journey: its picture once obtained, a lock before; the one chosen as the board's
/// background wears the journey's frame, and tapping another obtained one chooses it.
/// </summary>
public sealed class JourneyTheme : Component
{
    /// <summary>The background shown with its twig in the list.</summary>
    public const int TWIG_THEME = 3;

    public GameObject ObjLock = null!;
    public Image ImgTheme = null!;
    public Image ImageSelect = null!;

    private int _themeID;
    private int _themeColorID;
    private bool _isSelect;
    private bool _isUnlock;

    /// <summary>The background number.</summary>
    public int ThemeID => _themeID;

    /// <summary>Whether it is the chosen background.</summary>
    public bool IsSelect => _isSelect;

    /// <summary>Whether it has been obtained.</summary>
    public bool IsUnlock => _isUnlock;

    /// <summary>The picture of background <paramref name="themeID"/> and the frame of colour <paramref name="themeColorID"/>.</summary>
    public void SetTheme(int themeID, int themeColorID)
    {
        _themeID = themeID;
        _themeColorID = themeColorID;
        string picture = themeID == TWIG_THEME ? "Level_BG_3_1" : "Level_BG_" + themeID.ToString(CultureInfo.InvariantCulture);
        ImgTheme.Sprite = ScreenArt.Picture("Texture/LevelBG/" + picture);
        ImageSelect.Sprite = ScreenArt.Theme("border_" + themeColorID.ToString(CultureInfo.InvariantCulture));
        UpdateSelect();
    }

    /// <summary>The lock or the picture; the chosen background takes the frame from the one that had it.</summary>
    public void UpdateUnlockState(bool isUnlock)
    {
        _isUnlock = isUnlock;
        ObjLock.SetActive(!isUnlock);
        ImgTheme.GameObject.SetActive(isUnlock);
        if (!isUnlock || Game is not { } game || game.CurrentLevelBG != _themeID) return;
        if (game.CurSelectTheme is JourneyTheme { IsDestroyed: false } selected) selected.UpdateSelect();
        UpdateSelect();
    }

    /// <summary>Selected exactly when it is the chosen background; the selected one sets the theme colour and says so.</summary>
    public void UpdateSelect()
    {
        if (Game is not { } game) return;
        _isSelect = game.CurrentLevelBG == _themeID;
        ImageSelect.GameObject.SetActive(_isSelect);
        if (!_isSelect) return;
        game.CurSelectTheme = this;
        game.CurrentThemeColorID = _themeColorID;
        GameModule.EventOnRefreshTheme.Trigger();
    }

    /// <summary>Chooses this background for the next level, unless it is chosen already or not obtained.</summary>
    public void OnClick()
    {
        if (_isSelect || !_isUnlock || Game is not { } game) return;
        game.CurrentLevelBG = _themeID;
        if (game.CurSelectTheme is JourneyTheme { IsDestroyed: false } selected) selected.UpdateSelect();
        UpdateSelect();
    }

    private static GameModule? Game => Client.Client.Ins?.Game;
}
