using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// What a pointer handler is told. Positions are in design-canvas space (y up). One instance is reused for
/// every event, so read it during the call and copy what you keep.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is. A handler may move it for the handlers after it on the same object.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far it moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The button (the primary one for all UI events).</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click (pressed again on the same target within the double-click time), and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Wheel movement for scroll events; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The graphic under the pointer, or null.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object the event was sent to.</summary>
    public GameObject? Target { get; internal set; }
}
