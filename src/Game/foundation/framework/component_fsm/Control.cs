using Engine.Scene;

namespace Game.Foundation.Framework.ComponentFsm;

/// <summary>
/// Hosts an <see cref="FSMSystem"/> over the states on its object and its children, starting in the menu state, and
/// lets the current state reason and act every frame.
/// </summary>
public sealed class Control : Component
{
    private readonly List<FSMState> _found = [];

    /// <summary>The machine; empty until the component starts, which makes it before its first frame.</summary>
    public FSMSystem Fsm { get; private set; } = new();

    /// <summary>A fresh machine of every state found under this object, in the order found, current in the menu state.</summary>
    public void MakeFsm()
    {
        Fsm = new FSMSystem();
        _found.Clear();
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        FSMState? menu = null;
        foreach (var state in _found)
        {
            Fsm.AddState(state);
            if (menu is null && state.ID == StateID.Menu) menu = state;
        }
        if (menu is not null) Fsm.SetCurrentState(menu);
    }

    public void SetTransition(Transition t) => Fsm.PerformTransition(t);

    // Made at the start rather than at waking, so that states added under this object while it is built are found.
    protected override void Start() => MakeFsm();

    protected override void Update()
    {
        Fsm.CurrentState?.Reason();
        Fsm.CurrentState?.Act();
    }
}
