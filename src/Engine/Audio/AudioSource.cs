using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays sounds on its object: one main clip (optionally looping) and any number of overlapping one-shots.
/// Sounds stop when the component is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCloned] private readonly List<(int Voice, float Scale)> _oneShots = new();
    [NotCloned] private int _voice;
    private float _volume = 1f;
    private bool _mute;

    /// <summary>The main clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume 0..1 of every sound of this source.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the main clip or a one-shot is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            IAudioBackend audio = Backend;
            if (_voice != 0 && audio.IsPlaying(_voice)) return true;
            for (int i = 0; i < _oneShots.Count; i++)
                if (audio.IsPlaying(_oneShots[i].Voice)) return true;
            return false;
        }
    }

    private IAudioBackend Backend => GameObject.Runtime.Platform.Audio;

    private float Effective => _mute ? 0f : _volume;

    /// <summary>Starts the main clip from the beginning (stopping it first if it plays).</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = Backend.Play(Clip.Handle, Effective, Loop);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        IAudioBackend audio = Backend;
        for (int i = 0; i < _oneShots.Count; i++) audio.Stop(_oneShots[i].Voice);
        _oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever else plays, at the source volume times volumeScale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        ForgetEndedOneShots();
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        int voice = Backend.Play(clip.Handle, Effective * scale, loop: false);
        if (voice != 0) _oneShots.Add((voice, scale));
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_voice == 0) return;
        Backend.Stop(_voice);
        _voice = 0;
    }

    private void ApplyVolume()
    {
        if (GameObject is null) return;
        IAudioBackend audio = Backend;
        if (_voice != 0) audio.SetVolume(_voice, Effective);
        for (int i = 0; i < _oneShots.Count; i++) audio.SetVolume(_oneShots[i].Voice, Effective * _oneShots[i].Scale);
    }

    private void ForgetEndedOneShots()
    {
        IAudioBackend audio = Backend;
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!audio.IsPlaying(_oneShots[i].Voice)) _oneShots.RemoveAt(i);
    }
}
