namespace Engine.Scene;

/// <summary>
/// The components whose Update (or LateUpdate) runs each frame, in the order they were enabled.
/// Removal leaves a hole that is compacted after the pass, so the list may change while it runs.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = new();
    private readonly bool _late;
    private bool _hasHoles;

    public HookList(bool late) => _late = late;

    public int Count => _items.Count;

    public void Add(Component c)
    {
        SetSlot(c, _items.Count);
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = _late ? c.LateUpdateSlot : c.UpdateSlot;
        if (slot < 0) return;
        _items[slot] = null;
        SetSlot(c, -1);
        _hasHoles = true;
    }

    /// <summary>Calls the hook on each component present when the pass starts.</summary>
    public void Run()
    {
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = _items[i];
            if (c is null || !c.EnabledNow || c.GameObject.DestroyPending) continue;
            try
            {
                if (_late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e)
            {
                Log.Error((_late ? "LateUpdate" : "Update") + " of " + c.GetType().Name + " on \"" + c.GameObject.Name + "\" failed", e);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (!_hasHoles) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            Component? c = _items[r];
            if (c is null) continue;
            _items[w] = c;
            SetSlot(c, w);
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _hasHoles = false;
    }

    private void SetSlot(Component c, int slot)
    {
        if (_late) c.LateUpdateSlot = slot;
        else c.UpdateSlot = slot;
    }
}
