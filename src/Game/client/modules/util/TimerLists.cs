namespace Game.Client.Modules;

/// <summary>
/// The client utilities' timers: one-shot timers by due Unix second and repeating timers by interval.
/// Timers with the same key share one entry whose actions run together in order of adding. Sorted lists walked by
/// index keep the once-a-second pass free of allocation (a sorted dictionary's walk allocates its own stack).
/// </summary>
public sealed class TimerLists
{
    private readonly SortedList<long, Action?> _listTimer = new();
    private readonly SortedList<float, UpdateTimer> _listUpdateTimer = new();
    private readonly List<long> _dueTimes = new();
    private readonly List<float> _emptyIntervals = new();
    private readonly List<Action> _toRun = new();

    /// <summary>Number of one-shot entries.</summary>
    public int TimerCount => _listTimer.Count;

    /// <summary>Number of repeating entries.</summary>
    public int UpdateTimerCount => _listUpdateTimer.Count;

    /// <summary>Adds an action to the entry of that Unix second.</summary>
    public void AddTimer(long time, Action act)
    {
        _listTimer.TryGetValue(time, out var existing);
        _listTimer[time] = existing + act;
    }

    /// <summary>Takes an action out of the entry of that Unix second; the entry goes with its last action.</summary>
    public void RemoveTimer(long time, Action act)
    {
        if (!_listTimer.TryGetValue(time, out var existing)) return;
        var left = existing - act;
        if (left is null) _listTimer.Remove(time);
        else _listTimer[time] = left;
    }

    /// <summary>Adds an action to the repeating entry of that interval.</summary>
    public void AddUpdateTimer(float interval, Action act)
    {
        if (!_listUpdateTimer.TryGetValue(interval, out var timer))
        {
            timer = new UpdateTimer();
            _listUpdateTimer[interval] = timer;
        }

        timer.func += act;
    }

    /// <summary>Takes an action out of the repeating entry of that interval; an emptied entry goes at the next pass.</summary>
    public void RemoveUpdateTimer(float interval, Action act)
    {
        if (_listUpdateTimer.TryGetValue(interval, out var timer)) timer.func -= act;
    }

    /// <summary>
    /// One timer pass: due one-shot entries in ascending time, stopping at the first future one, then the repeating
    /// entries whose interval has passed since their last run.
    /// </summary>
    public void RunPass(long unixNow, float unscaledNow)
    {
        _dueTimes.Clear();
        var dueKeys = _listTimer.Keys;
        for (int i = 0; i < dueKeys.Count && dueKeys[i] <= unixNow; i++) _dueTimes.Add(dueKeys[i]);

        foreach (long due in _dueTimes)
        {
            if (!_listTimer.Remove(due, out var act)) continue;
            act?.Invoke();
        }

        _emptyIntervals.Clear();
        _toRun.Clear();
        var intervals = _listUpdateTimer.Keys;
        var timers = _listUpdateTimer.Values;
        for (int i = 0; i < intervals.Count; i++)
        {
            var timer = timers[i];
            if (timer.func is null)
            {
                _emptyIntervals.Add(intervals[i]);
                continue;
            }

            if (unscaledNow - timer.lastUpdateTime > intervals[i])
            {
                timer.lastUpdateTime = unscaledNow;
                _toRun.Add(timer.func);
            }
        }

        foreach (float interval in _emptyIntervals) _listUpdateTimer.Remove(interval);
        foreach (var act in _toRun) act();
        _toRun.Clear();
    }
}
