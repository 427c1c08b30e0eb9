namespace Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>The portrait default width.</summary>
    public const int DEFAULT_WIDTH = 540;

    /// <summary>The portrait default height.</summary>
    public const int DEFAULT_HEIGHT = 960;

    /// <summary>The smallest width the window can be resized to.</summary>
    public const int MIN_WIDTH = 270;

    /// <summary>The smallest height the window can be resized to.</summary>
    public const int MIN_HEIGHT = 480;

    /// <summary>Client width in window units; null: the default, shrunk to fit the monitor.</summary>
    public int? Width { get; init; }

    /// <summary>Client height in window units; null: the default, shrunk to fit the monitor.</summary>
    public int? Height { get; init; }

    /// <summary>Whether the window covers the monitor (borderless).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A font file to use before any system font.</summary>
    public string? FontPath { get; init; }

    /// <summary>Whether frames are paced to 60 a second with vsync; off only for measurements.</summary>
    public bool FramePacing { get; init; } = true;

    /// <summary>A PNG shown as the window's icon; null: the desktop's default.</summary>
    public string? IconPath { get; init; }

    /// <summary>The colour at the top of the bars beside or above the canvas.</summary>
    public Engine.Color BackdropTop { get; init; } = new(0.16f, 0.16f, 0.2f, 1f);

    /// <summary>The colour at the bottom of the bars.</summary>
    public Engine.Color BackdropBottom { get; init; } = new(0.06f, 0.06f, 0.08f, 1f);

    /// <summary>Where extracted font faces are kept; null: the application's per-user cache folder.</summary>
    public string? FontCacheFolder { get; init; }
}
