/*
 * Checks dragging, gliding, springing back, clamping and wheel input of a scroll view. The
 * constructor places the content with its top edge at the viewport's top, and tests follow that
 * edge through Top. Y grows upwards, so scrolling towards the end of the list raises Top from 500
 * to at most 500 + (1200 - 400) = 1300.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.UI;
using Engine.UI;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>A 400 x 400 viewport at (100, 100) scrolling a 400 x 1200 list vertically.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly UiScene _s = new();
    private readonly ScrollView _view;
    private readonly RectTransform _content;

    public ScrollViewTests()
    {
        var root = _s.Layer("root");
        var viewport = UiScene.Box(root, "viewport", 100, 100, 400, 400);
        viewport.GameObject.AddComponent<RectMask>();
        _content = UiScene.Box(viewport.GameObject, "content", 100, -700, 400, 1200).Transform; // top at 500
        _view = viewport.GameObject.AddComponent<ScrollView>();
        _view.Content = _content;
        _view.Horizontal = false;
        _s.E.Frame();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Position is the content's centre, and half its height of 1200 is 600.
    /// </summary>
    private float Top => _content.Position.Y + 600;

    /// <summary>
    /// Moves in equal steps with a frame after each, so the view sees a steady motion. The last
    /// step already reaches toY, and the release adds no movement.
    /// </summary>
    private void Drag(float fromY, float toY, int steps)
    {
        _s.E.Platform.PointerDown(new Vector2(300, fromY));
        _s.E.Frame();
        for (int i = 1; i <= steps; i++)
        {
            _s.E.Platform.MovePointer(new Vector2(300, fromY + (toY - fromY) * i / steps));
            _s.E.Frame();
        }
        _s.E.Platform.PointerUp(new Vector2(300, toY));
        _s.E.Frame();
    }

    [Fact]
    public void Starts_at_the_top()
    {
        Assert.Equal(500f, Top, 2);
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_a_fling_keeps_gliding_then_stops()
    {
        Drag(150, 350, 10);
        float afterDrag = Top;
        // Following the pointer one to one for 200 gives about 700; the range leaves some room
        // around it.
        Assert.InRange(afterDrag, 690f, 720f);
        Assert.True(_view.Velocity.Y > 100, "a fast drag leaves speed, got " + _view.Velocity.Y);
        _s.E.Frames(10);
        Assert.True(Top > afterDrag + 20, "content should glide on");
        _s.E.Frames(600);
        // The speed must reach exactly zero, not just become small.
        Assert.Equal(0f, _view.Velocity.Y);
        Assert.InRange(Top, 500f, 1300f);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_pointer_and_springs_back()
    {
        Drag(300, 150, 5);
        float stretched = Top;
        // Following the pointer fully would put the edge at 350.
        Assert.InRange(stretched, 400f, 499f); // pulled down by 150, stretched by less
        _s.E.Frames(120);
        Assert.Equal(500f, Top, 1);
    }

    [Fact]
    public void Clamped_content_stops_at_the_end()
    {
        _view.Movement = ScrollMovement.Clamped;
        Drag(300, 150, 5);
        Assert.Equal(500f, Top, 1);
    }

    [Fact]
    public void The_wheel_scrolls_and_normalized_position_moves_the_content()
    {
        // The pointer has to be over the view before the wheel turns, so that the view receives
        // the scroll.
        _s.E.Platform.MovePointer(new Vector2(300, 300));
        _s.E.Frame();
        _s.E.Platform.Scroll(-2);
        _s.E.Frame();
        Assert.Equal(500f + 2 * _view.ScrollSensitivity, Top, 1);
        // The setter moves the content at once, without a frame. Position 1 is the top and 0 the
        // end, so 0.5 gives 500 + 800 / 2 = 900.
        _view.VerticalNormalizedPosition = 0;
        Assert.Equal(1300f, Top, 1); // bottom of the list at the bottom of the viewport
        _view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(900f, Top, 1);
    }

    [Fact]
    public void A_press_stops_gliding()
    {
        Drag(150, 350, 10);
        // The drag leaves the view gliding; the press alone, before any release, must stop it.
        _s.E.Platform.PointerDown(new Vector2(300, 300));
        _s.E.Frame();
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }
}
