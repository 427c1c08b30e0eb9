namespace Engine.Scene;

/// <summary>
/// A node of the scene: a name, an active flag, a transform, an ordered list of components and
/// children in sibling order. Lives in the current runtime's scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(2);
    private readonly List<GameObject> _children = new();
    private GameObject? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;

    /// <summary>Creates an object, as a root of the current scene or under a parent.</summary>
    /// <exception cref="InvalidOperationException">No runtime exists.</exception>
    public GameObject(string name = "GameObject", GameObject? parent = null)
        : this(name, parent, activeSelf: true)
    {
    }

    internal GameObject(string name, GameObject? parent, bool activeSelf)
    {
        Runtime = Runtime.Current ?? throw new InvalidOperationException("objects can only be made while a runtime exists");
        Name = name;
        Transform = new RectTransform { GameObject = this };
        _components.Add(Transform);
        Transform.Awoken = true;
        parent ??= Runtime.Scenes.BuildParent;
        if (parent is not null && parent.IsDestroyed) throw new ArgumentException("parent \"" + parent.Name + "\" is destroyed", nameof(parent));
        _parent = parent;
        if (parent is null) Runtime.Scenes.AddRoot(this);
        else parent._children.Add(this);
        _activeSelf = activeSelf;
        _activeInHierarchy = activeSelf && (parent?._activeInHierarchy ?? true);
    }

    internal Runtime Runtime { get; }

    internal List<Component> ComponentList => _components;

    internal List<GameObject> ChildList => _children;

    /// <summary>Set when Destroy has been asked for; the object goes at the end of the frame.</summary>
    internal bool DestroyPending { get; set; }

    /// <summary>Survives scene loads (roots only).</summary>
    internal bool KeepOnLoad { get; set; }

    /// <summary>The object's name (used by <see cref="RectTransform.Find"/>).</summary>
    public string Name { get; set; }

    /// <summary>An optional tag.</summary>
    public string? Tag { get; set; }

    /// <summary>The transform every object has.</summary>
    public RectTransform Transform { get; }

    /// <summary>The parent, or null for a root.</summary>
    public GameObject? Parent => _parent;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at a sibling index.</summary>
    public GameObject GetChild(int index) => _children[index];

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once destroyed (at the end of the frame Destroy was called in).</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>Number of components, the transform included.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>The component at an index (0 is the transform).</summary>
    public Component GetComponentAt(int index) => _components[index];

    /// <summary>Sets the active flag; the object and its subtree get enable or disable hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Re-parents the object; with keepWorldPosition its world position, rotation and scale stay.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = false) => Transform.SetParent(parent, keepWorldPosition);

    /// <summary>Adds a component of type T.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(RectTransform)) return (T)(Component)Transform;
        return (T)Attach(new T());
    }

    /// <summary>Adds a component of a type that derives from <see cref="Component"/> and has a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException(type.Name + " is not a concrete component type", nameof(type));
        if (type == typeof(RectTransform)) return Transform;
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component that is a T (class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    /// <summary>The first component of a type (or derived), or null.</summary>
    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i])) return _components[i];
        return null;
    }

    /// <summary>Gets the first component that is a T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component that is a T to results.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t) results.Add(t);
    }

    /// <summary>The first T on this object or its descendants (depth first), skipping inactive ones unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            T? found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends every T on this object and its descendants (depth first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (GameObject? go = this; go is not null; go = go._parent)
        {
            T? found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Destroys an object and its subtree at the end of the frame, or after a delay in scaled seconds.
    /// Null or already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0)
    {
        if (target is null || target._destroyed) return;
        target.Runtime.Destroyer.Enqueue(target, delaySeconds);
    }

    /// <summary>
    /// Removes a component at the end of the frame, or after a delay in scaled seconds. The transform
    /// cannot be removed (logged). Null or already destroyed components are ignored.
    /// </summary>
    public static void Destroy(Component? target, float delaySeconds = 0)
    {
        if (target is null || target.Destroyed || target.GameObject is null) return;
        if (target is RectTransform)
        {
            Log.Error("the transform of \"" + target.GameObject.Name + "\" cannot be destroyed; destroy the object");
            return;
        }
        target.GameObject.Runtime.Destroyer.Enqueue(target, delaySeconds);
    }

    /// <summary>Deep copy of an object tree, as a root or under a parent.</summary>
    public static GameObject Instantiate(GameObject original, GameObject? parent = null) =>
        Instantiator.Clone(original, parent);

    /// <summary>Copies a component's object tree and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, GameObject? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        return (T)Instantiator.CloneFor(component, parent);
    }

    /// <summary>Keeps a root object (and its subtree) through scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        GameObject top = root;
        while (top._parent is not null) top = top._parent;
        if (top != root) Log.Warn("DontDestroyOnLoad on \"" + root.Name + "\" keeps its root \"" + top.Name + "\"");
        top.KeepOnLoad = true;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void SetParentRaw(GameObject? parent)
    {
        if (_parent is null) Runtime.Scenes.RemoveRoot(this);
        else _parent._children.Remove(this);
        _parent = parent;
        if (parent is null) Runtime.Scenes.AddRoot(this);
        else parent._children.Add(this);
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool wanted = _activeSelf && !_destroyed && (_parent is null || _parent._activeInHierarchy);
        if (wanted == _activeInHierarchy) return;
        _activeInHierarchy = wanted;
        if (wanted) Runtime.Hooks.Activated(this);
        else Runtime.Hooks.Deactivated(this);
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
    }

    internal void SetHierarchyInactiveForDestroy()
    {
        if (!_activeInHierarchy) return;
        _activeInHierarchy = false;
        Runtime.Hooks.Deactivated(this);
        for (int i = 0; i < _children.Count; i++) _children[i].SetHierarchyInactiveForDestroy();
    }

    internal void MarkDestroyed()
    {
        _destroyed = true;
        DestroyPending = true;
    }

    internal void DetachForDestroy()
    {
        if (_parent is null) Runtime.Scenes.RemoveRoot(this);
        else if (!_parent._destroyed) _parent._children.Remove(this);
    }

    internal Component Attach(Component c)
    {
        if (_destroyed) throw new InvalidOperationException("cannot add a component to destroyed \"" + Name + "\"");
        c.GameObject = this;
        _components.Add(c);
        Runtime.Hooks.Attached(c);
        return c;
    }
}
