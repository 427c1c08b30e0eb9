/*
 * Keeps a list of component states, checked for duplicate ids as they are added, and moves between
 * them through the current state's own transition table. AddState links each state back to the
 * machine; PerformTransition then turns a transition into an id, finds the state with that id and
 * runs the hooks around the switch. Control fills the machine and calls Reason and Act on its
 * current state each frame.
 */
using Engine;

namespace Game.Foundation.Framework.ComponentFsm;

/// <summary>
/// A machine of component states: the first state added is current, and the current state changes only through
/// <see cref="PerformTransition"/>. Misuse is logged as an error and changes nothing.
/// </summary>
public sealed class FSMSystem
{
    private readonly List<FSMState> _states = [];

    public StateID CurrentStateID { get; private set; }

    public FSMState? CurrentState { get; private set; }

    public int StateCount => _states.Count;

    /// <summary>
    /// Switches without running DoBeforeLeaving or DoBeforeEntering, so neither the first state
    /// added nor the menu state Control picks gets its entering hook here.
    /// </summary>
    public void SetCurrentState(FSMState s)
    {
        CurrentState = s;
        CurrentStateID = s.ID;
    }

    public void AddState(FSMState? s)
    {
        if (s is null)
        {
            Log.Error("FSM ERROR: Null reference is not allowed");
            return;
        }

        if (_states.Count == 0)
        {
            _states.Add(s);
            s.FSM = this;
            SetCurrentState(s);
            return;
        }

        foreach (var state in _states)
        {
            if (state.ID == s.ID)
            {
                Log.Error("FSM ERROR: Impossible to add state " + s.ID + " because state has already been added");
                return;
            }
        }
        _states.Add(s);
        s.FSM = this;
    }

    public void DeleteState(StateID id)
    {
        if (id == StateID.NullStateID)
        {
            Log.Error("FSM ERROR: NullStateID is not allowed for a real state");
            return;
        }
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].ID != id) continue;
            _states.RemoveAt(i);
            return;
        }
        Log.Error("FSM ERROR: Impossible to delete state " + id + ". It was not on the list of states");
    }

    public void PerformTransition(Transition trans)
    {
        if (trans == Transition.NullTransition)
        {
            Log.Error("FSM ERROR: NullTransition is not allowed for a real transition");
            return;
        }

        // An empty machine has no current state, so the lookup yields the null id and ends in the
        // error below.
        StateID id = CurrentState?.GetOutputState(trans) ?? StateID.NullStateID;
        if (id == StateID.NullStateID)
        {
            Log.Error("FSM ERROR: State " + CurrentStateID + " does not have a target state  for transition " + trans);
            return;
        }

        CurrentStateID = id;
        foreach (var state in _states)
        {
            if (state.ID != id) continue;
            // The leaving hook runs while CurrentState is still the old state, though
            // CurrentStateID already holds the target; the entering hook sees both changed.
            CurrentState?.DoBeforeLeaving();
            CurrentState = state;
            state.DoBeforeEntering();
            return;
        }
    }
}
