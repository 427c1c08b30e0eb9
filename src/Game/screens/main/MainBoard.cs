using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Meta.RoadRiches;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Screens.Shop;
using Game.Screens.Transition;

namespace Game.Screens.Main;

/// <summary>
/// The hub screen at the bottom of the main stack: currency counters, the stamina clock, the play buttons, the room
/// picture, the golden-tile preview and two red points. It starts levels, flies won rewards home when the player comes
/// back, and offers the gold store and the gift package.
/// </summary>
public sealed partial class MainBoard : SingleUiBehaviour<MainBoard>
{
    public const string TEMPLATE = "UI/MainBoard";

    /// <summary>Seconds the coin flight waits for the doors when coming back from a level.</summary>
    public const float COIN_WAIT = 1.5f;

    /// <summary>The group opened by <see cref="Show"/>: the target of every return to the main board.</summary>
    public static UIGroup? Group;

    /// <summary>
    /// Where rewards fly to ("tras": transform): the coin, stamina and crystal ("grass") counters' icons, the golden
    /// bar's icon and the reward preview's icon.
    /// </summary>
    public RectTransform trasCoin = null!, trasHeart = null!, trasGrass = null!, trasGold = null!, trasProp = null!;
    public Button btnPlay = null!, btnPlayInRoom = null!;
    public List<Sprite?> SprRewards = [];
    public Image ImgRewardIcon = null!, ImgRewardBanner = null!;
    public Label TxtRewardCount = null!;
    public Label CoinLabel = null!, ItemNumLabel = null!, StaminaLabel = null!, StaminaRecoverTimeLabel = null!;
    public GameObject TopPanel = null!, BottomPanel = null!;
    public Image RaycastRoom = null!;
    public RectTransform transRoomBG = null!;
    public GameObject RedPoint_LumoPlace = null!, RedPoint_DailyChallenge = null!;

    /// <summary>The golden-tile count the golden tiles' flight counts up ("collected/needed").</summary>
    public Label TxtGoldenProgress = null!;

    public GameObject? lastRoom, curRoom;
    public bool hasGolden;
    public float originBottomPosY;

    private readonly StaminaReadout _stamina = new();

    private static GameModule? GameMod => Client.Client.Ins?.Game;

    /// <summary>Covers the stack with the main board and keeps its group.</summary>
    public static void Show()
    {
        if (ModMenu.Ins is not { } stack)
        {
            Engine.Log.Error("[MainBoard] no main stack");
            return;
        }
        Group = stack.Cover([TEMPLATE], true);
    }

    protected override void Awake() => Listen(true);

    protected override void OnDestroy()
    {
        Listen(false);
        if (Group is not null && Group.Exists(item => ReferenceEquals(item.Instance, GameObject))) Group = null;
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Utility.Ads_HideBanner();
        lastRoom = null;
        curRoom = null;
        originBottomPosY = BottomPanel.Transform.Position.Y;
        RefreshUI();
        if (Client.Client.Ins?.RoomModule is { } rooms) ShowRoom(rooms.ShownRoomID, 1);
        RefreshRedPoint();
        ShowGoldRewardPreview();
        Client.Client.Ins?.OnMainBoardShown();
    }

    public override void OnUIPause(bool cover)
    {
        base.OnUIPause(cover);
        if (GameMod?.CurPage == PageType.Room) HomeView.isTouchBtn = true;
    }

    public override void OnUIResume(bool fromCover)
    {
        base.OnUIResume(fromCover);
        Utility.Ads_HideBanner();
        var game = GameMod;
        if (game is null) return;
        if (fromCover) GameModule.EventHomePageResume.Trigger();
        if (game.CurPage == PageType.Room) HomeView.isTouchBtn = false;
        if (fromCover && game.RewardList.Count > 0)
        {
            SetPlayInteractable(false);
            OnGetReward(true);
        }
        else if (fromCover)
        {
            Utility.Ins?.Delay(CheckGiftPackage, 1.7f);
        }
        RefreshRedPoint();
    }

    protected override void Update()
    {
        RefreshStaminaUI();
        Client.Client.Ins?.RoadRiches.CheckRemainTime();
        Client.Client.Ins?.LuckyPrize?.CheckLuckyPrize();
    }

    /// <summary>The play button.</summary>
    public void OnClickBtnLevel()
    {
        var client = Client.Client.Ins;
        var game = client?.Game;
        if (client is null || game is null) return;
        if (game.RewardList.Count > 0 || game.isLevelUp) return;
        if (!client.RoadRiches.IsShowDialogInMainBoard && client.RoadRiches.IsUnlock())
        {
            RoadRichesDialog.Show();
            return;
        }
        StopAllRoutines();
        if (client.Player.GetStamina() <= 0 && !client.Player.IsUnlimitStaminaState())
        {
            StaminaShopDialog.Show();
            return;
        }
        ChangePageView.Show(static () => GameBoard.Show(GameType.Normal), true);
    }

    /// <summary>The options button.</summary>
    public void OnClickBtnOption() => GameOptionDialog.Show(false);

    /// <summary>
    /// The coin shop entry: reports the visit, and hides the board's counters only when a shop actually opened (which
    /// brings them back when it closes); while no shop opens, nothing is hidden.
    /// </summary>
    public void OnClickBtnShop()
    {
        StatEvent.Shop_Open.Trigger("scenes", "OnClickBtnShop", "local", "MainBoard");
        TopPanel.SetActive(false);
        if (!ShopDialog.Show()) TopPanel.SetActive(true);
    }

    /// <summary>The stamina counter: a toast at full stamina, else the stamina shop (nothing while stamina is unlimited).</summary>
    public void OnClickBtnStaminaShop()
    {
        var player = Client.Client.Ins?.Player;
        if (player is null) return;
        if (player.GetStamina() >= player.StrengthMax)
        {
            CommonTip.Show(LocalizedUtil.T("UI_STAMINA_TIP_TEXT"));
            return;
        }
        if (player.IsUnlimitStaminaState()) return;
        TopPanel.SetActive(false);
        if (StaminaShopDialog.Show() is null) TopPanel.SetActive(true);
    }

    /// <summary>The crystal counter: the prompt that sends the player to the next level.</summary>
    public void OnClickBtnItemField() => CheckItemsDialog.Show();

    /// <summary>The tab bar: the room page.</summary>
    public void OnClickTabRoom() => GameModule.EventJumpToPage.Trigger(PageView.ROOM);

    /// <summary>The tab bar: the home page.</summary>
    public void OnClickTabHome() => GameModule.EventJumpToPage.Trigger(PageView.HOME);

    /// <summary>The tab bar: the daily page.</summary>
    public void OnClickTabDaily() => GameModule.EventJumpToPage.Trigger(PageView.DAILY);

    /// <summary>The tab bar: the collection page.</summary>
    public void OnClickTabCollect() => GameModule.EventJumpToPage.Trigger(PageView.COLLECT);

    /// <summary>Test entry: the daily win dialog.</summary>
    public void ShowGameWinBoard() => Game.Meta.Daily.GameDailyWinDialog.Show();

    /// <summary>Test entry: the lose view.</summary>
    public void ShowGameLoseView() => GameLoseView.Show(true, GameType.Normal, 1);

    /// <summary>Test entry: the reward view.</summary>
    public void ShowGameRewardView() => GameRewardView.Show([RewardBoxType.level], null);

    /// <summary>Coins, crystals and stamina.</summary>
    public void RefreshUI()
    {
        RefreshCoinUI();
        RefreshItemUI();
        RefreshStaminaUI();
    }

    /// <summary>The coin counter.</summary>
    public void RefreshCoinUI()
    {
        CoinLabel.Text = CoinRollUp.NumbToString(Amount(ItemType.Gold));
    }

    /// <summary>The crystal counter.</summary>
    public void RefreshItemUI()
    {
        ItemNumLabel.Text = CoinRollUp.NumbToString(Amount(ItemType.Crustal));
    }

    /// <summary>Stamina and its clock.</summary>
    public void RefreshStaminaUI()
    {
        if (Client.Client.Ins?.Player is { } player) _stamina.Refresh(player, StaminaLabel, StaminaRecoverTimeLabel);
    }

    /// <summary>The red points of the room entry and of the daily challenge.</summary>
    public void RefreshRedPoint()
    {
        RedPoint_LumoPlace.SetActive(Client.Client.Ins?.RoomModule?.CanDecorate(Amount(ItemType.Crustal)) == true);
        var client = Client.Client.Ins;
        var game = client?.Game;
        if (client is null || game is null) return;
        bool show = game.CurrentLevel >= client.Config.daily_unlock_level && !IsTodayCompleted(game);
        RedPoint_DailyChallenge.SetActive(show);
    }

    private static bool IsTodayCompleted(GameModule game)
    {
        var today = WallClock.Now;
        foreach (var info in game.GetDailyInfoByMonth(today.Month, today.Year))
            if (info.Date.Day == today.Day) return info.IsCompleted;
        return false;
    }

    /// <summary>Shows and fills the golden-tile reward preview from the current step of the ladder.</summary>
    public void ShowGoldRewardPreview()
    {
        var game = GameMod;
        SetPreviewVisible(true);
        if (game is null || !game.GoldenBlockRewardDatas.TryGetValue(game.CurGoldenRewardLevel, out var row)) return;
        int kind = row.RewardItem;
        if (kind >= (int)ItemType.Crustal && kind <= (int)ItemType.Refresh)
        {
            int index = kind - (int)ItemType.Crustal;
            if (index < SprRewards.Count) ImgRewardIcon.Sprite = SprRewards[index];
        }
        TxtRewardCount.Text = row.Num.ToString(CultureInfo.CurrentCulture);
    }

    private void SetPreviewVisible(bool visible)
    {
        ImgRewardIcon.GameObject.SetActive(visible);
        ImgRewardBanner.GameObject.SetActive(visible);
        TxtRewardCount.GameObject.SetActive(visible);
    }

    private void SetPlayInteractable(bool interactable)
    {
        btnPlay.Interactable = interactable;
        btnPlayInRoom.Interactable = interactable;
    }

    private static void CheckGiftPackage()
    {
        if (GameMod?.CheckGiftPackage() == true)
            GiftPackageDialog.Show();
    }

    private static int Amount(ItemType type) => Client.Client.Ins?.Bag?.AcquireItemInfo(type)?.Amount ?? 0;
}
