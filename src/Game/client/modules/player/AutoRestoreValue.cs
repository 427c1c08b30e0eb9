using Game.Foundation.Json;

namespace Game.Client.Modules;

/// <summary>
/// A counter that refills by one point every <see cref="RestoreTime"/> seconds up to <see cref="MaxValue"/>. Nothing
/// ticks: every read computes the value from the local-seconds clock.
/// </summary>
public class AutoRestoreValue
{
    public int RestoreTime;
    public int MaxValue;

    /// <summary>(old value, new value, animated) when the current value changes.</summary>
    public Action<int, int, bool>? OnChange;
    protected bool canOverflow;
    protected int value;
    protected long restoreStart;
    protected long restoreEnd;

    public AutoRestoreValue(bool canOverflow, int maxValue, int restoreTime)
    {
        this.canOverflow = canOverflow;
        MaxValue = maxValue;
        RestoreTime = Math.Max(1, restoreTime);
    }

    private static long Now => DateTimeExt.Now;

    /// <summary>The stored value.</summary>
    public int StoredValue => value;

    /// <summary>When the current restoration started; 0 when none runs.</summary>
    public long RestoreStart => restoreStart;

    /// <summary>When the value reaches the maximum; 0 when no restoration runs.</summary>
    public long RestoreEnd => restoreEnd;

    /// <summary>The value now, restored points included.</summary>
    public virtual int NowValue
    {
        get
        {
            if (restoreStart == 0 || restoreEnd == 0) return value;
            long now = Now;
            // A clock set back before the start restores nothing rather than taking points away.
            if (now < restoreEnd) return (int)(value + Math.Max(0, now - restoreStart) / RestoreTime);
            value = MaxValue;
            restoreStart = now;
            restoreEnd = now;
            return MaxValue;
        }
    }

    /// <summary>Changes the value by <paramref name="delta"/>, keeping the part of a point already restored; false when it would go below 0.</summary>
    public virtual bool ChangeValue(int delta)
    {
        int old = NowValue;
        int target = old + delta;
        if (target < 0) return false;
        long now = Now;
        bool wasRestoring = restoreStart != 0 && restoreEnd != 0 && now < restoreEnd;
        value = target;
        if (value > MaxValue && !canOverflow)
        {
            value = MaxValue;
            StopRestore();
        }
        else if (value < MaxValue)
        {
            long start = wasRestoring ? now - Mod(now - restoreStart, RestoreTime) : now;
            restoreStart = start;
            restoreEnd = start + (long)RestoreTime * (MaxValue - value);
        }
        else
        {
            StopRestore();
        }

        OnChange?.Invoke(old, target, false);
        return true;
    }

    /// <summary>
    /// Stores a value and a restoration start, then recalculates. A start later than now (a save written before the
    /// clock was set back) restarts the restoration now.
    /// </summary>
    public void SetValue(int newValue, long newRestoreStart, bool isPlayAni)
    {
        int old = NowValue;
        value = newValue;
        restoreStart = Math.Min(newRestoreStart, Now);
        Recalculate();
        NotifyIfChanged(old, isPlayAni);
    }

    /// <summary>Stores a value with the current restoration start, then recalculates.</summary>
    public void SetValue(int newValue, bool isPlayAni)
    {
        int old = NowValue;
        value = newValue;
        Recalculate();
        NotifyIfChanged(old, isPlayAni);
    }

    public void SetConfig(int max, int restoreTime)
    {
        int old = NowValue;
        MaxValue = max;
        RestoreTime = Math.Max(1, restoreTime);
        Recalculate();
        NotifyIfChanged(old, false);
    }

    public void SetMaxValue(int max) => SetConfig(max, RestoreTime);

    public void SetRestoreTime(int restoreTime) => SetConfig(MaxValue, restoreTime);

    /// <summary>A restoration runs and the value has not reached the maximum yet.</summary>
    public bool IsRestoring => restoreStart != 0 && value < MaxValue && Now < restoreEnd;

    public bool IsReachMax => NowValue >= MaxValue;

    /// <summary>Seconds to the next point; 0 when not restoring.</summary>
    public int RestoreNextTime => IsRestoring ? (int)(RestoreTime - Mod(Now - restoreStart, RestoreTime)) : 0;

    /// <summary>Seconds until full; 0 when not restoring.</summary>
    public int RestoreAllTime => IsRestoring ? (int)(restoreEnd - Now) : 0;

    /// <summary>Reads {"Value", "RestoreStart"}; both are required.</summary>
    /// <exception cref="JsonException">A member is missing or not a number.</exception>
    public virtual void Init(JObject json) => SetValue(json["Value"].AsInt(), json["RestoreStart"].AsLong(), true);

    /// <summary>{"Value": int, "RestoreStart": long}.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        json["Value"] = value;
        json["RestoreStart"] = restoreStart;
        return json;
    }

    private void Recalculate()
    {
        if (value > MaxValue && !canOverflow)
        {
            value = MaxValue;
            StopRestore();
        }
        else if (value < MaxValue)
        {
            if (restoreStart == 0) restoreStart = Now;
            restoreEnd = restoreStart + (long)(MaxValue - value) * RestoreTime;
        }
        else
        {
            StopRestore();
        }
    }

    private void StopRestore()
    {
        restoreStart = 0;
        restoreEnd = 0;
    }

    private void NotifyIfChanged(int old, bool animated)
    {
        int now = NowValue;
        if (now != old) OnChange?.Invoke(old, now, animated);
    }

    private static long Mod(long a, long b)
    {
        long r = a % b;
        return r < 0 ? r + b : r;
    }
}
