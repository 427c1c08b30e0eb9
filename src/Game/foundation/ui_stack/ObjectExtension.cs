using Engine.Scene;

namespace Game.Foundation.UiStack;

/// <summary>Component shortcuts on scene objects.</summary>
public static class ObjectExtension
{
    /// <summary>The object's component of type <typeparamref name="T"/>, added first when it has none.</summary>
    public static T GetOrAddComponent<T>(this GameObject gameObject) where T : Component, new() =>
        gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();
}
