namespace Engine;

/// <summary>Window events the platform reports in a frame (several may come together).</summary>
[Flags]
public enum WindowEvents
{
    /// <summary>Nothing happened.</summary>
    None = 0,
    /// <summary>The window lost the keyboard focus.</summary>
    FocusLost = 1,
    /// <summary>The window got the keyboard focus.</summary>
    FocusGained = 2,
    /// <summary>The window was minimised (the application goes to the background).</summary>
    Minimised = 4,
    /// <summary>The window was restored from being minimised.</summary>
    Restored = 8,
    /// <summary>The user asked to close the window.</summary>
    CloseRequested = 16,
    /// <summary>The window changed size.</summary>
    Resized = 32,
}
