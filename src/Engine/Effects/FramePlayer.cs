using Engine.Scene;
using Engine.UI;

namespace Engine.Effects;

/// <summary>
/// A skeletal-animation stand-in: named clips played on demand, either as a sequence of sprites shown on the
/// object's <see cref="Image"/> at a frame rate, or as a procedural <see cref="KeyframeClip"/> moving the
/// object's parts. <see cref="OnComplete"/> is told the clip's name when a non-looping clip ends.
/// </summary>
public sealed class FramePlayer : Component
{
    private readonly Dictionary<string, (Sprite[]? Frames, float Fps, KeyframeClip? Clip)> _clips = new(StringComparer.Ordinal);
    [NotCloned] private readonly ClipPlayback _playback = new();
    private float _time;
    private bool _loop;
    private bool _playing;

    /// <summary>Called with the clip's name when a clip played without looping ends.</summary>
    [field: NotCloned]
    public Widgets.UiEvent<string> OnComplete { get; } = new();

    /// <summary>The clip playing or last played, or null.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Whether a clip is running.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Playback speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether it runs on real time.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Adds a clip of sprite frames at <paramref name="fps"/> frames per second.</summary>
    public FramePlayer AddFrames(string name, Sprite[] frames, float fps)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Length == 0) throw new ArgumentException("a frame clip needs frames", nameof(frames));
        if (!float.IsFinite(fps) || fps <= 0) throw new ArgumentException("frames per second must be above 0, got " + fps, nameof(fps));
        _clips[name] = (frames, fps, null);
        return this;
    }

    /// <summary>Adds a procedural clip.</summary>
    public FramePlayer AddProcedural(string name, KeyframeClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        _clips[name] = (null, 0, clip);
        return this;
    }

    /// <summary>Whether a clip of that name exists.</summary>
    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Plays a clip from its start; a missing name is logged and ignored.</summary>
    public void Play(string name, bool loop = false)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warn("no animation \"" + name + "\" on " + Name);
            return;
        }
        CurrentClip = name;
        _time = 0;
        _loop = loop;
        _playing = true;
        if (clip.Clip is not null) _playback.Start(clip.Clip, GameObject);
        else ShowFrame(clip.Frames!, 0);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop()
    {
        _playing = false;
        _playback.Stop();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!_playing || CurrentClip is null) return;
        Time time = GameObject.Runtime.Time;
        float dt = (Unscaled ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        var clip = _clips[CurrentClip];
        bool ended;
        if (clip.Clip is not null)
        {
            ended = _playback.Advance(dt, GameObject);
            if (ended && _loop)
            {
                _playback.Start(clip.Clip, GameObject);
                ended = false;
            }
        }
        else
        {
            _time += dt;
            Sprite[] frames = clip.Frames!;
            int frame = (int)(_time * clip.Fps);
            ended = !_loop && frame >= frames.Length;
            ShowFrame(frames, _loop ? frame % frames.Length : Math.Min(frame, frames.Length - 1));
        }
        if (!ended) return;
        _playing = false;
        OnComplete.Invoke(CurrentClip);
    }

    private void ShowFrame(Sprite[] frames, int index)
    {
        if (GetComponent<Image>() is { } image) image.Sprite = frames[index];
    }
}
