using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Localization;

namespace Game.Foundation.Templates;

/// <summary>
/// A small declarative builder of template trees: each call makes a child, places it in its parent's rectangle or
/// adds a component, so a template reads as the tree it builds. Placement is in design units (y up); a pinned node
/// has its pivot at its centre, so scale tweens grow it from the middle.
/// </summary>
public sealed class UiNode
{
    private UiNode(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this node builds.</summary>
    public GameObject GameObject { get; }

    /// <summary>Its transform.</summary>
    public RectTransform Rect => GameObject.Transform;

    /// <summary>A root object filling the canvas (a screen template's top object).</summary>
    public static UiNode Root(string name)
    {
        var node = new UiNode(new GameObject(name));
        node.Rect.Stretch();
        return node;
    }

    /// <summary>Wraps an existing object.</summary>
    public static UiNode Of(GameObject gameObject) => new(gameObject);

    /// <summary>A child, centred in this node, 100 x 100 until placed.</summary>
    public UiNode Node(string name) => new(new GameObject(name, GameObject));

    /// <summary>A child built by <paramref name="build"/>; returns the child.</summary>
    public UiNode Node(string name, Action<UiNode> build)
    {
        var child = Node(name);
        build(child);
        return child;
    }

    /// <summary>Fills the parent's rectangle, inset on each side.</summary>
    public UiNode Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        Rect.SizeDelta = new Vector2(-left - right, -bottom - top);
        Rect.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Anchors the node's centre at a point of the parent, offset by (x, y), with a fixed size.</summary>
    public UiNode Pin(Pin pin, float x, float y, float width, float height)
    {
        Vector2 anchor = AnchorOf(pin);
        Rect.AnchorMin = anchor;
        Rect.AnchorMax = anchor;
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        Rect.SizeDelta = new Vector2(width, height);
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Centred in the parent, offset by (x, y), with a fixed size.</summary>
    public UiNode At(float x, float y, float width, float height) => Pin(Templates.Pin.Center, x, y, width, height);

    /// <summary>
    /// A band along one edge of the parent (<see cref="Templates.Pin.Top"/>, <see cref="Templates.Pin.Bottom"/>,
    /// <see cref="Templates.Pin.Left"/> or <see cref="Templates.Pin.Right"/>): full length, <paramref name="thickness"/>
    /// across, moved inward by <paramref name="inset"/>.
    /// </summary>
    public UiNode Band(Pin edge, float thickness, float inset = 0)
    {
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        switch (edge)
        {
            case Templates.Pin.Top:
                Rect.AnchorMin = new Vector2(0, 1);
                Rect.AnchorMax = Vector2.One;
                Rect.SizeDelta = new Vector2(0, thickness);
                Rect.AnchoredPosition = new Vector2(0, -thickness / 2 - inset);
                break;
            case Templates.Pin.Bottom:
                Rect.AnchorMin = Vector2.Zero;
                Rect.AnchorMax = new Vector2(1, 0);
                Rect.SizeDelta = new Vector2(0, thickness);
                Rect.AnchoredPosition = new Vector2(0, thickness / 2 + inset);
                break;
            case Templates.Pin.Left:
                Rect.AnchorMin = Vector2.Zero;
                Rect.AnchorMax = new Vector2(0, 1);
                Rect.SizeDelta = new Vector2(thickness, 0);
                Rect.AnchoredPosition = new Vector2(thickness / 2 + inset, 0);
                break;
            case Templates.Pin.Right:
                Rect.AnchorMin = new Vector2(1, 0);
                Rect.AnchorMax = Vector2.One;
                Rect.SizeDelta = new Vector2(thickness, 0);
                Rect.AnchoredPosition = new Vector2(-thickness / 2 - inset, 0);
                break;
            default:
                throw new ArgumentException("a band runs along an edge (Top, Bottom, Left or Right), not " + edge, nameof(edge));
        }
        return this;
    }

    /// <summary>Moves the pivot (0..1 of the node's rectangle) and keeps the node where it is.</summary>
    public UiNode Pivot(float x, float y)
    {
        var before = Rect.LocalPosition;
        var size = Rect.Size;
        var shift = (new Vector2(x, y) - Rect.Pivot) * size;
        Rect.Pivot = new Vector2(x, y);
        Rect.LocalPosition = before + shift;
        return this;
    }

    /// <summary>Sets the scale.</summary>
    public UiNode Scale(float scale)
    {
        Rect.LocalScale = new Vector2(scale, scale);
        return this;
    }

    /// <summary>Sets the rotation in degrees.</summary>
    public UiNode Rotate(float degrees)
    {
        Rect.LocalRotation = degrees;
        return this;
    }

    /// <summary>Starts hidden (or shown).</summary>
    public UiNode Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    /// <summary>Adds a component.</summary>
    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>
    /// Draws a sprite over the node (nine-sliced when the sprite has borders), or a plain rectangle of
    /// <paramref name="color"/> when there is none. Decoration by default: it takes no pointer.
    /// </summary>
    public Image Image(Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var image = Add<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A sprite kept at its own aspect inside the node.</summary>
    public Image Icon(Sprite? sprite, Color? color = null)
    {
        var image = Image(sprite, color);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A text filling the node.</summary>
    public Label Text(string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A text whose content is the localised text of <paramref name="key"/>, put in when the copy is made.</summary>
    public Label LocalText(string key, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Text(key, size, color, alignment);
        var helper = Add<TextHelper>();
        helper.Key = key;
        helper.OriginStringValue = key;
        return label;
    }

    /// <summary>
    /// Makes the node a button over its image (added from <paramref name="sprite"/> when the node has none yet); it
    /// shrinks a little while pressed.
    /// </summary>
    public Button Button(Sprite? sprite = null, Color? color = null)
    {
        var image = GameObject.GetComponent<Image>() ?? Image(sprite, color);
        image.RaycastTarget = true;
        var button = Add<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.94f;
        return button;
    }

    /// <summary>Makes the node a button (see <see cref="Button(Sprite, Color?)"/>) whose click calls <paramref name="target"/>'s method.</summary>
    public Button Button(Sprite? sprite, Component target, string method, Color? color = null)
    {
        var button = Button(sprite, color);
        OnClick(target, method);
        return button;
    }

    /// <summary>A click on this node's button calls the named parameterless method of <paramref name="target"/> in every copy.</summary>
    public UiNode OnClick(Component target, string method) => Bind(target, method, null);

    /// <summary>A click on this node's button calls <paramref name="target"/>'s named method with <paramref name="index"/>, in every copy.</summary>
    public UiNode OnClick(Component target, string method, int index) => Bind(target, method, index);

    private UiNode Bind(Component target, string method, int? index)
    {
        if (ClickBinding.Find(target.GetType(), method, index is not null) is null)
            throw new ArgumentException(target.GetType().Name + " has no method " + ClickBinding.Signature(method, index is not null), nameof(method));
        var binding = Add<ClickBinding>();
        binding.Target = target;
        binding.Method = method;
        binding.Index = index;
        return this;
    }

    /// <summary>A group over the node (alpha and input for the whole subtree).</summary>
    public Group Group(float alpha = 1)
    {
        var group = Add<Group>();
        group.Alpha = alpha;
        return group;
    }

    private static Vector2 AnchorOf(Pin pin) => pin switch
    {
        Templates.Pin.Center => new Vector2(0.5f, 0.5f),
        Templates.Pin.Top => new Vector2(0.5f, 1),
        Templates.Pin.Bottom => new Vector2(0.5f, 0),
        Templates.Pin.Left => new Vector2(0, 0.5f),
        Templates.Pin.Right => new Vector2(1, 0.5f),
        Templates.Pin.TopLeft => new Vector2(0, 1),
        Templates.Pin.TopRight => Vector2.One,
        Templates.Pin.BottomLeft => Vector2.Zero,
        Templates.Pin.BottomRight => new Vector2(1, 0),
        _ => throw new ArgumentException("unknown pin " + pin, nameof(pin)),
    };
}
