namespace Engine.Raylib;

/// <summary>The size a window opens at: the one asked for, shrunk with its aspect kept until it fits the monitor.</summary>
public static class WindowSize
{
    /// <summary>Room left on the monitor for a title bar and a task bar.</summary>
    public const int TITLE_AND_TASK_BARS = 64;

    /// <summary>Room left beside the window.</summary>
    public const int SIDE_MARGIN = 16;

    /// <summary>
    /// The window size for a wanted size on a monitor; a monitor of unknown size (0) leaves it as wanted. Never below
    /// the smallest window.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (width <= 0 || height <= 0 || monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        double room = Math.Min((monitorWidth - SIDE_MARGIN) / (double)width, (monitorHeight - TITLE_AND_TASK_BARS) / (double)height);
        if (room >= 1) return (width, height);
        double least = Math.Max(WindowSettings.MIN_WIDTH / (double)width, WindowSettings.MIN_HEIGHT / (double)height);
        double scale = Math.Max(room, least);
        return ((int)Math.Round(width * scale), (int)Math.Round(height * scale));
    }
}
