using System.Numerics;

namespace Engine;

/// <summary>
/// Who the application running on the engine is: the folder name its data and caches go under, its window
/// title and the design canvas its UI is laid out on. The app gives it to the platform it builds; the engine
/// has no name or canvas of its own.
/// </summary>
public sealed record AppIdentity
{
    /// <summary>An identity; every value is checked.</summary>
    /// <exception cref="ArgumentException">
    /// The name is not a plain folder name, the title is blank or the canvas is not a positive finite size.
    /// </exception>
    public AppIdentity(string name, string title, Vector2 canvasSize)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(title);
        if (!IsFolderName(name))
            throw new ArgumentException("the application name must be a plain folder name, got \"" + name + "\"", nameof(name));
        if (string.IsNullOrWhiteSpace(title)) throw new ArgumentException("the window title must not be blank", nameof(title));
        if (!(float.IsFinite(canvasSize.X) && float.IsFinite(canvasSize.Y) && canvasSize.X > 0 && canvasSize.Y > 0))
            throw new ArgumentException("the design canvas must have a positive finite size, got " + canvasSize, nameof(canvasSize));
        Name = name;
        Title = title;
        CanvasSize = canvasSize;
    }

    /// <summary>The folder name of the per-user data and caches ("Name" under the platform's data folder).</summary>
    public string Name { get; }

    /// <summary>The window title.</summary>
    public string Title { get; }

    /// <summary>The design canvas in UI units (width, height); the window scales it to fit.</summary>
    public Vector2 CanvasSize { get; }

    private static bool IsFolderName(string name)
    {
        if (name.Length == 0 || name.Trim() != name || name is "." or "..") return false;
        if (name.Contains('/') || name.Contains('\\')) return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }
}
