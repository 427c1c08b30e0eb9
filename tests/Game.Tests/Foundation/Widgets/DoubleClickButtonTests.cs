/*
 * Checks which events a button raises for presses of different length and number. The constructor
 * builds a button under a draw layer and has its four events write to one list, so the order
 * between different events can be compared too. Pointer calls go to the platform and take effect
 * when Step runs the next frames.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Widgets;

namespace Game.Tests.Foundation.Widgets;

public sealed class DoubleClickButtonTests : IDisposable
{
    // 1/16 s frames add up exactly, so "held exactly 1.0 s" is exact.
    private const double FRAME = 1.0 / 16;
    private readonly FoundationWorld _world = new();
    private readonly DoubleClickButton _button;
    private readonly List<string> _events = [];
    private readonly Vector2 _at;

    public DoubleClickButtonTests()
    {
        var root = new GameObject("Root");
        root.AddComponent<DrawLayer>();
        root.Transform.Size = new Vector2(1080, 1920);
        var go = new GameObject("Button", root);
        go.Transform.Size = new Vector2(200, 200);
        go.AddComponent<Image>();
        _button = go.AddComponent<DoubleClickButton>();
        _button.OnClick.AddListener(() => _events.Add("click"));
        _button.OnDoubleClick.AddListener(() => _events.Add("double"));
        _button.OnLongPress.AddListener(() => _events.Add("long"));
        _button.OnLongPressOver.AddListener(() => _events.Add("over"));
        _at = go.Transform.Position;
        Step(1);
    }

    public void Dispose() => _world.Dispose();

    private void Step(int frames) => _world.Platform.StepFrames(_world.Runtime, frames, FRAME);

    /// <summary>
    /// The first frame takes in the press, the next 16 make exactly 1.0 s and must stay silent, and
    /// one more makes 1.0625 s and fires. Holding on does not repeat the event, and the release
    /// brings "over" but no click.
    /// </summary>
    [Fact]
    public void Long_press_fires_only_after_strictly_more_than_one_second()
    {
        _world.Platform.PointerDown(_at);
        Step(1);
        Step(16);
        Assert.Empty(_events);
        Step(1);
        Assert.Equal(["long"], _events);
        Step(10);
        Assert.Equal(["long"], _events);
        _world.Platform.PointerUp(_at);
        Step(1);
        Assert.Equal(["long", "over"], _events);
    }

    /// <summary>
    /// "over" comes with the release even when no long press was reached, and it comes before the
    /// click.
    /// </summary>
    [Fact]
    public void A_short_press_releases_with_over_then_clicks()
    {
        _world.Platform.Tap(_at);
        Step(3);
        Assert.Equal(["over", "click"], _events);
        Assert.False(_button.m_isStartPress);
    }

    /// <summary>
    /// The first tap clicks at once, without waiting for a second, so a double click yields both
    /// events. The third quick tap yields only "over".
    /// </summary>
    [Fact]
    public void Click_counts_choose_click_double_click_or_nothing()
    {
        for (var i = 0; i < 3; i++)
        {
            _world.Platform.Tap(_at);
            Step(2);
        }
        Assert.Equal(["over", "click", "over", "double", "over"], _events);
    }

    /// <summary>
    /// Interactable does not hold back these events, so callers cannot rely on it to silence the
    /// button.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_still_fires_its_events()
    {
        _button.Interactable = false;
        _world.Platform.Tap(_at);
        Step(3);
        Assert.Equal(["over", "click"], _events);
    }

    [Fact]
    public void Leaving_the_button_cancels_the_long_press()
    {
        _world.Platform.PointerDown(_at);
        Step(2);
        _world.Platform.MovePointer(_at + new Vector2(500, 500));
        Step(1);
        Assert.False(_button.m_isStartPress);
        // 30 frames are 1.875 s, well past the one second limit, so a press that was still
        // counting would have fired.
        Step(30);
        Assert.DoesNotContain("long", _events);
    }
}
