using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns the primary pointer into UI events right after the platform's input is read. The raycast walks the
/// graphics of the last drawn frame from the top (the highest layer's last drawn graphic) down and takes the
/// first that is a raycast target, lies inside its clip and under the pointer, and is not under a group that
/// lets hits through. Events go to the first object from the hit upwards that handles them. A press becomes
/// a click when released over the same click handler; pressing the same target again within
/// <see cref="DoubleClickTime"/> counts up <see cref="PointerEvent.ClickCount"/>. Moving past
/// <see cref="DragThreshold"/> starts a drag (which cancels the click when another object drags); holding
/// longer than <see cref="LongPressTime"/> without moving fires a long press, and then no click follows.
/// Timing uses unscaled time, so pauses do not stop input.
/// </summary>
public sealed class PointerInput : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly PointerEvent _event = new();
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _chain = new();
    private GameObject? _pressTarget, _clickTarget, _dragTarget, _longPressTarget, _lastClickTarget;
    private bool _pressed, _moved, _dragging, _longPressFired, _clickEligible;
    private double _pressTime, _lastClickTime;
    private int _clickCount, _lastClickCount;
    private Vector2 _pressPosition, _lastPosition;

    internal PointerInput(Runtime runtime) => _runtime = runtime;

    /// <summary>Distance in design units the pointer must move from its press to start a drag.</summary>
    public float DragThreshold { get; set; } = 16f;

    /// <summary>Seconds a press must be held (strictly longer) to be a long press.</summary>
    public float LongPressTime { get; set; } = 1.0f;

    /// <summary>Seconds between the previous click and the next press for the click count to go up.</summary>
    public float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>Whether the pointer is held after going down on the UI.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The graphic the pointer is over (as of this frame's dispatch), or null.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    /// <summary>When set and true for the pointer position, the UI gets no hit (a developer window is there).</summary>
    public Func<Vector2, bool>? Capture { get; set; }

    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        InputFrame frame = runtime.Input;
        Vector2 pos = frame.PointerPosition;
        double now = runtime.Time.UnscaledTimeSinceStart;
        bool captured = Capture is not null && Capture(pos);
        Graphic? hit = frame.PointerInside && !captured ? Raycast(pos) : null;
        HoveredGraphic = hit;
        Prepare(pos, hit);
        UpdateHover(hit?.GameObject);
        if (frame.GetButtonDown(PointerButton.Left) && !_pressed) Press(hit, pos, now);
        if (_pressed) Hold(pos, now);
        if (frame.GetButtonUp(PointerButton.Left) && _pressed) Release(hit, pos);
        if (frame.WheelDelta != 0 && hit is not null) Scroll(hit, frame.WheelDelta);
        _lastPosition = pos;
    }

    /// <summary>The topmost graphic that takes a hit at a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        ReadOnlySpan<PickEntry> picks = _runtime.Ui.Picks;
        for (int i = picks.Length - 1; i >= 0; i--)
        {
            ref readonly PickEntry e = ref picks[i];
            Graphic g = e.Graphic;
            if (!g.RaycastTarget || !g.IsActiveAndEnabled || !e.Layer.IsActiveAndEnabled) continue;
            if (e.HasClip && !e.Clip.Contains(point)) continue;
            if (!g.HitTest(point) || !FiltersAccept(g, point)) continue;
            if (!Group.BlocksRaycastsAt(g.GameObject)) continue;
            return g;
        }
        return null;
    }

    private static bool FiltersAccept(Graphic g, Vector2 point)
    {
        GameObject go = g.GameObject;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is IRaycastFilter filter && go.GetComponentAt(i).Enabled && !filter.IsRaycastLocationValid(point))
                return false;
        return true;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled component implementing T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (GameObject? go = start; go is not null; go = go.Parent)
            if (HasHandler<T>(go)) return go;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is T && go.GetComponentAt(i).IsActiveAndEnabled) return true;
        return false;
    }

    private void Prepare(Vector2 pos, Graphic? hit)
    {
        _event.Position = pos;
        _event.Delta = pos - _lastPosition;
        _event.PressPosition = _pressPosition;
        _event.Button = PointerButton.Left;
        _event.Hit = hit;
        _event.ScrollDelta = 0;
        _event.ClickCount = _clickCount;
        _event.IsDragging = _dragging;
    }

    private void Press(Graphic? hit, Vector2 pos, double now)
    {
        GameObject? start = hit?.GameObject;
        _pressed = true;
        _moved = _dragging = _longPressFired = false;
        _clickEligible = true;
        _pressPosition = pos;
        _pressTime = now;
        _clickTarget = FindHandler<IPointerClick>(start);
        _pressTarget = FindHandler<IPointerDown>(start) ?? _clickTarget;
        _dragTarget = FindHandler<IDrag>(start) ?? FindHandler<IBeginDrag>(start);
        _longPressTarget = FindHandler<ILongPress>(start);
        bool repeat = _clickTarget is not null && ReferenceEquals(_clickTarget, _lastClickTarget) && now - _lastClickTime < DoubleClickTime;
        _clickCount = repeat ? _lastClickCount + 1 : 1;
        _event.PressPosition = pos;
        _event.ClickCount = _clickCount;
        Send<IInitializeDrag>(_dragTarget, static (h, e) => h.OnInitializeDrag(e));
        Send<IPointerDown>(_pressTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Hold(Vector2 pos, double now)
    {
        if (!_moved && Vector2.Distance(pos, _pressPosition) >= DragThreshold)
        {
            _moved = true;
            if (_dragTarget is not null) BeginDrag();
        }
        if (_dragging && pos != _lastPosition) Send<IDrag>(_dragTarget, static (h, e) => h.OnDrag(e));
        if (!_moved && !_longPressFired && _longPressTarget is not null && now - _pressTime > LongPressTime)
        {
            _longPressFired = true;
            Send<ILongPress>(_longPressTarget, static (h, e) => h.OnLongPress(e));
        }
    }

    private void BeginDrag()
    {
        _dragging = true;
        _event.IsDragging = true;
        if (!ReferenceEquals(_dragTarget, _pressTarget))
        {
            // The press belongs to the drag now: release the pressed widget without a click.
            Send<IPointerUp>(_pressTarget, static (h, e) => h.OnPointerUp(e));
            _pressTarget = null;
            _clickEligible = false;
        }
        Send<IBeginDrag>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
    }

    private void Release(Graphic? hit, Vector2 pos)
    {
        _pressed = false;
        Send<IPointerUp>(_pressTarget, static (h, e) => h.OnPointerUp(e));
        GameObject? releaseClick = FindHandler<IPointerClick>(hit?.GameObject);
        if (_clickEligible && !_longPressFired && _clickTarget is not null && ReferenceEquals(releaseClick, _clickTarget))
        {
            _lastClickTarget = _clickTarget;
            _lastClickTime = _runtime.Time.UnscaledTimeSinceStart;
            _lastClickCount = _clickCount;
            Send<IPointerClick>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        }
        else _lastClickTarget = null;
        if (_dragging)
        {
            _dragging = false;
            Send<IEndDrag>(_dragTarget, static (h, e) => h.OnEndDrag(e));
            _event.IsDragging = false;
        }
        _pressTarget = _clickTarget = _dragTarget = _longPressTarget = null;
    }

    private void Scroll(Graphic hit, float delta)
    {
        _event.ScrollDelta = delta;
        Send<IScroll>(FindHandler<IScroll>(hit.GameObject), static (h, e) => h.OnScroll(e));
        _event.ScrollDelta = 0;
    }

    private void UpdateHover(GameObject? over)
    {
        if (_hovered.Count > 0 ? ReferenceEquals(_hovered[0], over) && !_hovered[0].IsDestroyed : over is null) return;
        _chain.Clear();
        for (GameObject? go = over; go is not null; go = go.Parent) _chain.Add(go);
        for (int i = 0; i < _hovered.Count; i++)
            if (!_chain.Contains(_hovered[i])) Send<IPointerExit>(_hovered[i], static (h, e) => h.OnPointerExit(e));
        for (int i = _chain.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(_chain[i])) Send<IPointerEnter>(_chain[i], static (h, e) => h.OnPointerEnter(e));
        _hovered.Clear();
        _hovered.AddRange(_chain);
    }

    private void Send<T>(GameObject? target, Action<T, PointerEvent> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        _event.Target = target;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (i >= target.ComponentCount) break;
            if (target.GetComponentAt(i) is not T handler || !target.GetComponentAt(i).IsActiveAndEnabled) continue;
            try
            {
                call(handler, _event);
            }
            catch (Exception e)
            {
                Log.Error("pointer handler on " + target.Name + " failed", e);
            }
        }
    }
}
