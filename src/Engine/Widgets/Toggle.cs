using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Engine.Widgets;

/// <summary>
/// An on/off widget: a click flips it (within a <see cref="ToggleGroup"/> that forbids switching off, a click
/// on the one that is on keeps it on). <see cref="Checkmark"/> is shown exactly while it is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClick
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Called with the new state whenever it changes.</summary>
    [field: NotCloned]
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>The group that keeps at most one toggle on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    /// <summary>Whether it is on; setting it tells the listeners on a change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        _group?.Add(this); // a copy made by Instantiate joins its group too
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => _group?.Remove(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value) _group?.NotifyOn(this);
        ShowCheckmark();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }
}
