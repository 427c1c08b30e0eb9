using Engine.Scene;

namespace Game.Foundation.UiStack;

/// <summary>
/// Base of screen components: every pool and stack hook does nothing unless overridden. A screen may
/// also declare a method named <c>OnUIShowArgs</c> (any visibility) whose parameters take the show
/// arguments in order; the stack calls it right after <see cref="OnUIShow"/>.
/// </summary>
public abstract class UIBehaviour : Component, IUIPoolBehaviour, IUIStackBehaviour
{
    public virtual void OnUISpawned() { }

    public virtual void OnUIDespawn() { }

    public virtual void OnUIShow(object?[] args) { }

    public virtual void OnUIClose() { }

    public virtual void OnUIPause(bool cover) { }

    public virtual void OnUIResume(bool fromCover) { }
}
