namespace Game.Foundation.Framework.ComponentFsm;

/// <summary>The transitions of the component state machine.</summary>
public enum Transition
{
    NullTransition = 0,
    MenuToPlay = 1,
}
