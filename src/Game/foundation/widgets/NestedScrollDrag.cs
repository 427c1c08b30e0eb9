using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Widgets;

/// <summary>
/// Lets a scroller inside a scroller of the other direction pass a drag on: placed on the inner scroller's viewport,
/// it takes the drags that start there and hands each, by its first movement, either to <see cref="Scroll"/> or to the
/// nearest enclosing scroller that moves that way (with the other drag handlers on its object, such as a page
/// turner). Without it the innermost scroller keeps every drag, so a sideways swipe over a list could not turn pages.
/// </summary>
public sealed class NestedScrollDrag : Component, IInitializeDrag, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>The inner scroller whose viewport this is.</summary>
    public ScrollView Scroll = null!;

    private readonly List<IBeginDrag> _begin = new();
    private readonly List<IDrag> _drag = new();
    private readonly List<IEndDrag> _end = new();

    /// <inheritdoc />
    public void OnInitializeDrag(PointerEvent e) => Scroll.OnInitializeDrag(e);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        var moved = e.Position - e.PressPosition;
        bool sideways = MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        var target = Moves(Scroll, sideways) ? Scroll : Enclosing(sideways) ?? Scroll;
        _begin.Clear();
        _drag.Clear();
        _end.Clear();
        target.GameObject.GetComponents(_begin);
        target.GameObject.GetComponents(_drag);
        target.GameObject.GetComponents(_end);
        if (!ReferenceEquals(target, Scroll)) target.OnInitializeDrag(e);
        foreach (var handler in _begin) handler.OnBeginDrag(e);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        foreach (var handler in _drag) handler.OnDrag(e);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e)
    {
        foreach (var handler in _end) handler.OnEndDrag(e);
        _begin.Clear();
        _drag.Clear();
        _end.Clear();
    }

    // A scroller that moves both ways takes any drag; one locked to an axis only the drags along it. (The page
    // turner switches its scroller's Horizontal off and on, so the axis is read from the direction it never moves.)
    private static bool Moves(ScrollView scroll, bool sideways) =>
        (scroll.Horizontal && scroll.Vertical) || (sideways ? !scroll.Vertical : !scroll.Horizontal);

    private ScrollView? Enclosing(bool sideways)
    {
        for (var node = Scroll.GameObject.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is { } outer && Moves(outer, sideways)) return outer;
        return null;
    }
}
