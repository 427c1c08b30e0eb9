using Engine.Scene;

namespace Game.Foundation.Framework.Pools;

/// <summary>
/// The objects made from one template. An object is in use exactly while it is active; a spawn reuses the first
/// inactive one in creation order and only makes a new one when all are in use. Objects are never destroyed here.
/// </summary>
public sealed class SubPool
{
    private readonly GameObject _parent;
    private readonly GameObject _template;
    private readonly List<GameObject> _objects = [];

    public SubPool(GameObject parent, GameObject template)
    {
        _parent = parent;
        _template = template;
    }

    /// <summary>The template's name.</summary>
    public string Name => _template.Name;

    /// <summary>Every object made so far, in use or not.</summary>
    public int Count => _objects.Count;

    /// <summary>An object ready for use, activated.</summary>
    public GameObject Spawn()
    {
        GameObject? go = null;
        foreach (var candidate in _objects)
        {
            if (candidate.ActiveSelf) continue;
            go = candidate;
            break;
        }

        if (go is null)
        {
            go = GameObject.Instantiate(_template);
            go.SetParent(_parent, keepWorldPosition: true);
            _objects.Add(go);
        }
        go.SetActive(true);
        return go;
    }

    /// <summary>Deactivates an object of this pool; any other object is left alone.</summary>
    public void UnSpawn(GameObject go)
    {
        if (Contains(go)) go.SetActive(false);
    }

    public bool Contains(GameObject go) => _objects.Contains(go);

    public void UnSpawnAll()
    {
        foreach (var go in _objects)
        {
            if (go.ActiveSelf) UnSpawn(go);
        }
    }
}
