using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;

namespace Game.Screens.Main;

/// <summary>Colours the main board's tab bar, settings button and play buttons in the chosen theme's colours.</summary>
public sealed class MainboardThemeChange : Component
{
    public Image ImgBottomMenuBg = null!, ImgBtnSettingBg = null!, ImgPlayBtnBg = null!, ImgPlayBtnSmallBg = null!;

    /// <summary>One picture per theme colour, colour 1 first.</summary>
    public List<Sprite?> SpBtnPlayBg = [], SpBtnSetBg = [], SpBottomBg = [];

    private bool _listening;

    protected override void Start()
    {
        if (Client.Client.Ins?.Event is not null)
        {
            GameModule.EventOnRefreshTheme.Register(OnRefreshTheme);
            _listening = true;
        }
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_listening) GameModule.EventOnRefreshTheme.Remove(OnRefreshTheme);
        _listening = false;
    }

    /// <summary>Puts the pictures of <see cref="GameModule.CurrentThemeColorID"/> on; a colour without pictures changes nothing.</summary>
    public void Apply()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        int i = game.CurrentThemeColorID - 1;
        if (i < 0 || i >= SpBottomBg.Count || i >= SpBtnSetBg.Count || i >= SpBtnPlayBg.Count)
        {
            Log.Warn("[MainboardThemeChange] no pictures for theme colour " + game.CurrentThemeColorID + "; the board keeps its colours");
            return;
        }
        ImgBottomMenuBg.Sprite = SpBottomBg[i];
        ImgBtnSettingBg.Sprite = SpBtnSetBg[i];
        ImgPlayBtnBg.Sprite = SpBtnPlayBg[i];
        // The small play button takes the settings button's picture.
        ImgPlayBtnSmallBg.Sprite = SpBtnSetBg[i];
    }

    private void OnRefreshTheme(ClientEvent evt, object[] args) => Apply();
}
