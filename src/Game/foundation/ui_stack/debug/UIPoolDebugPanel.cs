using Engine;
using Engine.DevGui;
using Engine.Scene;

namespace Game.Foundation.UiStack.Debug;

/// <summary>Debug aid: a developer window whose buttons spawn and despawn pooled screens by resource path.</summary>
public sealed class UIPoolDebugPanel : Component, IDevGui
{
    private readonly List<GameObject> _spawned = [];

    /// <summary>The stack whose pool is exercised.</summary>
    public UIMod? Stack;

    /// <summary>The resource paths offered.</summary>
    public List<string> Paths = [];

    protected override void OnEnable() => Runtime.Current?.DevGui.Add(this);

    protected override void OnDisable() => Runtime.Current?.DevGui.Remove(this);

    public void OnDevGui() => Gui.Window(GetHashCode(), new Rect(10, 10, 260, 60 + 26 * (Paths.Count + 2)), Draw, "UI pool");

    private void Draw(int id)
    {
        if (Stack is null) return;
        foreach (var path in Paths)
        {
            if (Gui.Button("Spawn " + path) && Stack.Spawn(path) is { } made) _spawned.Add(made);
        }
        if (Gui.Button("Despawn last") && _spawned.Count > 0)
        {
            Stack.Despawn(_spawned[^1], false);
            _spawned.RemoveAt(_spawned.Count - 1);
        }
        if (Gui.Button("Clean"))
        {
            Stack.Clean(true);
            _spawned.Clear();
        }
        Gui.DragWindow(new Rect(0, 0, 10000, 20));
    }
}
