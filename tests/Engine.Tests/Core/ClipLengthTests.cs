/*
 * Checks that ClipLength.Read derives a length in seconds from WAV and Ogg Vorbis headers, and
 * yields null when the data or the extension gives it nothing to measure. Ogg builds a minimal
 * stream, Cases pairs data with results, and one theory runs them all.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Core;

public sealed class ClipLengthTests
{
    private static byte[] Ogg(uint rate, long lastGranule)
    {
        var b = new byte[120];
        "OggS"u8.CopyTo(b);
        "\u0001vorbis"u8.CopyTo(b.AsSpan(28));
        b[28 + 11] = 2;
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(28 + 12), rate);
        "OggS"u8.CopyTo(b.AsSpan(80));
        // Bytes 86 to 93 hold the second page's granule position, the total sample count: 132300 /
        // 44100 gives 3 seconds.
        BinaryPrimitives.WriteInt64LittleEndian(b.AsSpan(86), lastGranule);
        return b;
    }

    public static TheoryData<byte[], string, float?> Cases => new()
    {
        { AssetFiles.Wav(1.5f), ".wav", 1.5f },
        { AssetFiles.Wav(0.25f), ".WAV", 0.25f },
        { Ogg(44100, 44100 * 3), ".ogg", 3f },
        { Ogg(0, 100), ".ogg", null },
        { "RIFF????WAVE"u8.ToArray(), ".wav", null },
        { new byte[10], ".wav", null },
        { AssetFiles.Wav(1f), ".mp3", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Length_is_read_from_the_header(byte[] data, string extension, float? seconds)
    {
        float? length = ClipLength.Read(data, extension);
        if (seconds is null) Assert.Null(length);
        else Assert.Equal(seconds.Value, length!.Value, 3);
    }
}
