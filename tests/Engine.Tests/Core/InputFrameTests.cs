/*
 * Checks how platform events turn into the per-frame input state that game code reads. Tests queue
 * key, pointer, wheel and text events on the headless platform, then call Frame, which makes them
 * visible through Runtime.Input. Down, up, delta and typed text last a single frame, while held
 * state persists until release. The stepping helpers and code point conversion are covered here
 * too.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class InputFrameTests : IDisposable
{
    private readonly EngineFixture _e = new();

    public void Dispose() => _e.Dispose();

    private InputFrame Input => _e.Runtime.Input;

    [Fact]
    public void Key_is_down_in_its_first_frame_held_until_released_then_up_once()
    {
        _e.Platform.PressKey(Key.Escape);
        _e.Frame();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.BackPressed);
        Assert.Equal([Key.Escape], Input.KeysDown);

        _e.Frame();
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));

        _e.Platform.ReleaseKey(Key.Escape);
        _e.Frame();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        _e.Frame();
        Assert.False(Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void Press_and_release_in_one_frame_both_show()
    {
        _e.Platform.PointerDown(new Vector2(10, 20));
        // Both events arrive before one frame, so the down and up edges show together while the
        // held state is already false.
        _e.Platform.PointerUp(new Vector2(10, 20));
        _e.Frame();
        Assert.True(Input.GetButtonDown(PointerButton.Left));
        Assert.True(Input.GetButtonUp(PointerButton.Left));
        Assert.False(Input.GetButton(PointerButton.Left));
    }

    [Fact]
    public void Pointer_delta_wheel_and_typed_text_last_one_frame()
    {
        _e.Platform.MovePointer(new Vector2(100, 100));
        // This frame sets the baseline position, so the next delta is (130 - 100, 90 - 100) = (30,
        // -10) and not the distance from the starting point.
        _e.Frame();
        _e.Platform.MovePointer(new Vector2(130, 90));
        _e.Platform.Scroll(2);
        _e.Platform.TypeText("a中");
        _e.Frame();
        Assert.Equal(new Vector2(30, -10), Input.PointerDelta);
        Assert.Equal(2, Input.WheelDelta);
        Assert.Equal("a中", new string(Input.TypedChars));

        _e.Frame();
        Assert.Equal(Vector2.Zero, Input.PointerDelta);
        Assert.Equal(0, Input.WheelDelta);
        Assert.Equal(0, Input.TypedChars.Length);
    }

    [Fact]
    public void Tap_presses_in_one_frame_and_releases_in_the_next()
    {
        _e.Platform.Tap(new Vector2(5, 6));
        _e.Frame();
        Assert.True(Input.GetButtonDown(PointerButton.Left));
        Assert.False(Input.GetButtonUp(PointerButton.Left));
        // Tap holds its release back for this second frame, so code that looks for the press and
        // the release in separate frames sees both.
        _e.Frame();
        Assert.True(Input.GetButtonUp(PointerButton.Left));
        Assert.Equal(new Vector2(5, 6), Input.PointerPosition);
    }

    [Fact]
    public void Stepping_helpers_run_frames_on_the_manual_clock()
    {
        _e.Platform.StepSeconds(_e.Runtime, 1.0, 0.1);
        Assert.Equal(10, _e.Runtime.Time.FrameCount);
        _e.Platform.StepFrames(_e.Runtime, 5);
        Assert.Equal(15, _e.Runtime.Time.FrameCount);
        // Five more frames take the count from 15 to 20, which fits within the limit of 1 second;
        // the next call can only run out of time and return false.
        Assert.True(_e.Platform.StepUntil(_e.Runtime, () => _e.Runtime.Time.FrameCount == 20, 1));
        Assert.False(_e.Platform.StepUntil(_e.Runtime, () => false, 0.5, 0.1));
    }

    [Theory]
    [InlineData(0x41, "A")]
    [InlineData(0x4E2D, "中")]
    [InlineData(0x1F600, "\U0001F600")]
    [InlineData(0xD800, "")]
    [InlineData(-1, "")]
    public void Code_points_become_utf16(int codePoint, string expected)
    {
        var frame = new InputFrame();
        // Code points above 0xFFFF become a surrogate pair: 0x1F600 gives D83D DE00, two chars. A
        // lone surrogate such as 0xD800 or a negative value adds nothing.
        frame.AddTypedCodePoint(codePoint);
        Assert.Equal(expected, new string(frame.TypedChars));
    }
}
