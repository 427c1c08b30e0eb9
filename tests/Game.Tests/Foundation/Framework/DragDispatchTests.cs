/*
 * Checks how DragDispatch sends a drag to one of two objects, chosen by the direction of the first
 * movement. The outer object carries the dispatcher and a scroller of its own, the inner one a
 * partial and a full handler, and all of them write to one shared list whose order the tests
 * compare. Send imitates the engine by passing the same event first to the dispatcher and then to
 * the outer scroller, so a position changed by the dispatcher is visible to the scroller.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Game.Foundation.Framework.Drag;

namespace Game.Tests.Foundation.Framework;

public sealed class DragDispatchTests : IDisposable
{
    private readonly FoundationWorld _world = new();
    private readonly List<string> _heard = [];
    private readonly GameObject _inner;
    private readonly GameObject _outer;
    private readonly DragDispatch _dispatch;
    private readonly Scroller _own;

    /// <summary>
    /// Implements all four drag interfaces, which makes it a full handler. It writes the position
    /// out as text at once, because the event object is reused and changed later.
    /// </summary>
    public sealed class Scroller : Component, IInitializeDrag, IBeginDrag, IDrag, IEndDrag
    {
        public List<string>? Heard { get; set; }

        public void OnInitializeDrag(PointerEvent e) => Note("init", e);

        public void OnBeginDrag(PointerEvent e) => Note("begin", e);

        public void OnDrag(PointerEvent e) => Note("drag", e);

        public void OnEndDrag(PointerEvent e) => Note("end", e);

        private void Note(string what, PointerEvent e) => Heard?.Add($"{Name}.{what} {e.Position.X},{e.Position.Y}");
    }

    /// <summary>
    /// Has only two of the four interfaces. An entry of "partial" in the list would mean the
    /// dispatcher had accepted an incomplete handler.
    /// </summary>
    public sealed class DragOnly : Component, IInitializeDrag, IDrag
    {
        public List<string>? Heard { get; set; }

        public void OnInitializeDrag(PointerEvent e) => Heard?.Add("partial");

        public void OnDrag(PointerEvent e) => Heard?.Add("partial");
    }

    public DragDispatchTests()
    {
        _outer = new GameObject("outer");
        _dispatch = _outer.AddComponent<DragDispatch>();
        _own = _outer.AddComponent<Scroller>();
        _own.Heard = _heard;
        _inner = new GameObject("inner", _outer);
        // The partial handler is added before the full one, so the dispatcher has to look past it
        // to reach the scroller.
        _inner.AddComponent<DragOnly>().Heard = _heard;
        _inner.AddComponent<Scroller>().Heard = _heard;
        _dispatch.HDragGo = _inner;
        _dispatch.VDragGo = _outer;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One event serves a whole test, so a position written by the dispatcher stays in it until the
    /// next Send or Begin.
    /// </summary>
    private readonly PointerEvent _event = new();

    // The engine hands one event to every handler on the object in component order: the dispatcher, then the own scroller.
    private void Send(Action<IDrag> drag, float x, float y)
    {
        _event.Position = new Vector2(x, y);
        drag(_dispatch);
        drag(_own);
    }

    /// <summary>
    /// Starts the drag on the dispatcher alone and then empties the list, so that tests see only
    /// what the movements cause.
    /// </summary>
    private void Begin(float x, float y)
    {
        _event.Position = new Vector2(x, y);
        _dispatch.OnBeginDrag(_event);
        _heard.Clear();
    }

    private void Move(float x, float y) => Send(h => h.OnDrag(_event), x, y);

    /// <summary>
    /// Horizontal needs a strictly larger X distance: 4 against 3 is horizontal, while the tie of 3
    /// and 3 goes to vertical. The signs do not matter, and no movement leaves the direction
    /// undecided.
    /// </summary>
    [Theory]
    [InlineData(3, -3, DragDispatchType.VDrag)]
    [InlineData(-3, 3, DragDispatchType.VDrag)]
    [InlineData(4, 3, DragDispatchType.HDrag)]
    [InlineData(-4, 0, DragDispatchType.HDrag)]
    [InlineData(0, 0, DragDispatchType.None)]
    public void The_first_movement_decides_the_direction(float dx, float dy, DragDispatchType expected)
    {
        Begin(10, 10);
        _dispatch.OnDrag(new PointerEvent { Position = new Vector2(10 + dx, 10 + dy) });
        Assert.Equal(expected, _dispatch.CurDragType);
        if (expected == DragDispatchType.None) Assert.Empty(_heard);
    }

    [Fact]
    public void A_horizontal_drag_goes_to_the_inner_object_and_the_own_scroller_sees_the_start()
    {
        Begin(10, 10);
        Move(14, 11);
        Move(30, 40);
        _dispatch.OnEndDrag(_event);
        // After each forwarded drag the dispatcher puts the position back to the start, 10,10, so
        // the outer scroller sees no movement. The end also reports 10,10 because the event still
        // holds that value. The second move is larger in Y but still goes to the inner object.
        Assert.Equal(
            ["inner.init 14,11", "inner.begin 14,11", "inner.drag 14,11", "outer.drag 10,10", "inner.drag 30,40", "outer.drag 10,10", "inner.end 10,10"],
            _heard);
        Assert.Equal(DragDispatchType.None, _dispatch.CurDragType);
    }

    [Fact]
    public void A_vertical_drag_to_the_own_object_keeps_the_real_position()
    {
        Begin(10, 10);
        Move(11, 20);
        Move(0, 50);
        // The outer object is the vertical target here, so each move is noted twice: once through
        // the dispatcher and once by the direct call in Send.
        Assert.Equal(
            ["outer.init 11,20", "outer.begin 11,20", "outer.drag 11,20", "outer.drag 11,20", "outer.drag 0,50", "outer.drag 0,50"],
            _heard);
    }

    [Fact]
    public void The_direction_holds_for_the_whole_drag_and_is_decided_again_by_the_next()
    {
        Begin(0, 0);
        Move(5, 0);
        Move(5, 100);
        Assert.Equal(DragDispatchType.HDrag, _dispatch.CurDragType);
        // Ending the drag clears the direction; without this the next drag could not turn
        // vertical.
        _dispatch.OnEndDrag(_event);
        Begin(0, 0);
        Move(0, 5);
        Assert.Equal(DragDispatchType.VDrag, _dispatch.CurDragType);
    }

    [Fact]
    public void An_object_without_a_full_drag_handler_swallows_the_drag()
    {
        _dispatch.HDragGo = new GameObject("partial only");
        _dispatch.HDragGo.AddComponent<DragOnly>().Heard = _heard;
        Begin(0, 0);
        _dispatch.OnDrag(new PointerEvent { Position = new Vector2(9, 1) });
        _dispatch.OnEndDrag(_event);

        // A missing target is allowed: the horizontal movement of 9,1 then reaches nobody and
        // raises no error.
        _dispatch.HDragGo = null;
        Begin(0, 0);
        _dispatch.OnDrag(new PointerEvent { Position = new Vector2(9, 1) });
        Assert.Empty(_heard);
    }
}
