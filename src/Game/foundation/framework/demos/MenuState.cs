using Engine;
using Game.Foundation.Framework.ComponentFsm;

namespace Game.Foundation.Framework.Demos;

/// <summary>The demo's menu: a press of the primary button asks the machine's host to go to play.</summary>
public sealed class MenuState : FSMState
{
    public MenuState()
    {
        ID = StateID.Menu;
        AddTransition(Transition.MenuToPlay, StateID.Play);
    }

    /// <summary>The host of the machine; the nearest one above when not set.</summary>
    public Control? Control { get; set; }

    public override void DoBeforeEntering() => DemoLog.Info("Enter MenuState..");

    public override void DoBeforeLeaving() => DemoLog.Info("Level MenuState..");

    public override void Reason()
    {
        if (Runtime.Current?.Input.GetButtonDown(PointerButton.Left) == true) Control?.SetTransition(Transition.MenuToPlay);
    }

    protected override void Awake() => Control ??= GameObject.GetComponentInParent<Control>();
}
