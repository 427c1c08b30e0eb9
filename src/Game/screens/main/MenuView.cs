using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Meta.LuckyPrize;
using Game.Meta.RoadRiches;
using Game.Puzzle.Results;
using Game.Screens.Shop;

namespace Game.Screens.Main;

/// <summary>
/// The home page: the level on the play button, the golden-tile bar with its reset clock (from level 15), the saving
/// pot (from level 8), and the lucky-prize, road-riches and gift-package entries with their clocks and red points.
/// </summary>
public sealed class MenuView : Component
{
    /// <summary>Levels above this show the saving pot.</summary>
    public const int GOLD_BOX_ABOVE = 7;

    /// <summary>Levels above this show the golden-tile bar and count its reset clock.</summary>
    public const int GOLDEN_BAR_ABOVE = 14;

    /// <summary>Height of the golden-tile bar's fill.</summary>
    public const float GOLDEN_FILL_HEIGHT = 46f;

    public const int SECONDS_PER_DAY = 86400, SECONDS_PER_HOUR = 3600;

    public Label BtnLevelTxt = null!, GoldenBlockTxt = null!, CountDownTxt = null!;
    public Label RoadRichesRemainTime = null!, RoadRichesProgress = null!, GiftPackageCountDown = null!, storeGoldNumText = null!;
#pragma warning disable IDE1006 // the fill's name in the page's tree
    public RectTransform progressValue = null!;
    public GameObject coinBase = null!;
#pragma warning restore IDE1006
    public GameObject GoldenBlockProgress = null!, BtnRoadRiches = null!, RoadRichesRedPoint = null!, BtnGiftPackage = null!;
    public GameObject GoldBox1 = null!, GoldBox2 = null!;
    public GameObject BtnLuckyPrize = null!, LuckyPrizeRedPoint = null!;
    public Label LuckyPrizeRemainTime = null!;
    public Button BtnGoldBox = null!;
    public int GoldenBlockNum;

    private int _goldBlockLeftTime;
    private long _roadRichesShown = long.MinValue;
    private int _roadRichesProgressShown = int.MinValue;
    private long _giftShown = long.MinValue;
    private long _luckyPrizeShown = long.MinValue;
    [NotCloned]
    private readonly ClientEventListeners _events;

    public MenuView() => _events = new ClientEventListeners()
        .On(GameModule.EventHomePageResume, OnHomePageResume)
        .On(GameModule.EventRefreshStoreBox, OnRefreshStoreBox)
        .On(GameModule.EventOnRefreshGoldBLockProgress, OnRefreshGoldBlockProgress)
        .On(LuckyPrizeModule.OnEventLuckyPrizeDialogClosed, OnLuckyPrizeChanged);

    private static Client.Client? ClientIns => Client.Client.Ins;

    protected override void Start()
    {
        Listen(true);
        UpdateUiTime();
        var client = ClientIns;
        if (client?.Game is { } game && game.CurrentLevel > GOLDEN_BAR_ABOVE)
            _goldBlockLeftTime = client.Player.GetGoldBlockResetLeftTime();
        RefreshUI();
        RefreshGoldenBlockProgressUI();
        RefreshSaveBoxUI();
    }

    protected override void OnDestroy() => Listen(false);

    protected override void Update() => UpdateUiTime();

    /// <summary>Which entries show at the current level, and the level on the play button.</summary>
    public void RefreshUI()
    {
        GoldenBlockProgress.SetActive(false);
        BtnGoldBox.GameObject.SetActive(false);
        BtnRoadRiches.SetActive(false);
        BtnLuckyPrize.SetActive(false);
        var game = ClientIns?.Game;
        if (game is null) return;
        int level = game.CurrentLevel;
        if (level > GOLDEN_BAR_ABOVE) GoldenBlockProgress.SetActive(true);
        BtnLevelTxt.Text = LocalizedUtil.T("UI_BTN_LEVEL_TEXT", level);
        if (level > GOLD_BOX_ABOVE) BtnGoldBox.GameObject.SetActive(true);
        RefreshLuckyPrize();
        if (ClientIns?.RoadRiches.IsUnlock() == true) BtnRoadRiches.SetActive(true);
    }

    /// <summary>The clocks and red points, written only when what they show changes.</summary>
    public void UpdateUiTime()
    {
        var client = ClientIns;
        if (client?.Game is not { } game) return;
        if (game.CurrentLevel > GOLDEN_BAR_ABOVE)
        {
            int left = client.Player.GetGoldBlockResetLeftTime();
            if (left != _goldBlockLeftTime)
            {
                if (left <= 0)
                {
                    client.Player.ResetGoldBlock();
                    left = client.Player.GetGoldBlockResetLeftTime();
                }
                UpdateTime(left, CountDownTxt);
                _goldBlockLeftTime = left;
            }
        }
        if (client.LuckyPrize is { } lucky)
        {
            if (game.CurrentLevel > LuckyPrizeModule.UNLOCKLEVEL && lucky.RemainTime != _luckyPrizeShown)
            {
                _luckyPrizeShown = lucky.RemainTime;
                LuckyPrizeRemainTime.Text = GameModule.GetTimeStr(_luckyPrizeShown);
            }
            LuckyPrizeRedPoint.SetActive(lucky.isNewActivity);
        }
        if (client.RoadRiches is { } streak)
        {
            if (game.CurrentLevel > RoadRichesModule.UNLOCKLEVEL && streak.RemainTime != _roadRichesShown)
            {
                _roadRichesShown = streak.RemainTime;
                RoadRichesRemainTime.Text = RoadRichesModule.GetTimeStr(_roadRichesShown);
            }
            RoadRichesRedPoint.SetActive(streak.GetCurIndex() == 2);
            if (streak.Progress != _roadRichesProgressShown)
            {
                _roadRichesProgressShown = streak.Progress;
                RoadRichesProgress.Text = _roadRichesProgressShown.ToString(CultureInfo.CurrentCulture);
            }
        }
        bool gift = game.CanShowGiftPackageDialog();
        BtnGiftPackage.SetActive(gift);
        if (!gift) return;
        long giftLeft = game.GiftPackageStartTime + game.GiftPackageCountDown - DateTimeExt.Now;
        if (giftLeft == _giftShown) return;
        _giftShown = giftLeft;
        GiftPackageCountDown.Text = GameModule.GetTimeStr(giftLeft);
    }

    /// <summary>Days and hours above a day, hours and minutes above an hour, else minutes and seconds.</summary>
    public static void UpdateTime(long seconds, Label text)
    {
        text.Text = seconds > SECONDS_PER_DAY
            ? LocalizedUtil.T("UI_MAINBOARD_COUNTDOWN_DAY", seconds / SECONDS_PER_DAY, seconds % SECONDS_PER_DAY / SECONDS_PER_HOUR)
            : seconds > SECONDS_PER_HOUR
                ? LocalizedUtil.T("UI_MAINBOARD_COUNTDOWN_HOUR", seconds / SECONDS_PER_HOUR, seconds % SECONDS_PER_HOUR / 60)
                : LocalizedUtil.T("UI_MAINBOARD_COUNTDOWN_MINUTE", seconds / 60, seconds % 60);
    }

    /// <summary>The golden tiles collected over those the next reward needs, and the reward's preview.</summary>
    public void RefreshGoldenBlockProgressUI()
    {
        var client = ClientIns;
        if (client?.Game is not { } game) return;
        GoldenBlockNum = client.Player.GoldBlockNum;
        game.GoldenBlockRewardList.Clear();
        int max = game.GoldenBlockRewardDatas.TryGetValue(game.CurGoldenRewardLevel, out var row) ? row.MaxNum : 0;
        GoldenBlockTxt.Text = GoldenBlockNum.ToString(CultureInfo.CurrentCulture) + "/" + max.ToString(CultureInfo.CurrentCulture);
        // More tiles than the step needs fill the bar, no further.
        float share = max > 0 ? Math.Clamp(GoldenBlockNum / (float)max, 0f, 1f) : 0f;
        float width = progressValue.Parent is { } bar ? bar.Size.X * share : 0f;
        progressValue.SizeDelta = new Vector2(width, GOLDEN_FILL_HEIGHT);
        GameModule.EventRefreshGoldRewardIcon.Trigger();
    }

    /// <summary>The saving pot: its bubble with the coins inside once there are any, and the full pot's picture once it can be bought.</summary>
    public void RefreshSaveBoxUI()
    {
        if (ClientIns?.Game is not { } game) return;
        var state = game.GoldStoreState;
        coinBase.SetActive(state != GoldStoreState.Empty);
        if (state != GoldStoreState.Empty) storeGoldNumText.Text = game.CurrentStoreGold.ToString(CultureInfo.CurrentCulture);
        bool full = state is GoldStoreState.FirstLevel or GoldStoreState.Full;
        GoldBox1.SetActive(!full);
        GoldBox2.SetActive(full);
    }

    /// <summary>The golden-tile bar: what the next rewards are.</summary>
    public void OnClickGoldenBlockProgress() => CheckGoldenBlockDialog.Show();

    /// <summary>The saving pot.</summary>
    public void OnClickBtnSafeBox() => GoldStoreDialog.Show();

    /// <summary>The lucky-prize entry: the red point goes and the game opens.</summary>
    public void OnClickBtnLuckyReward()
    {
        if (ClientIns?.LuckyPrize is { } lucky) lucky.isNewActivity = false;
        LuckyPrizeDialog.Show();
    }

    /// <summary>The road-riches entry.</summary>
    public void OnClickBtnRoadRiches()
    {
        RoadRichesDialog.Show();
        if (ClientIns?.RoadRiches is { } streak) streak.IsShowDialogInMainBoard = true;
    }

    /// <summary>The gift-package entry.</summary>
    public void OnClickBtnGiftPackage() => GiftPackageDialog.Show();

    private void Listen(bool on) => _events.Listen(on);

    private void OnHomePageResume(ClientEvent evt, object[] args) => RefreshUI();

    private void OnRefreshStoreBox(ClientEvent evt, object[] args) => RefreshSaveBoxUI();

    private void OnRefreshGoldBlockProgress(ClientEvent evt, object[] args) => RefreshGoldenBlockProgressUI();

    private void OnLuckyPrizeChanged(ClientEvent evt, object[] args) => RefreshLuckyPrize();

    // Above its unlock level, the lucky-prize entry stays while prizes are left in the period.
    private void RefreshLuckyPrize()
    {
        var client = ClientIns;
        bool open = client?.Game is { } game && game.CurrentLevel > LuckyPrizeModule.UNLOCKLEVEL && client.LuckyPrize is { IsGetAllRewards: false };
        BtnLuckyPrize.SetActive(open);
    }
}
