using Engine.Input;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Screens.Main;

/// <summary>
/// Under the room picture, which lies behind the page scroller: a drag that starts on a room item turns the pages as
/// a drag on the scroller would, while a tap still reaches the item.
/// </summary>
public sealed class PageDragRelay : Component, IInitializeDrag, IBeginDrag, IDrag, IEndDrag
{
    public PageView Pages = null!;
    public ScrollView Scroll = null!;

    /// <inheritdoc />
    public void OnInitializeDrag(PointerEvent e) => Scroll.OnInitializeDrag(e);

    // The page view decides first whether the scroller may follow, as on the scroller itself.
    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        Pages.OnBeginDrag(e);
        Scroll.OnBeginDrag(e);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e) => Scroll.OnDrag(e);

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e)
    {
        Pages.OnEndDrag(e);
        Scroll.OnEndDrag(e);
    }
}
