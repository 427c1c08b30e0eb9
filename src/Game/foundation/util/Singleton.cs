using Engine.Scene;

namespace Game.Foundation.Util;

/// <summary>
/// A scene component reached through a static instance: <see cref="Ins"/> is the last created component
/// of class <typeparamref name="T"/>, cleared when that one is destroyed. Nothing is created on access.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The current instance, or null.</summary>
    public static T? Ins => _instance;

    protected override void Awake() => _instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
