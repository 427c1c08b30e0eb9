using Engine.Scene;

namespace Game.Foundation.Framework.Pools;

/// <summary>A scene component that pooled objects may carry; the pools here do not call it.</summary>
public abstract class ReusbleObject : Component, IReusable
{
    public abstract void OnSpawn();

    public abstract void OnUnspawn();
}
