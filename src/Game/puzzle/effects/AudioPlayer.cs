using Engine;
using Engine.Audio;
using Engine.Scene;
using Game.Services.Updates;

namespace Game.Puzzle.Effects;

/// <summary>One sound player over one audio source, with a volume stored per device under <see cref="saveKey"/>.</summary>
public sealed class AudioPlayer : Component
{
    /// <summary>Preference key of this player's volume.</summary>
    public string saveKey = "Vol";

    /// <summary>Volume before one is stored.</summary>
    public float defalutVol = 1f;

    // Read from the store by each copy when it wakes (a template's reading is not copied).
    [NotCloned] private float _vol;
    [NotCloned] private AudioSource? _source;

    /// <summary>The player's audio source.</summary>
    public AudioSource Source => EnsureSource();

    /// <summary>The volume; setting it applies it and stores it in the preference store.</summary>
    public float Vol
    {
        get
        {
            EnsureSource();
            return _vol;
        }
        set
        {
            var source = EnsureSource();
            _vol = value;
            source.Volume = value;
            Runtime.Current?.Prefs.SetFloat(saveKey, value);
        }
    }

    protected override void Awake() => EnsureSource();

    // A template sets the key after adding the component, so a player not yet woken reads the store on first use.
    private AudioSource EnsureSource()
    {
        if (_source is not null) return _source;
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        var prefs = Runtime.Current?.Prefs;
        _vol = prefs is not null && prefs.HasKey(saveKey) ? prefs.GetFloat(saveKey, defalutVol) : defalutVol;
        _source.Volume = _vol;
        return _source;
    }

    /// <summary>Plays a clip: the looping player replaces its music, the others play it over what is playing.</summary>
    public void Play(AudioClip? clip)
    {
        var source = EnsureSource();
        if (clip is null || _vol <= 0f) return;
        if (source.Loop)
        {
            source.Stop();
            source.Clip = clip;
            source.Play();
            return;
        }
        source.PlayOneShot(clip, 1f);
    }

    /// <summary>Loads a clip by resource path and plays it.</summary>
    public void Play(string clipPath) => Play(UResources.Load<AudioClip>(clipPath));
}
