/*
 * Drives buttons, toggles and a slider with simulated pointer input, and checks their values,
 * listeners and looks. The constructor makes one root layer, the helpers place 100 x 100 widgets
 * along its lower edge, and a tap or pointer event followed by a frame carries input to them. A
 * frame runs before the first pointer event, so that new widgets have been laid out and can be
 * hit. Positions are canvas coordinates, so a tap at (250, 50) meets the widget placed at x = 200.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.UI;
using Engine.UI;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class ButtonAndToggleTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly GameObject _root;

    public ButtonAndToggleTests() => _root = _s.Layer("root");

    public void Dispose() => _s.Dispose();

    private Button NewButton(float x, out Image image)
    {
        image = UiScene.Box(_root, "button" + x, x, 0, 100, 100);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The check mark is a child that covers the middle 50 x 50 of the toggle. A tap at the centre
    /// therefore falls on both, and the click must still reach the toggle on the parent. Without a
    /// group the toggle stands alone.
    /// </summary>
    private Toggle NewToggle(float x, ToggleGroup? group)
    {
        var image = UiScene.Box(_root, "toggle" + x, x, 0, 100, 100);
        var check = UiScene.Box(image.GameObject, "check" + x, x + 25, 25, 50, 50);
        var toggle = image.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// Press and release are spread over two frames, because the pressed look exists only between
    /// them. The click is counted after the release.
    /// </summary>
    [Fact]
    public void A_click_calls_the_listeners_and_a_press_tints_and_scales()
    {
        var button = NewButton(0, out var image);
        button.PressedScale = 0.9f;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _s.E.Frame();
        _s.E.Platform.PointerDown(new Vector2(50, 50));
        _s.E.Frame();
        Assert.Equal(button.PressedColor, image.Tint);
        Assert.Equal(new Vector2(0.9f, 0.9f), button.Transform.LocalScale);
        _s.E.Platform.PointerUp(new Vector2(50, 50));
        _s.E.Frame();
        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_closed_group_ignores_clicks()
    {
        var button = NewButton(0, out var image);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        // The tint changes as soon as the property is set; no frame has run yet.
        Assert.Equal(button.DisabledColor, image.Tint);
        _s.E.Frame();
        _s.Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        button.Interactable = true;
        // The group sits on the root, so it closes the button below it although the button itself
        // is interactable again.
        _root.AddComponent<Group>().Interactable = false;
        _s.Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        _root.GetComponent<Group>()!.Interactable = true;
        _s.Tap(new Vector2(50, 50));
        // The last tap uses the same point as the two ignored ones, which proves that they did hit
        // the button and were refused.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listeners_can_be_removed_and_a_failing_one_does_not_stop_the_others()
    {
        // The failure is caught and logged, so the message has to be announced as expected.
        _s.E.ExpectError("UI listener failed: System.InvalidOperationException: listener fails");
        var button = NewButton(0, out _);
        int a = 0, b = 0;
        Action countA = () => a++;
        // The failing listener is added first, so both counters can reach 1 only if the calls go
        // on after its exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener fails"));
        button.OnClick.AddListener(countA);
        button.OnClick.AddListener(() => b++);
        _s.E.Frame();
        _s.Tap(new Vector2(50, 50));
        button.OnClick.RemoveListener(countA);
        _s.Tap(new Vector2(50, 500));
        Assert.Equal((1, 1), (a, b));
        button.OnClick.RemoveAllListeners();
        Assert.Equal(0, button.OnClick.Count);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var groupObject = new GameObject("group", _root);
        var group = groupObject.AddComponent<ToggleGroup>();
        var a = NewToggle(0, group);
        var b = NewToggle(200, group);
        var c = NewToggle(400, group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));
        // None is on until this line, and setting the value from code notifies just as a tap does:
        // it is the first entry in the list of changes.
        a.IsOn = true;
        _s.E.Frame();
        _s.Tap(new Vector2(250, 50));
        Assert.Equal((false, true, false), (a.IsOn, b.IsOn, c.IsOn));
        // The old toggle goes off before the new one reports that it is on, and "c", which was off
        // already, reports nothing.
        Assert.Equal(["aTrue", "aFalse", "bTrue"], changes);
        Assert.False(a.Checkmark!.Enabled);
        Assert.True(b.Checkmark!.Enabled);
        _s.Tap(new Vector2(250, 50)); // clicking the one that is on keeps it on
        Assert.True(b.IsOn);
        Assert.Same(b, group.ActiveToggle());
        // With this set, a tap may leave the group with nothing on.
        group.AllowSwitchOff = true;
        _s.Tap(new Vector2(250, 50));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_without_group_flips()
    {
        var t = NewToggle(0, null);
        _s.E.Frame();
        _s.Tap(new Vector2(50, 50));
        Assert.True(t.IsOn);
        // This tap lands above the toggle, which is 100 high. If it flipped the toggle too, the
        // next tap would end with it on.
        _s.Tap(new Vector2(50, 500));
        _s.Tap(new Vector2(50, 50));
        Assert.False(t.IsOn);
    }

    /// <summary>
    /// The value follows the pointer's share of the width: 60 / 200 x 10 = 3 at the press and 160 /
    /// 200 x 10 = 8 after the move. The press alone sets a value, without any movement.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_pointer_and_keeps_its_range()
    {
        var image = UiScene.Box(_root, "slider", 0, 0, 200, 20);
        var fill = new GameObject("fill", image.GameObject).Transform;
        var slider = image.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        float last = -1;
        slider.OnValueChanged.AddListener(v => last = v);
        _s.E.Frame();
        _s.E.Platform.PointerDown(new Vector2(60, 10));
        _s.E.Frame();
        Assert.Equal(3f, slider.Value);
        _s.E.Platform.MovePointer(new Vector2(160, 10));
        _s.E.Frame();
        _s.E.Platform.PointerUp(new Vector2(160, 10));
        _s.E.Frame();
        Assert.Equal(8f, last);
        // The fill is sized by its anchor, which holds the value as a share of the range: 8 / 10.
        Assert.Equal(0.8f, fill.AnchorMax.X, 3);
        slider.Value = 99;
        Assert.Equal(10f, slider.Value);
        // Numbers out of range are clamped, but NaN is refused with an exception.
        Assert.Throws<ArgumentException>(() => slider.Value = float.NaN);
    }
}
