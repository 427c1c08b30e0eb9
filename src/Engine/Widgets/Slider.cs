using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill (its right or top anchor
/// follows the value) and a handle (its anchors sit at the value); pressing or dragging on the slider sets the
/// value from the pointer's place along its rectangle.
/// </summary>
public sealed class Slider : Selectable, IInitializeDrag, IDrag
{
    private float _value;
    private float _min;
    private float _max = 1f;

    /// <summary>Called with the new value whenever it changes.</summary>
    [field: NotCloned]
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The fill, stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle, placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>Whether values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The smallest value.</summary>
    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); }
    }

    /// <summary>The largest value.</summary>
    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    /// <summary>The value, kept within the range.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e.Position);
    }

    /// <inheritdoc />
    public void OnInitializeDrag(PointerEvent e) { }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable()) FollowPointer(e.Position);
    }

    /// <inheritdoc />
    protected internal override void Start() => UpdateVisuals();

    private void FollowPointer(Vector2 canvasPoint)
    {
        Rect rect = Transform.Rect;
        Vector2 local = Transform.WorldToLocal(canvasPoint);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal
            ? (rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0)
            : (rect.Height > 0 ? (local.Y - rect.Y) / rect.Height : 0);
        t = Math.Clamp(t, 0f, 1f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value)) throw new ArgumentException("slider value must be a finite number, got " + value);
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (horizontal)
            {
                if (reversed) min.X = 1f - t; else max.X = t;
            }
            else if (reversed) min.Y = 1f - t;
            else max.Y = t;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            float p = reversed ? 1f - t : t;
            Vector2 min = HandleRect.AnchorMin, max = HandleRect.AnchorMax;
            if (horizontal) { min.X = max.X = p; min.Y = 0; max.Y = 1; }
            else { min.Y = max.Y = p; min.X = 0; max.X = 1; }
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
