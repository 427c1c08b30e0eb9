/*
 * Runs one state at a time for an owner object and passes updates and events to that state. The
 * constructor registers and initialises the states, Start enters the first one, ChangeState moves
 * between them, and Shutdown leaves the current state and destroys them all. States are found by
 * the full name of their exact type, and data by a non-empty string. Time in the current state
 * restarts at zero on every entry.
 */
namespace Game.Foundation.Framework.StateMachines;

/// <summary>
/// A finite-state machine whose states are objects keyed by their type, with named data. Every misuse is refused
/// with a <see cref="TallowException"/> and changes nothing.
/// </summary>
public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    private readonly T _owner;
    /// <summary>
    /// Keyed by type name, so a machine holds at most one state of a given type. Lookup is by exact
    /// type: a state registered as a derived class is not found by asking for its base class.
    /// </summary>
    private readonly Dictionary<string, FsmState<T>> _states = [];
    private readonly Dictionary<string, Variable> _datas = [];
    private FsmState<T>? _currentState;
    private float _currentStateTime;
    private bool _isDestroyed;

    /// <summary>Makes the machine and runs <c>OnInit</c> on each state in list order; no state is current yet.</summary>
    public Fsm(string? name, T owner, params FsmState<T>?[]? states)
    {
        if (owner is null) throw new TallowException("FSM owner is invalid.");
        if (states is null || states.Length < 1) throw new TallowException("FSM states is invalid.");
        Name = name!;
        _owner = owner;

        foreach (var state in states)
        {
            if (state is null) throw new TallowException("FSM states is invalid.");
            string stateName = FsmNames.StateName(state.GetType());
            if (_states.ContainsKey(stateName))
                throw new TallowException($"FSM '{FullName}' state '{stateName}' is already exist.");
            _states.Add(stateName, state);
        }

        // Runs in a second pass, after the whole list has been accepted, so a bad list initialises
        // no state and each OnInit can already look up its siblings.
        foreach (var state in _states.Values) state.OnInit(this);
    }

    /// <summary>The owner type's full name, followed by ".name" when the machine has a name.</summary>
    public string FullName => FsmNames.FullName(typeof(T), Name);

    public T Owner => _owner;

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    public override bool IsRunning => _currentState is not null;

    public override bool IsDestroyed => _isDestroyed;

    public FsmState<T>? CurrentState => _currentState;

    public override string? CurrentStateName => _currentState is null ? null : FsmNames.StateName(_currentState.GetType());

    public override float CurrentStateTime => _currentStateTime;

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning) throw new TallowException("FSM is running, can not start again.");
        CheckStateType(stateType);
        var state = GetState(stateType)
            ?? throw new TallowException($"FSM '{FullName}' can not start state '{FsmNames.StateName(stateType)}' which is not exist.");
        // Time and current state are set before OnEnter, so the hook sees itself as current and
        // may already switch to another state.
        _currentStateTime = 0;
        _currentState = state;
        state.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<T> => _states.ContainsKey(FsmNames.StateName(typeof(TState)));

    public bool HasState(Type stateType)
    {
        CheckStateType(stateType);
        return _states.ContainsKey(FsmNames.StateName(stateType));
    }

    public TState? GetState<TState>() where TState : FsmState<T> =>
        _states.TryGetValue(FsmNames.StateName(typeof(TState)), out var state) ? (TState)state : null;

    public FsmState<T>? GetState(Type stateType)
    {
        CheckStateType(stateType);
        return _states.TryGetValue(FsmNames.StateName(stateType), out var state) ? state : null;
    }

    public FsmState<T>[] GetAllStates()
    {
        var all = new FsmState<T>[_states.Count];
        _states.Values.CopyTo(all, 0);
        return all;
    }

    public void FireEvent(object sender, int eventId) => FireEvent(sender, eventId, null);

    public void FireEvent(object sender, int eventId, object? userData)
    {
        // Firing without a current state throws, whereas Update in the same situation simply
        // returns.
        if (_currentState is null) throw new TallowException("Current state is invalid.");
        _currentState.OnEvent(this, sender, eventId, userData);
    }

    public bool HasData(string name) => _datas.ContainsKey(CheckDataName(name));

    /// <exception cref="InvalidCastException">The datum is not a <typeparamref name="TData"/>.</exception>
    public TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    /// <summary>
    /// A missing name gives null, but a null or empty name throws.
    /// </summary>
    public Variable? GetData(string name) => _datas.TryGetValue(CheckDataName(name), out var data) ? data : null;

    public void SetData<TData>(string name, TData data) where TData : Variable => SetData(name, (Variable)data);

    public void SetData(string name, Variable data) => _datas[CheckDataName(name)] = data;

    public bool RemoveData(string name) => _datas.Remove(CheckDataName(name));

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_currentState is null) return;
        // Added before OnUpdate, so the state sees a time that includes this frame: after two
        // updates of 0.25 s the second call reads 0.5.
        _currentStateTime += elapseSeconds;
        _currentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        if (_currentState is not null)
        {
            // The true argument marks a leave caused by shutdown; ChangeState passes false.
            _currentState.OnLeave(this, true);
            _currentState = null;
            _currentStateTime = 0;
        }

        // States and data are cleared only after these hooks, so OnDestroy can still read both. A
        // repeated Shutdown finds no current state and an empty map, and runs no hook.
        foreach (var state in _states.Values) state.OnDestroy(this);
        _states.Clear();
        _datas.Clear();
        _isDestroyed = true;
    }

    internal void ChangeState(Type stateType)
    {
        if (_currentState is null) throw new TallowException("Current state is invalid.");
        // The target is looked up before OnLeave, so a missing one throws while the current state
        // stays entered. Changing to the current state's own type is allowed: it leaves, resets
        // the time and enters again.
        var state = _states.TryGetValue(FsmNames.StateName(stateType), out var found) ? found
            : throw new TallowException($"FSM '{FullName}' can not change state to '{FsmNames.StateName(stateType)}' which is not exist.");
        _currentState.OnLeave(this, false);
        _currentStateTime = 0;
        _currentState = state;
        state.OnEnter(this);
    }

    internal static void CheckStateType(Type? stateType)
    {
        if (stateType is null) throw new TallowException("State type is invalid.");
        // Also refuses states written for a different owner type, since FsmState of another T is
        // not assignable.
        if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
            throw new TallowException($"State type '{FsmNames.StateName(stateType)}' is invalid.");
    }

    private static string CheckDataName(string? name) =>
        string.IsNullOrEmpty(name) ? throw new TallowException("Data name is invalid.") : name;
}
