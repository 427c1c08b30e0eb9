using Engine;
using Engine.Scene;
using Game.Foundation.Util.ModCtrl;

namespace Game.Foundation.Framework.StateMachines;

/// <summary>Makes the shared <see cref="StateMachines.FsmManager"/> when loaded, updates it every frame and shuts it down when the application quits.</summary>
public sealed class ModFsm : Component, IMod
{
    /// <summary>The shared manager, made by the latest load.</summary>
    public static FsmManager? FsmManager { get; private set; }

    public void Load() => FsmManager = new FsmManager();

    public void Save()
    {
    }

    protected override void Update()
    {
        if (FsmManager is null || Runtime.Current is not { } runtime) return;
        FsmManager.OnUpdate(runtime.Time.DeltaTime, runtime.Time.UnscaledDeltaTime);
    }

    protected override void OnApplicationQuit() => FsmManager?.Shutdown();
}
