using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Results;

/// <summary>A switch of the options dialog as its template binds it: the "on" fill over its track, and the knob.</summary>
public sealed class OptionSwitch : Component
{
    /// <summary>The "on" fill over the track, opaque while on.</summary>
    public Image Fill = null!;

    /// <summary>The knob, right while on.</summary>
    public RectTransform Knob = null!;
}
