/*
 * Runs an immediate-mode GUI: no window or control is kept as an object, so each Draw calls the
 * drawers again and they write quads into the draw list. Draw first takes in the input, then
 * Window opens a layout scope, and the controls in its content get their place from Next, test the
 * pointer with Hot and draw through Fill and Text. Scopes form a stack that is emptied after each
 * drawer. Scroll heights and flexible space are known only after layout, so they are measured in
 * one frame and used in the next.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.DevGui;

/// <summary>
/// The state behind <see cref="Gui"/>: runs every registered <see cref="IDevGui"/> at the end of the draw-list
/// build and writes its windows on top. Controls are identified by their order in the frame; a button clicks
/// when pressed and released on it. Window rectangles of the last frame decide which window has the pointer.
/// </summary>
public sealed class DevGuiSystem
{
    private const float TITLE_HEIGHT = 20f, MARGIN = 6f, GAP = 4f, CONTROL_HEIGHT = 20f, FONT_SIZE = 14f;
    private static readonly Color WindowColor = new(0.16f, 0.16f, 0.18f, 0.94f);
    private static readonly Color TitleColor = new(0.26f, 0.26f, 0.3f, 1f);
    private static readonly Color ButtonColor = new(0.34f, 0.34f, 0.38f, 1f);
    private static readonly Color HoverColor = new(0.44f, 0.44f, 0.5f, 1f);
    private static readonly Color ActiveColor = new(0.2f, 0.45f, 0.75f, 1f);
    private static readonly Color BoxColor = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Color TextColor = new(0.92f, 0.92f, 0.92f, 1f);

    private readonly Runtime _runtime;
    private readonly List<IDevGui> _drawers = new();
    private readonly List<IDevGui> _drawing = new();
    private readonly List<Scope> _scopes = new();
    /// <summary>
    /// Rectangles are on the canvas, y up. _windows fills during Draw and is copied to _lastWindows
    /// when the next Draw begins; later entries lie on top.
    /// </summary>
    private readonly List<(int Id, Rect Rect, bool Modal)> _windows = new(), _lastWindows = new();
    private readonly List<(string Window, string Text, Rect Rect)> _buttons = new();
    private string _windowTitle = "";
    /// <summary>
    /// _flex is keyed by window id, _scrollHeights by the scroll view's control id, which stays the
    /// same only while as many ids are taken before it.
    /// </summary>
    private readonly Dictionary<int, float> _flex = new(), _scrollHeights = new();
    private readonly TextLayout _text = new();
    private DrawList _list = null!;
    private Matrix3x2 _inverse = Matrix3x2.Identity;
    private Matrix3x2 _matrix = Matrix3x2.Identity;
    private Vector2 _pointer, _canvasPointer;
    private bool _down, _up, _held, _secondaryDown, _secondaryUp, _secondaryHeld;
    private float _wheel;
    private int _controlId, _pressedId = -1, _windowId, _pointerWindow = int.MinValue;
    private PointerButton _pressedButton;
    private int _draggedWindow = int.MinValue;
    private Vector2 _dragFrom;
    private Rect _windowRect;
    private bool _flexUsed;

    internal DevGuiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>GUI units to canvas pixels (top-left origin, y down); a drawer may change it for its own windows.</summary>
    public Matrix3x2 Matrix
    {
        get => _matrix;
        set
        {
            // The pointer is mapped again at once, so controls drawn after the change are tested
            // in the new units. Draw does not reset the matrix: it holds for later drawers and
            // frames until set again.
            _matrix = value;
            Matrix3x2.Invert(value, out _inverse);
            _pointer = ToGui(_canvasPointer);
        }
    }

    /// <summary>The canvas size.</summary>
    public Vector2 ScreenSize => _runtime.Platform.CanvasSize;

    /// <summary>Tint multiplied into everything drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds a drawer (called every frame until removed).</summary>
    public void Add(IDevGui drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        if (!_drawers.Contains(drawer)) _drawers.Add(drawer);
    }

    /// <summary>Removes a drawer.</summary>
    public void Remove(IDevGui drawer) => _drawers.Remove(drawer);

    /// <summary>Whether a canvas point (y up) lies on a window drawn in the last frame.</summary>
    public bool ContainsPointer(Vector2 canvasPoint)
    {
        foreach (var w in _lastWindows)
            if (w.Rect.Contains(canvasPoint)) return true;
        return false;
    }

    /// <summary>
    /// Where the <paramref name="index"/>-th button (or grid cell) labelled <paramref name="text"/> in the window titled
    /// <paramref name="window"/> was drawn in the last frame: its centre on the canvas (y up). For automation and tests.
    /// </summary>
    public bool TryFindButton(string window, string text, int index, out Vector2 canvasPoint)
    {
        foreach (var b in _buttons)
        {
            if (b.Window != window || b.Text != text || index-- > 0) continue;
            canvasPoint = b.Rect.Center;
            return true;
        }

        canvasPoint = default;
        return false;
    }

    internal void Draw(DrawList list)
    {
        _lastWindows.Clear();
        _lastWindows.AddRange(_windows);
        _windows.Clear();
        _buttons.Clear();
        if (_drawers.Count == 0) return;
        _list = list;
        InputFrame input = _runtime.Input;
        _canvasPointer = input.PointerPosition;
        Matrix3x2.Invert(Matrix, out _inverse);
        _pointer = ToGui(_canvasPointer);
        _down = input.GetButtonDown(PointerButton.Left);
        _up = input.GetButtonUp(PointerButton.Left);
        _held = input.GetButton(PointerButton.Left);
        _secondaryDown = input.GetButtonDown(PointerButton.Right);
        _secondaryUp = input.GetButtonUp(PointerButton.Right);
        _secondaryHeld = input.GetButton(PointerButton.Right);
        _wheel = input.WheelDelta;
        _pointerWindow = WindowUnderPointer();
        _controlId = 0;
        // A drawer may add or remove drawers while it runs; looping over a copy keeps the
        // enumeration valid, and the change counts from the next frame.
        _drawing.Clear();
        _drawing.AddRange(_drawers);
        // A failing drawer is logged and its open scopes are closed, which pops their clips, so
        // the next drawer starts with an empty stack.
        foreach (IDevGui drawer in _drawing)
        {
            try
            {
                drawer.OnDevGui();
            }
            catch (Exception e)
            {
                Log.Error("developer GUI failed", e);
            }
            finally
            {
                while (_scopes.Count > 0) EndScope();
            }
        }
        // Cleared only after the drawers ran, since the pressed control must still find its id in
        // the frame of the release.
        if (_pressedButton == PointerButton.Right ? _secondaryUp || !_secondaryHeld : _up || !_held) _pressedId = -1;
        if (!_held) _draggedWindow = int.MinValue;
    }

    internal void DrawRect(Rect rect, Color color, Texture? texture)
    {
        if (_list is null) return;
        Fill(rect, color, texture?.Handle ?? 0);
    }

    /// <summary>
    /// Returns the rectangle after any drag; the caller has to pass it in again next frame, or the
    /// window jumps back.
    /// </summary>
    internal Rect Window(int id, Rect rect, Action<int> content, string title, bool modal)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Moves by the pointer's way since the last frame: from (100, 50) to (110, 45) adds 10 to
        // X and takes 5 from Y. _dragFrom then follows, so no step counts twice.
        if (_draggedWindow == id && _held) rect = rect with { X = rect.X + _pointer.X - _dragFrom.X, Y = rect.Y + _pointer.Y - _dragFrom.Y };
        if (_draggedWindow == id) _dragFrom = _pointer;
        _windowId = id;
        _windowTitle = title ?? "";
        _windowRect = rect;
        // Kept on the canvas, so windows drawn under different matrices compare with one pointer.
        _windows.Add((id, ToCanvasRect(rect), modal));
        Fill(rect, WindowColor, 0);
        var bar = new Rect(rect.X, rect.Y, rect.Width, TITLE_HEIGHT);
        Fill(bar, TitleColor, 0);
        Text(bar, title ?? "", TextAnchor.MiddleCenter);
        _flexUsed = false;
        _scopes.Add(new Scope(ScopeKind.Window, new Vector2(rect.X + MARGIN, rect.Y + TITLE_HEIGHT + MARGIN), rect.Width - 2 * MARGIN, 0));
        try
        {
            // Runs inside try so that content that throws still leaves scopes and clips balanced
            // before the exception travels on.
            content(id);
        }
        finally
        {
            while (_scopes.Count > 0 && _scopes[^1].Kind != ScopeKind.Window) EndScope();
            Scope s = _scopes[^1];
            _scopes.RemoveAt(_scopes.Count - 1);
            float used = s.Cursor.Y - GAP;
            float shift = _flex.GetValueOrDefault(id);
            // Height left below the content is added to the space already given. In a window at Y
            // 0 and 200 high, content ending at 70 leaves 194 - 70 = 124; next frame it ends at
            // 194, nothing is left and the value stays 124. Content that overflows shrinks it,
            // down to 0.
            _flex[id] = _flexUsed ? MathF.Max(0, shift + rect.Y + rect.Height - MARGIN - used) : 0;
            _windowId = 0;
        }
        return rect;
    }

    /// <summary>
    /// The area is relative to the window's top left. Call this from the window's content, as it
    /// uses the id and rectangle of the window being drawn; Window does the moving from the next
    /// frame on.
    /// </summary>
    internal void DragWindow(Rect area)
    {
        var world = new Rect(_windowRect.X + area.X, _windowRect.Y + area.Y, area.Width, area.Height);
        if (_down && _pointerWindow == _windowId && world.Contains(_pointer))
        {
            _draggedWindow = _windowId;
            _dragFrom = _pointer;
        }
    }

    internal void Label(string text, float width, float height)
    {
        text ??= "";
        if (height <= 0) height = MathF.Max(CONTROL_HEIGHT, LineCount(text) * _runtime.Platform.Text.LineHeight(FONT_SIZE));
        Text(Next(text, width, height), text, TextAnchor.MiddleLeft);
    }

    private static int LineCount(string text)
    {
        int lines = 1;
        foreach (char c in text)
            if (c == '\n') lines++;
        return lines;
    }

    internal void Box(string text, float width, float height)
    {
        Rect r = Next(text, width, height);
        Fill(r, BoxColor, 0);
        Text(Inset(r), text ?? "", TextAnchor.MiddleLeft);
    }

    internal bool Button(string text, float width, float height) => ButtonAt(Next(text, width, height), text ?? "", false);

    internal Rect Reserve(float width, float height) => Next(null, width, height);

    /// <summary>
    /// Takes a control id on each call, so call it every frame, clicked or not, or the ids of later
    /// controls shift.
    /// </summary>
    internal PointerButton? Click(Rect r, out Vector2 at)
    {
        int id = ++_controlId;
        at = _pointer;
        bool hot = Hot(r);
        // Left wins when both buttons go down in one frame. The id is stored before the release is
        // tested, so a press and release within one frame still click.
        if (hot && _down) (_pressedId, _pressedButton) = (id, PointerButton.Left);
        else if (hot && _secondaryDown) (_pressedId, _pressedButton) = (id, PointerButton.Right);
        if (!hot || _pressedId != id) return null;
        if (_pressedButton == PointerButton.Left && _up) return PointerButton.Left;
        if (_pressedButton == PointerButton.Right && _secondaryUp) return PointerButton.Right;
        return null;
    }

    internal void DrawText(Rect rect, string text, TextAnchor anchor, Color color)
    {
        if (_list is null) return;
        Text(rect, text ?? "", anchor, color);
    }

    internal int SelectionGrid(int selected, string[] texts, int columns, float width, float cellHeight)
    {
        ArgumentNullException.ThrowIfNull(texts);
        columns = Math.Max(1, columns);
        // Rounds up: 7 texts in 3 columns make 3 rows, 3 * 20 + 2 * 2 = 64 high. With no texts the
        // height is 0, which Next turns into one control height.
        int rows = (texts.Length + columns - 1) / columns;
        float h = cellHeight > 0 ? cellHeight : CONTROL_HEIGHT;
        Rect area = Next(null, width, rows * h + Math.Max(0, rows - 1) * 2f);
        float cellW = (area.Width - (columns - 1) * 2f) / columns;
        int result = selected;
        for (int i = 0; i < texts.Length; i++)
        {
            int col = i % columns, row = i / columns;
            var cell = new Rect(area.X + col * (cellW + 2f), area.Y + row * (h + 2f), cellW, h);
            if (ButtonAt(cell, texts[i] ?? "", i == selected)) result = i;
        }
        return result;
    }

    /// <summary>
    /// The caller must keep the returned offset for the next frame, as it carries the wheel
    /// movement and the clamping.
    /// </summary>
    internal Vector2 BeginScrollView(Vector2 scroll, float width, float height)
    {
        Rect r = Next(null, width, height);
        int id = ++_controlId;
        float content = _scrollHeights.GetValueOrDefault(id);
        if (_wheel != 0 && Hot(r)) scroll.Y -= _wheel * CONTROL_HEIGHT * 2f;
        // Uses the content height measured last frame: 500 of content in a view 200 high scrolls
        // to 300 at most. In the first frame that height is 0, so the offset becomes 0.
        scroll.Y = Math.Clamp(scroll.Y, 0f, MathF.Max(0f, content - r.Height));
        scroll.X = MathF.Max(0, scroll.X);
        Fill(r, BoxColor with { A = 0.5f }, 0);
        _list.PushClip(ToCanvasRect(r));
        // The content starts higher by the offset and the clip cuts what sticks out. Hot needs the
        // same clip in GUI units.
        _scopes.Add(new Scope(ScopeKind.Scroll, new Vector2(r.X + 2, r.Y + 2 - scroll.Y), r.Width - 4, id) { Clip = r });
        return scroll;
    }

    internal void EndScrollView()
    {
        if (_scopes.Count == 0 || _scopes[^1].Kind != ScopeKind.Scroll) throw new InvalidOperationException("EndScrollView without BeginScrollView");
        EndScope();
    }

    internal void BeginHorizontal()
    {
        // Takes the place without advancing: the row's height is known only when it ends, and
        // EndScope then moves the parent on by the tallest control.
        Rect r = Next(null, 0, 0, reserve: false);
        _scopes.Add(new Scope(ScopeKind.Horizontal, new Vector2(r.X, r.Y), r.Width, 0));
    }

    internal void EndHorizontal()
    {
        if (_scopes.Count == 0 || _scopes[^1].Kind != ScopeKind.Horizontal) throw new InvalidOperationException("EndHorizontal without BeginHorizontal");
        EndScope();
    }

    internal void Space(float pixels)
    {
        if (_scopes.Count == 0) return;
        // Scope is a struct, so this is a copy and has to be written back. No gap is added to the
        // pixels.
        Scope s = _scopes[^1];
        if (s.Kind == ScopeKind.Horizontal) s.Cursor.X += pixels;
        else s.Cursor.Y += pixels;
        _scopes[^1] = s;
    }

    internal void FlexibleSpace()
    {
        // Does nothing inside a row or scroll view. The space is 0 in the first frame; Window
        // measures it at its end, so the controls after it reach the bottom one frame later.
        if (_scopes.Count == 0 || _scopes[^1].Kind != ScopeKind.Window) return;
        _flexUsed = true;
        Space(_flex.GetValueOrDefault(_windowId));
    }

    private void EndScope()
    {
        Scope s = _scopes[^1];
        _scopes.RemoveAt(_scopes.Count - 1);
        if (s.Kind == ScopeKind.Scroll)
        {
            _list.PopClip();
            // Cursor and origin are both shifted by the scroll offset, so their difference is the
            // plain content height, last gap included: three controls of 20 give 72.
            _scrollHeights[s.Id] = s.Cursor.Y - s.Origin.Y;
        }
        if (_scopes.Count == 0 || s.Kind == ScopeKind.Window) return;
        if (s.Kind != ScopeKind.Horizontal) return; // a scroll view reserved its place when it began
        Scope parent = _scopes[^1];
        Advance(ref parent, s.Width, s.MaxCross);
        _scopes[^1] = parent;
    }

    /// <summary>The rectangle of the next control, advancing the flow.</summary>
    private Rect Next(string? text, float width, float height, bool reserve = true)
    {
        if (_scopes.Count == 0) throw new InvalidOperationException("developer GUI controls belong inside a Window");
        Scope s = _scopes[^1];
        float h = height > 0 ? height : CONTROL_HEIGHT;
        // Without a given width, a control in a row takes its text plus 16 (a text 50 wide gives
        // 66), or 40 when it has no text; elsewhere it fills the scope.
        float w = width > 0 ? width
            : s.Kind == ScopeKind.Horizontal ? (text is null ? 40f : TextWidth(text) + 16f)
            : s.Width;
        Rect r = s.Kind == ScopeKind.Horizontal
            ? new Rect(s.Cursor.X, s.Origin.Y, w, h)
            : new Rect(s.Origin.X, s.Cursor.Y, w, h);
        if (!reserve) return r with { Width = s.Kind == ScopeKind.Horizontal ? w : s.Width };
        Advance(ref s, w, h);
        _scopes[^1] = s;
        return r;
    }

    private static void Advance(ref Scope s, float w, float h)
    {
        if (s.Kind == ScopeKind.Horizontal)
        {
            s.Cursor.X += w + GAP;
            s.MaxCross = MathF.Max(s.MaxCross, h);
        }
        else s.Cursor.Y += h + GAP;
    }

    private bool ButtonAt(Rect r, string text, bool selected)
    {
        int id = ++_controlId;
        bool hot = Hot(r);
        if (hot && _down) (_pressedId, _pressedButton) = (id, PointerButton.Left);
        bool clicked = hot && _up && _pressedId == id && _pressedButton == PointerButton.Left;
        _buttons.Add((_windowTitle, text, ToCanvasRect(r)));
        Color color = selected ? ActiveColor : _pressedId == id && hot ? ActiveColor : hot ? HoverColor : ButtonColor;
        Fill(r, color, 0);
        Text(r, text, TextAnchor.MiddleCenter);
        return clicked;
    }

    /// <summary>Whether the pointer is on a control: in its window (the topmost one there), inside any clip, not blocked by a modal window.</summary>
    private bool Hot(Rect r)
    {
        if (_pointerWindow != _windowId || !r.Contains(_pointer)) return false;
        // A control scrolled out of view still has a rectangle there, so the pointer must also lie
        // in the clip of each scroll view around it.
        for (int i = 0; i < _scopes.Count; i++)
            if (_scopes[i].Kind == ScopeKind.Scroll && !_scopes[i].Clip.Contains(_pointer)) return false;
        return true;
    }

    private int WindowUnderPointer()
    {
        // The first modal window takes the pointer alone; outside it no window gets it. Last
        // frame's windows serve because this frame's are not drawn yet when this is asked.
        for (int i = 0; i < _lastWindows.Count; i++)
            if (_lastWindows[i].Modal) return _lastWindows[i].Rect.Contains(_canvasPointer) ? _lastWindows[i].Id : int.MinValue;
        for (int i = _lastWindows.Count - 1; i >= 0; i--)
            if (_lastWindows[i].Rect.Contains(_canvasPointer)) return _lastWindows[i].Id;
        return int.MinValue;
    }

    private float TextWidth(string text)
    {
        // The very wide box keeps the measured width free of limits. This overwrites the layout
        // that Text also uses, so it must not run between Layout and the glyph loop there.
        _text.Layout(text, Settings(new Rect(0, 0, 100000, 100)), _runtime.Platform.Text);
        return _text.PreferredWidth;
    }

    private static TextSettings Settings(Rect r) => new()
    {
        FontSize = FONT_SIZE, X = r.X, Y = r.Y, Width = r.Width, Height = r.Height, LineSpacing = 1,
        HorizontalOverflow = HorizontalOverflow.Overflow, MaxVisibleCharacters = -1,
    };

    private void Text(Rect guiRect, string text, TextAnchor anchor) => Text(guiRect, text, anchor, TextColor);

    private void Text(Rect guiRect, string text, TextAnchor anchor, Color color)
    {
        if (text.Length == 0) return;
        // Lay out in a y-up box of the rectangle's size, then map each glyph corner through the GUI matrix.
        var box = new Rect(0, 0, guiRect.Width, guiRect.Height);
        TextSettings s = Settings(box) with { Alignment = anchor };
        ITextBackend font = _runtime.Platform.Text;
        _text.Layout(text, s, font);
        // Square root of the area scale: a matrix that doubles both axes has determinant 4 and
        // gives 2. The absolute value keeps mirrored matrices from giving NaN.
        float scale = MathF.Sqrt(MathF.Abs(Matrix.GetDeterminant()));
        foreach (ref readonly LaidGlyph g in _text.Glyphs)
        {
            if (!font.TryGetGlyph(g.CodePoint, FONT_SIZE, scale, out GlyphQuad q)) continue;
            float left = guiRect.X + g.X + q.Left, right = guiRect.X + g.X + q.Right;
            // Turns heights above the box's bottom into y down: in a rectangle at Y 100 and 20
            // high, a glyph top at 15 lands at 105.
            float top = guiRect.Y + (guiRect.Height - (g.Y + q.Top)), bottom = guiRect.Y + (guiRect.Height - (g.Y + q.Bottom));
            Quad(new Rect(left, top, right - left, bottom - top), color, q.Texture, new Vector2(q.U0, q.V0), new Vector2(q.U1, q.V1));
        }
    }

    private void Fill(Rect guiRect, Color color, int texture) => Quad(guiRect, color, texture, Vector2.Zero, Vector2.One);

    /// <summary>A GUI rectangle (top-left origin, y down) as a canvas quad (y up); uvs of its top-left and bottom-right.</summary>
    private void Quad(Rect r, Color color, int texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        color *= Tint;
        if (color.A <= 0) return;
        // Corners run bottom left, bottom right, top right, top left as seen under the identity
        // matrix; the uvs must keep the same order.
        var quad = new DrawQuad
        {
            P0 = ToCanvas(new Vector2(r.X, r.Y + r.Height)),
            P1 = ToCanvas(new Vector2(r.X + r.Width, r.Y + r.Height)),
            P2 = ToCanvas(new Vector2(r.X + r.Width, r.Y)),
            P3 = ToCanvas(new Vector2(r.X, r.Y)),
            Uv0 = new Vector2(uvTopLeft.X, uvBottomRight.Y),
            Uv1 = uvBottomRight,
            Uv2 = new Vector2(uvBottomRight.X, uvTopLeft.Y),
            Uv3 = uvTopLeft,
            Color = color,
        };
        _list.AddQuad(texture, null, quad);
    }

    private Vector2 ToCanvas(Vector2 gui)
    {
        Vector2 p = Vector2.Transform(gui, Matrix);
        // The matrix works with y down, so the flip comes last: on a canvas 1080 high, GUI y 100
        // becomes 980 under the identity matrix. ToGui undoes both in reverse order.
        return new Vector2(p.X, ScreenSize.Y - p.Y);
    }

    private Rect ToCanvasRect(Rect gui)
    {
        Vector2 a = ToCanvas(new Vector2(gui.X, gui.Y)), b = ToCanvas(new Vector2(gui.X + gui.Width, gui.Y + gui.Height));
        // The flip makes the top edge the larger y, so the corners are sorted again.
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private Vector2 ToGui(Vector2 canvas) => Vector2.Transform(new Vector2(canvas.X, ScreenSize.Y - canvas.Y), _inverse);

    private static Rect Inset(Rect r) => new(r.X + 4, r.Y, MathF.Max(0, r.Width - 8), r.Height);

    private enum ScopeKind { Window, Horizontal, Scroll }

    /// <summary>
    /// Origin stays put while Cursor moves to the next free place. MaxCross is the tallest control
    /// of a row; Id and Clip matter only for scroll views.
    /// </summary>
    private struct Scope
    {
        public Scope(ScopeKind kind, Vector2 origin, float width, int id)
        {
            Kind = kind;
            Origin = origin;
            Cursor = origin;
            Width = width;
            Id = id;
        }

        public ScopeKind Kind;
        public Vector2 Origin;
        public Vector2 Cursor;
        public float Width;
        public float MaxCross;
        public int Id;
        public Rect Clip;
    }
}
