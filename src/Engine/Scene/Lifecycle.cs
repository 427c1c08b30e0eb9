namespace Engine.Scene;

/// <summary>
/// Drives component hooks: wake, enable, disable, start, per-frame passes and destruction.
/// Every transition is idempotent, so hooks may change the hierarchy while it runs.
/// </summary>
internal sealed class Lifecycle
{
    private readonly HookList _updates = new(late: false);
    private readonly HookList _lateUpdates = new(late: true);
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();

    public int UpdateCount => _updates.Count;

    /// <summary>A component was just added to its object.</summary>
    public void Attached(Component c)
    {
        if (c.GameObject.ActiveInHierarchy) Wake(c);
        RefreshEnabled(c);
    }

    /// <summary>Brings a component's enabled state in line with its flag and its object's activity.</summary>
    public void RefreshEnabled(Component c)
    {
        bool wanted = c.Enabled && !c.Destroyed && c.GameObject.ActiveInHierarchy;
        if (wanted && !c.EnabledNow)
        {
            if (!c.Awoken) Wake(c);
            if (c.Destroyed || c.EnabledNow || !c.GameObject.ActiveInHierarchy || !c.Enabled) return;
            Enable(c);
        }
        else if (!wanted && c.EnabledNow) Disable(c, stopRoutines: !c.GameObject.ActiveInHierarchy || c.Destroyed);
    }

    /// <summary>An object became active in the hierarchy: wake and enable its components.</summary>
    public void Activated(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (!go.ActiveInHierarchy) return;
            Component c = list[i];
            if (!c.Awoken) Wake(c);
            RefreshEnabled(c);
        }
    }

    /// <summary>An object stopped being active in the hierarchy: disable its components, stop their routines.</summary>
    public void Deactivated(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.EnabledNow) Disable(c, stopRoutines: true);
            else c.StopAllRoutines();
        }
    }

    /// <summary>Runs Start for components waiting for it, then Update.</summary>
    public void RunUpdate()
    {
        if (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (int i = 0; i < _startBatch.Count; i++)
            {
                Component c = _startBatch[i];
                c.PendingStart = false;
                if (c.Destroyed || !c.EnabledNow || c.Started) continue;
                c.Started = true;
                Call(c, "Start", static x => x.Start());
            }
            _startBatch.Clear();
        }
        _updates.Run();
    }

    public void RunLateUpdate() => _lateUpdates.Run();

    /// <summary>Destroys one component (not the transform) now.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledNow) Disable(c, stopRoutines: true);
        c.StopAllRoutines();
        if (c.Awoken) Call(c, "OnDestroy", static x => x.OnDestroy());
        c.Destroyed = true;
        c.GameObject.ComponentList.Remove(c);
    }

    /// <summary>Destroys an object and its subtree now.</summary>
    public void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.DestroyPending = true;
        if (go.ActiveInHierarchy) go.SetHierarchyInactiveForDestroy();
        DestroyTree(go);
        go.DetachForDestroy();
    }

    private void DestroyTree(GameObject go)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.Destroyed) continue;
            if (c.EnabledNow) Disable(c, stopRoutines: true);
            c.StopAllRoutines();
            if (c.Awoken) Call(c, "OnDestroy", static x => x.OnDestroy());
            c.Destroyed = true;
        }
        go.MarkDestroyed();
        for (int i = 0; i < go.ChildList.Count; i++) DestroyTree(go.ChildList[i]);
    }

    private void Wake(Component c)
    {
        c.Awoken = true;
        Call(c, "Awake", static x => x.Awake());
    }

    private void Enable(Component c)
    {
        c.EnabledNow = true;
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) _updates.Add(c);
        if (info.HasLateUpdate) _lateUpdates.Add(c);
        if (!c.Started && !c.PendingStart)
        {
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
        Call(c, "OnEnable", static x => x.OnEnable());
    }

    private void Disable(Component c, bool stopRoutines)
    {
        c.EnabledNow = false;
        _updates.Remove(c);
        _lateUpdates.Remove(c);
        if (stopRoutines) c.StopAllRoutines();
        Call(c, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>Calls a hook, logging (not throwing) its failure.</summary>
    public static void Call(Component c, string hook, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Log.Error(hook + " of " + c.GetType().Name + " on \"" + c.GameObject.Name + "\" failed", e);
        }
    }
}
