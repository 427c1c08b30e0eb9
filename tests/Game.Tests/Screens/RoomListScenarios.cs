/*
 * Checks the room cards on the collection page against the progress of the rooms module. List
 * switches to the room tab and returns its view, while State and Layers turn cards into short
 * strings so that whole lists compare in one assertion. A look added with OnAddRoomData shows
 * after the refresh event is raised, whereas EnterNextRoom updates the open list by itself.
 */
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Meta.Rooms;
using Game.Meta.Rooms.Templates;
using Game.Screens.Collection;
using Game.Screens.Main;

namespace Game.Tests.Screens;

public sealed class RoomListScenarios
{
    private const string ROOMS_ONE_AND_TWO = """ "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":1},"1":{"ID":1,"nowRoom":"Room1","nowName":"Lamp","useID":2},"2":{"ID":2,"nowRoom":"Room2","nowName":"Bed","useID":1}""";

    // The collection page's third tab.
    private static RoomView List(RoomWorld world)
    {
        var page = world.Screen.Pages.Pages[PageView.COLLECT];
        page.GetComponent<CollectionView>()!.toggleGroup[2].IsOn = true;
        world.Screen.Step();
        var view = page.GetComponentInChildren<RoomView>()!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        return view;
    }

    /// <summary>
    /// Flags are appended in a fixed order, so an inactive, locked card of room 3 reads "3 hidden
    /// locked".
    /// </summary>
    private static string State(RoomItem card) =>
        card.RoomID + (card.GameObject.ActiveSelf ? "" : " hidden") + (card.ObjComplete.ActiveSelf ? " complete" : "") + (card.ObjLock.ActiveSelf ? " locked" : "");

    [Fact]
    public void After_completing_room_two_rooms_one_and_two_are_complete_and_room_three_shows_once_it_has_a_look()
    {
        using var world = new RoomWorld(decorations: ROOMS_ONE_AND_TWO, room: 3);
        var list = List(world);
        Assert.Empty(TemplateBindings.Unbound(list.GameObject));
        // Rooms before the current one are complete. Room 3 has a card already, but it stays
        // hidden while the room has no look.
        Assert.Equal(["1 complete", "2 complete", "3 hidden locked"], list.RoomItems.Select(State));
        var first = list.RoomItems[0];
        Assert.Same(first.SpLove, first.ImgLove.Sprite);
        Assert.Equal(first.CompleteTitleColor, first.TxtName.Color);
        Assert.Equal(["RoomBG", "Sofa1Room1", "Lamp2Room1"], Layers(first));
        Assert.Same(list.RoomItems[2].SpNoLove, list.RoomItems[2].ImgLove.Sprite);

        world.Rooms.OnAddRoomData("Room3", "Desk", 2);
        GameModule.EventOnRefreshCollectRoom.Trigger();
        Assert.Equal(["1 complete", "2 complete", "3 locked"], list.RoomItems.Select(State));
        // Checked again because a refresh that added the layers a second time would show up as
        // repeated names.
        Assert.Equal(["RoomBG", "Sofa1Room1", "Lamp2Room1"], Layers(first));
    }

    [Fact]
    public void Entering_the_next_room_completes_its_card_and_adds_the_next_rooms_card_when_it_has_rows()
    {
        using var world = new RoomWorld(decorations: ROOMS_ONE_AND_TWO, room: 2);
        var list = List(world);
        Assert.Equal(["1 complete", "2 locked"], list.RoomItems.Select(State));
        world.Rooms.EnterNextRoom();
        Assert.Equal(["1 complete", "2 complete", "3 hidden locked"], list.RoomItems.Select(State));
        Assert.Equal(["RoomBG", "Bed1Room2"], Layers(list.RoomItems[1]));
        // Room 4 has no rows: no card.
        world.Rooms.EnterNextRoom();
        // Room 3 has no look here, yet its card is no longer hidden: being complete is enough to
        // show it.
        Assert.Equal(["1 complete", "2 complete", "3 complete"], list.RoomItems.Select(State));
    }

    /// <summary>
    /// Names come in child order, so the expected lists also fix the stacking: the background
    /// first, then the decorations.
    /// </summary>
    private static List<string> Layers(RoomItem card)
    {
        var names = new List<string>();
        for (int i = 0; i < card.CompleteRoot.ChildCount; i++) names.Add(card.CompleteRoot.GetChild(i).GameObject.Name);
        return names;
    }
}
