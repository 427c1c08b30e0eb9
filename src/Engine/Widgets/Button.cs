using Engine.Input;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>A pressable widget that calls its <see cref="OnClick"/> listeners when clicked while interactable.</summary>
public class Button : Selectable, IPointerClick
{
    /// <summary>The click listeners. A copy made by Instantiate starts with none (listeners belong to the objects that added them).</summary>
    [field: NotCloned]
    public UiEvent OnClick { get; } = new();

    /// <summary>Calls the click listeners when interactable; a widget built on a button may decide otherwise.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
