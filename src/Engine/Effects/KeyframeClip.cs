using Engine.Animation;

namespace Engine.Effects;

/// <summary>
/// A small keyframed animation: tracks that drive properties of objects found by path below the animated
/// object ("" is the object itself, "Box/Lid" a grandchild), and named events at times. Clips hold no
/// references to scene objects, so one clip serves every copy of a template.
/// </summary>
public sealed class KeyframeClip
{
    private readonly List<(string Path, ClipProperty Property, Curve Curve)> _tracks = new();
    private readonly List<(float Time, string Name)> _events = new();
    private float _duration;

    /// <summary>An empty clip.</summary>
    public KeyframeClip(string name, bool loop = false)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Whether it starts again at its end.</summary>
    public bool Loop { get; }

    /// <summary>The length: the last key or event, or longer if set.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = Tween.CheckSeconds(value, nameof(Duration));
    }

    internal int TrackCount => _tracks.Count;

    internal int EventCount => _events.Count;

    /// <summary>Adds a track of one property of the object at <paramref name="path"/>.</summary>
    public KeyframeClip Track(string path, ClipProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        var curve = new Curve(keys);
        _tracks.Add((path, property, curve));
        _duration = MathF.Max(_duration, curve.EndTime);
        return this;
    }

    /// <summary>Adds a named event; components implementing <see cref="IClipEvent"/> on the animated object hear it.</summary>
    public KeyframeClip Event(float time, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Tween.CheckSeconds(time, nameof(time));
        _events.Add((time, name));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        _duration = MathF.Max(_duration, time);
        return this;
    }

    internal (string Path, ClipProperty Property, Curve Curve) GetTrack(int i) => _tracks[i];

    internal (float Time, string Name) GetEvent(int i) => _events[i];
}
