using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Game.Foundation.Framework.Drag;

/// <summary>
/// For nested horizontal and vertical scrollers: the first movement of a drag decides its direction (a tie is
/// vertical), and the whole drag then goes to the drag handlers on that direction's object. While the drag belongs
/// to another object, the pointer position is pinned to the drag's start for the handlers after this one on its
/// own object, so that its own scroller sees no movement. Put it before that scroller on the object.
/// </summary>
public sealed class DragDispatch : Component, IInitializeDrag, IBeginDrag, IDrag, IEndDrag
{
    private readonly DragDispatchHandler _curDragHandler = new();
    private DragDispatchType _curDragType;
    private Vector2 _startPos;

    /// <summary>The object that handles horizontal drags.</summary>
    public GameObject? HDragGo { get; set; }

    /// <summary>The object that handles vertical drags.</summary>
    public GameObject? VDragGo { get; set; }

    /// <summary>The current drag's direction; <see cref="DragDispatchType.None"/> between drags and until the first movement.</summary>
    public DragDispatchType CurDragType => _curDragType;

    public void OnInitializeDrag(PointerEvent e)
    {
    }

    public void OnBeginDrag(PointerEvent e) => _startPos = e.Position;

    public void OnDrag(PointerEvent e)
    {
        Vector2 delta = e.Position - _startPos;
        if (_curDragType == DragDispatchType.None)
        {
            if (delta == Vector2.Zero) return;
            _curDragType = MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? DragDispatchType.HDrag : DragDispatchType.VDrag;
            FindHandlers();
            _curDragHandler.OnInitializeDrag(e);
            _curDragHandler.OnBeginDrag(e);
        }

        _curDragHandler.OnDrag(e);

        bool pin = _curDragType == DragDispatchType.HDrag
            ? HDragGo != GameObject && VDragGo == GameObject
            : VDragGo != GameObject && HDragGo == GameObject;
        if (pin) e.Position = _startPos;
    }

    public void OnEndDrag(PointerEvent e)
    {
        _curDragHandler.OnEndDrag(e);
        _curDragType = DragDispatchType.None;
        _curDragHandler.ClearHandler();
    }

    // The first component of the direction's object that answers all four drag events, this one excepted.
    private void FindHandlers()
    {
        _curDragHandler.ClearHandler();
        GameObject? target = _curDragType switch
        {
            DragDispatchType.HDrag => HDragGo,
            DragDispatchType.VDrag => VDragGo,
            _ => null,
        };
        if (target is null) return;

        for (int i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (ReferenceEquals(component, this) || component is not IInitializeDrag initialize) continue;
            if (component is IBeginDrag begin && component is IDrag drag && component is IEndDrag end)
            {
                _curDragHandler.Set(initialize, begin, drag, end);
                return;
            }
        }
    }
}
