using Engine;
using Engine.Scene;

namespace Game.Foundation.Framework;

/// <summary>
/// Runs framework modules on a scene object, highest <see cref="TallowModule.Priority"/> first: their start-up
/// routines when the host starts, their updates every frame, their shutdown when the host is destroyed.
/// </summary>
public sealed class TallowModuleHost : Component
{
    private readonly List<TallowModule> _modules = [];
    private bool _started;

    /// <summary>Adds a module before the host starts.</summary>
    /// <exception cref="InvalidOperationException">The host has started.</exception>
    public void Add(TallowModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        if (_started) throw new InvalidOperationException("modules are added before the host starts");
        int i = 0;
        while (i < _modules.Count && _modules[i].Priority >= module.Priority) i++;
        _modules.Insert(i, module);
    }

    protected override void Start()
    {
        _started = true;
        foreach (var module in _modules) StartRoutine(module.OnInit());
    }

    protected override void Update()
    {
        if (Runtime.Current is not { } runtime) return;
        foreach (var module in _modules) module.OnUpdate(runtime.Time.DeltaTime, runtime.Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        foreach (var module in _modules) module.Shutdown();
    }
}
