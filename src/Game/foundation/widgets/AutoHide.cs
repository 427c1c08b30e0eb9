using System.Collections;
using Engine.Routines;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>Hides its object 60 seconds of game time after each activation.</summary>
public sealed class AutoHide : Component
{
    public const float HIDE_AFTER_SECONDS = 60f;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(HIDE_AFTER_SECONDS);
        GameObject.SetActive(false);
    }
}
