/*
 * Gives a test its own assets folder in the temp directory and fills it with small files. The
 * constructor creates the folder, Write puts files under Root, and Dispose deletes the whole tree.
 * Png and Wav only build bytes, to be passed to Write or straight to a loader.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Core;

/// <summary>Writes tiny asset files (text, PNG headers, WAV) into a temporary assets folder.</summary>
public sealed class AssetFiles : IDisposable
{
    public AssetFiles()
    {
        // The GUID keeps test classes that run in parallel out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "engine-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        string full = Path.Combine(Root, path);
        // Lets callers write "Atlas/Tiles.png" without making the subfolder first; an existing
        // folder is no error.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>A PNG signature and IHDR chunk of the given size (enough for the headless backend).</summary>
    public static byte[] Png(int width, int height)
    {
        // 8 signature bytes, 4 for length, 4 for type, 13 of header data and 4 for the checksum.
        // Only width and height are filled in; there is no pixel data.
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    /// <summary>A mono 16-bit PCM WAV of the given length at 8 kHz.</summary>
    public static byte[] Wav(float seconds)
    {
        // The cast comes before the doubling, so the data holds whole 2-byte samples: 0.5 s gives
        // 4000 samples, or 8000 bytes.
        int rate = 8000, dataSize = (int)(seconds * rate) * 2;
        var b = new byte[44 + dataSize];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataSize);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes per second; dataSize divided by this gives back the length, 8000 / 16000 = 0.5 s.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataSize);
        return b;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
