using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Game.Puzzle.Board.Templates;

/// <summary>
/// The small layout language of the puzzle's templates: nodes placed by centre and size in their parent's space
/// (pivot in the middle), with the graphics they carry.
/// </summary>
static class Ui
{
    /// <summary>A node centred at (<paramref name="x"/>, <paramref name="y"/>) of size <paramref name="w"/> × <paramref name="h"/>.</summary>
    public static GameObject Node(this GameObject parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var node = new GameObject(name, parent);
        var t = node.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(w, h);
        t.LocalPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static GameObject Fill(this GameObject parent, string name)
    {
        var node = new GameObject(name, parent);
        node.Transform.Stretch();
        return node;
    }

    /// <summary>Adds a component and sets it up.</summary>
    public static T With<T>(this GameObject node, Action<T>? setUp = null) where T : Component, new()
    {
        var c = node.AddComponent<T>();
        setUp?.Invoke(c);
        return c;
    }

    /// <summary>An image node.</summary>
    public static Image Picture(this GameObject parent, string name, Sprite? sprite, float x, float y, float w, float h,
        Color? colour = null, bool hit = false)
        => parent.Node(name, x, y, w, h).Paint(sprite, colour, hit);

    /// <summary>An image on this node.</summary>
    public static Image Paint(this GameObject node, Sprite? sprite, Color? colour = null, bool hit = false)
        => node.With<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = colour ?? Color.White;
            i.RaycastTarget = hit;
            if (sprite is { HasBorder: true }) i.Type = ImageType.Sliced;
        });

    /// <summary>A text node.</summary>
    public static Label Text(this GameObject parent, string name, string text, int size, float x, float y, float w, float h,
        Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
        => parent.Node(name, x, y, w, h).With<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = colour;
            l.Alignment = alignment;
            l.RaycastTarget = false;
        });

    /// <summary>Deactivates a template node (copies are activated when made).</summary>
    public static GameObject Inactive(this GameObject node)
    {
        node.SetActive(false);
        return node;
    }
}
