/*
 * Applies one active state to the objects listed in HideObjects, whether or not they are children.
 */
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>Hides or shows a fixed set of objects together.</summary>
public sealed class DisableAllChild : Component
{
    public GameObject[] HideObjects = [];

    public void HideAllObjects() => SetAll(false);

    public void ShowAllObjects() => SetAll(true);

    private void SetAll(bool active)
    {
        foreach (var go in HideObjects)
        {
            // Null entries and destroyed objects are skipped.
            if (go is { IsDestroyed: false }) go.SetActive(active);
        }
    }
}
