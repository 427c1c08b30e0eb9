using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// Scrolls <see cref="Content"/> (a child of the viewport) inside <see cref="Viewport"/> (the scroll view's own
/// rectangle unless set): dragging moves it, a release keeps it gliding (inertia, slowing by
/// <see cref="DecelerationRate"/> per second), pulling past an end stretches like rubber and springs back
/// (elastic) or stops (clamped), the wheel scrolls by <see cref="ScrollSensitivity"/> per notch. Content
/// shorter than the viewport rests at the top (or left). Snapping is left to the caller
/// (<see cref="OnValueChanged"/>, <see cref="NormalizedPosition"/>, <see cref="StopMovement"/>). Runs on
/// unscaled time.
/// </summary>
public sealed class ScrollView : Component, IInitializeDrag, IBeginDrag, IDrag, IEndDrag, IScroll
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

    /// <summary>What scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; null uses this object's rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the ends.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Speed of the content in design units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Called with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    [field: NotCloned]
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Position 0..1 on each axis: x 0 at the left end, y 0 at the bottom end, 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>The horizontal part of <see cref="NormalizedPosition"/>.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>The vertical part of <see cref="NormalizedPosition"/> (1 is the top).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? Transform;

    /// <summary>Stops gliding at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnInitializeDrag(PointerEvent e) => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        _dragging = true;
        _pointerStart = View.WorldToLocal(e.Position);
        _contentStart = Content.AnchoredPosition;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || Content is null) return;
        Vector2 delta = View.WorldToLocal(e.Position) - _pointerStart;
        Vector2 position = _contentStart + delta;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        Vector2 offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            Rect view = View.Rect;
            if (offset.X != 0) position.X -= Rubber(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= Rubber(offset.Y, view.Height);
        }
        else if (Movement == ScrollMovement.Unrestricted) position -= offset;
        Content.AnchoredPosition = position;
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEvent e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        float amount = e.ScrollDelta * ScrollSensitivity;
        Vector2 position = Content.AnchoredPosition;
        if (Vertical) position.Y -= amount;
        else if (Horizontal) position.X += amount;
        if (Movement != ScrollMovement.Unrestricted) position += Offset(position - Content.AnchoredPosition);
        Content.AnchoredPosition = position;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = GameObject.Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        Vector2 position = Content.AnchoredPosition;
        if (!_dragging)
        {
            Vector2 offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || _velocity != Vector2.Zero)
            {
                Glide(ref position.X, offset.X, ref _velocity.X, dt, Horizontal);
                Glide(ref position.Y, offset.Y, ref _velocity.Y, dt, Vertical);
                if (Movement == ScrollMovement.Clamped) position += Offset(position - Content.AnchoredPosition);
                Content.AnchoredPosition = position;
            }
        }
        else if (Inertia)
        {
            Vector2 speed = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(1f, dt * 10f));
        }
        if (position != _previousPosition) OnValueChanged.Invoke(NormalizedPosition);
        _previousPosition = position;
    }

    private void Glide(ref float position, float offset, ref float velocity, float dt, bool enabled)
    {
        if (!enabled)
        {
            velocity = 0;
            return;
        }
        if (Movement == ScrollMovement.Elastic && offset != 0)
        {
            position = Damping.SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0;
        }
        else if (Inertia)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0;
            position += velocity * dt;
        }
        else velocity = 0;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit within the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        Rect view = View.Rect;
        Rect content = ContentBounds();
        Vector2 min = content.Min + delta, max = content.Max + delta;
        Vector2 offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width) offset.X = view.X - min.X;
            else if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.X + view.Width) offset.X = view.X + view.Width - max.X;
        }
        if (Vertical)
        {
            float top = view.Y + view.Height;
            if (content.Height <= view.Height) offset.Y = top - max.Y;
            else if (max.Y < top) offset.Y = top - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    private Rect ContentBounds()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.WorldCorners(corners);
        RectTransform view = View;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 c in corners)
        {
            Vector2 p = view.WorldToLocal(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0;
        Rect view = View.Rect, content = ContentBounds();
        float extra = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (extra <= 0) return axis == 0 ? 0f : 1f;
        float t = axis == 0 ? (view.X - content.X) / extra : (view.Y - content.Y) / extra;
        return t;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        Rect view = View.Rect, content = ContentBounds();
        float extra = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (extra <= 0) return;
        float wantedMin = (axis == 0 ? view.X : view.Y) - value * extra;
        float move = wantedMin - (axis == 0 ? content.X : content.Y);
        Vector2 p = Content.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        Content.AnchoredPosition = p;
        _velocity = Vector2.Zero;
    }

    private static float Rubber(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
}
