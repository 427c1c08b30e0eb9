/*
 * Drives the collection page of a running ScreenWorld and checks its journeys tab, its plants tab,
 * and how a drag is shared between the pager, the list and a row of backgrounds. Scenarios start
 * from Opened, which loads optional save text, turns the pager to COLLECT and lets the turn
 * settle; the lookups then fetch the views from the board. Game data is changed through
 * world.Client.Game and reaches the views by an event trigger, a click or a step. The drag
 * scenarios feed pointer input frame by frame through Drag, starting from points that Centre works
 * out.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Client.Modules;
using Game.Meta.Plants;
using Game.Screens.Collection;
using Game.Screens.Main;

namespace Game.Tests.Screens;

// The fixture journeys: 1 (four tiles, background 1, owned from the start), 2 (three tiles, backgrounds 2 and 3),
// 3 (two tiles, backgrounds 4 and 5).
public sealed class CollectionScenarios
{
    /// <summary>
    /// Journey 1 is complete, journey 2 has one of its three tiles and one of its two backgrounds,
    /// and journey 3 has no entry, which must read as fully locked.
    /// </summary>
    private const string JOURNEY_TWO_BEGUN = "{\"ModGame\":{\"JourneyInfo\":{\"1\":{\"GotBlockNum\":4,\"GotThemeNum\":1},\"2\":{\"GotBlockNum\":1,\"GotThemeNum\":1}}}}";

    private static CollectionView Page(ScreenWorld world) => world.Board.GameObject.GetComponentInChildren<CollectionView>(includeInactive: true)!;

    private static JourneyView Journeys(ScreenWorld world) => world.Board.GameObject.GetComponentInChildren<JourneyView>(includeInactive: true)!;

    /// <summary>
    /// Like the two lookups above, this searches inactive objects too, so the view is found even
    /// while its tab is hidden. A failed search gets past the ! and shows up as a null reference at
    /// first use.
    /// </summary>
    private static DailyView Plants(ScreenWorld world) => world.Board.GameObject.GetComponentInChildren<DailyView>(includeInactive: true)!;

    /// <summary>
    /// Encodes an item's locks as text, backgrounds before the bar and tiles after it. A capital
    /// needs every sign to agree, so a background whose flag is set but whose lock still shows
    /// reads as locked. "Tt|Bbb" means the first of two backgrounds and the first of three tiles
    /// are open.
    /// </summary>
    private static string Locks(JourneyItem item)
    {
        var marks = new List<char>();
        foreach (var theme in item.JourneyThemes) marks.Add(theme.IsUnlock && theme.ImgTheme.GameObject.ActiveSelf && !theme.ObjLock.ActiveSelf ? 'T' : 't');
        marks.Add('|');
        foreach (var block in item.JourneyBlocks) marks.Add(block.ObjIcon.ActiveSelf && !block.ObjLock.ActiveSelf ? 'B' : 'b');
        return new string(marks.ToArray());
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it, hence the using in each scenario.
    /// Without the second of running, the page turn could still be under way when positions are
    /// read.
    /// </summary>
    private static ScreenWorld Opened(string? save = null)
    {
        var world = new ScreenWorld(saveText: save);
        world.Step();
        world.Pages.pageTo(PageView.COLLECT);
        world.Run(1.0);
        return world;
    }

    [Fact]
    public void Each_journey_lists_its_backgrounds_and_tiles_locked_until_obtained_and_unlocks_them_on_the_refresh()
    {
        using var world = Opened(JOURNEY_TWO_BEGUN);
        var items = Journeys(world).JourneyItems;
        Assert.Equal(new[] { 1, 2, 3 }, items.ConvertAll(i => i.Info!.JourneyIndex));
        Assert.Equal(new[] { "T|BBBB", "Tt|Bbb", "tt|bb" }, items.ConvertAll(Locks));

        var journey = world.Client.Game.GetJourneyInfo(2)!;
        journey.GotThemeNum = 2;
        journey.GotBlockNum = 3;
        // Setting the counts does not by itself tell the view, so the event is raised by hand. No
        // step follows, which means the items must be updated before Trigger returns.
        GameModule.EventOnRefreshCollectJourney.Trigger();
        Assert.Equal("TT|BBB", Locks(items[1]));
    }

    [Fact]
    public void An_item_takes_its_tile_grid_s_height_above_the_fixed_part_and_the_list_ends_with_the_closing_entry()
    {
        using var world = Opened();
        var item = Journeys(world).JourneyItems[0];
        Assert.Equal(item.TransContentBlocks.Size.Y + JourneyItem.FIXED_HEIGHT, item.Transform.Size.Y, 0.01f);
        // Rules out an empty grid, since a height of zero plus the fixed part would also satisfy
        // the check above.
        Assert.True(item.TransContentBlocks.Size.Y > 0);
        var content = Journeys(world).TransJourneyContent;
        Assert.Equal("EndView", content.GetChild(content.ChildCount - 1).GameObject.Name);
    }

    [Fact]
    public void Choosing_an_obtained_background_moves_the_frame_sets_the_board_and_its_colour_and_recolours_the_main_board()
    {
        using var world = Opened(JOURNEY_TWO_BEGUN);
        var items = Journeys(world).JourneyItems;
        var first = items[0].JourneyThemes[0];
        var second = items[1].JourneyThemes[0];
        var locked = items[1].JourneyThemes[1];
        var game = world.Client.Game;
        Assert.True(first.IsSelect && first.ImageSelect.GameObject.ActiveSelf);
        Assert.Same(first, game.CurSelectTheme);

        int themeEvents = 0;
        // A named local function, so that the same handler can be registered and later removed.
        void Count(Game.Client.ClientEvent e, object[] a) => themeEvents++;
        GameModule.EventOnRefreshTheme.Register(Count);
        // Neither click may change anything: the first background is already chosen and the other
        // is still locked, so the event count stays at 0.
        first.OnClick();
        locked.OnClick();
        Assert.Equal((1, 1, 0), (game.CurrentLevelBG, game.CurrentThemeColorID, themeEvents));

        second.OnClick();
        // The event is static and outlives this world, so the handler is taken off before an
        // assertion can end the scenario early.
        GameModule.EventOnRefreshTheme.Remove(Count);
        Assert.Equal((2, 2, 1), (game.CurrentLevelBG, game.CurrentThemeColorID, themeEvents));
        Assert.False(first.IsSelect || first.ImageSelect.GameObject.ActiveSelf);
        Assert.True(second.IsSelect && second.ImageSelect.GameObject.ActiveSelf);
        Assert.Same(second, game.CurSelectTheme);
        var theme = world.Board.GameObject.GetComponent<MainboardThemeChange>()!;
        // The sprite array counts from zero, so colour 2 is entry 1. Same demands the identical
        // sprite object, not a lookalike.
        Assert.Same(theme.SpBottomBg[1], theme.ImgBottomMenuBg.Sprite);
        world.Client.SaveData();
        Assert.Equal((2, 2), (world.World.ReadSave()["ModGame"]["CurrentLevelBG"].AsInt(), world.World.ReadSave()["ModGame"]["CurrentThemeColorID"].AsInt()));
    }

    [Fact]
    public void Background_three_shows_its_picture_with_the_twig()
    {
        using var world = Opened();
        Assert.Equal(3, Journeys(world).JourneyItems[1].JourneyThemes[1].ThemeID);
        // The requested pictures are missing here, so the warnings reveal which paths were asked
        // for. Background 3 must ask for the name ending in _3_1 and never for the plain one,
        // while background 2 uses its plain number.
        Assert.True(world.World.Logged(LogLevel.Warn, "\"Texture/LevelBG/Level_BG_3_1\" not found"));
        Assert.False(world.World.Logged(LogLevel.Warn, "\"Texture/LevelBG/Level_BG_3\" not found"));
        Assert.True(world.World.Logged(LogLevel.Warn, "\"Texture/LevelBG/Level_BG_2\" not found"));
    }

    [Fact]
    public void The_plants_tab_shows_the_empty_card_until_a_plant_is_unlocked_then_the_plant_s_card()
    {
        using var world = Opened();
        var page = Page(world);
        Assert.True(page.views[0].ActiveSelf && !page.views[1].ActiveSelf);
        page.toggleGroup[1].IsOn = true;
        world.Step();
        // CurrentIndex counts tabs from 1, while toggleGroup and views count from 0, so switching
        // on toggle 1 gives index 2.
        Assert.Equal((2, false, true), (page.CurrentIndex, page.views[0].ActiveSelf, page.views[1].ActiveSelf));
        var plants = Plants(world);
        var content = plants.TransContent;
        Assert.False(plants._IsGotPlant);
        Assert.Equal(1, content.ChildCount);
        var empty = content.GetChild(0).GameObject.GetComponent<NoPlantItem>()!;
        Assert.StartsWith("UI_DAILY_COMPLETE ", empty.TxtDate.Text);

        world.Client.Game.RecordPlantStage(new DateTime(2024, 3, 1), 4);
        world.Step();
        Assert.True(plants._IsGotPlant);
        Assert.Single(plants._plantItems);
        Assert.True(empty.IsDestroyed);
        // Counts through Live because a destroyed card may still be among the children.
        Assert.Equal(1, Live(content));
        // The label is the text key for the month followed directly by the year: UI_DATE_MONTH_3
        // and 2024 run together.
        Assert.Equal("UI_DATE_MONTH_32024", plants._plantItems[0].TxtTime.Text);
    }

    [Fact]
    public void A_plant_refresh_with_the_same_plants_keeps_the_cards()
    {
        using var world = Opened();
        var game = world.Client.Game;
        game.RecordPlantStage(new DateTime(2024, 1, 1), 2);
        game.RecordPlantStage(new DateTime(2024, 3, 1), 1);
        Page(world).toggleGroup[1].IsOn = true;
        world.Step();
        var plants = Plants(world);
        // A copy is needed: comparing the view's list with itself would pass whatever the refresh
        // did to it.
        var cards = new List<PlantItem>(plants._plantItems);
        // March comes first although January was recorded first, so the cards run from the newest
        // month to the oldest.
        Assert.Equal(new[] { "UI_DATE_MONTH_32024", "UI_DATE_MONTH_12024" }, cards.ConvertAll(c => c.TxtTime.Text));
        game.RecordPlantStage(new DateTime(2024, 3, 1), 3);
        world.Step();
        Assert.Equal(cards, plants._plantItems);
        Assert.Equal(2, Live(plants.TransContent));
    }

    [Fact]
    public void Choosing_the_tab_already_shown_does_not_show_its_view_again()
    {
        using var world = Opened();
        var page = Page(world);
        // Hiding the view by hand makes a second showing visible, as the page would have to switch
        // it on again.
        page.views[0].SetActive(false);
        page.OnSelectChanged();
        Assert.False(page.views[0].ActiveSelf);
        // With the shown tab's toggle off and no other switched on, the page must keep its index.
        page.toggleGroup[0].IsOn = false;
        page.OnSelectChanged();
        Assert.Equal(1, page.CurrentIndex);
    }

    [Fact]
    public void A_sideways_drag_over_the_list_turns_the_page_and_an_upward_one_scrolls_the_list()
    {
        using var world = Opened();
        var list = Journeys(world).TransJourneyContent;
        var middle = Centre(list.Parent!);
        float top = list.AnchoredPosition.Y;
        Assert.Equal(PageView.COLLECT, world.Pages.curIndex);

        Drag(world, middle, new Vector2(0, 300));
        Assert.Equal(PageView.COLLECT, world.Pages.curIndex);
        // Dragging up raises the list's Y. The margin of 100 for a drag of 300 leaves room for
        // whatever distance is lost before scrolling starts.
        Assert.True(list.AnchoredPosition.Y > top + 100, "the list stayed at " + list.AnchoredPosition.Y);

        Drag(world, middle, new Vector2(200, 0));
        Assert.Equal(PageView.DAILY, world.Pages.curIndex);
    }

    [Fact]
    public void On_a_journey_s_backgrounds_a_sideways_drag_moves_the_row_and_an_upward_one_the_list()
    {
        using var world = Opened(JOURNEY_TWO_BEGUN);
        var row = Journeys(world).JourneyItems[1].TransContentTheme;
        var list = Journeys(world).TransJourneyContent;
        // Starts on the first journey's background row, so the upward movement has to pass through
        // the row to the list.
        Drag(world, Centre(Journeys(world).JourneyItems[0].TransContentTheme.Parent!), new Vector2(0, 300));
        // Lets the scrolling die down, so that listY is a steady baseline for the check after the
        // sideways drag.
        world.Run(3);
        float listY = list.AnchoredPosition.Y;
        Assert.True(listY > 100, "the list stayed at " + listY);

        float rowX = row.AnchoredPosition.X;
        Drag(world, Centre(row.Parent!), new Vector2(-150, 0));
        Assert.True(row.AnchoredPosition.X < rowX - 50, "the row stayed at " + row.AnchoredPosition.X);
        // The last argument is a tolerance: the list may drift by at most 2 units while the row
        // moves.
        Assert.Equal(listY, list.AnchoredPosition.Y, 2f);
        Assert.Equal(PageView.COLLECT, world.Pages.curIndex);
    }

    private static Vector2 Centre(RectTransform rect) => rect.LocalToWorld(rect.Rect.Center);

    // Presses at from, moves by delta over ten frames and lets go there.
    private static void Drag(ScreenWorld world, Vector2 from, Vector2 delta)
    {
        world.Platform.PointerDown(from);
        world.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Each move gets its own frame, so the drag is seen as gradual. With a delta of (0,
            // 300), step 5 puts the pointer 150 above the start.
            world.Platform.MovePointer(from + delta * i / 10);
            world.Step();
        }
        world.Platform.PointerUp(from + delta);
        world.Step();
    }

    /// <summary>
    /// Skips children that are destroyed but still attached, which ChildCount alone would include.
    /// </summary>
    private static int Live(RectTransform content)
    {
        int live = 0;
        for (int i = 0; i < content.ChildCount; i++)
            if (!content.GetChild(i).GameObject.IsDestroyed) live++;
        return live;
    }
}
