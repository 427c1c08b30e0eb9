using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Localization;

namespace Game.Meta.Rooms;

/// <summary>
/// A card of the room list: a completed room shows its picture as decorated and a full heart; the room being decorated
/// shows a lock and an empty heart, and only once it has a look.
/// </summary>
public sealed class RoomItem : Component
{
    public GameObject ObjLock = null!, ObjComplete = null!;

    /// <summary>Where the completed room's picture is drawn, inside <see cref="ObjComplete"/>.</summary>
    public RectTransform CompleteRoot = null!;
    public Label TxtName = null!;
    public Image ImgLove = null!;
    public Sprite? SpNoLove, SpLove;
    public Color UnCompleteTitleColor, CompleteTitleColor;

#pragma warning disable IDE1006 // the card's own state, named as the list knows it
    private int _roomID;
    private bool _isCreatedRoom;
#pragma warning restore IDE1006

    private readonly List<GameObject> _layers = new();

    /// <summary>The room the card shows.</summary>
    public int RoomID => _roomID;

    /// <summary>Sets the card's room and its name.</summary>
    public void InitItem(int roomID)
    {
        _roomID = roomID;
        TxtName.Text = LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_ROOM_NAME_{0}", roomID));
    }

    /// <summary>Shows the card as complete (a room before the current one) or as the room being decorated.</summary>
    public void UpdateState()
    {
        if (Client.Client.Ins?.RoomModule is not { } rooms) return;
        bool complete = _roomID < rooms.CurrentRoomID;
        ObjComplete.SetActive(complete);
        ObjLock.SetActive(!complete);
        ImgLove.Sprite = complete ? SpLove : SpNoLove;
        TxtName.Color = complete ? CompleteTitleColor : UnCompleteTitleColor;
        if (complete && !_isCreatedRoom)
        {
            _isCreatedRoom = true;
            RoomLayers.Compose(rooms, _roomID, CompleteRoot, _layers);
        }
        if (!complete) GameObject.SetActive(rooms.IsCurrentRoomChanged());
        else GameObject.SetActive(true);
    }
}
