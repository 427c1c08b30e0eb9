using System.Collections;
using Engine.Routines;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>Hides its object 60 seconds of game time after each activation.</summary>
public sealed class AutoHide : Component
{
    public const float HideAfterSeconds = 60f;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(HideAfterSeconds);
        GameObject.SetActive(false);
    }
}
