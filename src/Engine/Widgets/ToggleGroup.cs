using Engine.Scene;

namespace Engine.Widgets;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the toggle that is on may be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>Number of toggles in the group.</summary>
    public int Count => _toggles.Count;

    /// <summary>Whether any toggle is on.</summary>
    public bool AnyTogglesOn() => ActiveToggle() is not null;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle()
    {
        foreach (Toggle t in _toggles)
            if (t.IsOn) return t;
        return null;
    }

    /// <summary>Turns every toggle off (telling their listeners).</summary>
    public void SetAllTogglesOff()
    {
        foreach (Toggle t in _toggles.ToArray()) t.IsOn = false;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        foreach (Toggle t in _toggles.ToArray())
            if (!ReferenceEquals(t, on)) t.IsOn = false;
    }
}
