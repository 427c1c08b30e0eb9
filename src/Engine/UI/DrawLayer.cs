using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A drawing layer (a root canvas). Layers draw and take the pointer in sort order, higher on top: first by
/// <see cref="SortingLayer"/>, then by <see cref="SortOrder"/>, then in the order they were enabled. A layer
/// below another layer's object draws as part of that layer unless <see cref="OverrideSorting"/> is set (the
/// screen stack gives each screen its own sorted layer this way).
/// </summary>
public sealed class DrawLayer : Component
{
    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Coarse order before <see cref="SortOrder"/>; higher draws on top.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Whether a nested layer sorts on its own instead of drawing inside its parent layer.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether this layer sorts on its own: a root layer, or a nested one with <see cref="OverrideSorting"/>.</summary>
    public bool IsSorted => OverrideSorting || !HasLayerAbove();

    internal long EnableSerial;

    /// <inheritdoc />
    protected internal override void OnEnable() => GameObject.Runtime.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => GameObject.Runtime.Ui.Unregister(this);

    private bool HasLayerAbove()
    {
        for (GameObject? go = GameObject.Parent; go is not null; go = go.Parent)
            for (int i = 0; i < go.ComponentCount; i++)
                if (go.GetComponentAt(i) is DrawLayer { Enabled: true }) return true;
        return false;
    }
}
