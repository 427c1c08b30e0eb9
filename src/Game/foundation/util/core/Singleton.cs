using Engine.Scene;

namespace Game.Foundation.Util.Core;

/// <summary>
/// A scene component of which the first one wins: a later component of class <typeparamref name="T"/> destroys its
/// own object while the first lives. <see cref="Instance"/> is null once the registered component is destroyed.
/// (The game's own services use <see cref="Util.Singleton{T}"/>, where the latest one wins.)
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    public static T? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(_instance, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
