namespace Game.Tests.Client;

/// <summary>Sound files for fixture asset folders: silence the headless sound device can time.</summary>
public static class SilentWav
{
    /// <summary>8 kHz mono silence of <paramref name="seconds"/>.</summary>
    public static byte[] Of(float seconds)
    {
        var samples = (int)(8000 * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        return stream.ToArray();
    }
}
