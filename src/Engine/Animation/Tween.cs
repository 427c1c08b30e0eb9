using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// One running animation: a value moving from where it is to a target over a duration, with an ease.
/// Made by the extension methods (<c>rect.MoveTo(target, 0.45f, Ease.OutQuint)</c>) or by
/// <see cref="Value(float, float, float, Action{float}, Ease)"/> and <see cref="Sequence()"/>; configured
/// fluently in the frame it is made, and first advanced by the next tween pass. The start value is read when
/// the tween starts (after its delay).
/// <para>
/// The newest tween wins: when a tween starts, every older tween animating the same property of the same
/// target (a transform's x, y, scale, size or rotation; a graphic's colour or alpha; a label's text) is
/// killed, inside sequences too, so an older, longer move never takes over again once a newer one ends.
/// </para>
/// <para>
/// <see cref="OnComplete"/> runs when the tween reaches its end; <see cref="Finally"/> runs once it is over
/// for any reason (completed, killed, superseded, or its object destroyed). A routine can yield a tween to
/// wait for it to be over. Misuse (bad durations, changing a running tween, nesting a tween twice) throws
/// with a message that says what was wrong.
/// </para>
/// </summary>
public abstract partial class Tween
{
    private const int WRAP_PASSES = 64;

    private float _duration;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease = Ease.OutQuad;
    private Func<float, float>? _curve;
    private Action? _onComplete;
    private Action? _onFinally;
    private Action? _onStep;
    private GameObject? _owner;
    private float _time;
    private int _pass = -1;
    private bool _started;
    private bool _paused;
    private bool _finished;

    /// <summary>
    /// Makes a tween of one pass of <paramref name="seconds"/> that animates <paramref name="channels"/> of
    /// <paramref name="target"/>, and hands it to the runtime's scheduler.
    /// </summary>
    private protected Tween(float seconds, object? target, GameObject? owner, TweenChannels channels = TweenChannels.None)
    {
        _duration = CheckSeconds(seconds, nameof(seconds));
        Target = target;
        _owner = owner;
        Channels = target is null ? TweenChannels.None : channels;
        var scheduler = TweenScheduler.Current;
        Serial = scheduler.NextSerial();
        scheduler.Add(this);
    }

    /// <summary>What the tween animates (a transform, graphic, group, label), or null for a value tween.</summary>
    public object? Target { get; }

    /// <summary>The scene object whose destruction ends the tween, or null.</summary>
    public GameObject? Owner => _owner;

    /// <summary>The length of one pass in seconds (for a sequence: from its start to its last child's end).</summary>
    public float Duration => _duration;

    /// <summary>The delay before the first pass, in seconds.</summary>
    public float Delay => _delay;

    /// <summary>Number of passes; -1 loops forever.</summary>
    public int Loops => _loops;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>True once the tween ran to its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed (without or with completion), or its owner was destroyed.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>True while paused with <see cref="Pause"/>.</summary>
    public bool IsPaused => _paused;

    /// <summary>The sequence this tween belongs to, or null.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Whether it reads the unscaled clock (see <see cref="SetUnscaled"/>).</summary>
    public bool IsUnscaled { get; private set; }

    internal bool HasStarted => _started;

    /// <summary>True once its clock has moved (its delay may still be running).</summary>
    internal bool HasRun => _started || _time > 0;

    /// <summary>The properties of <see cref="Target"/> it writes; a newer tween on any of them supersedes it.</summary>
    internal TweenChannels Channels { get; }

    /// <summary>Creation order within the scheduler: a larger serial is a newer tween.</summary>
    internal long Serial { get; }

    /// <summary>The whole length: delay plus all passes (infinity for endless loops).</summary>
    internal float Span => _loops < 0 ? float.PositiveInfinity : _delay + _duration * _loops;

    /// <summary>Waits this long before the first pass.</summary>
    public Tween SetDelay(float seconds)
    {
        CheckNotStarted(nameof(SetDelay));
        _delay = CheckSeconds(seconds, nameof(seconds));
        Parent?.ChildChanged();
        return this;
    }

    /// <summary>Repeats <paramref name="count"/> passes in all (-1: forever), restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        CheckNotStarted(nameof(SetLoops));
        if (count == 0 || count < -1)
            throw new ArgumentException("loop count must be -1 (forever) or at least 1, got " + count, nameof(count));
        if (count == -1 && _duration <= 0)
            throw new ArgumentException("endless loops need a duration above 0", nameof(count));
        if (count == -1 && Parent is not null)
            throw new ArgumentException("a tween inside a sequence cannot loop forever", nameof(count));
        CheckLoopType(type);
        _loops = count;
        _loopType = type;
        Parent?.ChildChanged();
        return this;
    }

    /// <summary>Uses one of the standard curves.</summary>
    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentException("unknown ease " + (int)ease, nameof(ease));
        CheckEaseAllowed();
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Uses a custom curve mapping progress 0..1 to eased progress (0 at 0 and 1 at 1 expected).</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        CheckEaseAllowed();
        _curve = curve;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale (pauses, slow motion).</summary>
    public Tween SetUnscaled()
    {
        if (Parent is not null)
            throw new InvalidOperationException("a tween inside a sequence runs on the sequence's clock; set the sequence unscaled");
        IsUnscaled = true;
        return this;
    }

    /// <summary>
    /// Binds the tween to a scene object: when that object is destroyed the tween dies without its completion
    /// actions (its final actions still run).
    /// </summary>
    public Tween LinkTo(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
        return this;
    }

    /// <summary>Adds an action run once when the tween completes (never when it is killed without completion).</summary>
    public Tween OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onComplete += action;
        return this;
    }

    /// <summary>
    /// Adds an action run once when the tween is over for any reason: completed, killed, superseded by a newer
    /// tween of the same property, or ended with its object. It runs after the completion actions.
    /// </summary>
    public Tween Finally(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onFinally += action;
        return this;
    }

    /// <summary>Adds an action run after every update that changed the value.</summary>
    public Tween OnStep(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _onStep += action;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion
    /// actions (for a sequence: every child and callback not run yet). The final actions run either way.
    /// Killing a dead tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent is not null)
            throw new InvalidOperationException("this tween runs inside a sequence; kill the sequence instead");
        if (complete) CompleteNow();
        End();
        IsKilled = true;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (Parent is not null) throw new InvalidOperationException("a tween inside a sequence is paused with its sequence");
        _paused = true;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        _paused = false;
        return this;
    }

    /// <summary>Ends the tween without completing it: it is killed and its final actions run.</summary>
    internal void End()
    {
        if (IsActive)
        {
            IsKilled = true;
            EndChildren();
        }
        RunFinally();
    }

    /// <summary>Lets a sequence end the children that have not finished yet.</summary>
    private protected virtual void EndChildren() { }

    /// <summary>Reads the start value(s). Called once, when the tween first starts.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value for eased progress (0 start, 1 target; back and elastic eases go beyond).</summary>
    protected abstract void Apply(float progress);

    /// <summary>True when what the tween animates is gone.</summary>
    internal virtual bool IsOwnerGone => _owner is not null && _owner.IsDestroyed;

    /// <summary>Lets the sequence refuse loop types it cannot play.</summary>
    private protected virtual void CheckLoopType(LoopType type) { }

    /// <summary>Lets the sequence refuse eases.</summary>
    private protected virtual void CheckEaseAllowed() { }

    /// <summary>Plays one pass at <paramref name="passTime"/> seconds, forwards or (yoyo) backwards.</summary>
    private protected virtual void ApplyPass(float passTime, bool backwards)
    {
        float p = _duration > 0 ? Math.Clamp(passTime / _duration, 0f, 1f) : 1f;
        if (backwards) p = 1f - p;
        Apply(_curve is null ? Easing.Evaluate(_ease, p) : _curve(p));
    }

    /// <summary>Called when a new pass begins (after the end of the previous pass was applied).</summary>
    private protected virtual void BeginPass(int pass) { }

    /// <summary>Scheduler step for a tween at the root: false once it is finished.</summary>
    internal bool Advance(float deltaSeconds)
    {
        if (!IsActive) return false;
        if (IsOwnerGone)
        {
            End();
            return false;
        }
        if (_paused) return true;
        _time += deltaSeconds;
        if (_loops < 0 && _pass >= 2 * WRAP_PASSES)
        {
            // Endless loops wind their clock back by an even number of passes so float time never loses precision.
            _time -= WRAP_PASSES * _duration;
            _pass -= WRAP_PASSES;
        }
        Render(_time);
        return IsActive;
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds since it was started (delay included).</summary>
    internal void Render(float time)
    {
        if (IsComplete || IsKilled || time < _delay) return;
        if (!_started)
        {
            _started = true;
            TweenScheduler.Current.Supersede(this);
            Capture();
        }
        float t = time - _delay;
        bool finished = _loops >= 0 && t >= _duration * _loops;
        int pass = finished ? _loops - 1 : _duration > 0 ? (int)(t / _duration) : 0;
        if (pass != _pass)
        {
            if (_pass >= 0) ApplyPass(_duration, IsBackwards(_pass));
            _pass = pass;
            BeginPass(pass);
        }
        ApplyPass(finished ? _duration : t - pass * _duration, IsBackwards(pass));
        if (IsKilled) return;
        _onStep?.Invoke();
        if (!finished || IsKilled) return;
        IsComplete = true;
        _onComplete?.Invoke();
        if (IsFinalPass()) RunFinally();
    }

    /// <summary>
    /// Prepares a finished child to play again in the next pass of its sequence. A superseded child stays
    /// dead: the newer tween keeps its property.
    /// </summary>
    internal virtual void Rewind()
    {
        if (IsKilled) return;
        IsComplete = false;
        _pass = -1;
    }

    /// <summary>True when this pass is the last one of the tween and of every sequence around it.</summary>
    private bool IsFinalPass()
    {
        for (Tween? t = this; t is not null; t = t.Parent)
            if (t._loops < 0 || t._pass < t._loops - 1) return false;
        return true;
    }

    private void RunFinally()
    {
        if (_finished) return;
        _finished = true;
        _onFinally?.Invoke();
    }

    /// <summary>Supersedes this tween if it is older than <paramref name="newer"/> and writes a property it writes.</summary>
    internal virtual void SupersedeBy(Tween newer)
    {
        if (!IsActive || Serial >= newer.Serial || (Channels & newer.Channels) == 0) return;
        if (!ReferenceEquals(Target, newer.Target)) return;
        End();
    }

    /// <summary>Supersedes the older tweens of its properties now when it will start in its first frame.</summary>
    internal virtual void SupersedeIfStartingAtOnce()
    {
        if (_delay <= 0 && _time <= 0) TweenScheduler.Current.Supersede(this);
    }

    /// <summary>Starts this (new) tween's clock where <paramref name="running"/>'s is, on the same clock kind.</summary>
    private protected void ContinueClockOf(Tween running)
    {
        _time = running._time;
        IsUnscaled = running.IsUnscaled;
    }

    /// <summary>Sets the length of one pass (a sequence grows as it is built).</summary>
    private protected void SetDuration(float seconds) => _duration = seconds;

    private void CompleteNow()
    {
        if (_loops < 0) _loops = Math.Max(1, _pass + 1);
        Render(Span);
    }

    private bool IsBackwards(int pass) => _loopType == LoopType.Yoyo && (pass & 1) == 1;

    private void CheckNotStarted(string what)
    {
        if (HasRun)
            throw new InvalidOperationException(what + " must be called before the tween starts");
    }

    /// <summary>Checks a duration or time: finite and not negative.</summary>
    internal static float CheckSeconds(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentException(name + " must be a finite number of seconds >= 0, got " + seconds, name);
        return seconds;
    }
}
