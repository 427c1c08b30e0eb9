using Engine.Scene;
using Game.Client;
using Game.Client.Modules;

namespace Game.Meta.Rooms;

/// <summary>
/// The room list of the collection page: one card per room reached so far that has table rows, completed rooms with
/// their pictures; a card for the next room joins when it is entered.
/// </summary>
public sealed class RoomView : Component
{
    public RectTransform TransContent = null!;

    /// <summary>The card copied for each room (kept hidden).</summary>
    public GameObject RoomItemTemplate = null!;

    /// <summary>The cards made, in room order.</summary>
    public List<RoomItem> RoomItems { get; } = new();

    [NotCloned]
    private readonly ClientEventListeners _events;

    public RoomView() => _events = new ClientEventListeners()
        .On(GameModule.EventOnRefreshCollectRoom, OnRefreshCollectRoom);

    protected override void Start()
    {
        if (Client.Client.Ins?.RoomModule is not { } rooms) return;
        for (int id = 1; id <= rooms.CurrentRoomID; id++)
            if (rooms.GetRoomInfo(id).Count > 0) AddCard(id);
        Listen(true);
    }

    protected override void OnDestroy() => Listen(false);

    private void AddCard(int roomId)
    {
        var card = GameObject.Instantiate(RoomItemTemplate, TransContent.GameObject);
        card.SetActive(true);
        var item = card.GetComponent<RoomItem>()!;
        RoomItems.Add(item);
        item.InitItem(roomId);
        item.UpdateState();
    }

    private void Listen(bool on) => _events.Listen(on);

    private void OnRefreshCollectRoom(ClientEvent evt, object[] args)
    {
        if (Client.Client.Ins?.RoomModule is not { } rooms) return;
        int current = rooms.CurrentRoomID;
        if (RoomItems.Count < current && rooms.GetRoomInfo(current).Count > 0 && !HasCard(current)) AddCard(current);
        foreach (var item in RoomItems) item.UpdateState();
    }

    private bool HasCard(int roomId)
    {
        foreach (var item in RoomItems)
            if (item.RoomID == roomId) return true;
        return false;
    }
}
