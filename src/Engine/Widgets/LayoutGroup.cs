using System.Numerics;
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Engine.Widgets;

/// <summary>
/// Base of the layouts that place their active children. A layout at the top of a tree of layouts checks the
/// whole tree (innermost first) after LateUpdate of every frame and places children again only where something
/// changed (a child added, shown, hidden or resized, the layout's size or settings), so a tween may move a child
/// until then. A <see cref="ContentSizeFitter"/> on the same object sizes it first. Call <see cref="Rebuild"/> to
/// lay out at once. Children keep their own size unless the layout controls it; their scale is not counted.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();
    [NotCloned] private int _signature;
    [NotCloned] private bool _built;

    /// <summary>Space inside the rectangle.</summary>
    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Lays out this layout and the layouts below it now.</summary>
    public void Rebuild() => Rebuild(force: true);

    private void Rebuild(bool force)
    {
        CollectChildren();
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].GameObject.GetComponent<LayoutGroup>() is { Enabled: true } inner) inner.Rebuild(force);
        CollectChildren();
        GetComponent<ContentSizeFitter>()?.Fit();
        int signature = Signature();
        if (!force && _built && signature == _signature) return;
        Arrange(_children);
        _signature = Signature();
        _built = true;
    }

    /// <summary>Adds the layout's own settings to the change check.</summary>
    private protected virtual void HashSettings(ref HashCode hash) { }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(Transform.Rect);
        hash.Add(Padding);
        hash.Add(ChildAlignment);
        HashSettings(ref hash);
        for (int i = 0; i < _children.Count; i++)
        {
            hash.Add(_children[i].GameObject);
            hash.Add(_children[i].Size);
        }
        return hash.ToHashCode();
    }

    /// <summary>Places the children.</summary>
    protected abstract void Arrange(List<RectTransform> children);

    /// <summary>The active children in sibling order.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            CollectChildren();
            return _children;
        }
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        for (GameObject? go = GameObject.Parent; go is not null; go = go.Parent)
            if (go.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }) return;
        Rebuild(force: false);
    }

    /// <summary>The size a child takes (its rectangle, scale not counted).</summary>
    protected static Vector2 SizeOf(RectTransform child) => child.Size;

    /// <summary>The preferred size of a child (a label's text, a layout's children), or its current size.</summary>
    protected static Vector2 PreferredOf(RectTransform child)
    {
        if (child.GameObject.GetComponent<LayoutGroup>() is { } group) return group.PreferredSize;
        if (child.GameObject.GetComponent<Label>() is { } label) return new Vector2(label.PreferredWidth, label.PreferredHeight);
        return child.Size;
    }

    /// <summary>Puts a child's rectangle (ignoring its scale) at a place given by its lower-left corner in this object's space.</summary>
    protected void Place(RectTransform child, float x, float y)
    {
        Vector2 size = child.Size;
        child.LocalPosition = new Vector2(x + child.Pivot.X * size.X, y + child.Pivot.Y * size.Y);
    }

    /// <summary>Offset within free room for the column (0 left, 0.5 centre, 1 right) of <see cref="ChildAlignment"/>.</summary>
    protected float AlignX => ((int)ChildAlignment % 3) / 2f;

    /// <summary>Offset within free room for the row (0 top, 0.5 middle, 1 bottom) of <see cref="ChildAlignment"/>.</summary>
    protected float AlignY => ((int)ChildAlignment / 3) / 2f;

    private void CollectChildren()
    {
        _children.Clear();
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            GameObject child = GameObject.GetChild(i);
            if (child.ActiveSelf && !child.IsDestroyed) _children.Add(child.Transform);
        }
    }
}
