/*
 * Gives state hooks and outside callers one view of a machine: start it, look up states by type,
 * fire events and keep Variable data under names. It has no member for changing state; a state
 * does that through FsmState.ChangeState, which accepts only an Fsm<T>, so any other
 * implementation of this interface makes that call throw.
 */
namespace Game.Foundation.Framework.StateMachines;

/// <summary>A state machine owned by a <typeparamref name="T"/>, whose states are keyed by their type.</summary>
public interface IFsm<T> where T : class
{
    string Name { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;

    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T>;

    bool HasState(Type stateType);

    TState? GetState<TState>() where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    void FireEvent(object sender, int eventId);

    void FireEvent(object sender, int eventId, object? userData);

    bool HasData(string name);

    TData? GetData<TData>(string name) where TData : Variable;

    Variable? GetData(string name);

    void SetData<TData>(string name, TData data) where TData : Variable;

    void SetData(string name, Variable data);

    bool RemoveData(string name);
}
