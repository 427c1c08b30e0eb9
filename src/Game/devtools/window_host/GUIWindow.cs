using Engine;

namespace Game.DevTools.WindowHost;

/// <summary>The window record a developer window's owner keeps in its "Window" field; the host fills its callbacks.</summary>
public sealed class GUIWindow
{
    /// <summary>The id the host draws it under; -1 while closed.</summary>
    public int WinID = -1;

    /// <summary>The title bar text.</summary>
    public string WinTitle;

    /// <summary>Where the window is, in design units; the host stores it back after every draw so drags persist.</summary>
    public Rect WinRect;

    /// <summary>The window can be dragged by a strip along its top.</summary>
    public bool Dragable;

    /// <summary>Drawn as a modal window.</summary>
    public bool IsModel;

    /// <summary>Draws the contents.</summary>
    public Action? WinFunc;

    /// <summary>Runs when the window opens (after it was centred).</summary>
    public Action? OnWinOpen;

    /// <summary>Runs when the window closes.</summary>
    public Action? OnWinClose;

    public GUIWindow(string title, float width, float height, bool dragable = true)
    {
        WinTitle = title;
        WinRect = new Rect(0, 0, width, height);
        Dragable = dragable;
    }
}
