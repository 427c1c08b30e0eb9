/*
 * Connects the main board to the client events: the constructor pairs each event with a handler,
 * and Listen switches the whole set on or off. Handlers refresh counters, preview and red points,
 * slide the bottom panel, start reward flights or swap the room picture. During a swap lastRoom
 * holds the outgoing picture and curRoom the incoming one until the fade ends. Event arguments
 * arrive untyped, so handlers that read them check their count and type first.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Screens.Boot;

namespace Game.Screens.Main;

public sealed partial class MainBoard
{
    /// <summary>Seconds the bottom buttons take to move aside for the room skins and back.</summary>
    public const float BOTTOM_MOVE_SECONDS = 0.5f;

    // Registered when the board is made, removed when it is destroyed (a restart makes a new board).
    [NotCloned]
    private readonly ClientEventListeners _events;

    public MainBoard() => _events = new ClientEventListeners()
        .On(GameModule.EventRefreshNewRoom, OnRefreshNewRoom)
        .On(GameModule.EventRefreshGoldRewardIcon, OnRefreshGoldRewardIcon)
        .On(GameModule.EventHideGoldRewardIcon, OnHideGoldRewardIcon)
        .On(GameModule.EventRefreshTopPanel, OnRefreshCounters)
        .On(GameModule.EventOnRefreshCoin, OnRefreshCounters)
        .On(GameModule.EventOnRefreshRedPoint, OnRefreshRedPoint)
        .On(GameModule.EventRoomBoardChangeSkin, OnRoomChangeSkin)
        .On(GameModule.EventRoomBoardCancelChangeSkin, OnRoomCancelChangeSkin)
        .On(GameModule.EventGetReward, OnGetRewardEvent)
        .On(GameModule.EventDownLoadRemoteAb, OnDownLoadRemoteAb);

    private void Listen(bool on) => _events.Listen(on);

    private void OnRefreshNewRoom(ClientEvent evt, object[] args)
    {
        if (args.Length < 2 || !TryInt(args[0], out int roomId) || !TryInt(args[1], out int sibling)) return;
        // Must come before ShowRoom, which overwrites curRoom with the new picture.
        lastRoom = curRoom;
        ShowRoom(roomId, sibling);
        if (lastRoom is null) return;
        // The callback destroys this local, so it removes the picture that was faded even if
        // lastRoom has been reassigned meanwhile.
        var old = lastRoom;
        var fade = old.GetComponent<Group>() ?? old.AddComponent<Group>();
        fade.FadeTo(0, BOTTOM_MOVE_SECONDS).OnComplete(() =>
        {
            GameObject.Destroy(old);
            lastRoom = null;
            // Index 1 is also where OnUIShow places the first room picture.
            curRoom?.Transform.SetSiblingIndex(1);
            GameModule.EventSetOnRoomPoint.Trigger(true);
        });
    }

    /// <summary>Puts the room picture "UI/Room/Room{id}Board" under the room background; nothing when it does not exist.</summary>
    public void ShowRoom(int roomId, int siblingIndex)
    {
        if (ModMenu.Ins is not { } stack) return;
        var template = stack.GetTemplate("UI/Room/Room" + roomId.ToString(CultureInfo.InvariantCulture) + "Board");
        if (template is null) return;
        var room = GameObject.Instantiate(template, transRoomBG.GameObject);
        room.Transform.LocalPosition = Vector2.Zero;
        room.Transform.SetSiblingIndex(siblingIndex);
        curRoom = room;
    }

    private void OnRefreshGoldRewardIcon(ClientEvent evt, object[] args) => ShowGoldRewardPreview();

    private void OnHideGoldRewardIcon(ClientEvent evt, object[] args) => SetPreviewVisible(false);

    private void OnRefreshCounters(ClientEvent evt, object[] args)
    {
        // Stamina is left out because Update refreshes it every frame.
        RefreshCoinUI();
        RefreshItemUI();
    }

    private void OnRefreshRedPoint(ClientEvent evt, object[] args) => RefreshRedPoint();

    private void OnRoomChangeSkin(ClientEvent evt, object[] args) => MoveBottom(-30, false);

    private void OnRoomCancelChangeSkin(ClientEvent evt, object[] args) => MoveBottom(0, true);

    /// <summary>
    /// The offset counts from the height stored in OnUIShow, not from the current one, so repeated
    /// events don't add up: from 100, -30 leads to 70 and 0 back to 100.
    /// </summary>
    private void MoveBottom(float offset, bool catchRoomTouches)
    {
        BottomPanel.Transform.MoveYTo(originBottomPosY + offset, BOTTOM_MOVE_SECONDS);
        RaycastRoom.RaycastTarget = catchRoomTouches;
    }

    // While the board is covered (a pot collected over the play board) the rewards wait: they fly when it comes back.
    private void OnGetRewardEvent(ClientEvent evt, object[] args)
    {
        if (!GameObject.ActiveInHierarchy) return;
        // A missing or non-bool argument counts as true; only an explicit false lets coins that
        // fly first skip COIN_WAIT.
        OnGetReward(args.Length == 0 || args[0] is not bool b || b);
    }

    private void OnDownLoadRemoteAb(ClientEvent evt, object[] args)
    {
        if (args.Length == 0 || !TryInt(args[0], out int roomId) || Client.Client.Ins is not { } client) return;
        var names = client.RoomModule.RoomBundleNames(roomId);
        if (names.Count > 0) client.Update.CheckLocalAB(names);
    }

    /// <summary>
    /// Goes through invariant text, so a boxed 5 and the string "5" both give 5, while null or 2.5
    /// returns false instead of throwing.
    /// </summary>
    private static bool TryInt(object? value, out int result) =>
        int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out result);
}
