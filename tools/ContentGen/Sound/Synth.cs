/*
 * Draws simple instruments into one float buffer of fixed length. Tone, Pluck and Noise add their
 * samples to what is already there and stop at the buffer's end, and Bell is built from four Tone
 * calls. Room and FadeOut rework the finished mix, so they belong after the notes, with FadeOut
 * last so that the echoes fade too. Pluck and Noise draw from one random stream with a fixed seed,
 * so the same calls in the same order give the same samples.
 */
namespace ContentGen.Sound;

/// <summary>A mono sample buffer with a few instruments: tones, bells, plucks and filtered noise.</summary>
public sealed class Synth(int rate, float seconds)
{
    public enum Wave { Sine, Triangle, Soft }

    private readonly float[] _buf = new float[(int)(rate * seconds)];
    /// <summary>
    /// Must not be zero, because the shifts and XORs in NextNoise would then produce nothing but
    /// zero.
    /// </summary>
    private uint _noise = 0x9E3779B9u;

    public int Rate => rate;
    public float[] Samples => _buf;

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A tone with a linear attack and an exponential decay; the pitch glides to <paramref name="endFreq"/>.</summary>
    public void Tone(float start, float dur, float freq, float amp, Wave wave = Wave.Sine, float attack = 0.005f,
        float decay = 0.25f, float endFreq = 0, float vibrato = 0)
    {
        var s0 = (int)(start * rate);
        var n = (int)(dur * rate);
        double phase = 0;
        for (var i = 0; i < n && s0 + i < _buf.Length; i++)
        {
            var t = i / (float)rate;
            // The glide is geometric, covering equal musical intervals in equal times: 900 to 620
            // Hz passes about 747 Hz halfway. An endFreq of 0 keeps the pitch steady.
            var f = endFreq > 0 ? freq * MathF.Pow(endFreq / freq, t / dur) : freq;
            if (vibrato > 0) f *= 1 + vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t);
            // Phase is summed step by step because the pitch may change; frequency times time
            // would give a wrong pitch during a glide.
            phase += f / rate;
            var p = (float)(phase - Math.Floor(phase));
            var v = wave switch
            {
                Wave.Sine => MathF.Sin(2 * MathF.PI * p),
                Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                _ => MathF.Tanh(2.2f * MathF.Sin(2 * MathF.PI * p)) * 0.8f,
            };
            var env = Math.Min(1, t / attack) * MathF.Exp(-t / decay);
            // Ramps down over the last 10 ms, since the decay may still be audible when the note
            // stops and a hard stop clicks.
            var tail = Math.Min(1, (n - i) / (rate * 0.01f));
            _buf[s0 + i] += v * env * tail * amp;
        }
    }

    /// <summary>A soft bell: a few inharmonic partials that die away at different speeds.</summary>
    public void Bell(float start, float freq, float amp, float decay = 0.6f)
    {
        // Five decay times leave e^-5, under 1 % of the level, so the main partial has nearly died
        // when it stops.
        Tone(start, decay * 5, freq, amp, Wave.Sine, 0.002f, decay);
        Tone(start, decay * 3, freq * 2.01f, amp * 0.35f, Wave.Sine, 0.002f, decay * 0.5f);
        Tone(start, decay * 2, freq * 3.02f, amp * 0.15f, Wave.Sine, 0.002f, decay * 0.3f);
        Tone(start, decay, freq * 4.17f, amp * 0.06f, Wave.Sine, 0.002f, decay * 0.15f);
    }

    /// <summary>A plucked string (Karplus-Strong) from smoothed noise, soft and warm.</summary>
    public void Pluck(float start, float freq, float amp, float seconds = 1.2f, float damping = 0.996f)
    {
        // One cycle in samples: 440 Hz at a rate of 22,050 gives 50. The minimum of 2 leaves each
        // sample a neighbour to average with.
        var period = Math.Max(2, (int)(rate / freq));
        var ring = new float[period];
        for (var i = 0; i < period; i++) ring[i] = NextNoise();
        for (var pass = 0; pass < 3; pass++)
        {
            // Smoothing overwrites the ring in place, so the old first value is kept for the last
            // element, whose right neighbour it is.
            var first = ring[0];
            for (var i = 0; i < period; i++) ring[i] = 0.5f * ring[i] + 0.25f * (ring[(i + period - 1) % period] + (i + 1 < period ? ring[i + 1] : first));
        }
        // The averaging below hardly weakens a constant offset, so it is taken out first.
        var mean = ring.Average();
        for (var i = 0; i < period; i++) ring[i] -= mean;
        var s0 = (int)(start * rate);
        var n = (int)(seconds * rate);
        var idx = 0;
        for (var i = 0; i < n && s0 + i < _buf.Length; i++)
        {
            var next = (idx + 1) % period;
            var v = ring[idx];
            // Averaging neighbours wears down the high partials on each trip round the ring, while
            // damping below 1 makes the rest die away.
            ring[idx] = damping * 0.5f * (ring[idx] + ring[next]);
            idx = next;
            var edge = Math.Min(Math.Min(1, i / (rate * 0.003f)), (n - i) / (rate * 0.02f));
            _buf[s0 + i] += v * amp * Math.Min(1, edge);
        }
    }

    /// <summary>Low-passed noise whose cut-off glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, shaped by an envelope.</summary>
    public void Noise(float start, float dur, float amp, float fromHz, float toHz, float attack = 0.01f, float release = 0.1f)
    {
        var s0 = (int)(start * rate);
        var n = (int)(dur * rate);
        float lp1 = 0, lp2 = 0;
        for (var i = 0; i < n && s0 + i < _buf.Length; i++)
        {
            var t = i / (float)rate;
            var cut = fromHz * MathF.Pow(toHz / fromHz, t / dur);
            var a = 1 - MathF.Exp(-2 * MathF.PI * cut / rate);
            lp1 += a * (NextNoise() - lp1);
            lp2 += a * (lp1 - lp2);
            var env = Math.Min(1, t / attack) * Math.Min(1, (dur - t) / release);
            _buf[s0 + i] += lp2 * env * amp * 3;
        }
    }

    /// <summary>A light room: a few feedback delays mixed in at <paramref name="wet"/>.</summary>
    public void Room(float wet, float feedback = 0.45f)
    {
        // All four delays read this copy, so none of them echoes another's output.
        var dry = (float[])_buf.Clone();
        foreach (var ms in new[] { 29.7f, 37.1f, 41.1f, 43.7f })
        {
            var d = (int)(ms / 1000 * rate);
            var line = new float[_buf.Length];
            for (var i = 0; i < _buf.Length; i++)
                line[i] = dry[i] + (i >= d ? line[i - d] * feedback : 0);
            // Taking off the dry signal leaves only the echoes, and the quarter shares the wet
            // level among the four lines.
            for (var i = 0; i < _buf.Length; i++) _buf[i] += (line[i] - dry[i]) * wet * 0.25f;
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence.</summary>
    public void FadeOut(float seconds)
    {
        var n = Math.Min(_buf.Length, (int)(seconds * rate));
        // Counts back from the end: the last sample is multiplied by 0, the one before it by 1/n.
        for (var i = 0; i < n; i++) _buf[_buf.Length - 1 - i] *= i / (float)n;
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2 - 1;
    }
}
