namespace Game.Foundation.UiStack;

/// <summary>Told when its screen instance is taken from or returned to the pool.</summary>
public interface IUIPoolBehaviour
{
    /// <summary>The instance was taken from the pool.</summary>
    void OnUISpawned();

    /// <summary>The instance was returned to the pool or destroyed.</summary>
    void OnUIDespawn();
}
