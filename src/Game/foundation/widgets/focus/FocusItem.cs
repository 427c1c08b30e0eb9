using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Widgets.Focus;

/// <summary>Something the direction keys can focus; submitting it clicks its button or flips its toggle.</summary>
public sealed class FocusItem : Component
{
    /// <summary>Focused first when nothing is focused on its layer.</summary>
    public bool IsDefault;

    /// <summary>True while this item has the focus.</summary>
    public bool IsFocused => ReferenceEquals(FocusManager.Ins?.Current, this);

    protected override void OnEnable() => FocusManager.Register(this);

    protected override void OnDisable() => FocusManager.Unregister(this);

    /// <summary>Clicks the button or flips the toggle on this object when it is interactable.</summary>
    public void Submit()
    {
        if (GetComponent<Toggle>() is { } toggle)
        {
            if (toggle.IsInteractable()) toggle.IsOn = !toggle.IsOn;
            return;
        }
        if (GetComponent<Button>() is { } button && button.IsInteractable()) button.OnClick.Invoke();
    }
}
