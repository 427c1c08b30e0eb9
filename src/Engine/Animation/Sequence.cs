namespace Engine.Animation;

/// <summary>
/// A timeline of tweens and callbacks that is itself a tween. <see cref="Append"/> places a tween at the
/// current end, <see cref="Join"/> beside the previously placed one, <see cref="Insert"/> at a given time;
/// intervals and callbacks fill gaps. Children start (and read their start values) when the timeline reaches
/// them, and each callback fires exactly once per pass. Build the sequence in the frame it is made (it starts
/// running with the next tween pass); it cannot change afterwards, but <see cref="Tween.Then"/> can follow it
/// with more. When any child's object is destroyed the whole sequence dies, so no later callback runs for a
/// screen that is gone; a child superseded by a newer tween of its property just stops, and the rest plays on.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastPlacedAt;

    internal Sequence() : base(0f, null, null) { }

    /// <summary>Number of children (tweens and callbacks).</summary>
    public int ChildCount => _entries.Count;

    /// <summary>Places <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the same start as the previously placed tween.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedAt, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atSeconds"/> from the start of the sequence.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(CheckSeconds(atSeconds, nameof(atSeconds)), tween);

    /// <summary>Extends the end of the sequence by <paramref name="seconds"/> of nothing.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckBuildable();
        SetDuration(Duration + CheckSeconds(seconds, nameof(seconds)));
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the timeline reaches the current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    /// <summary>Runs <paramref name="action"/> when the timeline reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        CheckSeconds(atSeconds, nameof(atSeconds));
        CheckBuildable();
        var callback = new CallbackTween(action);
        return Place(atSeconds, callback);
    }

    internal override bool IsOwnerGone
    {
        get
        {
            if (base.IsOwnerGone) return true;
            for (int i = 0; i < _entries.Count; i++)
                if (_entries[i].Tween.IsOwnerGone) return true;
            return false;
        }
    }

    /// <summary>Recomputes the length after a child changed its delay or loops while being built.</summary>
    internal void ChildChanged()
    {
        float end = 0;
        for (int i = 0; i < _entries.Count; i++) end = MathF.Max(end, _entries[i].Start + _entries[i].Tween.Span);
        SetDuration(MathF.Max(Duration, end));
    }

    /// <inheritdoc />
    protected override void Capture() { }

    /// <inheritdoc />
    protected override void Apply(float progress) { }

    private protected override void CheckLoopType(LoopType type)
    {
        if (type == LoopType.Yoyo)
            throw new ArgumentException("a sequence cannot play backwards; use LoopType.Restart or yoyo its children", nameof(type));
    }

    private protected override void CheckEaseAllowed() =>
        throw new InvalidOperationException("a sequence runs its children on linear time; set eases on the children");

    private protected override void BeginPass(int pass)
    {
        if (pass > 0) RewindChildren();
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindChildren();
    }

    private void RewindChildren()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween.Rewind();
    }

    private protected override void ApplyPass(float passTime, bool backwards)
    {
        // Entries are kept in start order, so tweens of one property placed one after another hand over cleanly
        // even when a long frame crosses several of them.
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Start > passTime) break;
            if (entry.Tween.IsComplete) continue;
            entry.Tween.Render(passTime - entry.Start);
            if (!IsActive) return;
        }
    }

    /// <summary>
    /// A new sequence that carries on a root tween already running: its clock continues the tween's, so the
    /// tween plays on undisturbed and what is appended follows its end.
    /// </summary>
    internal static Sequence Continuing(Tween running)
    {
        var sequence = new Sequence();
        sequence.CheckPlaceable(running, allowStarted: true);
        sequence.ContinueClockOf(running);
        return sequence.Put(0f, running);
    }

    internal override void SupersedeBy(Tween newer)
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween.SupersedeBy(newer);
    }

    internal override void SupersedeIfStartingAtOnce()
    {
        if (Delay > 0 || HasRun) return;
        for (int i = 0; i < _entries.Count && _entries[i].Start <= 0; i++) _entries[i].Tween.SupersedeIfStartingAtOnce();
    }

    private protected override void EndChildren()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween.End();
    }

    private Sequence Place(float at, Tween tween)
    {
        CheckBuildable();
        CheckPlaceable(tween, allowStarted: false);
        return Put(at, tween);
    }

    private void CheckPlaceable(Tween tween, bool allowStarted)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this)) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("this tween is already part of a sequence", nameof(tween));
        if (!tween.IsActive) throw new ArgumentException("this tween was already killed or completed", nameof(tween));
        if (!allowStarted && tween.HasRun)
            throw new ArgumentException("this tween already started running; add tweens in the frame they are made, or follow it with Then", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("a tween that loops forever never ends; nothing can follow it in a sequence", nameof(tween));
        if (tween.IsPaused) throw new ArgumentException("a paused tween cannot join a sequence", nameof(tween));
    }

    private Sequence Put(float at, Tween tween)
    {
        tween.Parent = this;
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > at) index--;
        _entries.Insert(index, new Entry(at, tween));
        _lastPlacedAt = at;
        SetDuration(MathF.Max(Duration, at + tween.Span));
        return this;
    }

    private void CheckBuildable()
    {
        if (HasStarted || !IsActive)
            throw new InvalidOperationException("a sequence cannot change once it has started or ended");
    }

    private readonly record struct Entry(float Start, Tween Tween);

    private sealed class CallbackTween : Tween
    {
        public CallbackTween(Action action) : base(0f, null, null) => OnComplete(action);

        protected override void Capture() { }

        protected override void Apply(float progress) { }
    }
}
