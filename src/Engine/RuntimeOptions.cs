namespace Engine;

/// <summary>How a runtime is set up.</summary>
public sealed class RuntimeOptions
{
    /// <summary>
    /// The persistent data folder (saves, preferences, log). Null: the per-user folder named after the
    /// platform's <see cref="AppIdentity"/>, or for a headless platform a temporary folder removed when the
    /// runtime is disposed.
    /// </summary>
    public string? DataDir { get; init; }

    /// <summary>The assets folder. Null: "assets" beside the executable.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>The longest frame delta in seconds; longer frames are clamped to it.</summary>
    public float MaxDeltaTime { get; init; } = 0.1f;

    /// <summary>Whether log lines go to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}
