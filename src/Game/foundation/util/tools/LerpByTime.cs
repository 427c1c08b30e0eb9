using System.Collections;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Util.Tools;

/// <summary>
/// A value ramp run as a routine on a host component: each frame the value moves toward the end by the elapsed
/// fraction of the time, and <c>finish</c> runs on every frame in which it is within 0.001 of the end.
/// </summary>
public static class LerpByTime
{
    public const float CLOSE_ENOUGH = 0.001f;

    public static void Lerp(Component? host, float start, float end, float time, Action? finish = null)
    {
        if (host is null || host.IsDestroyed || !host.GameObject.ActiveInHierarchy) return;
        host.StartRoutine(Ramp(start, end, time, finish));
    }

    private static IEnumerator Ramp(float start, float end, float time, Action? finish)
    {
        float value = start;
        float elapsed = 0;
        while (elapsed <= time)
        {
            elapsed += Runtime.Current?.Time.DeltaTime ?? 0;
            float t = time > 0 ? Math.Clamp(elapsed / time, 0, 1) : 1;
            value += (end - value) * t;
            if (MathF.Abs(value - end) < CLOSE_ENOUGH) finish?.Invoke();
            yield return null;
        }
    }
}
