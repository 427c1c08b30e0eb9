namespace ContentGen.Sound;

/// <summary>
/// Synthesises the sound effects ("Sound/{clip}.wav", mono 22,050 Hz) and the music loops ("Music/Music_{n}.wav"),
/// loudness-matched: effects to <see cref="EFFECT_DB"/>, music to <see cref="MUSIC_DB"/> (RMS of the loudest 300 ms).
/// </summary>
public sealed class SoundGenerator : IGenerator
{
    public const float EFFECT_DB = -16;
    public const float MUSIC_DB = -20;

    public string Name => "sound";

    public void Generate(string assetsDir)
    {
        var jobs = Effects.All.Select(e => (Action)(() =>
        {
            var s = new Synth(Effects.RATE, e.Seconds);
            e.Play(s);
            s.FadeOut(Math.Min(0.15f, e.Seconds * 0.2f));
            Loudness.Normalise(s.Samples, s.Rate, EFFECT_DB);
            Write(Path.Combine(assetsDir, "Sound", e.Name + ".wav"), Wav.Encode(s.Samples, s.Rate));
        })).Concat(Music.Loops.Select(m => (Action)(() =>
        {
            var samples = Music.Render(m.Bpm, m.Chords, m.Seed);
            Loudness.Normalise(samples, Music.RATE, MUSIC_DB);
            Write(Path.Combine(assetsDir, "Music", m.Name + ".wav"), Wav.Encode(samples, Music.RATE));
        }))).ToList();
        Parallel.ForEach(jobs, job => job());
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
