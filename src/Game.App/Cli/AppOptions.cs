namespace Game.App.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    /// <summary>The persistent data folder; null: the per-user default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The language ("zh" or "en"); null: the saved or system language.</summary>
    public string? Language { get; init; }

    /// <summary>Window width; null: the default.</summary>
    public int? Width { get; init; }

    /// <summary>Window height; null: the default.</summary>
    public int? Height { get; init; }

    /// <summary>Whether the window covers the screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A font file to draw text with.</summary>
    public string? FontPath { get; init; }

    /// <summary>Runs without a window or sound, on a clock that steps 1/60 s a frame.</summary>
    public bool Headless { get; init; }

    /// <summary>Ends the run after this many frames.</summary>
    public long? Frames { get; init; }

    /// <summary>Ends the run after this much game time.</summary>
    public double? Seconds { get; init; }

    /// <summary>Screenshots to take, in time order.</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Developer mode (console and tools).</summary>
    public bool Developer { get; init; }

    /// <summary>Every log line on the console; without it (and without developer mode) only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Shows the drawing showcase in place of the game (the window checks use it).</summary>
    public bool Showcase { get; init; }

    /// <summary>With developer mode: the level to open the board on after start-up.</summary>
    public int? PlayLevel { get; init; }

    /// <summary>With developer mode: the date whose daily level to open after start-up.</summary>
    public DateTime? PlayDaily { get; init; }

    /// <summary>With developer mode: play a level through the real buttons to this end, then exit with a status.</summary>
    public Automation.AutoplayMode? Autoplay { get; init; }

    /// <summary>With developer mode: the library demo to show instead of the game.</summary>
    public string? Demo { get; init; }

    /// <summary>With developer mode: add gold every frame after start-up so the game saves again and again.</summary>
    public bool SaveDrill { get; init; }

    /// <summary>Answer kinds the desktop host fails, comma-separated (developer mode).</summary>
    public string HostFailures { get; init; } = "";

    /// <summary>With developer mode: the level editor runs in place of the game.</summary>
    public bool LevelEditor { get; init; }

    /// <summary>With the level editor: the level of the tables it starts from.</summary>
    public int? LevelEditorLevel { get; init; }
}
