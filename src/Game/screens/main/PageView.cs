using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Widgets;

namespace Game.Screens.Main;

/// <summary>
/// The main board's four pages side by side in a horizontal scroller (room, home, daily, collection): a drag longer
/// than <see cref="changeOffset"/> turns one page, a shorter one springs back, and the scroller then glides to the
/// page's position. Keeps <see cref="GameModule.CurPage"/>, the tab bar and the darkening behind the pages in step.
/// </summary>
public sealed class PageView : Component, IBeginDrag, IEndDrag
{
    /// <summary>Width of a page on a screen of the design's shape (9:16) or taller.</summary>
    public const int DESIGN_PAGE_WIDTH = 1080;

    /// <summary>Width over height of the design canvas.</summary>
    public const double DESIGN_RATE = 0.5625;

    /// <summary>Seconds the darkening behind the pages takes to change.</summary>
    public const float BG_FADE_SECONDS = 0.8f;

    /// <summary>How dark the daily and collection pages are backed.</summary>
    public const float BG_DARK_ALPHA = 0.4f;

    /// <summary>Normalised distance from its page below which the scroller counts as arrived.</summary>
    public const float ARRIVED = 1e-5f;

    /// <summary>The pages in scroller order.</summary>
    public const int ROOM = 0, HOME = 1, DAILY = 2, COLLECT = 3;

#pragma warning disable IDE1006 // field names the board's other screens and its tests know
    public ScrollView rect = null!;
    public float targethorizontal;
    public List<float> posList = [0f, 0.333333f, 0.666666f, 1f];
    public bool isDrag = true;
    public float startTime;
    public float startDragHorizontal;
    public int curIndex;
    public float speed = 4;
    public float startDragPos;
    public float changeOffset = 20;
    public bool canDrag = true;
    public Image bgPage = null!;
#pragma warning restore IDE1006

    public GameObject[] BottomBtnImgs = [], BottomBtnSelectedImgs = [], SelectedBgs = [], Lines = [], Pages = [];
    public RectTransform Content = null!;

    [NotCloned]
    private readonly ClientEventListeners _events;

    public PageView() => _events = new ClientEventListeners()
        .On(GameModule.EventJumpToPage, OnJumpToPage)
        .On(GameModule.EventRoomBoardChangeSkin, OnChangeSkin)
        .On(GameModule.EventRoomBoardCancelChangeSkin, OnCancelChangeSkin);

    /// <summary>The width of a page on a screen of this size: wider than the design on screens broader than 9:16.</summary>
    public static int PageWidth(Vector2 screen)
    {
        double rate = screen.X / (double)screen.Y;
        return (int)(DESIGN_PAGE_WIDTH / Math.Min(1.0, DESIGN_RATE / rate));
    }

    // The pages are placed as soon as the board exists, so no page lies over another for even one frame's taps.
    protected override void Awake() => PlacePages();

    protected override void Start()
    {
        bgPage.Color = new Color(0, 0, 0, 0);
        PlacePages();
        curIndex = HOME;
        if (Game is { } game) game.CurPage = PageType.Home;
        ShowTab(HOME);
        Listen(true);
    }

    private void PlacePages()
    {
        int width = PageWidth(ScreenFit.ScreenSize());
        for (int i = 0; i < Pages.Length; i++)
        {
            var page = Pages[i].Transform;
            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = new Vector2(0, 1);
            page.Pivot = new Vector2(0, 0.5f);
            page.SizeDelta = new Vector2(width, 0);
            page.AnchoredPosition = new Vector2(i * width, 0);
        }
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 0.5f);
        Content.SizeDelta = new Vector2(Pages.Length * width, 0);
        Content.AnchoredPosition = new Vector2(-width, 0);
    }

    protected override void OnDestroy() => Listen(false);

    protected override void Update()
    {
        if (isDrag) return;
        startTime += GameTime.DeltaTime;
        float now = rect.HorizontalNormalizedPosition;
        // Arrived: leave the content alone rather than move it by rounding every frame.
        if (MathF.Abs(now - targethorizontal) < ARRIVED) return;
        float t = Math.Min(1f, startTime * speed);
        rect.HorizontalNormalizedPosition = float.Lerp(now, targethorizontal, t);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        // The scroller follows only a drag that may turn the page.
        rect.Horizontal = canDrag;
        if (!canDrag) return;
        if (Game is { } game) game.CurPage = PageType.none;
        // Measured from the press, so the input's own drag threshold does not shorten the drag.
        startDragPos = e.PressPosition.X;
        startDragHorizontal = rect.HorizontalNormalizedPosition;
        isDrag = true;
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e)
    {
        if (!canDrag) return;
        float dx = e.Position.X - startDragPos;
        int index = curIndex;
        if (dx > changeOffset && index > 0) index--;
        else if (dx <= 0 && -dx > changeOffset && index < posList.Count - 1) index++;
        pageTo(index);
    }

#pragma warning disable IDE1006 // the name its callers know
    /// <summary>Turns to page <paramref name="index"/> (0 room, 1 home, 2 daily, 3 collection); other numbers are refused.</summary>
    public void pageTo(int index)
#pragma warning restore IDE1006
    {
        if (index < 0 || index >= posList.Count)
        {
            Log.Warn("[PageView] no page " + index + "; stays on page " + curIndex);
            return;
        }
        if (index != curIndex)
            bgPage.ColorTo(new Color(0, 0, 0, index is DAILY or COLLECT ? BG_DARK_ALPHA : 0f), BG_FADE_SECONDS);
        curIndex = index;
        targethorizontal = posList[index];
        isDrag = false;
        startTime = 0;
        ShowTab(index);
        var page = (PageType)(index + 1);
        if (Game is { } game) game.CurPage = page;
        if (page == PageType.Room)
        {
            HomeView.isTouchBtn = true;
            GameModule.EventOnChangePageToRoom.Trigger();
        }
        GameModule.EventSetOnRoomPoint.Trigger(page == PageType.Room);
    }

    private void ShowTab(int index)
    {
        SetAll(BottomBtnImgs, true);
        SetAll(Lines, true);
        SetAll(BottomBtnSelectedImgs, false);
        SetAll(SelectedBgs, false);
        Set(BottomBtnImgs, index, false);
        Set(BottomBtnSelectedImgs, index, true);
        Set(SelectedBgs, index, true);
        Set(Lines, index, false);
        Set(Lines, index + 1, false);
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var item in objects) item.SetActive(active);
    }

    private static void Set(GameObject[] objects, int index, bool active)
    {
        if (index < objects.Length) objects[index].SetActive(active);
    }

    private void Listen(bool on) => _events.Listen(on);

    private void OnJumpToPage(ClientEvent evt, object[] args)
    {
        if (args.Length > 0 && args[0] is int index) pageTo(index);
        else Log.Warn("[PageView] a page jump without a page number");
    }

    private void OnChangeSkin(ClientEvent evt, object[] args) => canDrag = false;

    private void OnCancelChangeSkin(ClientEvent evt, object[] args) => canDrag = true;

    private static GameModule? Game => Client.Client.Ins?.Game;
}
