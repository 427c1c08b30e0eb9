namespace Game.Foundation.Framework.StateMachines;

/// <summary>A state of an <see cref="IFsm{T}"/>: hooks for its life in the machine and handlers for fired events.</summary>
public abstract class FsmState<T> where T : class
{
    private readonly Dictionary<int, FsmEventHandler<T>> _eventHandlers = [];

    /// <summary>Once, when the machine is made.</summary>
    protected internal virtual void OnInit(IFsm<T> fsm) { }

    protected internal virtual void OnEnter(IFsm<T> fsm) { }

    /// <summary>Every machine update while this state is current.</summary>
    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    /// <param name="isShutdown">The machine is shutting down rather than changing state.</param>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    /// <summary>When the machine shuts down; drops the event handlers.</summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm) => _eventHandlers.Clear();

    /// <summary>Appends a handler to the chain of an event id.</summary>
    protected void SubscribeEvent(int eventId, FsmEventHandler<T> eventHandler)
    {
        if (eventHandler is null) throw new TallowException("Event handler is invalid.");
        _eventHandlers[eventId] = _eventHandlers.TryGetValue(eventId, out var chain) ? chain + eventHandler : eventHandler;
    }

    protected void UnsubscribeEvent(int eventId, FsmEventHandler<T> eventHandler)
    {
        if (eventHandler is null) throw new TallowException("Event handler is invalid.");
        if (!_eventHandlers.TryGetValue(eventId, out var chain)) return;
        var rest = chain - eventHandler;
        if (rest is null) _eventHandlers.Remove(eventId);
        else _eventHandlers[eventId] = rest;
    }

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is not Fsm<T> machine) throw new TallowException("FSM is invalid.");
        Fsm<T>.CheckStateType(stateType);
        machine.ChangeState(stateType);
    }

    internal void OnEvent(IFsm<T> fsm, object sender, int eventId, object? userData)
    {
        if (_eventHandlers.TryGetValue(eventId, out var chain)) chain(fsm, sender, userData);
    }
}
