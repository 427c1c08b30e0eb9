/*
 * Tests a custom area in the developer GUI that is reserved in a window's layout and then asked
 * for clicks. Board draws the window each time the GUI calls it and records the area and the
 * clicks; the tests send pointer events to the fixture's platform, run frames so that the GUI sees
 * them, and read Board's fields.
 */
using System.Numerics;
using Engine.DevGui;
using Engine.Text;

namespace Engine.Tests.UI;

public sealed class DevGuiClickAreaTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly Board _board = new();

    public DevGuiClickAreaTests() => _s.E.Runtime.DevGui.Add(_board);

    public void Dispose() => _s.Dispose();

    /// <summary>A window at GUI (100, 100): its first control starts at (106, 126).</summary>
    private sealed class Board : IDevGui
    {
        public Rect Area;
        public readonly List<(PointerButton Button, Vector2 At)> Clicks = new();

        public void OnDevGui() => Gui.Window(1, new Rect(100, 100, 300, 300), Content, "棋盘");

        private void Content(int id)
        {
            Area = Gui.Reserve(200, 100);
            Gui.DrawText(Area, "5-7", TextAnchor.MiddleCenter, Color.White);
            // Click gives null when there is no click, so the pattern records only completed ones,
            // with the position in GUI coordinates.
            if (Gui.Click(Area, out Vector2 at) is { } button) Clicks.Add((button, at));
        }
    }

    /// <summary>
    /// Pointer events count y from the bottom of a 1920-high canvas and the GUI from the top, so
    /// GUI y 170 is sent as 1750.
    /// </summary>
    private static Vector2 At(float x, float y) => new(x, 1920 - y);

    [Fact]
    public void A_reserved_area_takes_its_place_in_the_flow()
    {
        _s.E.Frame();
        Assert.Equal(new Rect(106, 126, 200, 100), _board.Area);
    }

    [Theory]
    [InlineData(PointerButton.Left)]
    [InlineData(PointerButton.Right)]
    public void A_click_reports_its_button_and_where_it_landed(PointerButton button)
    {
        _s.E.Frame();
        _s.E.Platform.Tap(At(150, 170), button);
        _s.E.Frames(2);
        Assert.Equal([(button, new Vector2(150, 170))], _board.Clicks);
    }

    [Fact]
    public void A_press_that_is_released_outside_the_area_is_no_click()
    {
        _s.E.Frame();
        _s.E.Platform.PointerDown(At(150, 170), PointerButton.Right);
        _s.E.Frame();
        _s.E.Platform.PointerUp(At(380, 380), PointerButton.Right);
        _s.E.Frame();
        // This release is inside the area but names no button, and the right button's press has
        // already ended outside. It must not complete a click.
        _s.E.Platform.PointerUp(At(150, 170));
        _s.E.Frame();
        Assert.Empty(_board.Clicks);
    }
}
