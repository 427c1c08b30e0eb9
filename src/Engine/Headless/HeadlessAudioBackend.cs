using Engine.Audio;

namespace Engine.Headless;

/// <summary>
/// Silent sound device: clips keep their lengths read from the file headers, voices "play" for that long
/// on the platform clock, so playing state behaves as with sound.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly IClock _clock;
    private readonly Dictionary<int, float> _clipLengths = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, int> _playsByClip = new();
    private readonly List<int> _ended = new();
    private int _nextClip;
    private int _nextVoice;
    private bool _paused;
    private double _pausedAt;

    /// <summary>Creates a silent device timed by a clock.</summary>
    public HeadlessAudioBackend(IClock clock) => _clock = clock;

    /// <summary>Voices started so far (tests check that a sound was played).</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip of the most recently started voice.</summary>
    public int LastPlayedClip { get; private set; }

    /// <summary>Voices started so far with <paramref name="clip"/>.</summary>
    public int PlayCountOf(int clip) => _playsByClip.GetValueOrDefault(clip);

    /// <inheritdoc />
    public int LoadClip(byte[] data, string extension, bool stream, out float lengthSeconds)
    {
        lengthSeconds = 0;
        float? length = ClipLength.Read(data, extension);
        if (length is null) return 0;
        lengthSeconds = length.Value;
        int clip = ++_nextClip;
        _clipLengths[clip] = lengthSeconds;
        return clip;
    }

    /// <inheritdoc />
    public void UnloadClip(int clip)
    {
        _clipLengths.Remove(clip);
        foreach (var (id, voice) in _voices)
            if (voice.Clip == clip) _ended.Add(id);
        ForgetEnded();
    }

    /// <inheritdoc />
    public int Play(int clip, float volume, bool loop)
    {
        if (!_clipLengths.TryGetValue(clip, out float length)) return 0;
        int id = ++_nextVoice;
        _voices[id] = new Voice(clip, Now(), length, loop, volume);
        PlayCount++;
        _playsByClip[clip] = PlayCountOf(clip) + 1;
        LastPlayedClip = clip;
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.EndedAt(Now());

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume };
    }

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        if (paused) _pausedAt = _clock.Now;
        else
        {
            // Shift start times so paused time does not count.
            double gap = _clock.Now - _pausedAt;
            foreach (int id in _voices.Keys.ToArray()) _voices[id] = _voices[id] with { Start = _voices[id].Start + gap };
        }
        _paused = paused;
    }

    /// <inheritdoc />
    public void Update()
    {
        double now = Now();
        foreach (var (id, voice) in _voices)
            if (voice.EndedAt(now)) _ended.Add(id);
        ForgetEnded();
    }

    private double Now() => _paused ? _pausedAt : _clock.Now;

    private void ForgetEnded()
    {
        foreach (int id in _ended) _voices.Remove(id);
        _ended.Clear();
    }

    private readonly record struct Voice(int Clip, double Start, float Length, bool Loop, float Volume)
    {
        public bool EndedAt(double now) => !Loop && now - Start >= Length;
    }
}
