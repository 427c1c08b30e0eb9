using Engine.Scene;

namespace Game.Foundation.Framework.Pools;

/// <summary>Makes pools on fresh scene objects.</summary>
public sealed class ObjectPoolManager
{
    /// <summary>A pool on a new object named <paramref name="poolName"/> + "_Pool", loading templates from <paramref name="resourceDir"/>.</summary>
    public ObjectPool CreatePool(string poolName, string resourceDir)
    {
        var pool = new GameObject(poolName + "_Pool").AddComponent<ObjectPool>();
        pool.ResourceDir = resourceDir ?? "";
        return pool;
    }
}
