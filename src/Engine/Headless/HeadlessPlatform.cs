using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Headless;

/// <summary>
/// A platform without window or sound: a manual clock, scripted input and fixed text metrics.
/// Scripted input is queued and appears in the next frame's <see cref="InputFrame"/>.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<Action<InputFrame>> _script = new();
    private readonly List<Action<InputFrame>> _nextScript = new();

    /// <summary>Creates a headless platform for an application, with a fresh manual clock unless one is given.</summary>
    public HeadlessPlatform(AppIdentity identity, ManualClock? clock = null)
    {
        ArgumentNullException.ThrowIfNull(identity);
        Identity = identity;
        Clock = clock ?? new ManualClock();
        Audio = new HeadlessAudioBackend(Clock);
    }

    /// <summary>The manual clock frame times come from.</summary>
    public ManualClock Clock { get; }

    IClock IPlatform.Clock => Clock;

    /// <summary>
    /// Seconds the clock moves on by itself before each frame (0: only <see cref="ManualClock.Advance"/> moves it).
    /// </summary>
    public double FrameStep { get; set; }

    /// <inheritdoc />
    public ITextBackend Text { get; set; } = new HeadlessTextBackend();

    /// <inheritdoc />
    public ITextureBackend Textures { get; set; } = new HeadlessTextureBackend();

    /// <inheritdoc />
    public IAudioBackend Audio { get; set; }

    /// <inheritdoc />
    public AppIdentity Identity { get; }

    /// <inheritdoc />
    public Vector2 CanvasSize => Identity.CanvasSize;

    /// <inheritdoc />
    public bool IsHeadless => true;

    /// <summary>The shaders the platform reports as present: the engine's grey UI shader unless a test removes it.</summary>
    public HashSet<string> Shaders { get; } = new(StringComparer.Ordinal) { "UI/Default-Grey" };

    /// <summary>The last frame rate asked for (0: none); headless frames are not paced.</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>Whether the game last asked to keep the screen awake.</summary>
    public bool ScreenKeptAwake { get; private set; }

    /// <inheritdoc />
    public bool HasShader(string name) => Shaders.Contains(name);

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    /// <inheritdoc />
    public void KeepScreenAwake(bool awake) => ScreenKeptAwake = awake;

    /// <summary>Frames rendered so far.</summary>
    public long RenderCount { get; private set; }

    /// <summary>The list passed to the last <see cref="Render"/>.</summary>
    public DrawList? LastDrawList { get; private set; }

    /// <summary>Moves the pointer (canvas space) in the next frame.</summary>
    public void MovePointer(Vector2 position) => _script.Add(f => f.PointerPosition = position);

    /// <summary>Moves the pointer to a position and presses a button there in the next frame.</summary>
    public void PointerDown(Vector2 position, PointerButton button = PointerButton.Left) =>
        _script.Add(f =>
        {
            f.PointerPosition = position;
            f.SetButtonDown(button);
        });

    /// <summary>Moves the pointer to a position and releases a button there in the next frame.</summary>
    public void PointerUp(Vector2 position, PointerButton button = PointerButton.Left) =>
        _script.Add(f =>
        {
            f.PointerPosition = position;
            f.SetButtonUp(button);
        });

    /// <summary>A tap: the button goes down at a position in the next frame and up there in the frame after.</summary>
    public void Tap(Vector2 position, PointerButton button = PointerButton.Left)
    {
        PointerDown(position, button);
        _nextScript.Add(f =>
        {
            f.PointerPosition = position;
            f.SetButtonUp(button);
        });
    }

    /// <summary>Sets the number of fingers on the screen from the next frame on.</summary>
    public void Touch(int count) => _script.Add(f => f.TouchCount = count);

    /// <summary>Turns the wheel in the next frame.</summary>
    public void Scroll(float delta) => _script.Add(f => f.WheelDelta += delta);

    /// <summary>Presses a key in the next frame (it stays held until <see cref="ReleaseKey"/>).</summary>
    public void PressKey(Key key) => _script.Add(f => f.SetKeyDown(key));

    /// <summary>Releases a key in the next frame.</summary>
    public void ReleaseKey(Key key) => _script.Add(f => f.SetKeyUp(key));

    /// <summary>Types text in the next frame.</summary>
    public void TypeText(string text) => _script.Add(f =>
    {
        foreach (char c in text) f.AddTypedChar(c);
    });

    /// <summary>Raises window events in the next frame.</summary>
    public void RaiseWindowEvent(WindowEvents events) => _script.Add(f => f.Events |= events);

    /// <inheritdoc />
    public void PollInput(InputFrame frame)
    {
        if (FrameStep > 0) Clock.Advance(FrameStep);
        for (int i = 0; i < _script.Count; i++) _script[i](frame);
        _script.Clear();
        _script.AddRange(_nextScript);
        _nextScript.Clear();
    }

    /// <summary>Runs frames of a fixed length on the manual clock.</summary>
    public void StepFrames(Runtime runtime, int frames, double frameSeconds = 1.0 / 60)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(frameSeconds);
            runtime.Step();
        }
    }

    /// <summary>Runs frames of a fixed length until at least the given time has passed.</summary>
    public void StepSeconds(Runtime runtime, double seconds, double frameSeconds = 1.0 / 60)
    {
        double end = Clock.Now + seconds - 1e-9;
        while (Clock.Now < end)
        {
            Clock.Advance(frameSeconds);
            runtime.Step();
        }
    }

    /// <summary>Runs frames until a condition holds (checked after each frame); false when time ran out first.</summary>
    public bool StepUntil(Runtime runtime, Func<bool> condition, double maxSeconds, double frameSeconds = 1.0 / 60)
    {
        double end = Clock.Now + maxSeconds;
        while (Clock.Now < end)
        {
            Clock.Advance(frameSeconds);
            runtime.Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <inheritdoc />
    public void Render(DrawList list)
    {
        LastDrawList = list;
        RenderCount++;
    }
}
