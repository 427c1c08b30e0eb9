using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads the length of a sound from its file header without decoding it.</summary>
public static class ClipLength
{
    /// <summary>Seconds of audio in .wav or .ogg (Vorbis) bytes, or null when the data is not readable.</summary>
    public static float? Read(ReadOnlySpan<byte> data, string extension)
    {
        if (extension.Equals(".wav", StringComparison.OrdinalIgnoreCase)) return ReadWav(data);
        if (extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase)) return ReadOgg(data);
        return null;
    }

    private static float? ReadWav(ReadOnlySpan<byte> d)
    {
        if (d.Length < 12 || !d[..4].SequenceEqual("RIFF"u8) || !d[8..12].SequenceEqual("WAVE"u8)) return null;
        int byteRate = 0;
        int pos = 12;
        while (pos + 8 <= d.Length)
        {
            ReadOnlySpan<byte> id = d.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(d[(pos + 4)..]);
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8) && body + 12 <= d.Length)
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(d[(body + 8)..]);
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0) return null;
                long available = Math.Min(size, (long)d.Length - body);
                return (float)(available / (double)byteRate);
            }
            long next = body + (long)size + (size & 1);
            if (next > d.Length) break;
            pos = (int)next;
        }
        return null;
    }

    private static float? ReadOgg(ReadOnlySpan<byte> d)
    {
        // Sample rate from the Vorbis identification header, samples from the last page's granule position.
        int first = d.IndexOf("OggS"u8);
        if (first < 0) return null;
        int ident = d.IndexOf("\u0001vorbis"u8);
        if (ident < 0 || ident + 16 > d.Length) return null;
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(d[(ident + 12)..]);
        if (rate == 0) return null;
        int last = d.LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > d.Length) return null;
        long granule = BinaryPrimitives.ReadInt64LittleEndian(d[(last + 6)..]);
        if (granule <= 0) return null;
        return (float)(granule / (double)rate);
    }
}
