using static ContentGen.Sound.Synth;

namespace ContentGen.Sound;

/// <summary>Calm music loops: a soft pad, a bass and a plucked melody over four chords, seamless at the loop point.</summary>
public static class Music
{
    public const int RATE = 22050;

    /// <summary>Chord roots (MIDI) and qualities of each loop, tempo, melody seed.</summary>
    public static readonly IReadOnlyList<(string Name, float Bpm, int[][] Chords, int Seed)> Loops =
    [
        ("Music_1", 96, [[60, 64, 67], [57, 60, 64], [65, 69, 72], [67, 71, 74]], 3),
        ("Music_2", 84, [[62, 65, 69], [58, 62, 65], [60, 64, 67], [57, 60, 64]], 11),
        ("Music_3", 104, [[65, 69, 72], [62, 65, 69], [67, 70, 74], [60, 64, 67]], 29),
    ];

    /// <summary>Eight eighth-note steps: a pentatonic degree (0 … 6) or a rest (-1), starting on a note, moving by small steps.</summary>
    private static int[] Motif(Random rnd)
    {
        var steps = new int[8];
        var degree = 2 + rnd.Next(3);
        for (var q = 0; q < steps.Length; q++)
        {
            var rest = q > 0 && rnd.Next(100) < (q % 2 == 0 ? 25 : 55);
            degree = Math.Clamp(degree + rnd.Next(-2, 3), 0, 6);
            steps[q] = rest ? -1 : degree;
        }
        return steps;
    }

    /// <summary>The chord tone (in any octave) nearest to <paramref name="note"/>.</summary>
    private static int Nearest(int note, int[] chord)
    {
        var best = note;
        var distance = int.MaxValue;
        foreach (var tone in chord)
            for (var octave = -2; octave <= 2; octave++)
            {
                var candidate = tone + 12 * octave;
                var d = Math.Abs(candidate - note);
                if (d < distance) (best, distance) = (candidate, d);
            }
        return best;
    }

    /// <summary>Rounds of the chords lasting at least 20 s, with the tail wrapped to the start so it loops cleanly.</summary>
    public static float[] Render(float bpm, int[][] chords, int seed)
    {
        var beat = 60f / bpm;
        var bar = beat * 4;
        var bars = chords.Length;
        while (bars * bar < 20) bars += chords.Length;
        var length = bar * bars;
        var s = new Synth(RATE, length + 3);
        var rnd = new Random(seed);
        var motifs = new[] { Motif(rnd), Motif(rnd) };
        int[] pentatonic = [0, 2, 4, 7, 9];
        var key = chords[0][0] % 12;
        for (var b = 0; b < bars; b++)
        {
            var chord = chords[b % chords.Length];
            var t0 = b * bar;
            foreach (var n in chord) s.Tone(t0, bar + 0.6f, Midi(n), 0.05f, Wave.Soft, 0.5f, 3f);
            s.Tone(t0, bar, Midi(chord[0] - 24), 0.14f, Wave.Triangle, 0.02f, 1.2f);
            s.Tone(t0 + beat * 2, bar / 2, Midi(chord[0] - 17), 0.09f, Wave.Triangle, 0.02f, 0.8f);
            var motif = motifs[b % 2];
            for (var q = 0; q < motif.Length; q++)
            {
                if (motif[q] < 0) continue;
                var degree = motif[q];
                var note = 72 + key + pentatonic[degree % 5] + 12 * (degree / 5);
                if (q % 2 == 0) note = Nearest(note, chord);
                s.Pluck(t0 + q * beat / 2, Midi(note), 0.16f, 1.6f, 0.995f);
            }
            s.Bell(t0, Midi(chord[2] + 12), 0.03f, 0.5f);
        }
        s.Room(0.6f, 0.5f);
        var all = s.Samples;
        var n0 = (int)(length * RATE);
        var loop = new float[n0];
        Array.Copy(all, loop, n0);
        for (var i = n0; i < all.Length; i++) loop[i - n0] += all[i];
        return loop;
    }
}
