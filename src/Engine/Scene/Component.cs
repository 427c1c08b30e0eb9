using System.Collections;
using Engine.Routines;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the hooks you need; the runtime calls
/// per-frame hooks only on types that override them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledNow;
    internal bool Destroyed;
    internal bool DestroyPending;
    internal bool PendingStart;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal List<Routine>? Routines;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public RectTransform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Whether the component is enabled (its hooks run while its object is active).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is null || Destroyed) return;
            GameObject.Runtime.Hooks.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && GameObject is not null && GameObject.ActiveInHierarchy;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>Runs an iterator as a routine owned by this component, first step at once.</summary>
    /// <exception cref="InvalidOperationException">The component's object is inactive or destroyed.</exception>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (Destroyed || !GameObject.ActiveInHierarchy)
            throw new InvalidOperationException("routine cannot start on \"" + GameObject.Name + "\": the object is inactive or destroyed");
        return GameObject.Runtime.Routines.Start(routine, this);
    }

    /// <summary>Stops a routine of this component; a finished or null routine is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (Routines is null) return;
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
    }

    /// <summary>The component of type T on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Once, when the component first becomes part of an active object.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame after routines and tweens, while active and enabled.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>When the component or its object is destroyed (only if it had woken).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>When the application goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Once, when the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>On a copy made by Instantiate, after all fields are copied, before Awake.</summary>
    protected internal virtual void OnCloned(Component original) { }
}
