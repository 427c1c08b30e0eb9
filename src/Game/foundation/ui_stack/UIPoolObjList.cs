using Engine;
using Engine.Scene;

namespace Game.Foundation.UiStack;

/// <summary>The instances of one template: handed out, and parked for reuse.</summary>
public sealed class UIPoolObjList
{
    private readonly List<GameObject> _spawned = [];
    private readonly List<GameObject> _despawned = [];

    /// <summary>Instances handed out, in order.</summary>
    public IReadOnlyList<GameObject> Spawned => _spawned;

    /// <summary>Instances parked for reuse, in order.</summary>
    public IReadOnlyList<GameObject> Despawned => _despawned;

    /// <summary>The first live parked instance, else a new one under <paramref name="parent"/>.</summary>
    public GameObject Spawn(GameObject template, GameObject parent)
    {
        while (_despawned.Count > 0)
        {
            var parked = _despawned[0];
            _despawned.RemoveAt(0);
            if (parked.IsDestroyed)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "生成物体:{0}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体", template.Name));
                continue;
            }
            _spawned.Add(parked);
            return parked;
        }
        var made = GameObject.Instantiate(template, parent);
        _spawned.Add(made);
        return made;
    }

    /// <summary>Drops an instance from the handed-out list and parks it unless it is to be destroyed.</summary>
    public void Despawn(GameObject instance, bool destroy)
    {
        _spawned.Remove(instance);
        if (!destroy) _despawned.Add(instance);
    }

    /// <summary>Empties both lists, destroying every instance first when asked.</summary>
    public void Clean(bool destroy)
    {
        if (destroy)
        {
            foreach (var go in _spawned) GameObject.Destroy(go);
            foreach (var go in _despawned) GameObject.Destroy(go);
        }
        _spawned.Clear();
        _despawned.Clear();
    }
}
