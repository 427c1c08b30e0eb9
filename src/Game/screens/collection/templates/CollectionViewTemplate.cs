/*
 * Builds the collection page as a node tree and returns the CollectionView bound to it. Build lays
 * out the tab strip and the view area, then fills two arrays, toggles and views, in the same
 * order. Journeys and Plants each make a view node with its component, an empty scrolling column
 * from Column, and an inactive Templates node for the entries; the rooms come from
 * RoomViewTemplate.
 */
using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;
using Game.Meta.Plants.Templates;
using Game.Meta.Rooms.Templates;

namespace Game.Screens.Collection.Templates;

/// <summary>
/// The collection page: three tabs under the counters (journeys, plants, rooms) over their views, each a scrolling
/// column: the journeys with the closing "more to come" entry, the plant cards, and the room cards.
/// </summary>
public static class CollectionViewTemplate
{
    /// <summary>Width of the lists' entries.</summary>
    public const float ROW_WIDTH = 1000;

    /// <summary>
    /// Start of the text keys, not a node path that is looked up: tab 2's label key is this plus
    /// "ToggleGroup_2_Label".
    /// </summary>
    private const string KEYS = "MainBoard_HomePage_Scroll_View_Viewport_Content_CollectionView_";

    /// <summary>Builds the page into <paramref name="page"/>, the main board's collection page.</summary>
    public static CollectionView Build(UiNode page)
    {
        var collection = page.Add<CollectionView>();
        var tabs = page.Node("ToggleGroup").Pin(Pin.Top, 0, -290, 960, 110);
        var group = tabs.Add<ToggleGroup>();
        // The top inset clears the tabs: they are centred 290 below the top and 110 high, so they
        // end at 345, and the views start at 370.
        var area = page.Node("Views").Fill(0, 10, 0, 370);
        collection.toggleGroup = [Tab(tabs, group, 1, -320), Tab(tabs, group, 2, 0), Tab(tabs, group, 3, 320)];
        // Sets the first tab on without calling its listeners, so this line by itself switches no
        // view.
        collection.toggleGroup[0].SetIsOnWithoutNotify(true);
        // Index 0 journeys, 1 plants, 2 rooms, matching the toggles above; a new tab needs its
        // entry at the same index in both arrays.
        collection.views = [Journeys(area), Plants(area), RoomViewTemplate.Build(area.Node("RoomView").Fill()).GameObject];
        return collection;
    }

    private static Toggle Tab(UiNode tabs, ToggleGroup group, int n, float x)
    {
        // Invariant digits, because the number becomes both the node's name and part of the text
        // key.
        string number = n.ToString(CultureInfo.InvariantCulture);
        var tab = tabs.Node(number).At(x, 0, 300, 110);
        tab.Image(ScreenArt.Ui("Btn_Grey"), raycast: true);
        var toggle = tab.Add<Toggle>();
        toggle.Checkmark = tab.Node("Checkmark").Fill().Image(ScreenArt.Ui("Btn_Green"));
        toggle.Group = group;
        var label = tab.Node("Label").Fill(20, 14, 20, 10).LocalText(KEYS + "ToggleGroup_" + number + "_Label", 50, Palette.Caption);
        label.OutlineColor = Palette.Counter;
        label.OutlineWidth = 3;
        return toggle;
    }

    private static GameObject Journeys(UiNode area)
    {
        var node = area.Node("JourneyView").Fill();
        var view = node.Add<JourneyView>();
        view.TransJourneyContent = Column(node, 30).Rect;
        // Beside the scroll view rather than in its content, so the column's layout never counts
        // the templates.
        var templates = node.Node("Templates").Active(false);
        view.JourneyItemTemplate = JourneyItemTemplate.Build(templates, ROW_WIDTH);
        var end = templates.Node("EndView").Pin(Pin.Top, 0, 0, ROW_WIDTH, 170);
        end.Image(ScreenArt.Ui("Panel_Inner"));
        end.Node("TxtTitle").Fill(30, 10, 30, 10).LocalText(KEYS + "EndView_TxtTitle", 46, Palette.SoftInk);
        view.endItem = end.GameObject;
        return node.GameObject;
    }

    private static GameObject Plants(UiNode area)
    {
        var node = area.Node("DailyView").Fill();
        var view = node.Add<DailyView>();
        view.TransContent = Column(node, 28).Rect;
        var templates = node.Node("Templates").Active(false);
        view.PlantItemTemplate = PlantItemTemplate.Build(templates, ROW_WIDTH);
        view.NoPlantItemTemplate = NoPlantItemTemplate.Build(templates, ROW_WIDTH);
        return node.GameObject;
    }

    // Scroll View/Viewport/Content: a column that grows with its entries, scrolled up and down.
    private static UiNode Column(UiNode view, float spacing)
    {
        var scroller = view.Node("Scroll View").Fill();
        var viewport = scroller.Node("Viewport").Fill();
        // Fully transparent, yet it takes raycasts, so a drag can also start in the gaps between
        // entries.
        viewport.Image(null, new Color(1, 1, 1, 0), raycast: true);
        viewport.Add<RectMask>();
        // Height starts at 0 and the fitter sets it; the top pivot makes it grow downwards. Three
        // entries of 200 with spacing 30 give 600 + 60 + 50 padding = 710.
        var content = viewport.Node("Content").Pin(Pin.Top, 0, 0, ROW_WIDTH, 0).Pivot(0.5f, 1);
        var column = content.Add<VerticalLayout>();
        column.Spacing = spacing;
        column.Padding = new Padding(0, 0, 10, 40);
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = scroller.Add<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        viewport.Add<NestedScrollDrag>().Scroll = scroll;
        return content;
    }
}
