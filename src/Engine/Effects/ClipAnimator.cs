using Engine.Scene;

namespace Engine.Effects;

/// <summary>
/// An animator stand-in: named states that each play a <see cref="KeyframeClip"/>, triggers that move to a
/// state (from any state, or from one), and a state to go on to when a clip ends. A trigger that no
/// transition takes now stays set until one does or it is reset. Starts in <see cref="DefaultState"/> when
/// enabled.
/// </summary>
public sealed class ClipAnimator : Component
{
    private readonly Dictionary<string, (KeyframeClip Clip, string? Next)> _states = new(StringComparer.Ordinal);
    private readonly List<(string Trigger, string To, string? From)> _transitions = new();
    private readonly List<string> _pending = new();
    [NotCloned] private readonly ClipPlayback _playback = new();

    /// <summary>The state played when the object is enabled.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed (1 normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether it runs on real time.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The state playing (or held at its end), or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _playback.Time;

    /// <summary>Whether the current clip is still running.</summary>
    public bool IsPlaying => CurrentState is not null && !_playback.Ended;

    /// <summary>Adds a state; <paramref name="next"/> is played when the clip ends (unless it loops).</summary>
    public ClipAnimator AddState(string name, KeyframeClip clip, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states[name] = (clip, next);
        return this;
    }

    /// <summary>Adds a transition taken by <paramref name="trigger"/> to <paramref name="to"/> (from <paramref name="from"/>, or from any state).</summary>
    public ClipAnimator AddTransition(string trigger, string to, string? from = null)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        if (!_states.ContainsKey(to)) throw new ArgumentException("no state \"" + to + "\" for trigger \"" + trigger + "\"", nameof(to));
        _transitions.Add((trigger, to, from));
        return this;
    }

    /// <summary>Sets a trigger ("play", "Reset").</summary>
    public void SetTrigger(string trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        if (!_pending.Contains(trigger)) _pending.Add(trigger);
        TakeTransitions();
    }

    /// <summary>Clears a trigger that is still set.</summary>
    public void ResetTrigger(string trigger) => _pending.Remove(trigger);

    /// <summary>Plays a state from its start.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s)) throw new ArgumentException("no animation state \"" + state + "\" on " + Name, nameof(state));
        CurrentState = state;
        _playback.Start(s.Clip, GameObject);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (DefaultState is not null && _states.ContainsKey(DefaultState)) Play(DefaultState);
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (CurrentState is null) return;
        Time time = GameObject.Runtime.Time;
        float dt = (Unscaled ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        string state = CurrentState;
        if (_playback.Advance(dt, GameObject) && ReferenceEquals(state, CurrentState) && _states[state].Next is { } next)
            Play(next);
        TakeTransitions();
    }

    private void TakeTransitions()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            string trigger = _pending[i];
            foreach (var t in _transitions)
            {
                if (t.Trigger != trigger || (t.From is not null && t.From != CurrentState)) continue;
                _pending.RemoveAt(i);
                Play(t.To);
                return;
            }
        }
    }
}
