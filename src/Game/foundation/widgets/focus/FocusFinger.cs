using Game.Foundation.Util;

namespace Game.Foundation.Widgets.Focus;

/// <summary>A marker (a pointing finger) that sits on the focused item; hidden while nothing is focused.</summary>
public sealed class FocusFinger : Singleton<FocusFinger>
{
    /// <summary>The object shown on the focused item (its first child when unset).</summary>
    public Engine.Scene.GameObject? Marker;

    protected override void LateUpdate()
    {
        var marker = Marker ?? (GameObject.ChildCount > 0 ? GameObject.GetChild(0) : null);
        if (marker == null) return;
        var current = FocusManager.Ins?.Current;
        var show = current is { IsActiveAndEnabled: true };
        if (marker.ActiveSelf != show) marker.SetActive(show);
        if (show) marker.Transform.Position = current!.Transform.Position;
    }
}
