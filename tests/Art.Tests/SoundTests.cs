/*
 * Checks the generated sound effects and music loops as decoded samples, and tests the WAV codec
 * itself. Clips hands one path and one target level per clip to both theories, which read the file
 * from the shared generated content, decode it and measure it. The target level also tells the
 * length test which kind of clip it holds. The last two tests need no files, because they run the
 * codec on bytes built in memory.
 */
using ContentGen.Sound;

namespace Art.Tests;

/// <summary>Every clip is a valid 16-bit mono WAV, loudness-matched within its group, without clipping.</summary>
[Collection(GeneratedCollection.NAME)]
public sealed class SoundTests(GeneratedContent content)
{
    private const float TOLERANCE = 1f;

    public static TheoryData<string, float> Clips()
    {
        var data = new TheoryData<string, float>();
        foreach (var e in Effects.All) data.Add("Sound/" + e.Name, SoundGenerator.EFFECT_DB);
        foreach (var m in Music.Loops) data.Add("Music/" + m.Name, SoundGenerator.MUSIC_DB);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipIsValidAndLoudnessMatched(string path, float targetDb)
    {
        var (samples, rate) = Wav.Decode(File.ReadAllBytes(content.File(path, ".wav")));
        Assert.True(rate is 22050 or 44100, $"rate {rate}");
        Assert.NotEmpty(samples);
        Assert.InRange(Loudness.ActiveRmsDb(samples, rate), targetDb - TOLERANCE, targetDb + TOLERANCE);
        Assert.True(Loudness.PeakDb(samples) < -0.5f, $"peak {Loudness.PeakDb(samples):0.0} dBFS");
        Assert.InRange(samples.Average(), -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipLengthSuitsItsUse(string path, float targetDb)
    {
        var (samples, rate) = Wav.Decode(File.ReadAllBytes(content.File(path, ".wav")));
        var seconds = samples.Length / (float)rate;
        // The loudness target doubles as the kind of clip, so this split works only while the
        // music and effect targets differ.
        if (targetDb == SoundGenerator.MUSIC_DB)
        {
            Assert.InRange(seconds, 15f, 30f);
            // A loop runs from its last sample straight into its first, so a large gap between
            // them would be heard.
            Assert.True(Math.Abs(samples[^1] - samples[0]) < 0.05f, "the loop point jumps");
        }
        else
        {
            Assert.InRange(seconds, 0.05f, 3f);
            Assert.True(Math.Abs(samples[^1]) < 0.01f, "the clip ends with a click");
        }
    }

    [Fact]
    public void DecodeRefusesOtherFormats()
    {
        Assert.Throws<InvalidDataException>(() => Wav.Decode("RIFF\0\0\0\0JUNK"u8.ToArray()));
        var stereo = Wav.Encode([0f, 0.5f], 22050);
        // Byte 22 is the low byte of the channel count in a standard WAV header.
        stereo[22] = 2;
        Assert.Throws<InvalidDataException>(() => Wav.Decode(stereo));
    }

    [Fact]
    public void WavRoundTripKeepsSamples()
    {
        float[] samples = [0f, 0.25f, -0.5f, 1f, -1f, 2f];
        var (back, rate) = Wav.Decode(Wav.Encode(samples, 44100));
        Assert.Equal(44100, rate);
        // The input 2 comes back as 1 because encoding clamps to full scale, and rounding hides
        // the 16-bit quantisation.
        Assert.Equal([0f, 0.25f, -0.5f, 1f, -1f, 1f], back.Select(v => MathF.Round(v, 3)));
    }
}
