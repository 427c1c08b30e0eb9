using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.Text;

namespace Game.App.Automation;

/// <summary>
/// A platform that reads its input from another one and then lays scripted pointer presses over it, so
/// taps made by the automatic player go through the same input frame, hit testing and listeners as a mouse.
/// While it runs the pointer stays where the script last put it, whatever the real mouse does.
/// </summary>
public sealed class ScriptedPointerPlatform : IPlatform
{
    private readonly IPlatform _inner;
    private readonly Queue<bool> _presses = new();
    private Vector2 _position;

    /// <summary>Wraps <paramref name="inner"/>, which keeps drawing, sound and the clock.</summary>
    public ScriptedPointerPlatform(IPlatform inner)
    {
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
        _position = inner.CanvasSize / 2;
    }

    /// <inheritdoc />
    public IClock Clock => _inner.Clock;

    /// <inheritdoc />
    public ITextBackend Text => _inner.Text;

    /// <inheritdoc />
    public ITextureBackend Textures => _inner.Textures;

    /// <inheritdoc />
    public IAudioBackend Audio => _inner.Audio;

    /// <inheritdoc />
    public AppIdentity Identity => _inner.Identity;

    /// <inheritdoc />
    public Vector2 CanvasSize => _inner.CanvasSize;

    /// <inheritdoc />
    public bool IsHeadless => _inner.IsHeadless;

    /// <inheritdoc />
    public bool HasShader(string name) => _inner.HasShader(name);

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond) => _inner.SetTargetFrameRate(framesPerSecond);

    /// <inheritdoc />
    public void KeepScreenAwake(bool awake) => _inner.KeepScreenAwake(awake);

    /// <summary>True while a scripted press or release is still to be delivered.</summary>
    public bool Busy => _presses.Count > 0;

    /// <summary>Moves to a canvas point and taps there: the button goes down in the next frame and up in the one after.</summary>
    public void Tap(Vector2 at)
    {
        _position = at;
        _presses.Enqueue(true);
        _presses.Enqueue(false);
    }

    /// <inheritdoc />
    public void PollInput(InputFrame frame)
    {
        _inner.PollInput(frame);
        frame.PointerPosition = _position;
        frame.PointerInside = true;
        if (!_presses.TryDequeue(out bool down)) return;
        if (down) frame.SetButtonDown(PointerButton.Left);
        else frame.SetButtonUp(PointerButton.Left);
    }

    /// <inheritdoc />
    public void Render(DrawList list) => _inner.Render(list);
}
