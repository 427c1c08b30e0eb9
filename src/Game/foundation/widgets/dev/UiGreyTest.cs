using Engine;
using Engine.DevGui;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Debug aid: a developer button "Toggle" that flips the grey state of the graphic on its object.</summary>
public sealed class UiGreyTest : Component, IDevGui
{
    protected override void OnEnable() => Runtime.Current?.DevGui.Add(this);

    protected override void OnDisable() => Runtime.Current?.DevGui.Remove(this);

    public void OnDevGui()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is not null && Gui.Button("Toggle")) graphic.SetGreyMaterail(!graphic.IsGrey());
    }
}
