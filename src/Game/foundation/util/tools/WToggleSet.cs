using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Util.Tools;

/// <summary>Shows one object while the toggle on its object is on and another while it is off, at each change.</summary>
public sealed class WToggleSet : Component
{
    private Toggle? _toggle;

    public GameObject? OnNode { get; set; }

    public GameObject? OffNode { get; set; }

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(Show);
    }

    protected override void OnDestroy() => _toggle?.OnValueChanged.RemoveListener(Show);

    private void Show(bool on)
    {
        OnNode?.SetActive(on);
        OffNode?.SetActive(!on);
    }
}
