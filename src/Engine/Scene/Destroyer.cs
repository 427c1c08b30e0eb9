namespace Engine.Scene;

/// <summary>Destruction asked for during a frame, carried out at its end (or when a delay has passed).</summary>
internal sealed class Destroyer
{
    private readonly Runtime _runtime;
    private readonly List<object> _now = new();
    private readonly List<(object Target, double Due)> _delayed = new();

    public Destroyer(Runtime runtime) => _runtime = runtime;

    public void Enqueue(object target, float delaySeconds)
    {
        if (delaySeconds > 0)
        {
            _delayed.Add((target, _runtime.Time.TimeSinceStart + delaySeconds));
            return;
        }
        if (target is GameObject go)
        {
            if (go.DestroyPending) return;
            go.DestroyPending = true;
        }
        else if (target is Component c)
        {
            if (c.DestroyPending) return;
            c.DestroyPending = true;
        }
        _now.Add(target);
    }

    /// <summary>Carries out everything due; destruction asked for by OnDestroy hooks runs in the same pass.</summary>
    public void Flush()
    {
        double now = _runtime.Time.TimeSinceStart;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due > now) continue;
            object target = _delayed[i].Target;
            _delayed.RemoveAt(i);
            Enqueue(target, 0);
        }

        for (int i = 0; i < _now.Count; i++)
        {
            switch (_now[i])
            {
                case GameObject go:
                    _runtime.Hooks.DestroyObject(go);
                    break;
                case Component c:
                    _runtime.Hooks.DestroyComponent(c);
                    break;
            }
        }
        _now.Clear();
    }
}
