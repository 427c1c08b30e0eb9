/*
 * Feeds pointer events to a headless platform and checks which handlers are called and in what
 * order. The constructor puts a 100 by 100 button with a PointerRecorder on a layer, and handlers
 * write "name:event" lines to one shared journal that the tests compare. Down, Up and Move each
 * queue one platform event and run one frame, so a gesture is spread over frames as it would be in
 * play. Timing tests depend on the length of the frames they run, not on the wall clock.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.UI;

namespace Engine.Tests.Input;

public sealed class PointerInputTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly List<string> _journal = new();
    /// <summary>
    /// Lies inside the button, while _off lies over the floor alone, which takes no raycasts.
    /// </summary>
    private readonly Vector2 _on = new(50, 50);
    private readonly Vector2 _off = new(500, 500);

    public PointerInputTests()
    {
        var root = _s.Layer("root");
        UiScene.Box(root, "floor", 0, 0, 1080, 1920).RaycastTarget = false;
        var button = UiScene.Box(root, "button", 0, 0, 100, 100);
        button.GameObject.AddComponent<PointerRecorder>().Journal = _journal;
        _s.E.Frame();
    }

    public void Dispose() => _s.Dispose();

    private void Down(Vector2 at) { _s.E.Platform.PointerDown(at); _s.E.Frame(); }
    private void Up(Vector2 at) { _s.E.Platform.PointerUp(at); _s.E.Frame(); }
    private void Move(Vector2 to) { _s.E.Platform.MovePointer(to); _s.E.Frame(); }

    private void Hold(double seconds)
    {
        // Advances in steps of 0.05 s, so 0.2 s takes four frames. The small tolerance stops a
        // rounded sum that lands just under the target from adding an extra frame.
        for (double t = 0; t < seconds - 1e-9; t += 0.05) _s.E.Frame(0.05);
    }

    [Fact]
    public void A_tap_is_enter_down_up_click()
    {
        // Parks the pointer off the button first, so that the enter event belongs to the tap.
        Move(_off);
        _s.Tap(_on);
        Assert.Equal(["button:enter", "button:down", "button:up", "button:click1"], _journal);
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click()
    {
        Down(_on);
        Up(_off);
        // The jump and the release fall in one frame, yet exit, begin and drag still come before
        // up. The end of the drag comes last, after the point where a click would be.
        Assert.Equal(["button:enter", "button:down", "button:exit", "button:begin", "button:drag", "button:up", "button:end"], _journal);
    }

    [Theory]
    [InlineData(0.2, "button:click2")]
    [InlineData(0.5, "button:click1")]
    public void A_second_tap_soon_after_is_a_double_click(double gap, string expected)
    {
        _s.Tap(_on);
        Hold(gap);
        _s.Tap(_on);
        // The digit is the click count: a gap of 0.2 s continues the series, while 0.5 s starts
        // again at 1.
        Assert.Equal(expected, _journal[^1]);
    }

    [Fact]
    public void Three_quick_taps_count_to_three()
    {
        _s.Tap(_on);
        _s.Tap(_on);
        _s.Tap(_on);
        Assert.Equal("button:click3", _journal[^1]);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void Holding_longer_than_a_second_is_a_long_press_and_then_no_click(int sixteenths, bool longPress)
    {
        // Frames of 1/16 s keep the clock exact: 16 of them are exactly 1.0 s, which is not yet long.
        Down(_on);
        // Runs all but the last frame of the hold, because the release below is handled in a frame
        // of its own. With 17 the press is exactly 1.0 s old at this point, so the long press has
        // to fire in the release frame, ahead of up.
        _s.E.Frames(sixteenths - 1, 0.0625);
        _s.E.Platform.PointerUp(_on);
        _s.E.Frame(0.0625);
        Assert.Equal(longPress, _journal.Contains("button:long"));
        Assert.Equal(!longPress, _journal.Contains("button:click1"));
        // After a long press, up is the last entry; otherwise a click follows it and up is second
        // to last.
        Assert.Equal("button:up", _journal[longPress ? ^1 : ^2]);
    }

    [Fact]
    public void Moving_past_the_threshold_drags_and_does_not_long_press()
    {
        Down(_on);
        // A shift of 5 units stays under the drag threshold, while 40 passes it.
        Move(_on + new Vector2(5, 0));
        Assert.DoesNotContain("button:begin", _journal);
        Move(_on + new Vector2(40, 0));
        Hold(1.5);
        Up(_on + new Vector2(40, 0));
        // The release at x 90 is still on the button, so the click is delivered despite the drag.
        // The 1.5 s hold adds neither a long press nor further drag entries, since the pointer
        // stands still.
        Assert.Equal(["button:enter", "button:down", "button:begin", "button:drag", "button:up", "button:click1", "button:end"], _journal);
    }

    [Fact]
    public void Dragging_inside_a_drag_handler_releases_the_child_without_a_click()
    {
        var root = _s.E.Runtime.Scenes.FindRoot("root")!;
        var scroller = UiScene.Box(root, "scroller", 200, 200, 300, 300);
        scroller.GameObject.AddComponent<DragOnly>().Journal = _journal;
        var item = UiScene.Box(scroller.GameObject, "item", 250, 250, 50, 50);
        item.GameObject.AddComponent<ClickOnly>().Journal = _journal;
        _s.E.Frame();
        Down(new Vector2(260, 260));
        // Moves 70 units, out of the item (y 250 to 300) but still within the scroller (y 200 to
        // 500). The item handles no drags, so the scroller takes the gesture over and the item
        // gets its up before the drag begins.
        Move(new Vector2(260, 330));
        Up(new Vector2(260, 330));
        _journal.RemoveAll(j => j.StartsWith("button:"));
        Assert.Equal(["item:down", "item:up", "scroller:begin", "scroller:drag", "scroller:end"], _journal);
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer()
    {
        Move(_on);
        _s.E.Platform.Scroll(-2);
        _s.E.Frame();
        Assert.Equal("button:scroll-2", _journal[^1]);
    }

    [Fact]
    public void Events_bubble_up_to_the_nearest_handler()
    {
        var button = _s.E.Runtime.Scenes.FindRoot("root")!.Transform.Find("button")!.GameObject;
        var icon = UiScene.Box(button, "icon", 10, 10, 20, 20);
        _s.E.Frame();
        _s.Tap(new Vector2(15, 15));
        Assert.Contains("button:click1", _journal);
        // Hover names the graphic that was hit, the icon, even though the click went to its
        // parent, which has the handler.
        Assert.Equal("icon", _s.E.Runtime.Pointer.HoveredGraphic?.Name);
        _ = icon;
    }

    [Fact]
    public void A_destroyed_press_target_gets_nothing_more()
    {
        Down(_on);
        var button = _s.E.Runtime.Scenes.FindRoot("root")!.Transform.Find("button")!.GameObject;
        GameObject.Destroy(button);
        // Lets the destruction take effect before the release, which must then produce no up,
        // click or exit.
        _s.E.Frame();
        Up(_on);
        Assert.Equal(["button:enter", "button:down"], _journal);
    }

    [Fact]
    public void A_pointer_script_plays_taps_long_presses_and_drags()
    {
        var script = new Engine.Input.PointerScript(_s.E.Runtime, _s.E.Platform);
        var button = _s.E.Runtime.Scenes.FindRoot("root")!.Transform.Find("button")!;
        Assert.Equal(new Vector2(50, 50), Engine.Input.PointerScript.CenterOf(button));
        script.Tap(button);
        // Separates the tap from the next press, so the two are not counted as one series.
        script.Wait(0.5);
        script.LongPress(_on);
        // Ends at (50, 110), just above the button, so the drag adds no click and the count of
        // "button:click1" stays at one. The script runs its own frames, which is why no Frame call
        // appears here.
        script.Drag(_on, _on + new Vector2(0, 60), 3);
        Assert.Equal(1, _journal.Count(j => j == "button:click1"));
        Assert.Equal(1, _journal.Count(j => j == "button:long"));
        Assert.Equal(1, _journal.Count(j => j == "button:end"));
    }

    /// <summary>
    /// Handles drags but no presses, the opposite of ClickOnly, so a press on the item and a drag
    /// from it go to different objects.
    /// </summary>
    private sealed class DragOnly : Component, Engine.Input.IBeginDrag, Engine.Input.IDrag, Engine.Input.IEndDrag
    {
        public List<string> Journal { get; set; } = new();
        public void OnBeginDrag(Engine.Input.PointerEvent e) => Journal.Add(Name + ":begin");
        public void OnDrag(Engine.Input.PointerEvent e) => Journal.Add(Name + ":drag");
        public void OnEndDrag(Engine.Input.PointerEvent e) => Journal.Add(Name + ":end");
    }

    private sealed class ClickOnly : Component, Engine.Input.IPointerDown, Engine.Input.IPointerUp, Engine.Input.IPointerClick
    {
        public List<string> Journal { get; set; } = new();
        public void OnPointerDown(Engine.Input.PointerEvent e) => Journal.Add(Name + ":down");
        public void OnPointerUp(Engine.Input.PointerEvent e) => Journal.Add(Name + ":up");
        public void OnPointerClick(Engine.Input.PointerEvent e) => Journal.Add(Name + ":click");
    }
}
