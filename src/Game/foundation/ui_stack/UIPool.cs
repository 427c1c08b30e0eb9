using Engine.Scene;

namespace Game.Foundation.UiStack;

/// <summary>Pools screen instances per template; closing without destruction keeps an instance for the next opening.</summary>
public class UIPool : Component
{
    private Dictionary<GameObject, UIPoolObjList> _templateToList = [];
    private Dictionary<GameObject, UIPoolObjList> _insToList = [];

    /// <summary>Sets up the pool maps.</summary>
    protected override void Awake()
    {
        _templateToList = [];
        _insToList = [];
    }

    protected override void OnDestroy() => Clean(false);

    /// <summary>The instances of a template, or null when it was never spawned.</summary>
    public UIPoolObjList? ListOf(GameObject template) => _templateToList.GetValueOrDefault(template);

    /// <summary>True while the pool has handed out <paramref name="instance"/>.</summary>
    public bool IsSpawned(GameObject instance) => _insToList.ContainsKey(instance);

    /// <summary>Takes an instance of the template, activates it and tells its pool hooks.</summary>
    public GameObject Spawn(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templateToList.TryGetValue(template, out var list))
        {
            list = new UIPoolObjList();
            _templateToList[template] = list;
        }
        var instance = list.Spawn(template, GameObject);
        _insToList[instance] = list;
        instance.SetActive(true);
        NotifyPool(instance, spawned: true);
        return instance;
    }

    /// <summary>Returns an instance: destroyed, or deactivated and parked under the pool's object.</summary>
    public void Despawn(GameObject? instance, bool destroy)
    {
        if (instance is null || instance.IsDestroyed || !_insToList.Remove(instance, out var list)) return;
        list.Despawn(instance, destroy);
        NotifyPool(instance, spawned: false);
        if (destroy)
        {
            GameObject.Destroy(instance);
            return;
        }
        instance.SetActive(false);
        instance.SetParent(GameObject);
    }

    /// <summary>Empties every list and both maps, destroying every instance first when asked.</summary>
    public void Clean(bool destroy)
    {
        foreach (var list in _templateToList.Values) list.Clean(destroy);
        _templateToList.Clear();
        _insToList.Clear();
    }

    private static void NotifyPool(GameObject instance, bool spawned)
    {
        var hooks = new List<IUIPoolBehaviour>();
        instance.GetComponents(hooks);
        foreach (var hook in hooks)
        {
            if (spawned) hook.OnUISpawned();
            else hook.OnUIDespawn();
        }
    }
}
