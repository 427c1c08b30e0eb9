/*
 * Tests the developer GUI through a sample window with buttons, a grid, a scroll view and a
 * draggable title bar. Console keeps the state between frames, as its callback declares the
 * controls anew each time and stores what they return. The tests run a frame to lay the window
 * out, send taps or pointer moves at positions worked out from that layout, and then read
 * Console's fields or the draw list.
 */
using System.Numerics;
using Engine.DevGui;
using Engine.Scene;
using Engine.Widgets;

namespace Engine.Tests.UI;

public sealed class DevGuiTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly Console _console = new();

    public DevGuiTests() => _s.E.Runtime.DevGui.Add(_console);

    public void Dispose() => _s.Dispose();

    /// <summary>A window at GUI (100, 100), 300 x 400: title bar 20, controls from y 126, 24 apart.</summary>
    private sealed class Console : IDevGui
    {
        public Rect Rect = new(100, 100, 300, 400);
        public int Clicks, Selected, CloseClicks;
        private Vector2 _scroll;

        /// <summary>
        /// The returned rectangle must be stored: it carries the dragged position, and passing the
        /// old one again would undo the move.
        /// </summary>
        public void OnDevGui() => Rect = Gui.Window(1, Rect, Content, "控制台");

        private void Content(int id)
        {
            // This rectangle is relative to the window and covers just the title bar, so presses
            // on the controls below do not start a drag.
            Gui.DragWindow(new Rect(0, 0, Rect.Width, 20));
            Gui.Label("Client");
            if (Gui.Button("Press")) Clicks++;
            Selected = Gui.SelectionGrid(Selected, ["a", "b", "c"], 3);
            _scroll = Gui.BeginScrollView(_scroll, 280, 60);
            // Ten rows 24 apart need far more than the view's 60 units. The surplus scrolls and
            // does not push the later controls down.
            for (int i = 0; i < 10; i++) Gui.Label("row " + i);
            Gui.EndScrollView();
            Gui.BeginHorizontal();
            Gui.Box("42", 60);
            Gui.Button("+1", 50);
            Gui.EndHorizontal();
            Gui.FlexibleSpace();
            if (Gui.Button("Close", 0, 20)) CloseClicks++;
        }
    }

    /// <summary>GUI coordinates (y down) to canvas coordinates (y up) with the identity matrix.</summary>
    private static Vector2 At(float x, float y) => new(x, 1920 - y);

    [Fact]
    public void A_button_clicks_once_and_the_game_below_gets_nothing()
    {
        var root = _s.Layer("root");
        // Covers the whole canvas, so a tap that the window lets through would reach this button.
        var below = UiScene.Box(root, "below", 0, 0, 1080, 1920).GameObject.AddComponent<Button>();
        int gameClicks = 0;
        below.OnClick.AddListener(() => gameClicks++);
        _s.E.Frame();
        _s.Tap(At(200, 160));
        _s.E.Frame();
        Assert.Equal(1, _console.Clicks);
        Assert.Equal(0, gameClicks);
        // Outside the window, which spans 100 to 400 across and 100 to 500 down. The game button
        // does respond here, so the zero above was the window's doing.
        _s.Tap(At(900, 1500));
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void A_button_is_found_by_its_window_and_label()
    {
        _s.E.Frame();
        Assert.True(_s.E.Runtime.DevGui.TryFindButton("控制台", "c", 0, out Vector2 cell));
        // The number picks among buttons with the same label, counting from 0. There is only one
        // "c", so 1 finds nothing.
        Assert.False(_s.E.Runtime.DevGui.TryFindButton("控制台", "c", 1, out _));
        Assert.False(_s.E.Runtime.DevGui.TryFindButton("other", "Press", 0, out _));
        Assert.True(_s.E.Runtime.DevGui.TryFindButton("控制台", "Press", 0, out Vector2 press));
        // The point returned is the button's centre in canvas coordinates, ready to tap: 106 + 288
        // / 2 = 250 across, and 10 below the button's top at 150.
        Assert.Equal(At(250, 160), press);
        _s.Tap(cell);
        Assert.Equal(2, _console.Selected);
    }

    [Fact]
    public void Selection_grid_returns_the_clicked_cell()
    {
        _s.E.Frame();
        // Cells are about 96 wide, so the third starts near x 298. The grid is the third control:
        // 126 + 2 * 24 = 174, with its middle at 184.
        _s.Tap(At(350, 184)); // third of three cells across 288 units from x 106
        Assert.Equal(2, _console.Selected);
    }

    [Fact]
    public void Flexible_space_pushes_the_last_button_to_the_bottom()
    {
        _s.E.Frames(3);
        // The button therefore spans y 474 to 494, and 480 falls inside it.
        _s.Tap(At(200, 480)); // the window ends at y 500, margin 6, button 20 high
        Assert.Equal(1, _console.CloseClicks);
    }

    [Fact]
    public void Dragging_the_title_bar_moves_the_window()
    {
        _s.E.Frame();
        _s.E.Platform.PointerDown(At(200, 110));
        _s.E.Frame();
        _s.E.Platform.MovePointer(At(260, 150));
        _s.E.Frame();
        _s.E.Platform.PointerUp(At(260, 150));
        _s.E.Frame();
        // The pointer moved by (60, 40), so the corner goes from (100, 100) to (160, 140) while
        // the size stays the same.
        Assert.Equal(new Rect(160, 140, 300, 400), _console.Rect);
    }

    [Fact]
    public void The_window_is_drawn_on_top_of_the_layers()
    {
        var root = _s.Layer("root", 100);
        UiScene.Box(root, "game", 0, 0, 10, 10);
        _s.E.Frame();
        var list = _s.E.Runtime.DrawList;
        Assert.True(list.QuadCount > 10);
        // Quads are drawn in list order. The first one starts at the game box's corner, so the
        // window's quads come later and cover it.
        Assert.Equal(new Vector2(0, 0), list.Quads[0].P0);
    }
}
