using System.Text;

namespace Game.Services.Updates;

/// <summary>A text or byte asset loaded by resource path.</summary>
public sealed class TextAsset
{
    private string? _text;

    /// <summary>An asset over some bytes.</summary>
    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        this.bytes = bytes;
    }

#pragma warning disable IDE1006 // the asset members every loader reads
    /// <summary>The asset's name (the last segment of its path).</summary>
    public string name { get; }

    /// <summary>The raw content.</summary>
    public byte[] bytes { get; }

    /// <summary>The content as UTF-8 text (a byte-order mark is dropped).</summary>
    public string text => _text ??= DecodeText(bytes);
#pragma warning restore IDE1006

    private static string DecodeText(byte[] data)
    {
        int skip = data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(data, skip, data.Length - skip);
    }

    public override string ToString() => text;
}
