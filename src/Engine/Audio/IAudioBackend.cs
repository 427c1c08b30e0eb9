namespace Engine.Audio;

/// <summary>
/// The sound device. Clips are decoded once into handles; a voice is one playing instance of a clip,
/// so one clip can play several times at once. Handles and voices are positive; 0 means none.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Decodes clip data (the bytes of a .wav or .ogg file; <paramref name="extension"/> is ".wav" or ".ogg").
    /// With <paramref name="stream"/> the clip is played as a stream (music) rather than decoded whole.
    /// Returns the clip handle and its length in seconds, or 0 when the data cannot be decoded.
    /// </summary>
    int LoadClip(byte[] data, string extension, bool stream, out float lengthSeconds);

    /// <summary>Frees a clip and stops its voices.</summary>
    void UnloadClip(int clip);

    /// <summary>Starts a voice of a clip at a volume (0..1); returns the voice, or 0 when nothing plays.</summary>
    int Play(int clip, float volume, bool loop);

    /// <summary>Stops a voice; an ended or unknown voice is ignored.</summary>
    void Stop(int voice);

    /// <summary>Whether a voice is still playing (a looping voice plays until stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Changes the volume (0..1) of a playing voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Pauses or resumes every voice (the application going to the background).</summary>
    void SetPaused(bool paused);

    /// <summary>Called once a frame: refills streams, restarts loops, forgets finished voices.</summary>
    void Update();
}
