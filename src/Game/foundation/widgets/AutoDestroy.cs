using System.Collections;
using Engine.Routines;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>Destroys its object <see cref="delay"/> seconds after it starts (real time when <see cref="ignoreTimeScale"/>).</summary>
public sealed class AutoDestroy : Component
{
#pragma warning disable IDE1006 // template field names
    public float delay = 5f;
    public bool ignoreTimeScale;
#pragma warning restore IDE1006

    protected override void Start() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        GameObject.Destroy(GameObject);
    }
}
