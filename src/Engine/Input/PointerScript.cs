using System.Numerics;
using Engine.Headless;
using Engine.Scene;

namespace Engine.Input;

/// <summary>
/// Plays pointer gestures on a headless runtime for tests: each call queues the platform's scripted input and
/// runs frames on the manual clock, so a tap is a down frame and an up frame, a long press holds for its
/// time, a drag moves in steps. The UI must have been drawn once (a frame run) before its first hit.
/// </summary>
public sealed class PointerScript
{
    private readonly Runtime _runtime;
    private readonly HeadlessPlatform _platform;

    /// <summary>Plays on <paramref name="runtime"/>, whose platform must be <paramref name="platform"/>, with frames of <paramref name="frameSeconds"/>.</summary>
    public PointerScript(Runtime runtime, HeadlessPlatform platform, double frameSeconds = 1.0 / 60)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(platform);
        if (!ReferenceEquals(runtime.Platform, platform)) throw new ArgumentException("the runtime does not run on this platform", nameof(platform));
        if (!(frameSeconds > 0)) throw new ArgumentException("frame length must be above 0, got " + frameSeconds, nameof(frameSeconds));
        _runtime = runtime;
        _platform = platform;
        FrameSeconds = frameSeconds;
    }

    /// <summary>Length of every frame run.</summary>
    public double FrameSeconds { get; }

    /// <summary>The middle of an object's rectangle on the canvas.</summary>
    public static Vector2 CenterOf(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.LocalToWorld(target.Rect.Center);
    }

    /// <summary>Runs frames.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            _platform.Clock.Advance(FrameSeconds);
            _runtime.Step();
        }
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/>.</summary>
    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Presses and releases at a canvas point.</summary>
    public void Tap(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    /// <summary>Taps the middle of an object.</summary>
    public void Tap(RectTransform target) => Tap(CenterOf(target));

    /// <summary>Two taps in quick succession.</summary>
    public void DoubleTap(Vector2 at)
    {
        Tap(at);
        Tap(at);
    }

    /// <summary>Presses, holds still for <paramref name="seconds"/> and releases.</summary>
    public void LongPress(Vector2 at, double seconds = 1.2)
    {
        Down(at);
        Wait(seconds);
        Up(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        if (steps < 1) throw new ArgumentException("a drag needs at least one step, got " + steps, nameof(steps));
        Down(from);
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    /// <summary>Turns the wheel over a canvas point.</summary>
    public void Wheel(Vector2 at, float delta)
    {
        _platform.MovePointer(at);
        _platform.Scroll(delta);
        Frames();
    }

    /// <summary>Presses at a point (one frame).</summary>
    public void Down(Vector2 at)
    {
        _platform.PointerDown(at);
        Frames();
    }

    /// <summary>Releases at a point (one frame).</summary>
    public void Up(Vector2 at)
    {
        _platform.PointerUp(at);
        Frames();
    }

    /// <summary>Moves the pointer (one frame).</summary>
    public void Move(Vector2 to)
    {
        _platform.MovePointer(to);
        Frames();
    }
}
