/*
 * Shows its window only while enabled, since OnEnable and OnDisable add and remove it from the
 * runtime's developer GUI; OnDevGui then passes Draw as the window body, whose buttons call
 * straight into Stack.
 */
using Engine;
using Engine.DevGui;
using Engine.Scene;

namespace Game.Foundation.UiStack.Debug;

/// <summary>Debug aid: a developer window whose buttons overlay, cover and close screens by resource path.</summary>
public sealed class UIStackDebugPanel : Component, IDevGui
{
    /// <summary>The stack exercised.</summary>
    public UIMod? Stack;

    /// <summary>The resource paths offered.</summary>
    public List<string> Paths = [];

    protected override void OnEnable() => Runtime.Current?.DevGui.Add(this);

    protected override void OnDisable() => Runtime.Current?.DevGui.Remove(this);

    /// <summary>
    /// The height follows the path count: three paths give 90 + 26 * 5 = 220.
    /// </summary>
    public void OnDevGui() => Gui.Window(GetHashCode(), new Rect(280, 10, 300, 90 + 26 * (Paths.Count + 2)), Draw, "UI stack");

    private void Draw(int id)
    {
        // Without a stack, Draw returns before any label, button or drag strip is made.
        if (Stack is null) return;
        // TopPage is null when no page is open, hence the fallback to 0.
        Gui.Label("pages: " + Stack.Pages.Count + ", groups on top: " + (Stack.TopPage?.Count ?? 0));
        foreach (var path in Paths)
        {
            Gui.BeginHorizontal();
            if (Gui.Button("Overlay " + path)) Stack.Overlay([path]);
            if (Gui.Button("Cover " + path)) Stack.Cover([path], false);
            Gui.EndHorizontal();
        }
        Gui.BeginHorizontal();
        if (Gui.Button("Back")) Stack.Back(false);
        if (Gui.Button("Back (destroy)")) Stack.Back(true);
        Gui.EndHorizontal();
        Gui.DragWindow(new Rect(0, 0, 10000, 20));
    }
}
