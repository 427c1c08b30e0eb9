/*
 * Checks how the main board's four pages are laid out and turned. Pages lie side by side in the
 * order room, home, daily, collection, and can be turned by a drag, a tab or a jump event. The
 * page index and the game's current page change at once, while the scroll position, the background
 * shade and the tabs are read after time has run. Drag and Middle imitate a finger through the
 * platform's pointer calls, and SelectedTab reads the tab bar while checking that its pictures
 * agree.
 */
using System.Numerics;
using Engine;
using Game.Client.Modules;
using Game.Foundation.Widgets;
using Game.Screens.Main;

namespace Game.Tests.Screens;

public class PageScenarios
{
    /// <summary>
    /// The two screens 1080 wide give the same page although their heights differ, so height plays
    /// no part in these results.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080)] // 9:16
    [InlineData(1440, 1920, 1440)] // 3:4
    [InlineData(1080, 2340, 1080)] // taller than 9:16
    [InlineData(1200, 1920, 1200)] // 5:8
    public void A_page_is_as_wide_as_the_screen_is_broad(int width, int height, int page) =>
        Assert.Equal(page, PageView.PageWidth(new Vector2(width, height)));

    [Theory]
    [InlineData(1080, 1920, 1080)]
    [InlineData(1440, 1920, 1440)]
    public void The_board_lays_its_pages_out_at_the_screens_page_width(int width, int height, int page)
    {
        // The screen size is a static function shared with other code, so it is saved here and put
        // back in the finally block even when a check fails. It is replaced before the world is
        // built, so that the board is laid out with it.
        var screen = ScreenFit.ScreenSize;
        ScreenFit.ScreenSize = () => new Vector2(width, height);
        try
        {
            using var world = new ScreenWorld();
            world.Step();
            var pages = world.Pages;
            // Home is the second page, so the content is shifted left by one page. For a width of
            // 1440 it sits at -1440, is 5760 wide and has its pages at 0, 1440, 2880 and 4320.
            Assert.Equal(-page, pages.Content.AnchoredPosition.X);
            Assert.Equal(4 * page, pages.Content.Size.X);
            for (int i = 0; i < pages.Pages.Length; i++)
            {
                Assert.Equal(page, pages.Pages[i].Transform.Size.X);
                Assert.Equal(i * page, pages.Pages[i].Transform.AnchoredPosition.X);
            }
        }
        finally
        {
            ScreenFit.ScreenSize = screen;
        }
    }

    [Fact]
    public void The_board_opens_on_the_home_page_with_four_pages_side_by_side()
    {
        using var world = new ScreenWorld();
        world.Step();
        var pages = world.Pages;
        Assert.Equal(PageType.Home, world.Client.Game.CurPage);
        Assert.Equal(PageView.HOME, pages.curIndex);
        Assert.Equal(-1080, pages.Content.AnchoredPosition.X);
        Assert.Equal(0, pages.bgPage.Color.A);
        Assert.Equal(PageView.HOME, SelectedTab(pages));
    }

    /// <summary>
    /// Moving left brings the next page and moving right the previous one. The limit itself does
    /// not count: 20 units stay on the page and 21 turn it.
    /// </summary>
    [Theory]
    [InlineData(-20, PageView.HOME, PageType.Home)]
    [InlineData(-21, PageView.DAILY, PageType.Daily)]
    [InlineData(20, PageView.HOME, PageType.Home)]
    [InlineData(21, PageView.ROOM, PageType.Room)]
    public void A_drag_longer_than_twenty_units_turns_one_page(float dx, int index, PageType page)
    {
        using var world = new ScreenWorld();
        world.Step();
        Drag(world, dx);
        Assert.Equal(index, world.Pages.curIndex);
        Assert.Equal(page, world.Client.Game.CurPage);
        // The index has already changed on release; the second lets the scroll come to rest on the
        // page's stored position.
        world.Run(1);
        Assert.Equal(world.Pages.posList[index], world.Pages.rect.HorizontalNormalizedPosition, 3);
        Assert.Equal(index, SelectedTab(world.Pages));
    }

    [Fact]
    public void While_dragging_no_page_is_current_and_the_pages_follow_the_pointer()
    {
        using var world = new ScreenWorld();
        world.Step();
        var from = Middle(world);
        world.Platform.PointerDown(from);
        world.Step();
        for (int i = 1; i <= 10; i++)
        {
            world.Platform.MovePointer(from + new Vector2(-30 * i, 0));
            world.Step();
        }
        Assert.Equal(PageType.none, world.Client.Game.CurPage);
        // The content rests at -1080 on the home page, so passing -1200 shows that it follows the
        // finger before release.
        Assert.True(world.Pages.Content.AnchoredPosition.X < -1200);
        world.Platform.PointerUp(from + new Vector2(-300, 0));
        world.Step();
        Assert.Equal(PageType.Daily, world.Client.Game.CurPage);
    }

    [Fact]
    public void The_ends_hold_a_drag_beyond_them()
    {
        using var world = new ScreenWorld();
        world.Step();
        // The drag to the right starts on the first page, where there is nothing further to turn
        // to; the last page is tested with a drag to the left.
        world.Board.OnClickTabRoom();
        Drag(world, 200);
        Assert.Equal(PageView.ROOM, world.Pages.curIndex);
        world.Board.OnClickTabCollect();
        Drag(world, -200);
        Assert.Equal(PageView.COLLECT, world.Pages.curIndex);
        world.Run(1);
        Assert.Equal(1, world.Pages.rect.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void While_the_room_changes_its_looks_a_drag_turns_nothing()
    {
        using var world = new ScreenWorld();
        world.Step();
        // From this event until the cancel event the pages are locked. The same drag of 300 units
        // is made twice, so the second one proves that the lock held the first.
        GameModule.EventRoomBoardChangeSkin.Trigger();
        Drag(world, -300);
        Assert.Equal(PageView.HOME, world.Pages.curIndex);
        Assert.Equal(PageType.Home, world.Client.Game.CurPage);
        Assert.Equal(-1080, world.Pages.Content.AnchoredPosition.X, 1);
        GameModule.EventRoomBoardCancelChangeSkin.Trigger();
        Drag(world, -300);
        Assert.Equal(PageView.DAILY, world.Pages.curIndex);
    }

    [Fact]
    public void The_tabs_turn_the_pages_and_darken_the_daily_and_collection_pages()
    {
        using var world = new ScreenWorld();
        world.Step();
        var roomPoint = new List<bool>();
        // Registered after the first step, so the list records only the two turns below: false for
        // the daily page and true for the room.
        GameModule.EventSetOnRoomPoint.Register((_, a) => roomPoint.Add((bool)a[0]));

        world.Tap(world.Pages.BottomBtnImgs[PageView.DAILY].Transform.Parent!.GameObject.GetComponent<Engine.UI.Image>()!);
        Assert.Equal(PageType.Daily, world.Client.Game.CurPage);
        // Less than a second is enough for both the shade and the scroll to reach their end
        // values.
        world.Run(0.9);
        Assert.Equal(PageView.BG_DARK_ALPHA, world.Pages.bgPage.Color.A, 3);
        Assert.Equal(world.Pages.posList[PageView.DAILY], world.Pages.rect.HorizontalNormalizedPosition, 3);
        Assert.False(world.Pages.Lines[PageView.DAILY].ActiveSelf);
        Assert.False(world.Pages.Lines[PageView.COLLECT].ActiveSelf);
        Assert.True(world.Pages.Lines[PageView.HOME].ActiveSelf);

        world.Board.OnClickTabRoom();
        world.Step();
        Assert.Equal(PageType.Room, world.Client.Game.CurPage);
        // The flag is raised while the tab's turn is under way and has dropped again a quarter of
        // a second later.
        Assert.True(HomeView.isTouchBtn);
        world.Run(0.25);
        Assert.False(HomeView.isTouchBtn);
        world.Run(0.7);
        Assert.Equal(0, world.Pages.bgPage.Color.A, 3);
        Assert.Equal([false, true], roomPoint);
    }

    [Fact]
    public void A_jump_to_a_page_that_does_not_exist_is_refused()
    {
        using var world = new ScreenWorld();
        world.Step();
        // Page numbers run from 0 to 3, so 7 is refused, and "2" is refused because it is a
        // string. Each leaves its own warning, and a valid jump still works afterwards.
        GameModule.EventJumpToPage.Trigger(7);
        GameModule.EventJumpToPage.Trigger("2");
        Assert.Equal(PageView.HOME, world.Pages.curIndex);
        Assert.True(world.World.Logged(LogLevel.Warn, "no page 7"));
        Assert.True(world.World.Logged(LogLevel.Warn, "without a page number"));
        GameModule.EventJumpToPage.Trigger(PageView.COLLECT);
        Assert.Equal(PageType.Collect, world.Client.Game.CurPage);
    }

    [Fact]
    public void Covered_on_the_room_page_the_room_takes_no_taps_until_the_board_is_back()
    {
        using var world = new ScreenWorld();
        world.Step();
        world.Board.OnClickTabRoom();
        // The wait lets the flag raised by the tab drop first, so that the flag seen below can
        // only come from the pause.
        world.Run(0.3);
        world.Board.OnUIPause(true);
        Assert.True(HomeView.isTouchBtn);
        world.Board.OnUIResume(false);
        Assert.False(HomeView.isTouchBtn);
    }

    private static int SelectedTab(PageView pages)
    {
        // Stays -1 when no tab is selected, which matches no page and so fails the caller's
        // comparison.
        int selected = -1;
        for (int i = 0; i < pages.BottomBtnSelectedImgs.Length; i++)
        {
            bool on = pages.BottomBtnSelectedImgs[i].ActiveSelf;
            // The three pictures of a tab must agree: the selected one and its background are
            // shown together, and the plain one only when they are not.
            Assert.Equal(on, pages.SelectedBgs[i].ActiveSelf);
            Assert.Equal(!on, pages.BottomBtnImgs[i].ActiveSelf);
            if (on) selected = i;
        }
        return selected;
    }

    private static Vector2 Middle(ScreenWorld world)
    {
        var scroller = world.Pages.Transform;
        // The centre is in the scroller's own space and is converted before the pointer uses it;
        // the 150 units are added after the conversion.
        return scroller.LocalToWorld(scroller.Rect.Center) + new Vector2(0, 150);
    }

    // Presses in the middle of the pages, moves sideways by dx over ten frames and lets go there.
    private static void Drag(ScreenWorld world, float dx)
    {
        var from = Middle(world);
        world.Platform.PointerDown(from);
        // A step follows the press so that it is handled in a frame of its own, before any
        // movement.
        world.Step();
        for (int i = 1; i <= 10; i++)
        {
            // For dx = 21 the pointer moves 2.1 units a frame and the tenth frame lands on 21, the
            // same point where it is released.
            world.Platform.MovePointer(from + new Vector2(dx * i / 10, 0));
            world.Step();
        }
        world.Platform.PointerUp(from + new Vector2(dx, 0));
        world.Step();
    }
}
