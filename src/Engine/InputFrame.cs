using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// The raw input of one frame, filled by the platform in <see cref="IPlatform.PollInput"/>: the pointer
/// in design-canvas space (y up), button and key states, wheel, typed characters and window events.
/// Held states carry over between frames; the per-frame edges (pressed, released, typed, events) are
/// cleared by <see cref="BeginFrame"/>.
/// </summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int BUTTON_COUNT = 3;

    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyUp = new bool[KeyCount];
    private readonly bool[] _buttonHeld = new bool[BUTTON_COUNT];
    private readonly bool[] _buttonDown = new bool[BUTTON_COUNT];
    private readonly bool[] _buttonUp = new bool[BUTTON_COUNT];
    private readonly List<Key> _keysDownList = new();
    private readonly List<char> _typed = new();
    private Vector2 _previousPointer;

    /// <summary>The pointer position in design-canvas space (origin lower-left, y up).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 PointerDelta => PointerPosition - _previousPointer;

    /// <summary>Whether the pointer is over the canvas (false when outside the window or the letterbox).</summary>
    public bool PointerInside { get; set; } = true;

    /// <summary>Wheel movement this frame; positive scrolls up (content moves down).</summary>
    public float WheelDelta { get; set; }

    /// <summary>Fingers on a touch screen (0 without one); held like the buttons, set by the platform every poll.</summary>
    public int TouchCount { get; set; }

    /// <summary>Window events of this frame.</summary>
    public WindowEvents Events { get; set; }

    /// <summary>The frame number (the runtime's frame count) this input belongs to.</summary>
    public long Frame { get; private set; }

    /// <summary>Keys pressed this frame, in the order they were pressed.</summary>
    public IReadOnlyList<Key> KeysDown => _keysDownList;

    /// <summary>Characters typed this frame (UTF-16), in order.</summary>
    public ReadOnlySpan<char> TypedChars => CollectionsMarshal.AsSpan(_typed);

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(Key key) => _keyHeld[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _keyDown[(int)key];

    /// <summary>Whether a key went up this frame.</summary>
    public bool GetKeyUp(Key key) => _keyUp[(int)key];

    /// <summary>Whether a pointer button is held.</summary>
    public bool GetButton(PointerButton button) => _buttonHeld[(int)button];

    /// <summary>Whether a pointer button went down this frame.</summary>
    public bool GetButtonDown(PointerButton button) => _buttonDown[(int)button];

    /// <summary>Whether a pointer button went up this frame.</summary>
    public bool GetButtonUp(PointerButton button) => _buttonUp[(int)button];

    /// <summary>Whether a window event happened this frame.</summary>
    public bool Has(WindowEvents windowEvent) => (Events & windowEvent) != 0;

    /// <summary>Records a key going down (platform side).</summary>
    public void SetKeyDown(Key key)
    {
        int i = (int)key;
        if (!_keyDown[i])
        {
            _keyDown[i] = true;
            _keysDownList.Add(key);
        }
        _keyHeld[i] = true;
    }

    /// <summary>Records a key going up (platform side).</summary>
    public void SetKeyUp(Key key)
    {
        int i = (int)key;
        _keyHeld[i] = false;
        _keyUp[i] = true;
    }

    /// <summary>Records a pointer button going down (platform side).</summary>
    public void SetButtonDown(PointerButton button)
    {
        _buttonHeld[(int)button] = true;
        _buttonDown[(int)button] = true;
    }

    /// <summary>Records a pointer button going up (platform side).</summary>
    public void SetButtonUp(PointerButton button)
    {
        _buttonHeld[(int)button] = false;
        _buttonUp[(int)button] = true;
    }

    /// <summary>Records a typed character (platform side).</summary>
    public void AddTypedChar(char c) => _typed.Add(c);

    /// <summary>Records a typed Unicode code point, as one or two UTF-16 characters (platform side).</summary>
    public void AddTypedCodePoint(int codePoint)
    {
        if (!Rune.IsValid(codePoint)) return;
        var rune = new Rune(codePoint);
        if (rune.IsBmp) _typed.Add((char)rune.Value);
        else
        {
            Span<char> pair = stackalloc char[2];
            rune.EncodeToUtf16(pair);
            _typed.Add(pair[0]);
            _typed.Add(pair[1]);
        }
    }

    /// <summary>Starts a new frame: clears the per-frame edges and keeps the held states.</summary>
    public void BeginFrame(long frame)
    {
        Frame = frame;
        _previousPointer = PointerPosition;
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _keysDownList.Clear();
        _typed.Clear();
        WheelDelta = 0;
        Events = WindowEvents.None;
    }
}
