using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Engine.Widgets;

/// <summary>
/// Base of the pressable widgets: tracks hover and press, shows them on <see cref="TargetGraphic"/> as a
/// tint (normal, highlighted, pressed, disabled) and optionally a pressed scale, and knows whether it may
/// respond (<see cref="Interactable"/> and every group above). The pointer methods are virtual so widgets
/// built on a button can change what a press does.
/// </summary>
public abstract class Selectable : Component, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Vector2 _baseScale = Vector2.One;
    private bool _scaled;

    /// <summary>Whether the widget responds to the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyState();
        }
    }

    /// <summary>The graphic that shows the press state (usually the background image).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint when idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint under the pointer.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint when not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the object while pressed (1: none).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Whether the pointer is held on the widget.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Interactable, and no group above says otherwise.</summary>
    public bool IsInteractable() => _interactable && Group.InteractableAt(GameObject);

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEvent e)
    {
        _hovered = true;
        ApplyState();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEvent e)
    {
        _hovered = false;
        ApplyState();
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => ApplyState();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pressed = _hovered = false;
        ApplyState();
    }

    /// <summary>Shows the current state on the target graphic and the scale.</summary>
    protected void ApplyState()
    {
        if (GameObject is null) return;
        TargetGraphic ??= GetComponent<Graphic>();
        bool interactable = IsInteractable();
        Color tint = !interactable ? DisabledColor : _pressed ? PressedColor : _hovered ? HighlightedColor : NormalColor;
        if (TargetGraphic is not null) TargetGraphic.Tint = tint;
        bool pressedLook = _pressed && interactable && PressedScale != 1f;
        if (pressedLook && !_scaled)
        {
            _baseScale = Transform.LocalScale;
            Transform.LocalScale = _baseScale * PressedScale;
            _scaled = true;
        }
        else if (!pressedLook && _scaled)
        {
            Transform.LocalScale = _baseScale;
            _scaled = false;
        }
    }
}
