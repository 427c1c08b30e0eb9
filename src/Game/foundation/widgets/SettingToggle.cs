using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Widgets;

/// <summary>Shows <see cref="onNode"/> exactly while the toggle on its object is on (from its first change on).</summary>
public sealed class SettingToggle : Component
{
#pragma warning disable IDE1006 // template field names
    public GameObject? onNode;

    /// <summary>Not driven.</summary>
    public GameObject? offNode;
#pragma warning restore IDE1006

    protected override void Awake() => GetComponent<Toggle>()?.OnValueChanged.AddListener(OnChanged);

    private void OnChanged(bool isOn)
    {
        if (onNode is { IsDestroyed: false }) onNode.SetActive(isOn);
    }
}
