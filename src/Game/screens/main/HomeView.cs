using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Puzzle.Board;
using Game.Screens.Shop;
using Game.Screens.Transition;

namespace Game.Screens.Main;

/// <summary>
/// The room page: the level it starts and its row of buttons, which step aside while the room changes its looks.
/// Room items ignore taps while <see cref="isTouchBtn"/> is set.
/// </summary>
public sealed class HomeView : Component
{
    /// <summary>Seconds the button row takes to move aside and back.</summary>
    public const float BOTTOM_MOVE_SECONDS = 0.5f;

    /// <summary>How far the button row moves down while the room changes its looks.</summary>
    public const float BOTTOM_HIDDEN_OFFSET = 500f;

    /// <summary>Game seconds after arriving on the room page before its items take taps.</summary>
    public const float TOUCH_DELAY = 0.2f;

#pragma warning disable IDE1006 // names the room boards read and set
    /// <summary>Room items ignore taps while this is set.</summary>
    public static bool isTouchBtn;

    /// <summary>A room completion is being played.</summary>
    public static bool isInCompleteAction;

    public float defaultPosY;
#pragma warning restore IDE1006

    public RectTransform BottomBtn = null!;
    public Label PartIndexText = null!;

    private bool _listening;

    protected override void Start()
    {
        defaultPosY = BottomBtn.LocalPosition.Y;
        Listen(true);
    }

    protected override void OnEnable()
    {
        isTouchBtn = false;
        isInCompleteAction = false;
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

    private void Listen(bool on)
    {
        if (on == _listening) return;
        if (on && Client.Client.Ins?.Event is null) return;
        _listening = on;
        if (on)
        {
            GameModule.EventRoomBoardChangeSkinNew.Register(OnChangeSkin);
            GameModule.EventRoomBoardCancelChangeSkinNew.Register(OnCancelChangeSkin);
            GameModule.EventOnChangePageToRoom.Register(OnChangePageToRoom);
        }
        else
        {
            GameModule.EventRoomBoardChangeSkinNew.Remove(OnChangeSkin);
            GameModule.EventRoomBoardCancelChangeSkinNew.Remove(OnCancelChangeSkin);
            GameModule.EventOnChangePageToRoom.Remove(OnChangePageToRoom);
        }
    }

    private void OnChangeSkin(ClientEvent evt, object[] args) =>
        BottomBtn.MoveLocalYTo(defaultPosY - BOTTOM_HIDDEN_OFFSET, BOTTOM_MOVE_SECONDS);

    private void OnCancelChangeSkin(ClientEvent evt, object[] args) => BottomBtn.MoveLocalYTo(defaultPosY, BOTTOM_MOVE_SECONDS);

    private void OnChangePageToRoom(ClientEvent evt, object[] args) => StartRoutine(FreeTouchesSoon());

    private static IEnumerator FreeTouchesSoon()
    {
        yield return Wait.Seconds(TOUCH_DELAY);
        isTouchBtn = false;
    }
}
