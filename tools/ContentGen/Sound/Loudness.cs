/*
 * Measures a clip's level with a sliding window and scales the clip in place to a target, with
 * Normalise measuring through ActiveRmsDb and passing each sample through Limit.
 */
namespace ContentGen.Sound;

/// <summary>Loudness of a clip as the RMS of its loudest 300 ms (the whole clip when shorter), in dBFS.</summary>
public static class Loudness
{
    public const float WINDOW_SECONDS = 0.3f;

    public static float ActiveRmsDb(float[] samples, int rate)
    {
        var window = Math.Min(samples.Length, (int)(rate * WINDOW_SECONDS));
        if (window == 0) return float.NegativeInfinity;
        double sum = 0, best = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            // Drops the sample that leaves the window, so the sum need not be built anew; below,
            // only full windows compete for the best.
            if (i >= window) sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        // The floor of 1e-12 reads silence as -120 dB instead of minus infinity, which keeps the
        // gain finite.
        return (float)(10 * Math.Log10(Math.Max(best / window, 1e-12)));
    }

    public static float PeakDb(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return 20 * MathF.Log10(Math.Max(peak, 1e-9f));
    }

    /// <summary>Scales the clip to <paramref name="targetDb"/>, softly limiting peaks above -1 dBFS.</summary>
    public static void Normalise(float[] samples, int rate, float targetDb)
    {
        // Limiting takes away some level, so each pass measures again and makes up part of the
        // loss.
        for (var pass = 0; pass < 4; pass++)
        {
            var gain = MathF.Pow(10, (targetDb - ActiveRmsDb(samples, rate)) / 20);
            for (var i = 0; i < samples.Length; i++) samples[i] = Limit(samples[i] * gain);
        }
    }

    private static float Limit(float x)
    {
        const float knee = 0.7f, ceiling = 0.89f;
        var a = Math.Abs(x);
        if (a <= knee) return x;
        // The tanh carries on smoothly from the knee and stays within the ceiling: 0.8 becomes
        // about 0.79.
        var over = (a - knee) / (ceiling - knee);
        return MathF.Sign(x) * (knee + (ceiling - knee) * MathF.Tanh(over));
    }
}
