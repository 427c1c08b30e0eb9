/*
 * Plays clips through Raylib and tracks each playback as a voice, with integer handles for both.
 * Clips own the native sounds, streams and memory; voices only refer to them, and unloading a clip
 * removes its voices first, so a voice's clip can always be looked up. Update must run regularly:
 * it feeds the streams, restarts looping sounds and drops voices that have ended. A voice
 * therefore counts as playing until Stop, Update, a new play of its stream or the unloading of its
 * clip removes it.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device. A clip decoded whole is a sound whose first voice plays the
/// sound itself and further overlapping voices play aliases (sharing its samples); a streamed clip is a
/// music stream, one voice at a time, fed every frame. Sounds have no loop flag, so looping voices are
/// restarted when they end.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Clip
    {
        public Sound Sound;
        public Music Music;
        public bool Stream;
        /// <summary>
        /// Native copy of a streamed file's bytes, owned by the clip; null for a clip decoded
        /// whole.
        /// </summary>
        public byte* Data;
        /// <summary>
        /// Grows to the largest number of extra overlapping voices needed, and is then reused until
        /// the clip is unloaded.
        /// </summary>
        public readonly List<Sound> Aliases = new();
    }

    private sealed class Voice
    {
        public int Clip;
        public Sound Sound;
        public bool Loop;
        public bool Stream;
        public bool IsAlias;
    }

    private readonly Dictionary<int, Clip> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Scratch list of voice ids to remove, so the dictionary is not changed while it is walked.
    /// Each user leaves it empty for the next.
    /// </summary>
    private readonly List<int> _ended = new();
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 is free to mean failure.
    /// </summary>
    private int _nextClip;
    private int _nextVoice;
    private bool _paused;

    /// <inheritdoc />
    public int LoadClip(byte[] data, string extension, bool stream, out float lengthSeconds)
    {
        lengthSeconds = 0;
        if (data.Length == 0) return 0;
        // Raylib picks the decoder by a lower-case extension with its dot: "OGG" becomes ".ogg".
        // The zero appended below ends the C string.
        string type = extension.StartsWith('.') ? extension.ToLowerInvariant() : "." + extension.ToLowerInvariant();
        var clip = new Clip { Stream = stream };
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type + "\0");
        fixed (byte* t = typeBytes)
        {
            if (stream)
            {
                // The music decoder reads straight from the file bytes for as long as the stream lives.
                clip.Data = (byte*)NativeMemory.Alloc((nuint)data.Length);
                data.CopyTo(new Span<byte>(clip.Data, data.Length));
                clip.Music = RL.LoadMusicStreamFromMemory((sbyte*)t, clip.Data, data.Length);
                if (!RL.IsMusicValid(clip.Music)) return Fail(clip);
                clip.Music.Looping = false;
                lengthSeconds = RL.GetMusicTimeLength(clip.Music);
            }
            else
            {
                Wave wave;
                fixed (byte* d = data) wave = RL.LoadWaveFromMemory((sbyte*)t, d, data.Length);
                if (wave.Data is null || wave.SampleCount == 0) return 0;
                // 22050 samples at a rate of 44100 give 0.5 seconds; a rate of zero gives a length
                // of 0 instead of a division by zero.
                lengthSeconds = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0;
                clip.Sound = RL.LoadSoundFromWave(wave);
                // The sound holds its own copy of the samples, so the decoded wave can go at once.
                RL.UnloadWave(wave);
                if (!RL.IsSoundValid(clip.Sound)) return 0;
            }
        }
        int handle = ++_nextClip;
        _clips[handle] = clip;
        return handle;
    }

    /// <inheritdoc />
    public void UnloadClip(int clip)
    {
        if (!_clips.Remove(clip, out Clip? c)) return;
        _ended.Clear();
        // Voices go before the native objects, or a later Stop or Update would look up a clip that
        // no longer exists.
        foreach (var (id, v) in _voices)
            if (v.Clip == clip) _ended.Add(id);
        foreach (int id in _ended) _voices.Remove(id);
        _ended.Clear();
        if (c.Stream)
        {
            RL.StopMusicStream(c.Music);
            RL.UnloadMusicStream(c.Music);
        }
        else
        {
            // Aliases share the samples of the main sound, so they are unloaded before it.
            foreach (Sound alias in c.Aliases) RL.UnloadSoundAlias(alias);
            RL.UnloadSound(c.Sound);
        }
        // Freed last, since the decoder reads these bytes until its stream is unloaded.
        if (c.Data is not null) NativeMemory.Free(c.Data);
    }

    /// <inheritdoc />
    public int Play(int clip, float volume, bool loop)
    {
        if (!_clips.TryGetValue(clip, out Clip? c)) return 0;
        var voice = new Voice { Clip = clip, Loop = loop, Stream = c.Stream };
        float v = Math.Clamp(volume, 0f, 1f);
        if (c.Stream)
        {
            // A stream has a single playing position, so a new play takes it over and earlier
            // voice handles of this clip stop counting as playing.
            foreach (var (id, other) in _voices)
                if (other.Clip == clip) _ended.Add(id);
            foreach (int id in _ended) _voices.Remove(id);
            _ended.Clear();
            // Set on the clip's stored struct, because Update passes a copy of it to Raylib, which
            // reads the flag there.
            c.Music.Looping = loop;
            RL.SetMusicVolume(c.Music, v);
            RL.PlayMusicStream(c.Music);
        }
        else
        {
            voice.Sound = FreeSound(c, out voice.IsAlias);
            RL.SetSoundVolume(voice.Sound, v);
            RL.PlaySound(voice.Sound);
        }
        int handle = ++_nextVoice;
        _voices[handle] = voice;
        return handle;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        // An unknown or already ended handle is ignored, so callers may stop a voice late.
        if (!_voices.Remove(voice, out Voice? v)) return;
        if (v.Stream) RL.StopMusicStream(_clips[v.Clip].Music);
        else RL.StopSound(v.Sound);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out Voice? v)) return;
        float vol = Math.Clamp(volume, 0f, 1f);
        if (v.Stream) RL.SetMusicVolume(_clips[v.Clip].Music, vol);
        else RL.SetSoundVolume(v.Sound, vol);
    }

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
        // Repeating the current state does nothing.
        if (_paused == paused) return;
        _paused = paused;
        foreach (Voice v in _voices.Values)
        {
            if (v.Stream)
            {
                if (paused) RL.PauseMusicStream(_clips[v.Clip].Music);
                else RL.ResumeMusicStream(_clips[v.Clip].Music);
            }
            else if (paused) RL.PauseSound(v.Sound);
            else RL.ResumeSound(v.Sound);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        // Raylib reports a paused sound as not playing, so going on would drop or restart paused
        // voices.
        if (_paused) return;
        foreach (var (id, v) in _voices)
        {
            if (v.Stream)
            {
                Music music = _clips[v.Clip].Music;
                RL.UpdateMusicStream(music);
                // A looping stream keeps playing by its own flag, so only one that has run out
                // ends up here.
                if (!RL.IsMusicStreamPlaying(music)) _ended.Add(id);
            }
            else if (!RL.IsSoundPlaying(v.Sound))
            {
                if (v.Loop) RL.PlaySound(v.Sound);
                else _ended.Add(id);
            }
        }
        foreach (int id in _ended) _voices.Remove(id);
        _ended.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Walks a copy of the keys because UnloadClip removes entries from the dictionary.
        foreach (int clip in _clips.Keys.ToArray()) UnloadClip(clip);
    }

    /// <summary>
    /// Prefers the main sound, then an idle alias, and loads a new alias only when all are taken.
    /// With three overlapping plays, the first uses the sound and the others two aliases.
    /// </summary>
    private Sound FreeSound(Clip c, out bool alias)
    {
        alias = false;
        if (!InUse(c.Sound)) return c.Sound;
        alias = true;
        foreach (Sound a in c.Aliases)
            if (!InUse(a)) return a;
        Sound created = RL.LoadSoundAlias(c.Sound);
        c.Aliases.Add(created);
        return created;
    }

    /// <summary>
    /// Compares audio buffers, since Sound is a struct copied into each voice and an alias has a
    /// buffer of its own. A sound that has finished stays in use until Update removes its voice.
    /// </summary>
    private bool InUse(Sound sound)
    {
        foreach (Voice v in _voices.Values)
            if (!v.Stream && v.Sound.Stream.Buffer == sound.Stream.Buffer) return true;
        return false;
    }

    /// <summary>
    /// Frees the byte copy of a stream that did not load and returns the failure handle; the clip
    /// was not registered yet, so nothing else would free it.
    /// </summary>
    private static int Fail(Clip clip)
    {
        if (clip.Data is not null) NativeMemory.Free(clip.Data);
        return 0;
    }
}
