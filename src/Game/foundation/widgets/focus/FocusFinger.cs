using Game.Foundation.Util;

namespace Game.Foundation.Widgets.Focus;

/// <summary>A marker (a pointing finger) that sits on the focused item; hidden while nothing is focused.</summary>
public sealed class FocusFinger : Singleton<FocusFinger>
{
    /// <summary>The object shown on the focused item, set where the finger is built.</summary>
    public Engine.Scene.GameObject Marker = null!;

    protected override void LateUpdate()
    {
        var marker = Marker;
        var current = FocusManager.Ins?.Current;
        var show = current is { IsActiveAndEnabled: true };
        if (marker.ActiveSelf != show) marker.SetActive(show);
        if (show) marker.Transform.Position = current!.Transform.Position;
    }
}
