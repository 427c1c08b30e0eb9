using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Meta.Rooms;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Screens.Shop;
using Game.Screens.Transition;

namespace Game.Screens.Main;

/// <summary>
/// The room page: the level it starts, its row of buttons (which step aside while the room changes its looks) and the
/// completion of a fully decorated room. Room items ignore taps while <see cref="isTouchBtn"/> is set.
/// </summary>
public sealed class HomeView : Component
{
    /// <summary>Seconds the button row takes to move aside and back.</summary>
    public const float BOTTOM_MOVE_SECONDS = 0.5f;

    /// <summary>How far the button row moves down while the room changes its looks.</summary>
    public const float BOTTOM_HIDDEN_OFFSET = 500f;

    /// <summary>Game seconds after arriving on the room page before its items take taps.</summary>
    public const float TOUCH_DELAY = 0.2f;

    /// <summary>Seconds the black flash of a completion takes to clear, and when the completion panel shows in it.</summary>
    public const float COMPLETE_FLASH_SECONDS = 0.8f, COMPLETE_PANEL_AT = 0.3f;

#pragma warning disable IDE1006 // names the room boards read and set
    /// <summary>Room items ignore taps while this is set.</summary>
    public static bool isTouchBtn;

    /// <summary>A room completion is being played.</summary>
    public static bool isInCompleteAction;

    public float defaultPosY;
#pragma warning restore IDE1006

    public RectTransform BottomBtn = null!;
    public Label PartIndexText = null!;
    public GameObject CompleteBtn = null!;
    public RoomCompleteDialog RoomCompleteDialog = null!;
    public Image BlackImg = null!;

    [NotCloned]
    private readonly ClientEventListeners _events;

    public HomeView() => _events = new ClientEventListeners()
        .On(GameModule.EventRoomBoardChangeSkinNew, OnChangeSkin)
        .On(GameModule.EventRoomBoardCancelChangeSkinNew, OnCancelChangeSkin)
        .On(GameModule.EventOnChangePageToRoom, OnChangePageToRoom)
        .On(GameModule.EventRefreshRoomCompleteBtn, OnRefreshCompleteBtn);

    protected override void Start()
    {
        defaultPosY = BottomBtn.LocalPosition.Y;
        Listen(true);
    }

    protected override void OnEnable()
    {
        RoomCompleteDialog.GameObject.SetActive(false);
        isTouchBtn = false;
        isInCompleteAction = false;
        BlackImg.Color = Color.Black;
        BlackImg.GameObject.SetActive(false);
        RefreshCompleteBtn();
        int level = Client.Client.Ins?.Game?.CurrentLevel ?? 1;
        PartIndexText.Text = level.ToString(CultureInfo.CurrentCulture);
    }

    protected override void OnDestroy() => Listen(false);

#pragma warning disable IDE1006 // the handler name the template binds
    /// <summary>
    /// The start button: above the road-riches unlock level always the road-riches dialog (the level starts from
    /// there); otherwise the stamina shop without stamina, else the level behind the doors. It does not wait for
    /// rewards still flying home.
    /// </summary>
    public void clickStart()
#pragma warning restore IDE1006
    {
        if (isInCompleteAction) return;
        var client = Client.Client.Ins;
        if (client?.Game is not { } game) return;
        if (game.CurrentLevel > RoadRichesModule.UNLOCKLEVEL)
        {
            RoadRichesDialog.Show();
            return;
        }
        isTouchBtn = true;
        StopAllRoutines();
        if (client.Player.GetStamina() <= 0 && !client.Player.IsUnlimitStaminaState())
        {
            StaminaShopDialog.Show();
            return;
        }
        ChangePageView.Show(static () => GameBoard.Show(GameType.Normal), true);
    }

#pragma warning disable IDE1006 // the handler name the template binds
    /// <summary>
    /// The complete button of a fully decorated room: the room page holds taps, the buttons step aside, a black flash
    /// clears and the completion panel shows in it.
    /// </summary>
    public void clickComplete()
#pragma warning restore IDE1006
    {
        if (isInCompleteAction) return;
        isTouchBtn = true;
        StatEvent.Complete_Room.Trigger("roomid", Client.Client.Ins?.RoomModule.CurrentRoomID ?? 0);
        GameModule.EventRoomBoardChangeSkin.Trigger();
        GameModule.EventRoomBoardChangeSkinNew.Trigger();
        BlackImg.Color = Color.Black;
        BlackImg.GameObject.SetActive(true);
        GameModule.EventSetOnRoomPoint.Trigger(false);
        AudioManager.PlaySfx(static a => a.CompleteRoom);
        var flash = BlackImg;
        var panel = RoomCompleteDialog.GameObject;
        Tween.Sequence()
            .Append(flash.FadeTo(0, COMPLETE_FLASH_SECONDS))
            .AppendCallback(() => flash.GameObject.SetActive(false))
            .InsertCallback(COMPLETE_PANEL_AT, () => panel.SetActive(true));
    }

    private void RefreshCompleteBtn() => CompleteBtn.SetActive(Client.Client.Ins?.RoomModule.IsRoomFullyDecorated() == true);

    private void Listen(bool on) => _events.Listen(on);

    private void OnChangeSkin(ClientEvent evt, object[] args) =>
        BottomBtn.MoveLocalYTo(defaultPosY - BOTTOM_HIDDEN_OFFSET, BOTTOM_MOVE_SECONDS);

    private void OnCancelChangeSkin(ClientEvent evt, object[] args) => BottomBtn.MoveLocalYTo(defaultPosY, BOTTOM_MOVE_SECONDS);

    private void OnRefreshCompleteBtn(ClientEvent evt, object[] args) => RefreshCompleteBtn();

    private void OnChangePageToRoom(ClientEvent evt, object[] args) => StartRoutine(FreeTouchesSoon());

    private static IEnumerator FreeTouchesSoon()
    {
        yield return Wait.Seconds(TOUCH_DELAY);
        isTouchBtn = false;
    }
}
