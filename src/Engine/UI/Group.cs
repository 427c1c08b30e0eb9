using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Fades and gates everything below its object: <see cref="Alpha"/> multiplies into every graphic,
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through, <see cref="Interactable"/> false turns
/// the widgets below non-interactable (they still block the pointer).
/// </summary>
public sealed class Group : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity 0..1 of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException("group alpha must be a finite number, got " + value);
    }

    /// <summary>Whether widgets below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below take pointer hits.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups further up are ignored (alpha and both flags).</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha of the groups on <paramref name="start"/> and above.</summary>
    public static float AlphaAt(GameObject start)
    {
        float alpha = 1f;
        for (GameObject? go = start; go is not null; go = go.Parent)
        {
            var g = Find(go);
            if (g is null) continue;
            alpha *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>Whether the groups on <paramref name="start"/> and above let widgets respond.</summary>
    public static bool InteractableAt(GameObject start)
    {
        for (GameObject? go = start; go is not null; go = go.Parent)
        {
            var g = Find(go);
            if (g is null) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Whether the groups on <paramref name="start"/> and above let pointer hits through to graphics.</summary>
    public static bool BlocksRaycastsAt(GameObject start)
    {
        for (GameObject? go = start; go is not null; go = go.Parent)
        {
            var g = Find(go);
            if (g is null) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    private static Group? Find(GameObject go)
    {
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is Group g && g.Enabled) return g;
        return null;
    }
}
