using Engine;
using Engine.Scene;

namespace Game.Foundation.Framework.ComponentFsm;

/// <summary>
/// A state of an <see cref="FSMSystem"/> that lives on a scene object: an id and a table of transitions to other
/// ids. Misuse is logged as an error and changes nothing.
/// </summary>
public abstract class FSMState : Component
{
    private readonly Dictionary<Transition, StateID> _map = [];

    /// <summary>The state's id, set by the concrete state at creation.</summary>
    public StateID ID { get; protected set; }

    /// <summary>The machine the state was added to.</summary>
    public FSMSystem? FSM { get; set; }

    public void AddTransition(Transition trans, StateID id)
    {
        if (trans == Transition.NullTransition)
        {
            Log.Error("FSMState ERROR: NullTransition is not allowed for a real transition");
            return;
        }
        if (id == StateID.NullStateID)
        {
            Log.Error("FSMState ERROR: NullStateID is not allowed for a real ID");
            return;
        }
        if (_map.ContainsKey(trans))
        {
            Log.Error("FSMState ERROR: State " + ID + " already has transition " + trans + "Impossible to assign to another state");
            return;
        }
        _map.Add(trans, id);
    }

    public void DeleteTransition(Transition trans)
    {
        if (trans == Transition.NullTransition)
        {
            Log.Error("FSMState ERROR: NullTransition is not allowed");
            return;
        }
        if (!_map.Remove(trans))
            Log.Error("FSMState ERROR: Transition " + trans + " passed to " + ID + " was not on the state's transition list");
    }

    /// <summary>The target of a transition, or <see cref="StateID.NullStateID"/>.</summary>
    public StateID GetOutputState(Transition trans) => _map.TryGetValue(trans, out var id) ? id : StateID.NullStateID;

    public virtual void DoBeforeEntering() { }

    public virtual void DoBeforeLeaving() { }

    /// <summary>Each frame while current: decides whether to leave.</summary>
    public virtual void Reason() { }

    /// <summary>Each frame while current, after <see cref="Reason"/>: does the state's work.</summary>
    public virtual void Act() { }
}
