namespace Engine.Audio;

/// <summary>A sound loaded by the audio backend: its handle, length and whether it streams (music).</summary>
public sealed class AudioClip
{
    /// <summary>Wraps a backend clip handle.</summary>
    public AudioClip(int handle, float length, string name, bool isStream = false)
    {
        Handle = handle;
        Length = length;
        Name = name;
        IsStream = isStream;
    }

    /// <summary>The backend's clip handle.</summary>
    public int Handle { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>The resource path or a descriptive name.</summary>
    public string Name { get; }

    /// <summary>True for a streamed clip (music).</summary>
    public bool IsStream { get; }

    /// <inheritdoc />
    public override string ToString() => Name + " (" + Length.ToString("0.00") + " s)";
}
