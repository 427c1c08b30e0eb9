using System.Collections;
using Engine.Routines;
using Engine.Scene;

namespace Game.Foundation.Util.Tools;

/// <summary>Delayed actions run as routines on a host component, so they stop with it.</summary>
public static class Timer
{
    private static Component? _host;

    /// <summary>The host of the latest call.</summary>
    public static Component? Host => _host;

    /// <summary>Calls <paramref name="task"/> after <paramref name="delay"/> seconds of game time; nothing without a live, active host.</summary>
    public static void WaitToDo(Component? host, float delay, Action task)
    {
        _host = host;
        if (host is null || host.IsDestroyed || !host.GameObject.ActiveInHierarchy) return;
        host.StartRoutine(Delayed(delay, task));
    }

    private static IEnumerator Delayed(float delay, Action task)
    {
        yield return Wait.Seconds(delay);
        task();
    }
}
