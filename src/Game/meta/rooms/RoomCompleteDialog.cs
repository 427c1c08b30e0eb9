using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Screens.Main;

namespace Game.Meta.Rooms;

/// <summary>
/// The room page's panel of a completed room: the room as decorated, its name and the collect button. Collecting flies
/// the panel into the collection tab while the next room cross-fades in behind it.
/// </summary>
public sealed class RoomCompleteDialog : Component
{
    /// <summary>Seconds of the flight into the collection tab.</summary>
    public const float FLY_SECONDS = 1f;

    /// <summary>Seconds into the flight when the next room is entered.</summary>
    public const float NEXT_ROOM_AT = 0.5f;

    public RectTransform RoomRoot = null!;
    public Label RoomName = null!;
    public RectTransform CollectBtn = null!;
    public GameObject ImgBlackMask = null!;
    public Group Group = null!;
    /// <summary>The decoration layers made for the room shown.</summary>
    public List<GameObject> DecratesList { get; } = new();
    public Vector2 CollectBtnDefaultPos;

    protected override void Start() => CollectBtnDefaultPos = CollectBtn.Position;

    protected override void OnEnable()
    {
        ImgBlackMask.SetActive(true);
        Transform.LocalScale = Vector2.One;
        // Back in the middle of the room page (whose own origin is its left edge).
        Transform.AnchoredPosition = Vector2.Zero;
        Group.Alpha = 1;
        DecratesList.Clear();
        if (Client.Client.Ins?.RoomModule is not { } rooms) return;
        int room = rooms.CurrentRoomID;
        if (!rooms.IsCurrentRoomChanged()) return;
        RoomName.Text = LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_ROOM_NAME_{0}", room));
        RoomLayers.Compose(rooms, room, RoomRoot, DecratesList);
    }

    protected override void OnDisable()
    {
        for (int i = RoomRoot.ChildCount - 1; i >= 0; i--) GameObject.Destroy(RoomRoot.GetChild(i).GameObject);
        DecratesList.Clear();
    }

    /// <summary>
    /// The collect button: the panel flies into the collection tab, shrinking and fading; half way the next room is
    /// entered, and at the end the panel hides. One completion at a time.
    /// </summary>
    public void ClickConfirmGet()
    {
        if (HomeView.isInCompleteAction) return;
        HomeView.isInCompleteAction = true;
        GameModule.EventRoomBoardCancelChangeSkin.Trigger();
        ImgBlackMask.SetActive(false);
        Tween.Sequence()
            .Append(Transform.MoveTo(CollectBtnDefaultPos, FLY_SECONDS))
            .Join(Transform.ScaleTo(0f, FLY_SECONDS))
            .Join(Group.FadeTo(0, FLY_SECONDS))
            .InsertCallback(NEXT_ROOM_AT, EnterNextRoom)
            .AppendCallback(Finish);
    }

    private static void EnterNextRoom()
    {
        HomeView.isTouchBtn = false;
        Client.Client.Ins?.RoomModule.EnterNextRoom();
    }

    private void Finish()
    {
        HomeView.isInCompleteAction = false;
        GameObject.SetActive(false);
    }
}
