using System.Collections;

namespace Game.Foundation.Framework;

/// <summary>A framework module: initialised by a routine, updated every frame, shut down once.</summary>
public abstract class TallowModule
{
    /// <summary>Higher priorities run first where a host orders its modules.</summary>
    public virtual int Priority => 0;

    /// <summary>The module's start-up, resumed across frames.</summary>
    public abstract IEnumerator OnInit();

    public abstract void OnUpdate(float elapseSeconds, float realElapseSeconds);

    public abstract void Shutdown();
}
