using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Base of everything drawn on a drawing layer: a colour, whether it takes pointer hits, and an optional
/// material. The renderer calls <see cref="Draw"/> once per frame in sibling order; a graphic writes its quads
/// in local space and the context moves them onto the canvas.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint; its alpha multiplies with the groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour multiplied in when drawing; widgets use it for press and disabled states so <see cref="Color"/> stays the template's.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether pointer raycasts hit this graphic (an invisible image can still catch taps).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material (shader with inputs), or null for the default.</summary>
    public Material? Material { get; set; }

    /// <summary>The product of the group alphas above this graphic (up to a group that ignores its parents).</summary>
    public float CanvasAlpha => Group.AlphaAt(GameObject);

    /// <summary>Whether a canvas point hits this graphic; by default anywhere inside its rectangle.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => Transform.Rect.Contains(Transform.WorldToLocal(canvasPoint));

    /// <summary>
    /// Whether every quad this graphic writes lies inside its object's rectangle, so the renderer may skip it (and
    /// leave its texture unloaded) while that rectangle is out of view.
    /// </summary>
    protected internal virtual bool DrawsInsideRect => false;

    /// <summary>Writes this frame's quads.</summary>
    protected internal abstract void Draw(DrawContext context);
}
