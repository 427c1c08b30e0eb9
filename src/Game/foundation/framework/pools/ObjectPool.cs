using Engine;
using Engine.Scene;

namespace Game.Foundation.Framework.Pools;

/// <summary>
/// One sub-pool per template, made at the first spawn of its name. Templates are loaded from
/// <see cref="ResourceDir"/> + "/" + name, so a name is the bare template name and the folder belongs in the pool.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<string, SubPool> _pools = [];

    /// <summary>The folder of the template paths; empty for none.</summary>
    public string ResourceDir { get; set; } = "";

    /// <summary>An object made from the named template, activated; null when the template cannot be loaded.</summary>
    public GameObject? Spawn(string name)
    {
        if (!_pools.ContainsKey(name)) RegisterNew(name);
        return _pools.TryGetValue(name, out var pool) ? pool.Spawn() : null;
    }

    /// <summary>Gives an object back to the first sub-pool that made it; an object of no sub-pool is left alone.</summary>
    public void UnSpawn(GameObject go)
    {
        foreach (var pool in _pools.Values)
        {
            if (!pool.Contains(go)) continue;
            pool.UnSpawn(go);
            return;
        }
    }

    public void UnSpawnAll()
    {
        foreach (var pool in _pools.Values) pool.UnSpawnAll();
    }

    private void RegisterNew(string name)
    {
        string path = string.IsNullOrEmpty(ResourceDir.Trim()) ? name : ResourceDir + "/" + name;
        var template = Runtime.Current?.Assets.LoadTemplate(path);
        if (template is null) return;

        var pool = new SubPool(GameObject, template);
        _pools[pool.Name] = pool;
        if (pool.Name != name) Log.Error("ObjectPool: the template at \"" + path + "\" is named \"" + pool.Name + "\"; spawn it by that name");
    }
}
