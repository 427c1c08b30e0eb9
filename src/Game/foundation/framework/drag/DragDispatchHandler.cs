/*
 * Forwards drag events to whichever component DragDispatch.FindHandlers picked, and drops them
 * while none is stored.
 */
using Engine.Input;

namespace Game.Foundation.Framework.Drag;

/// <summary>The four drag handlers of one target component; each event goes to its handler when there is one.</summary>
public sealed class DragDispatchHandler : IInitializeDrag, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>
    /// Set and ClearHandler write all four fields together, so testing one of them is enough for
    /// HasTarget.
    /// </summary>
    private IInitializeDrag? _initializePotentialDragHandler;
    private IBeginDrag? _beginDragHandler;
    private IDrag? _dragHandler;
    private IEndDrag? _endDragHandler;

    /// <summary>Whether a target is stored.</summary>
    public bool HasTarget => _dragHandler is not null;

    public void Set(IInitializeDrag initialize, IBeginDrag begin, IDrag drag, IEndDrag end)
    {
        _initializePotentialDragHandler = initialize;
        _beginDragHandler = begin;
        _dragHandler = drag;
        _endDragHandler = end;
    }

    public void ClearHandler()
    {
        _initializePotentialDragHandler = null;
        _beginDragHandler = null;
        _dragHandler = null;
        _endDragHandler = null;
    }

    public void OnInitializeDrag(PointerEvent e) => _initializePotentialDragHandler?.OnInitializeDrag(e);

    public void OnBeginDrag(PointerEvent e) => _beginDragHandler?.OnBeginDrag(e);

    public void OnDrag(PointerEvent e) => _dragHandler?.OnDrag(e);

    /// <summary>
    /// DragDispatch calls this even for a drag that never moved and so never chose a target; the
    /// null check makes that a no-op.
    /// </summary>
    public void OnEndDrag(PointerEvent e) => _endDragHandler?.OnEndDrag(e);
}
