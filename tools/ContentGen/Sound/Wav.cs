/*
 * Converts between float samples and WAV bytes. Encode writes a fixed 44-byte header followed by
 * the samples, while Decode walks the chunks and returns at the first data chunk. Both use 32767
 * as full scale, so a round trip changes a sample in range only by rounding.
 */
namespace ContentGen.Sound;

/// <summary>16-bit PCM mono WAV files.</summary>
public static class Wav
{
    /// <summary>The WAV bytes of <paramref name="samples"/> (-1..1, clamped) at <paramref name="rate"/> Hz.</summary>
    public static byte[] Encode(float[] samples, int rate)
    {
        using var ms = new MemoryStream(44 + samples.Length * 2);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: the 36 left of the header plus two per sample.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second, then bytes per sample frame, both for two-byte mono samples.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767));
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>Reads a 16-bit PCM mono WAV back into samples; throws on any other layout.</summary>
    public static (float[] Samples, int Rate) Decode(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int rate = 0, channels = 0, bits = 0;
        // A chunk header takes eight bytes, so a shorter remainder ends the search.
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadInt32();
            if (id == "fmt ")
            {
                if (r.ReadInt16() != 1) throw new InvalidDataException("not PCM");
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // Skips any format fields beyond the 16 bytes just read.
                r.BaseStream.Position += size - 16;
            }
            else if (id == "data")
            {
                // A data chunk that comes before the format chunk also fails here, since channels
                // and bits are still 0.
                if (channels != 1 || bits != 16) throw new InvalidDataException($"expected 16-bit mono, got {bits}-bit x{channels}");
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16() / 32767f;
                return (samples, rate);
            }
            else r.BaseStream.Position += size;
        }
        throw new InvalidDataException("no data chunk");
    }
}
