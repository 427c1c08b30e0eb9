using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// Runs the tweens of a runtime once per frame, after the routines. Tweens made during the pass start in the
/// next frame. Finished tweens are dropped in place, so a frame of running tweens allocates nothing. A failing
/// callback is logged and ends its tween; the other tweens run on.
/// </summary>
public sealed class TweenScheduler
{
    private readonly List<Tween> _tweens = new(256);
    private long _serial;
    private int _settled;

    /// <summary>The scheduler of the current runtime.</summary>
    /// <exception cref="InvalidOperationException">No runtime is running.</exception>
    public static TweenScheduler Current =>
        Runtime.Current?.Tweens ?? throw new InvalidOperationException("tweens need a running Runtime (Runtime.Current is null)");

    /// <summary>Tweens at the root (not inside a sequence) that are still alive.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive && _tweens[i].Parent is null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal long NextSerial() => ++_serial;

    /// <summary>Ends every older tween, at the root or inside a sequence, that writes a property <paramref name="newer"/> writes.</summary>
    internal void Supersede(Tween newer)
    {
        if (newer.Channels == TweenChannels.None) return;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is null && tween.IsActive) tween.SupersedeBy(newer);
        }
    }

    /// <summary>Advances every root tween: scaled ones by <paramref name="deltaSeconds"/>, unscaled ones by <paramref name="unscaledDeltaSeconds"/>.</summary>
    public void Update(float deltaSeconds, float unscaledDeltaSeconds)
    {
        int count = _tweens.Count;
        // Tweens made since the last pass that start at once take over their properties before any older tween
        // writes this frame, so a value set beside them (a scale put to 0 before a pop-in) is where they start.
        for (int i = _settled; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is null && tween.IsActive && !tween.IsPaused) tween.SupersedeIfStartingAtOnce();
        }
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is not null) continue;
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaledDeltaSeconds : deltaSeconds);
            }
            catch (Exception e)
            {
                Log.Error("A tween failed and was stopped", e);
                EndFailed(tween);
            }
        }
        Compact();
    }

    /// <summary>Kills the root tweens that animate <paramref name="target"/> or are bound to it.</summary>
    public int KillAll(object target, bool complete = false)
    {
        int killed = 0;
        var owner = target as GameObject;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is not null || !tween.IsActive) continue;
            if (!ReferenceEquals(tween.Target, target) && (owner is null || !ReferenceEquals(tween.Owner, owner))) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween without completing it (the runtime shuts down).</summary>
    public void Clear()
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Parent is null) _tweens[i].Kill();
        _tweens.Clear();
        _settled = 0;
    }

    private static void EndFailed(Tween tween)
    {
        try
        {
            tween.End();
        }
        catch (Exception e)
        {
            Log.Error("A stopped tween's final action failed", e);
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (!tween.IsActive || tween.Parent is not null) continue;
            _tweens[write++] = tween;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
        _settled = _tweens.Count;
    }
}
