using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// The root objects of the running scene and the registry of scenes built by code. A load happens at
/// the end of the frame it was asked in: every root not kept with DontDestroyOnLoad is destroyed, then
/// the scene's build action runs.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<SceneBuilderContext>> _scenes = new(StringComparer.Ordinal);
    private readonly List<GameObject> _roots = new();
    private string? _pending;
    private bool _pendingDestroysKept;

    internal SceneManager(Runtime runtime, Vector2 canvasSize)
    {
        _runtime = runtime;
        CanvasSize = canvasSize;
    }

    /// <summary>The design canvas size roots are laid out in.</summary>
    public Vector2 CanvasSize { get; }

    /// <summary>The name of the loaded scene, or null before the first load.</summary>
    public string? ActiveName { get; private set; }

    /// <summary>Raised after every scene load (a reload of the same scene too), with the scene's name.</summary>
    public event Action<string>? Loaded;

    /// <summary>The scene a load was asked for this frame, or null.</summary>
    public string? PendingName => _pending;

    /// <summary>Root objects in sibling order (live view; copy before changing the scene while iterating).</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<GameObject> RootList => _roots;

    /// <summary>Where objects made without a parent go while a template is built (null: the scene's roots).</summary>
    internal GameObject? BuildParent { get; set; }

    /// <summary>Registers (or replaces) a scene's build action.</summary>
    public void Register(string name, Action<SceneBuilderContext> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _scenes[name] = build;
    }

    /// <summary>Whether a scene is registered.</summary>
    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    /// <summary>
    /// Loads a scene at the end of this frame. With destroyKept the objects kept by DontDestroyOnLoad go
    /// too (a restart of the game).
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public void Load(string name, bool destroyKept = false)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException("no scene \"" + name + "\" is registered", nameof(name));
        _pending = name;
        _pendingDestroysKept |= destroyKept;
    }

    /// <summary>Loads the active scene again at the end of this frame.</summary>
    /// <exception cref="InvalidOperationException">No scene has been loaded yet.</exception>
    public void Reload(bool destroyKept = false) =>
        Load(ActiveName ?? throw new InvalidOperationException("no scene is loaded"), destroyKept);

    /// <summary>Appends every root to a list (a snapshot to iterate while the scene changes).</summary>
    public void GetRoots(List<GameObject> results) => results.AddRange(_roots);

    /// <summary>Finds a root by name.</summary>
    public GameObject? FindRoot(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
            if (_roots[i].Name == name && !_roots[i].IsDestroyed) return _roots[i];
        return null;
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>Runs a pending load (called by the runtime after deferred destruction).</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending is null) return;
        string name = _pending;
        bool destroyKept = _pendingDestroysKept;
        _pending = null;
        _pendingDestroysKept = false;
        var doomed = new List<GameObject>();
        foreach (GameObject root in _roots)
            if (destroyKept || !root.KeepOnLoad) doomed.Add(root);
        foreach (GameObject root in doomed) _runtime.Hooks.DestroyObject(root);
        ActiveName = name;
        Log.Info("scene \"" + name + "\" loaded");
        try
        {
            _scenes[name](new SceneBuilderContext(name, _runtime));
        }
        catch (Exception e)
        {
            Log.Error("building scene \"" + name + "\" failed", e);
        }

        Loaded?.Invoke(name);
    }

    /// <summary>Destroys every root now (runtime shutdown).</summary>
    internal void DestroyAll()
    {
        var all = new List<GameObject>(_roots);
        foreach (GameObject root in all) _runtime.Hooks.DestroyObject(root);
    }
}
