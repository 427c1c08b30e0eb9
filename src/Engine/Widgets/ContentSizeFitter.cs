using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Widgets;

/// <summary>
/// Sizes its object to its content: the preferred size of a layout on the same object, or of a label. With a
/// layout it runs as part of the layout's rebuild; alone it runs after LateUpdate of every frame.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>The horizontal fit.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>The vertical fit.</summary>
    public FitMode VerticalFit { get; set; }

    /// <summary>Sizes the object now.</summary>
    public void Fit()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        Vector2 preferred;
        if (GetComponent<LayoutGroup>() is { } group) preferred = group.PreferredSize;
        else if (GetComponent<Label>() is { } label)
        {
            if (HorizontalFit == FitMode.PreferredSize) Transform.Size = Transform.Size with { X = label.PreferredWidth };
            preferred = new Vector2(label.PreferredWidth, label.PreferredHeight);
        }
        else return;
        Vector2 size = Transform.Size;
        if (HorizontalFit == FitMode.PreferredSize) size.X = preferred.X;
        if (VerticalFit == FitMode.PreferredSize) size.Y = preferred.Y;
        Transform.Size = size;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }) return;
        Fit();
    }
}
