using System.Globalization;
using System.Numerics;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Templates;

namespace Game.Screens.Collection;

/// <summary>A journey in the collection: its title, a row of its backgrounds and the grid of its tiles.</summary>
public sealed class JourneyItem : Component
{
    /// <summary>The item's height beyond its tile grid: title, background row and the tile area's heading.</summary>
    public const float FIXED_HEIGHT = 754;

    /// <summary>Seconds after a refresh before the item takes its grid's height.</summary>
    public const float SIZE_DELAY = 0.5f;

    public RectTransform TransContentTheme = null!, TransContentBlocks = null!;
    public Label TxtTitle = null!;
    public Image ImgTitleBg = null!, ImgBlockBg = null!;
    public JourneyTheme JourneyThemeTemplate = null!;
    public JourneyBlock JourneyBlockTemplate = null!;
    public readonly List<JourneyTheme> JourneyThemes = new();
    public readonly List<JourneyBlock> JourneyBlocks = new();

    private JourneyInfo? _journeyInfo;
    private JourneyData? _journeyData;
    private int _totalThemeNum;
    private int _totalBlockNum;
    private Routine? _sizing;

    /// <summary>The journey shown.</summary>
    public JourneyInfo? Info => _journeyInfo;

    /// <summary>Makes the title, one entry per background and one per tile of <paramref name="info"/>.</summary>
    public void SetJourneyInfo(JourneyInfo info)
    {
        _journeyInfo = info;
        _journeyData = info.Data;
        _totalThemeNum = _journeyData.ThemeIndexList.Count;
        _totalBlockNum = _journeyData.BlockNum;
        string colour = _journeyData.ThemeColorID.ToString(CultureInfo.InvariantCulture);
        TxtTitle.Text = LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_JOURNEY_NAME_{0}", _journeyData.ID));
        ImgTitleBg.Sprite = ScreenArt.Theme("colorBig_" + colour);
        ImgBlockBg.Sprite = ScreenArt.Theme("color_" + colour);
        for (int i = 0; i < _totalThemeNum; i++)
        {
            var theme = GameObject.Instantiate(JourneyThemeTemplate, TransContentTheme.GameObject);
            theme.GameObject.SetActive(true);
            theme.SetTheme(_journeyData.ThemeIndexList[i], _journeyData.ThemeColorID);
            JourneyThemes.Add(theme);
        }
        for (int i = 0; i < _totalBlockNum; i++)
        {
            var block = GameObject.Instantiate(JourneyBlockTemplate, TransContentBlocks.GameObject);
            block.GameObject.SetActive(true);
            if (i < info.BlockIndexList.Count)
                block.ImgIcon.Sprite = ScreenArt.Sprite("Atlas/BlockIcon", info.BlockIndexList[i].ToString(CultureInfo.InvariantCulture));
            JourneyBlocks.Add(block);
        }
        // The list's own layout does not reach layouts this deep, so the row and the grid are laid out here.
        TransContentTheme.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
        TransContentBlocks.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
    }

    /// <summary>Backgrounds and tiles unlocked up to the counts obtained; the item then takes its grid's height.</summary>
    public void UpdateItem()
    {
        if (_journeyInfo is not { } info) return;
        for (int i = 0; i < JourneyThemes.Count; i++) JourneyThemes[i].UpdateUnlockState(info.GotThemeNum >= i + 1);
        for (int i = 0; i < JourneyBlocks.Count; i++) JourneyBlocks[i].UpdateUnlockState(info.GotBlockNum >= i + 1);
        StopRoutine(_sizing);
        if (GameObject.ActiveInHierarchy) _sizing = StartRoutine(SizeLater());
    }

    private System.Collections.IEnumerator SizeLater()
    {
        yield return Wait.Seconds(SIZE_DELAY);
        UpdateSize();
    }

    /// <summary>The item's height: its tile grid's and the fixed part above it.</summary>
    public void UpdateSize()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Transform.Size = new Vector2(Transform.Size.X, TransContentBlocks.Size.Y + FIXED_HEIGHT);
    }
}
