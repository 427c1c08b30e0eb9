/*
 * Holds the recipes for the short sound clips: a name, a length in seconds and a function that
 * draws the sound. SoundGenerator makes a fresh Synth of that length for each entry, runs the
 * function once, fades the end, sets the loudness and writes the clip under the entry's name.
 * Instrument calls add to the same buffer, so layers may overlap in time. Room echoes only what is
 * in the buffer when it is called, so it comes last in a recipe. The recipes share no changing
 * state, which lets the generator run them in parallel.
 */
using static ContentGen.Sound.Synth;

namespace ContentGen.Sound;

/// <summary>The game's sound effects, by clip name, each drawn into a synth of its own length.</summary>
public static class Effects
{
    /// <summary>
    /// Turns seconds into buffer positions and is handed to the WAV encoder with the samples; a
    /// clip of 0.2 s holds 4410 samples.
    /// </summary>
    public const int RATE = 22050;

    /// <summary>
    /// Names become file names, so they must be unique, or two parallel jobs would write the same
    /// file. Amplitudes only balance the layers within one clip, since the generator brings the
    /// finished clip to a common loudness.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, float Seconds, Action<Synth> Play)> All =
    [
        ("Btn_Down", 0.18f, s =>
        {
            s.Tone(0, 0.16f, 900, 0.5f, Wave.Sine, 0.002f, 0.035f, 620);
            s.Noise(0, 0.03f, 0.12f, 5000, 2000, 0.001f, 0.02f);
        }),
        ("Btn_Flash", 0.9f, s =>
        {
            float[] notes = [84, 88, 91, 96];
            // Each bell would ring for 5 x 0.22 = 1.1 s, longer than the 0.9 s clip, so the synth
            // cuts it at the buffer's end and the generator's closing fade softens the cut.
            for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.07f, Midi(notes[i]), 0.22f, 0.22f);
            s.Noise(0, 0.5f, 0.05f, 9000, 4000, 0.05f, 0.3f);
            s.Room(0.5f);
        }),
        ("Block_Click", 0.14f, s =>
        {
            s.Tone(0, 0.12f, 1250, 0.45f, Wave.Triangle, 0.001f, 0.025f, 1000);
            s.Noise(0, 0.04f, 0.25f, 3500, 1500, 0.001f, 0.03f);
        }),
        ("Block_Eliminate", 0.7f, s =>
        {
            s.Tone(0, 0.12f, 420, 0.3f, Wave.Sine, 0.002f, 0.04f, 900);
            s.Bell(0.04f, Midi(76), 0.3f, 0.18f);
            s.Bell(0.1f, Midi(83), 0.25f, 0.22f);
            s.Noise(0, 0.2f, 0.06f, 6000, 1500, 0.01f, 0.15f);
            s.Room(0.35f);
        }),
        ("Block_Drop", 0.9f, s =>
        {
            for (var i = 0; i < 6; i++)
            {
                var t = i * 0.11f;
                // Each knock starts 8 Hz lower than the one before (220 down to 180) but sinks to
                // the same 140 Hz; the last ends at 0.69 s.
                s.Tone(t, 0.14f, 220 - i * 8, 0.35f, Wave.Sine, 0.002f, 0.04f, 140);
                s.Noise(t, 0.05f, 0.12f, 1800, 600, 0.001f, 0.04f);
            }
        }),
        ("DoorOpen", 0.8f, s =>
        {
            s.Noise(0, 0.55f, 0.3f, 300, 2600, 0.08f, 0.2f);
            s.Tone(0.45f, 0.2f, 1400, 0.18f, Wave.Triangle, 0.002f, 0.04f, 1100);
        }),
        ("DoorClose", 0.8f, s =>
        {
            s.Noise(0, 0.45f, 0.3f, 2600, 300, 0.05f, 0.1f);
            // The thud enters at 0.4 s, while the noise above is still fading out until 0.45 s, so
            // no gap is heard between them.
            s.Tone(0.4f, 0.3f, 110, 0.5f, Wave.Sine, 0.002f, 0.08f, 70);
            s.Noise(0.4f, 0.08f, 0.2f, 1200, 400, 0.001f, 0.06f);
        }),
        ("GameWin", 2.2f, s =>
        {
            (float Note, float At)[] melody = [(72, 0), (76, 0.15f), (79, 0.3f), (84, 0.45f), (79, 0.75f), (84, 0.9f)];
            foreach (var (n, at) in melody)
            {
                s.Tone(at, 0.6f, Midi(n), 0.22f, Wave.Triangle, 0.005f, 0.18f);
                s.Bell(at, Midi(n + 12), 0.06f, 0.2f);
            }
            // The chord enters with the last melody note and ends at 2.1 s, just inside the 2.2 s
            // clip.
            foreach (var n in new[] { 60f, 64, 67, 72 }) s.Tone(0.9f, 1.2f, Midi(n), 0.1f, Wave.Soft, 0.02f, 0.5f);
            s.Room(0.5f);
        }),
        ("GameLose", 1.8f, s =>
        {
            (float Note, float At)[] melody = [(67, 0), (64, 0.25f), (60, 0.5f), (55, 0.8f)];
            // The end frequency lies 0.3 of a semitone below the note, so each note sags slightly
            // as it dies away.
            foreach (var (n, at) in melody) s.Tone(at, 0.8f, Midi(n), 0.3f, Wave.Triangle, 0.01f, 0.25f, Midi(n - 0.3f));
            s.Room(0.4f);
        }),
        ("GetGold", 0.45f, s =>
        {
            s.Bell(0, Midi(83), 0.3f, 0.08f);
            s.Bell(0.06f, Midi(88), 0.35f, 0.14f);
        }),
        ("GenerateGold", 0.2f, s => s.Tone(0, 0.18f, 700, 0.35f, Wave.Triangle, 0.003f, 0.05f, 1500)),
        ("GetCrustal", 0.8f, s =>
        {
            foreach (var (n, at) in new[] { (91f, 0f), (95f, 0.05f), (98f, 0.1f) }) s.Bell(at, Midi(n), 0.2f, 0.2f);
            s.Room(0.5f);
        }),
        ("GetOhters", 0.5f, s =>
        {
            s.Noise(0, 0.35f, 0.2f, 800, 4000, 0.05f, 0.2f);
            s.Tone(0.05f, 0.25f, 500, 0.25f, Wave.Sine, 0.01f, 0.08f, 1100);
        }),
        ("BoxOpen", 1.4f, s =>
        {
            s.Tone(0, 0.35f, 180, 0.25f, Wave.Soft, 0.02f, 0.15f, 320);
            s.Noise(0.25f, 0.4f, 0.15f, 2000, 8000, 0.01f, 0.3f);
            foreach (var (n, at) in new[] { (79f, 0.3f), (84f, 0.36f), (88f, 0.42f), (91f, 0.48f), (96f, 0.54f) }) s.Bell(at, Midi(n), 0.16f, 0.25f);
            s.Room(0.5f);
        }),
        ("UseProps3", 1.0f, s =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Climbs by 3 semitones and comes back: 72, 75, 78, 81, 84, then 84, 81, 78, 75,
                // 72, with the top note struck twice.
                var n = 72 + (i < 5 ? i * 3 : (9 - i) * 3);
                s.Tone(i * 0.06f, 0.18f, Midi(n), 0.2f, Wave.Triangle, 0.003f, 0.06f);
            }
            s.Noise(0, 0.7f, 0.1f, 500, 5000, 0.2f, 0.3f);
            s.Room(0.4f);
        }),
        ("CompleteRoom", 2.4f, s =>
        {
            float[] arp = [60, 64, 67, 72, 76, 79, 84];
            for (var i = 0; i < arp.Length; i++) s.Pluck(i * 0.09f, Midi(arp[i]), 0.3f, 1.4f);
            foreach (var n in new[] { 72f, 76, 79 }) s.Tone(0.7f, 1.6f, Midi(n), 0.1f, Wave.Soft, 0.05f, 0.6f);
            s.Bell(0.7f, Midi(96), 0.08f, 0.4f);
            s.Room(0.5f);
        }),
        ("ShopBundleBuy", 1.1f, s =>
        {
            s.Bell(0, Midi(88), 0.25f, 0.1f);
            s.Bell(0.08f, Midi(93), 0.25f, 0.12f);
            foreach (var n in new[] { 72f, 76, 79, 84 }) s.Tone(0.2f, 0.8f, Midi(n), 0.09f, Wave.Triangle, 0.01f, 0.3f);
            s.Room(0.4f);
        }),
    ];
}
